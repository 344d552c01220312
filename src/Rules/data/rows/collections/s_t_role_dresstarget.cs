/*
 * Lists up to five hero costumes that form a set and up to four bonuses; cells of 0 or less are
 * dropped, so the lists may be shorter.
 */
namespace Sixfold.Rules;

/// <summary>A set of hero costumes.</summary>
[Table("t_role_dresstarget", row_access.eager)]
public sealed class s_t_role_dresstarget
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Text(3)]
    public string desc = "";

    /// <summary>Costumes.</summary>
    [Reference(4, typeof(s_t_role_dress), Count = 5, Keep = keep.positive)]
    public List<int> ids = [];

    [Column(9, Count = 4, Keep = keep.positive)]
    public List<s_t_attr> attrs = [];
}
