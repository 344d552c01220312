namespace Sixfold.Rules;

/// <summary>A tuning constant; its id is its row number, so rows are only ever appended.</summary>
[Table("t_const", row_access.eager, Keyed = false)]
public sealed class s_t_const
{
    [Column(1)]
    public int value;
}
