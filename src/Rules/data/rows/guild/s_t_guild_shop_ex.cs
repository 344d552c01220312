namespace Sixfold.Rules;

/// <summary>A good of the guild's aura shop.</summary>
[Table("t_guild_shop_ex", row_access.eager, RewardAt = 3)]
public sealed class s_t_guild_shop_ex : reward_row
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Price in contribution.</summary>
    [Column(7)]
    public int gongxian;

    /// <summary>Price in jewels, as well.</summary>
    [Column(8)]
    public int jewel;

    /// <summary>Guild level needed.</summary>
    [Column(9)]
    public int level;
}
