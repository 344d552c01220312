/*
 * Binds a t_chongwu_target row: up to two pets and up to four attribute bonuses.
 */
namespace Sixfold.Rules;

/// <summary>A collection of pets and its bonus.</summary>
[Table("t_chongwu_target", row_access.eager)]
public sealed class s_t_pet_target
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Pets.</summary>
    [Reference(3, typeof(s_t_pet), Count = 2, Keep = keep.positive)]
    public List<int> target_ids = [];

    /// <summary>
    /// Each entry spans two columns, so the four slots cover columns 5 to 12.
    /// </summary>
    [Column(5, Count = 4, Keep = keep.positive)]
    public List<s_t_attr> attrs = [];
}
