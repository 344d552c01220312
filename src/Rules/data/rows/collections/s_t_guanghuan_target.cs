/*
 * Lists up to three auras that form a set and its bonuses; empty cells are dropped, so ids.Count
 * gives the set's size.
 */
namespace Sixfold.Rules;

/// <summary>A set of auras.</summary>
[Table("t_guanghuan_target", row_access.eager)]
public sealed class s_t_guanghuan_target
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Auras.</summary>
    [Reference(3, typeof(s_t_guanghuan), Count = 3, Keep = keep.positive)]
    public List<int> ids = [];

    [Column(6, Count = 4, Keep = keep.positive)]
    public List<s_t_attr> attrs = [];
}
