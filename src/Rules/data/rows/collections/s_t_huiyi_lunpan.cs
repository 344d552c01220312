namespace Sixfold.Rules;

/// <summary>A result of the memory pointer.</summary>
[Table("t_huiyi_lunpan", row_access.fresh)]
public sealed class s_t_huiyi_lunpan
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    [Column(2)]
    public int type;

    [Column(3)]
    public int weight;

    /// <summary>Luck points earned.</summary>
    [Column(4)]
    public int luck_point;
}
