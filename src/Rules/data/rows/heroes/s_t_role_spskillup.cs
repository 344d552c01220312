namespace Sixfold.Rules;

/// <summary>The cost of an exclusive skill level.</summary>
[Table("t_role_spskillup", row_access.eager)]
public sealed class s_t_role_spskillup
{
    [Column(0)]
    public int level;

    [Column(1)]
    public int stone;

    [Column(2)]
    public int gold;
}
