namespace Sixfold.Rules;

/// <summary>A kind of worship.</summary>
[Table("t_guild_sign", row_access.fresh)]
public sealed class s_t_guild_sign
{
    [Column(0)]
    public int id;

    [Text(1)]
    public string name = "";

    /// <summary>Price in gold.</summary>
    [Column(2)]
    public int coin;

    /// <summary>Price in jewels.</summary>
    [Column(3)]
    public int zuanshi;

    /// <summary>Guild experience earned.</summary>
    [Column(4)]
    public int exp;

    /// <summary>Contribution earned.</summary>
    [Column(5)]
    public int gongxian;

    /// <summary>Guild honour earned.</summary>
    [Column(6)]
    public int hor;
}
