namespace Sixfold.Rules;

/// <summary>A good of the guild shop.</summary>
[Table("t_guild_shop", row_access.fresh)]
public sealed class s_t_guild_shop
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    [Column(2)]
    public s_t_reward reward = new();

    /// <summary>Price in contribution.</summary>
    [Column(6)]
    public int gx;

    /// <summary>Second price, in an item.</summary>
    [Column(7)]
    public int hb_power;

    /// <summary>Limit.</summary>
    [Column(8)]
    public int num;

    /// <summary>Guild level needed.</summary>
    [Column(9)]
    public int level;
}
