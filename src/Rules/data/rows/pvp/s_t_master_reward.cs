namespace Sixfold.Rules;

/// <summary>The rewards for a band of master league ranks.</summary>
[Table("t_master_reward", row_access.eager)]
public sealed class s_t_master_reward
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
