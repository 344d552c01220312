namespace Sixfold.Rules;

/// <summary>A good of the luck shop.</summary>
[Table("t_huiyi_luckshop", row_access.fresh)]
public sealed class s_t_huiyi_luckshop
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    [Column(2)]
    public int page;

    /// <summary>Daily limit.</summary>
    [Column(3)]
    public int day_num;

    [Column(4)]
    public s_t_reward reward = new();

    /// <summary>Price.</summary>
    [Column(8)]
    public int luck_point;
}
