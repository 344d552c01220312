/*
 * Holds one t_kaifu_mubiao row, bound by column number, so a field's number must change if its
 * column moves.
 */
namespace Sixfold.Rules;

/// <summary>A goal of the server-opening event.</summary>
[Table("t_kaifu_mubiao", row_access.fresh)]
public sealed class s_t_kaifu_mubiao
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string desc = "";

    /// <summary>Condition kind.</summary>
    [Column(3)]
    public int type;

    [Column(4)]
    public int def1;

    [Column(5)]
    public int def2;

    [Column(6)]
    public int def3;

    [Column(7)]
    public int def4;

    /// <summary>Progress needed.</summary>
    [Column(8)]
    public int ck;

    /// <summary>
    /// Four slots of four columns each, 9 to 24; the filter can leave fewer than four entries.
    /// </summary>
    [Column(9, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
