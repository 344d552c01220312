/*
 * Holds one t_hongbao_target row, its fields bound by column number and not by name.
 */
namespace Sixfold.Rules;

/// <summary>A red packet goal.</summary>
[Table("t_hongbao_target", row_access.eager)]
public sealed class s_t_hongbao_target
{
    [Column(0)]
    public int id;

    /// <summary>
    /// Read as a plain column, unlike desc, which is marked as text.
    /// </summary>
    [Column(1)]
    public string name = "";

    [Text(2)]
    public string desc = "";

    [Column(3)]
    public int type;

    /// <summary>Value to reach.</summary>
    [Column(4)]
    public int tiaojian;

    /// <summary>Rewards.</summary>
    [Column(5, Count = 3, Keep = keep.positive)]
    public List<s_t_reward> rewrds = [];
}
