namespace Sixfold.Rules;

/// <summary>A step towards a hero's exclusive skill.</summary>
[Table("t_role_skillunlock", row_access.memoised, Keyed = false, UniqueBy = [nameof(role_id), nameof(level)])]
public sealed class s_t_role_skillunlock
{
    /// <summary>The exclusive skill, which all steps of a class share.</summary>
    [Reference(0, typeof(s_t_skill))]
    public int id;

    [Text(2)]
    public string name = "";

    [Reference(3, typeof(s_t_class))]
    public int role_id;

    /// <summary>Step of that class.</summary>
    [Column(4)]
    public int level;

    /// <summary>Conditions.</summary>
    [Column(5, Count = 5, Keep = keep.positive)]
    public List<s_t_role_skillunlock_task> role_skillunlock_tasks = [];

    /// <summary>The line spoken at the step.</summary>
    public string taici => name;
}
