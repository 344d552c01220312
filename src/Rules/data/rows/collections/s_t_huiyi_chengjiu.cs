namespace Sixfold.Rules;

/// <summary>A milestone of the memory album.</summary>
[Table("t_huiyi_chengjiu", row_access.fresh)]
public sealed class s_t_huiyi_chengjiu
{
    [Column(0)]
    public int id;

    /// <summary>Collection value needed.</summary>
    [Column(1)]
    public int mem_value;

    [Reference(2, typeof(s_t_value))]
    public int attr;

    [Column(3)]
    public int value;
}
