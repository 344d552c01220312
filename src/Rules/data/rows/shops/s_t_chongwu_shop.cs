namespace Sixfold.Rules;

/// <summary>A good of the pet shop.</summary>
[Table("t_chongwu_shop", row_access.eager, RewardAt = 4)]
public sealed class s_t_chongwu_shop : reward_row
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Slot.</summary>
    [Column(2)]
    public int gezi;

    /// <summary>Player level needed.</summary>
    [Column(3)]
    public int level;

    [Column(8)]
    public int weight;

    /// <summary>Currency.</summary>
    [Reference(9, typeof(s_t_resource))]
    public int huobitype;

    /// <summary>Price.</summary>
    [Column(10)]
    public int huobi;

    /// <summary>1 marks it recommended.</summary>
    [Column(11)]
    public int tuijian;
}
