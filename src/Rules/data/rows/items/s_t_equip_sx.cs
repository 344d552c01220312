namespace Sixfold.Rules;

/// <summary>A star of equipment of one colour.</summary>
[Table("t_equip_sx", row_access.memoised, Keyed = false, UniqueBy = [nameof(color), nameof(level)])]
public sealed class s_t_equip_sx
{
    /// <summary>Star.</summary>
    [Column(0)]
    public int level;

    [Column(1)]
    public int color;

    [Column(2)]
    public int price;

    /// <summary>Growth per enhance level at this star.</summary>
    [Column(3)]
    public float enhance_rate;

    /// <summary>Fragments.</summary>
    [Column(4)]
    public int sp_num;

    [Column(5)]
    public int gold;
}
