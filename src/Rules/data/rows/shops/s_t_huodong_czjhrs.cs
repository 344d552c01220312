namespace Sixfold.Rules;

/// <summary>A reward for enough buyers of the growth fund.</summary>
[Table("t_huodong_czjhrs", row_access.eager, RewardAt = 2)]
public sealed class s_t_huodong_czjhrs : reward_row
{
    [Column(0)]
    public int index;

    /// <summary>Buyers needed.</summary>
    [Column(1)]
    public int buy_count;
}
