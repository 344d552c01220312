namespace Sixfold.Rules;

/// <summary>The rewards for a band of exploration ranks.</summary>
[Table("t_manyou_reward", row_access.eager)]
public sealed class s_t_manyou_reward
{
    /// <summary>First rank.</summary>
    [Column(0)]
    public int rank1;

    /// <summary>Last rank.</summary>
    [Column(1)]
    public int rank2;

    [Column(2, Count = 3, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
