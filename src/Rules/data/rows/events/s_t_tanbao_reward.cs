namespace Sixfold.Rules;

/// <summary>The rewards for a band of dice board ranks.</summary>
[Table("t_tanbao_reward", row_access.memoised, Keyed = false, UniqueBy = [nameof(rank1), nameof(type)])]
public sealed class s_t_tanbao_reward
{
    /// <summary>First rank.</summary>
    [Column(0)]
    public int rank1;

    /// <summary>Last rank.</summary>
    [Column(1)]
    public int rank2;

    /// <summary>Ranking kind.</summary>
    [Column(2)]
    public int type;

    [Column(3, Count = 3, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
