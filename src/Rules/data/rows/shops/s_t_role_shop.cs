/*
 * Holds one good of t_role_shop: the reward sold, its price and currency, and the level and weight
 * that go with it. The sell_ properties only read through to the reward.
 */
namespace Sixfold.Rules;

/// <summary>A good of the hero shop.</summary>
[Table("t_role_shop", row_access.fresh)]
public sealed class s_t_role_shop
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Slot.</summary>
    [Column(2)]
    public int grid;

    /// <summary>Player level needed.</summary>
    [Column(3)]
    public int level;

    /// <summary>
    /// Fills four cells, columns 4 to 7, so weight follows at 8.
    /// </summary>
    [Column(4)]
    public s_t_reward reward = new();

    [Column(8)]
    public int weight;

    [Reference(9, typeof(s_t_resource))]
    public int money_type;

    [Column(10)]
    public int price;

    /// <summary>1 marks it recommended.</summary>
    [Column(11)]
    public int rec;

    public int sell_type => reward.type;

    public int sell_value_0 => reward.value1;

    public int sell_value_1 => reward.value2;

    public int sell_value_2 => reward.value3;
}
