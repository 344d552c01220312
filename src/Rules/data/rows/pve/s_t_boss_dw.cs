namespace Sixfold.Rules;

/// <summary>A band of world boss levels; rows rise.</summary>
[Table("t_boss_dw", row_access.eager)]
public sealed class s_t_boss_dw
{
    /// <summary>First level.</summary>
    [Column(0)]
    public int level1;

    /// <summary>Last level.</summary>
    [Column(1)]
    public int level2;

    /// <summary>Step.</summary>
    [Column(2)]
    public int dw;

    /// <summary>Base damage.</summary>
    [Column(3)]
    public int base_hurt;
}
