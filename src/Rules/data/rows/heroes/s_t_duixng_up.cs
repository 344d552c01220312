namespace Sixfold.Rules;

/// <summary>The cost of a formation level.</summary>
[Table("t_duixing_up", row_access.fresh)]
public sealed class s_t_duixng_up
{
    /// <summary>Formation level reached.</summary>
    [Column(0)]
    public int level1;

    /// <summary>Player level needed.</summary>
    [Column(1)]
    public int level2;

    /// <summary>Materials.</summary>
    [Column(2)]
    public int cl;

    [Column(3)]
    public int gold;
}
