namespace Sixfold.Rules;

/// <summary>A hint shown while a scene loads.</summary>
[Table("t_tip", row_access.memoised, Keyed = false)]
public sealed class s_t_tip
{
    [Text(0)]
    public string text = "";
}
