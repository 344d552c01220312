namespace Sixfold.Rules;

/// <summary>A good unlocked by an arena rank.</summary>
[Table("t_sport_mubiao", row_access.fresh, RewardAt = 3)]
public sealed class s_t_sport_mubiao : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Best rank needed.</summary>
    [Column(1)]
    public int rank;

    [Column(2)]
    public string name = "";

    [Column(7)]
    public int price;

    [Column(8)]
    public int discount;
}
