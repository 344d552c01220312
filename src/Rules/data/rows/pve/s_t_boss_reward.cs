namespace Sixfold.Rules;

/// <summary>The rewards for a band of world boss ranks.</summary>
[Table("t_boss_reward", row_access.fresh)]
public sealed class s_t_boss_reward
{
    /// <summary>First rank.</summary>
    [Column(0)]
    public int id1;

    /// <summary>Last rank.</summary>
    [Column(1)]
    public int id2;

    [Column(2, Count = 2, Keep = keep.non_zero)]
    public List<s_t_reward> rewards = [];
}
