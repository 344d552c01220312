namespace Sixfold.Rules;

/// <summary>One of the rewards for a first recharge.</summary>
[Table("t_first_recharge", row_access.memoised, Keyed = false, RewardAt = 0)]
public sealed class s_t_first_recharge : reward_row;
