namespace Sixfold.Rules;

/// <summary>A canned bullet comment.</summary>
[Table("t_danmu", row_access.memoised, Keyed = false)]
public sealed class s_t_danmu
{
    [Column(0)]
    public string text = "";
}
