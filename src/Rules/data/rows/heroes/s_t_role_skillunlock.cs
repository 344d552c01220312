namespace Sixfold.Rules;

/// <summary>A step towards a hero's exclusive skill.</summary>
[Table("t_role_skillunlock", row_access.memoised, UniqueBy = [nameof(role_id), nameof(level)])]
public sealed class s_t_role_skillunlock
{
    [Column(0)]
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
