namespace Sixfold.Rules;

/// <summary>A good of the guild's timed shop.</summary>
[Table("t_guild_shop_xs", row_access.fresh, RewardAt = 4)]
public sealed class s_t_guild_shop_xs : reward_row
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Slot.</summary>
    [Column(2)]
    public int grid;

    [Column(3)]
    public int level;

    /// <summary>Price.</summary>
    [Column(8)]
    public int jewel;

    /// <summary>Limit.</summary>
    [Column(10)]
    public int num;

    /// <summary>In tenths.</summary>
    [Column(11)]
    public int discount;
}
