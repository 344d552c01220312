namespace Sixfold.Rules;

/// <summary>One condition of an exclusive skill step.</summary>
public sealed class s_t_role_skillunlock_task
{
    [Column(0)]
    public int task_type;

    [Column(1)]
    public int def1;

    [Column(2)]
    public int def2;

    [Column(3)]
    public int def3;
}
