namespace Sixfold.Rules;

/// <summary>The cost of a skill level.</summary>
[Table("t_role_skillup", row_access.fresh)]
public sealed class s_t_skillup
{
    [Column(0)]
    public int level;

    [Column(1)]
    public int skillstone;

    [Column(2)]
    public int gold;
}
