namespace Sixfold.Rules;

/// <summary>What the player is told when a reply carries a status.</summary>
[Table("t_error", row_access.memoised)]
public sealed class s_t_error
{
    [Column(0)]
    public int status;

    [Text(2)]
    public string message = "";
}
