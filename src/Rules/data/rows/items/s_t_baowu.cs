namespace Sixfold.Rules;

/// <summary>A treasure.</summary>
[Table("t_baowu", row_access.memoised)]
public sealed class s_t_baowu
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Rarity.</summary>
    [Column(3)]
    public int font_color;

    /// <summary>Kind; 5 only gives experience.</summary>
    [Column(4)]
    public int type;

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Experience it gives when fed.</summary>
    [Column(6)]
    public int exp;

    [Column(7)]
    public int sell;

    [Reference(8, typeof(s_t_value))]
    public int attr1;

    /// <summary>Its base, added again by each enhance level.</summary>
    [Column(9)]
    public float value1;

    [Reference(10, typeof(s_t_value))]
    public int attr2;

    [Column(11)]
    public float value2;

    /// <summary>Refine attribute.</summary>
    [Reference(12, typeof(s_t_value))]
    public int jl_type_0;

    /// <summary>Its amount per refine level.</summary>
    [Column(13)]
    public float jl_value_0;

    [Reference(14, typeof(s_t_value))]
    public int jl_type_1;

    [Column(15)]
    public float jl_value_1;

    [Reference(16, typeof(s_t_value))]
    public int jl_type_2;

    [Column(17)]
    public float jl_value_2;

    [Reference(18, typeof(s_t_item), Count = 6, Keep = keep.non_zero)]
    public List<int> fragments = [];

    public int count => fragments.Count;
}
