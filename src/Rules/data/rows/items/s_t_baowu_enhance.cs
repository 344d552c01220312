namespace Sixfold.Rules;

/// <summary>The experience that an enhance level of a treasure takes.</summary>
[Table("t_baowu_enhance", row_access.memoised)]
public sealed class s_t_baowu_enhance
{
    [Column(0)]
    public int level;

    /// <summary>Experience, from colour 2.</summary>
    [Column(1, Count = 4)]
    public List<int> exps = [];
}
