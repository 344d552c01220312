namespace Sixfold.Rules;

/// <summary>A good of the magic cube's shop.</summary>
[Table("t_mofang_shop", row_access.eager, RewardAt = 2)]
public sealed class s_t_mofang_shop : reward_row
{
    [Column(0)]
    public int id;

    [Column(6)]
    public int price;

    /// <summary>Limit; 0 for none.</summary>
    [Column(7)]
    public int buycount;
}
