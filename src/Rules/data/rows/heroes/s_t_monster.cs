namespace Sixfold.Rules;

/// <summary>An enemy: a class at a given growth.</summary>
[Table("t_monster", row_access.memoised)]
public sealed class s_t_monster
{
    [Column(0)]
    public int id;

    [Reference(1, typeof(s_t_class))]
    public int class_id;

    [Column(2)]
    public int level;

    /// <summary>Advancement level.</summary>
    [Column(3)]
    public int jlevel;

    /// <summary>Breakthrough level.</summary>
    [Column(4)]
    public int glevel;

    /// <summary>Quality of its skills.</summary>
    [Column(5)]
    public int pinzhi_skill;

    [Column(6)]
    public int is_boss;

    [Column(7)]
    public int skill_level;
}
