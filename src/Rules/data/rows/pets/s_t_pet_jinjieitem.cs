namespace Sixfold.Rules;

/// <summary>An item fitted to a pet to advance it.</summary>
[Table("t_chongwu_jinjieitem", row_access.eager)]
public sealed class s_t_pet_jinjieitem
{
    [Reference(0, typeof(s_t_item))]
    public int id;

    [Text(3)]
    public string name = "";

    [Column(5, Count = 3, Keep = keep.positive)]
    public List<s_t_attr> attrs = [];
}
