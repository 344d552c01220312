namespace Sixfold.Rules;

/// <summary>The rewards for a band of team battle ranks.</summary>
[Table("t_bingyuan_reward", row_access.fresh)]
public sealed class s_t_bingyuan_reward
{
    /// <summary>First rank.</summary>
    [Column(0)]
    public int rank1;

    /// <summary>Last rank.</summary>
    [Column(1)]
    public int rank2;

    [Column(2, Count = 2)]
    public List<s_t_reward> rewards = [];
}
