/*
 * Holds one difficulty of a tower floor as a block inside a row of s_t_ttt, so its column numbers
 * count from the block's start. Blocks are eight cells wide from column 1, so the second
 * difficulty's gold is in column 1 + 8 + 5 = 14.
 */
namespace Sixfold.Rules;

/// <summary>One difficulty of a tower floor.</summary>
public sealed class s_t_ttt_guai
{
    [Reference(0, typeof(s_t_monster))]
    public int id1;

    [Reference(1, typeof(s_t_monster))]
    public int id2;

    [Reference(2, typeof(s_t_monster))]
    public int id3;

    [Reference(3, typeof(s_t_monster))]
    public int id4;

    [Reference(4, typeof(s_t_monster))]
    public int id5;

    [Column(5)]
    public int gold;

    /// <summary>Alloy.</summary>
    [Column(6)]
    public int hj;

    /// <summary>Enemy fighting power.</summary>
    [Column(7)]
    public string bf = "";
}
