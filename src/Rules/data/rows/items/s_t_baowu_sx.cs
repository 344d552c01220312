namespace Sixfold.Rules;

/// <summary>A star of treasures of one colour.</summary>
[Table("t_baowu_sx", row_access.memoised, Keyed = false, UniqueBy = [nameof(pz), nameof(level)])]
public sealed class s_t_baowu_sx
{
    /// <summary>Star.</summary>
    [Column(0)]
    public int level;

    /// <summary>Colour.</summary>
    [Column(1)]
    public int pz;

    /// <summary>Gold for an attempt.</summary>
    [Column(2)]
    public int gold;

    /// <summary>Jewels for an attempt, instead.</summary>
    [Column(3)]
    public int jewel;

    /// <summary>Star experience needed.</summary>
    [Column(4)]
    public int process;

    /// <summary>Base chance of success.</summary>
    [Column(5)]
    public int rate;

    /// <summary>First attribute per point of progress.</summary>
    [Column(6)]
    public int value1;

    /// <summary>Second attribute per point of progress.</summary>
    [Column(7)]
    public int value2;

    /// <summary>Attribute with the full star.</summary>
    [Column(8)]
    public int valuemax;
}
