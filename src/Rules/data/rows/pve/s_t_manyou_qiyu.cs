/*
 * Holds one t_manyou_qiyu row: a type, three integers and up to three rewards.
 */
namespace Sixfold.Rules;

/// <summary>An encounter while exploring.</summary>
[Table("t_manyou_qiyu", row_access.eager)]
public sealed class s_t_manyou_qiyu
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public int type;

    [Column(4)]
    public int def1;

    [Column(5)]
    public int def2;

    [Column(6)]
    public int def3;

    /// <summary>
    /// Three groups of four cells from column 7, filtered by keep.positive.
    /// </summary>
    [Column(7, Count = 3, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
