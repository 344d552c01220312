/*
 * Describes a good of the memory shop, whose price is an amount together with the kind of currency
 * it is paid in.
 */
namespace Sixfold.Rules;

/// <summary>A good of the memory shop.</summary>
[Table("t_huiyi_shop", row_access.fresh)]
public sealed class s_t_huiyi_shop
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    /// <summary>Slot.</summary>
    [Column(2)]
    public int gezi;

    /// <summary>
    /// Takes four cells, columns 3 to 6, so weight follows in column 7.
    /// </summary>
    [Column(3)]
    public s_t_reward reward = new();

    [Column(7)]
    public int weight;

    /// <summary>Currency.</summary>
    [Reference(8, typeof(s_t_resource))]
    public int huobi_type;

    /// <summary>Price.</summary>
    [Column(9)]
    public int huobi_value;
}
