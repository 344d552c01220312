namespace Sixfold.Rules;

/// <summary>A word that players may not write.</summary>
[Table("t_prohibitword", row_access.memoised, Keyed = false)]
public sealed class s_t_prohibitword
{
    [Column(0)]
    public string word = "";
}
