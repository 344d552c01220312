namespace Sixfold.Rules;

/// <summary>A step of resonance; the rows of a kind rise by condition.</summary>
[Table("t_gongzhen", row_access.memoised, Keyed = false, UniqueBy = [nameof(task_type), nameof(condition)])]
public sealed class s_t_gongzhen
{
    /// <summary>Step.</summary>
    [Column(0)]
    public int gongzhen_level;

    /// <summary>Level to reach.</summary>
    [Column(1)]
    public int condition;

    /// <summary>Resonance kind.</summary>
    [Column(2)]
    public int task_type;

    /// <summary>Attributes.</summary>
    [Reference(3, typeof(s_t_value), Count = 6, Step = 2, Keep = keep.positive)]
    public List<int> attrs = [];

    /// <summary>Amounts.</summary>
    [Column(4, Count = 6, Step = 2, KeptWith = nameof(attrs))]
    public List<float> value1 = [];
}
