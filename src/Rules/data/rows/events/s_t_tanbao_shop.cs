/*
 * Holds one t_tanbao_shop row and exposes the parts of its reward as flat read-only properties.
 */
namespace Sixfold.Rules;

/// <summary>A good of the dice board's shops.</summary>
[Table("t_tanbao_shop", row_access.eager)]
public sealed class s_t_tanbao_shop
{
    [Column(0)]
    public int id;

    [Text(1)]
    public string name = "";

    /// <summary>Its shop.</summary>
    [Column(2)]
    public int shop_type;

    /// <summary>
    /// Spans four columns, 3 to 6, so price starts at 7.
    /// </summary>
    [Column(3)]
    public s_t_reward reward = new();

    [Column(7)]
    public int price;

    [Column(8)]
    public int discount;

    /// <summary>Points earned.</summary>
    [Column(9)]
    public int score;

    /// <summary>Limit.</summary>
    [Column(10)]
    public int buy_num;

    /// <summary>
    /// Computed from reward on each read, so it has no column.
    /// </summary>
    public int rtype => reward.type;

    public int rvalue1 => reward.value1;

    public int rvalue2 => reward.value2;

    public int rvalue3 => reward.value3;
}
