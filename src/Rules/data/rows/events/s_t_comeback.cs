/*
 * Describes an entry of the returning player's event by its type, four numbers and its rewards.
 */
namespace Sixfold.Rules;

/// <summary>An entry of the returning player's event.</summary>
[Table("t_comeback", row_access.eager)]
public sealed class s_t_comeback
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string desc = "";

    /// <summary>Key of its description.</summary>
    [TextKey(2)]
    public string design = "";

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

    /// <summary>
    /// Each reward takes four cells, so three fill columns 8 to 19; empty ones are dropped, and the
    /// list may be shorter.
    /// </summary>
    [Column(8, Count = 3, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
