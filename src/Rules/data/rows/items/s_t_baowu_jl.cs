namespace Sixfold.Rules;

/// <summary>The cost of a refine level of a treasure.</summary>
[Table("t_baowu_jl", row_access.fresh)]
public sealed class s_t_baowu_jl
{
    [Column(0)]
    public int level;

    [Column(1)]
    public int stone;

    /// <summary>Gold.</summary>
    [Column(2)]
    public int cost;

    /// <summary>Copies consumed.</summary>
    [Column(3)]
    public int num;
}
