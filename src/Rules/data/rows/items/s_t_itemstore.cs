namespace Sixfold.Rules;

/// <summary>What a pack opens into.</summary>
[Table("t_itemstore", row_access.fresh)]
public sealed class s_t_itemstore
{
    [Column(0)]
    public int id;

    /// <summary>Pack kind.</summary>
    [Column(2)]
    public int type;

    [Column(3, Count = ColumnAttribute.to_end, Step = 5, Keep = keep.until_zero)]
    public List<s_t_reward> rewards = [];

    /// <summary>Weight of each reward.</summary>
    [Column(7, Count = ColumnAttribute.to_end, Step = 5, KeptWith = nameof(rewards))]
    public List<int> weights = [];
}
