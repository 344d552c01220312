namespace Sixfold.Rules;

/// <summary>The rewards for a band of ladder ranks.</summary>
[Table("t_lieren_reward", row_access.fresh)]
public sealed class s_t_pvp_reward
{
    /// <summary>First rank.</summary>
    [Column(0)]
    public int id1;

    /// <summary>Last rank.</summary>
    [Column(1)]
    public int id2;

    [Column(2, Count = 5, Keep = keep.non_zero)]
    public List<s_t_reward> rewards = [];
}
