/*
 * Holds one t_week_libao row: a pack's level range, contents, price and limit.
 */
namespace Sixfold.Rules;

/// <summary>A weekly pack.</summary>
[Table("t_week_libao", row_access.fresh)]
public sealed class s_t_week_libao
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Lowest player level.</summary>
    [Column(3)]
    public int level1;

    /// <summary>Highest player level.</summary>
    [Column(4)]
    public int level2;

    /// <summary>
    /// Four groups of four cells fill columns 5 to 20, so jewel follows at 21. The keep.positive
    /// filter can leave fewer than four entries.
    /// </summary>
    [Column(5, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];

    /// <summary>Price.</summary>
    [Column(21)]
    public int jewel;

    /// <summary>Limit.</summary>
    [Column(22)]
    public int num;

    [Column(23)]
    public float discount;
}
