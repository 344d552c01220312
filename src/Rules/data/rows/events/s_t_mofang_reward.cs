namespace Sixfold.Rules;

/// <summary>A point goal of the magic cube.</summary>
[Table("t_mofang_reward", row_access.eager, RewardAt = 4)]
public sealed class s_t_mofang_reward : reward_row
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Points needed.</summary>
    [Column(3)]
    public int need_jifen;
}
