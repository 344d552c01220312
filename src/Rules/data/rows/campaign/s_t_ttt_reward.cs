namespace Sixfold.Rules;

/// <summary>The rewards of a tower floor.</summary>
[Table("t_ttt_reward", row_access.fresh)]
public sealed class s_t_ttt_reward
{
    const int rewards_per_difficulty = 3;

    [Column(0)]
    public int index;

    [Column(1, Count = 9)]
    public List<s_t_reward> rewards = [];

    /// <summary>The rewards of each difficulty.</summary>
    public List<List<s_t_reward>> rewardss =>
        [.. rewards.Chunk(rewards_per_difficulty).Select(three => three.ToList())];
}
