namespace Sixfold.Rules;

/// <summary>A good unlocked by team battle points.</summary>
[Table("t_bingyuan_mubiao", row_access.fresh, RewardAt = 3)]
public sealed class s_t_bingyuan_mubiao : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Points needed.</summary>
    [Column(1)]
    public int jifen;

    [Column(7)]
    public int price;

    [Column(8)]
    public int discount;
}
