namespace Sixfold.Rules;

/// <summary>An outcome of divination.</summary>
[Table("t_huiyi_mingyun", row_access.fresh)]
public sealed class s_t_huiyi_destiny
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    [Column(2)]
    public int weight;

    /// <summary>Memory points earned.</summary>
    [Column(3)]
    public int huiyi_point;
}
