namespace Sixfold.Rules;

/// <summary>A good of the arena shop.</summary>
[Table("t_sport_shop", row_access.fresh, RewardAt = 3)]
public sealed class s_t_sport_shop : reward_row
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Player level needed.</summary>
    [Column(2)]
    public int level;

    [Column(7)]
    public int price;

    /// <summary>Second price, in an item.</summary>
    [Column(8)]
    public int hb_power;
}
