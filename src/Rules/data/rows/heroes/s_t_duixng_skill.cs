namespace Sixfold.Rules;

/// <summary>A formation skill; rows rise by level.</summary>
[Table("t_duixing_skill", row_access.fresh)]
public sealed class s_t_duixng_skill
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Text(4)]
    public string desc = "";

    /// <summary>Formation level needed.</summary>
    [Column(5)]
    public int level;

    [Column(6, Count = 4, Keep = keep.positive)]
    public List<s_t_attr> attrs = [];
}
