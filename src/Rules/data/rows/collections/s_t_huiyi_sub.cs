/*
 * Describes a memory, the items it needs and its bonuses. Each bonus is a group of three cells
 * from column 12, so the second one has its attribute, base and amount per star in columns 15, 16
 * and 17. KeptWith drops the amounts of a zero attribute too, so one index fits all three lists.
 */
namespace Sixfold.Rules;

/// <summary>A memory of the album.</summary>
[Table("t_huiyi_sub", row_access.eager)]
public sealed class s_t_huiyi_sub
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Reference(3, typeof(s_t_huiyi))]
    public int page;

    [Text(5)]
    public string dialog = "";

    /// <summary>Items needed.</summary>
    [Reference(6, typeof(s_t_item), Count = 5, Keep = keep.non_zero)]
    public List<int> huiyis = [];

    /// <summary>Collection value.</summary>
    [Column(11)]
    public int huiyi_value;

    /// <summary>Attributes.</summary>
    [Reference(12, typeof(s_t_value), Count = 4, Step = 3, Keep = keep.non_zero)]
    public List<int> attrs = [];

    /// <summary>Base amounts.</summary>
    [Column(13, Count = 4, Step = 3, KeptWith = nameof(attrs))]
    public List<float> values = [];

    /// <summary>Amounts per star.</summary>
    [Column(14, Count = 4, Step = 3, KeptWith = nameof(attrs))]
    public List<float> values2 = [];
}
