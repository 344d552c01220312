namespace Sixfold.Rules;

/// <summary>The cost of a refine level of equipment.</summary>
[Table("t_equip_jl", row_access.fresh)]
public sealed class s_t_equip_jl
{
    [Column(0)]
    public int level;

    /// <summary>Stones by colour, from 1.</summary>
    [Column(1, Count = 5, Step = 2)]
    public List<int> stones = [];

    /// <summary>Gold by colour, from 1.</summary>
    [Column(2, Count = 5, Step = 2)]
    public List<int> golds = [];
}
