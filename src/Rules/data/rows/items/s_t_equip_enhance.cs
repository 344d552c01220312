namespace Sixfold.Rules;

/// <summary>The gold that an enhance level of equipment costs.</summary>
[Table("t_equip_enhance", row_access.memoised)]
public sealed class s_t_equip_enhance
{
    [Column(0)]
    public int level;

    /// <summary>Gold by colour, from 1.</summary>
    [Column(1, Count = 5)]
    public List<int> golds = [];
}
