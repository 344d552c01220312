namespace Sixfold.Rules;

/// <summary>A pet.</summary>
[Table("t_chongwu", row_access.eager)]
public sealed class s_t_pet
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Model.</summary>
    [Asset(3, asset_kind.unit)]
    public string show = "";

    /// <summary>Small model.</summary>
    [Asset(4, asset_kind.unit)]
    public string small_show = "";

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    [Text(6)]
    public string desc = "";

    /// <summary>Rarity.</summary>
    [Column(8)]
    public int color;

    /// <summary>Base value of each main attribute.</summary>
    [Column(9, Count = 4, Step = 3)]
    public List<int> cs = [];

    /// <summary>Growth per level of each main attribute.</summary>
    [Column(10, Count = 4, Step = 3)]
    public List<float> cscz = [];

    /// <summary>Growth per level and star of each main attribute.</summary>
    [Column(11, Count = 4, Step = 3)]
    public List<float> shengxing_cz = [];

    [Reference(21, typeof(s_t_pet_skill), Count = 2)]
    public List<int> skills = [];

    /// <summary>Amount per advancement of each main attribute.</summary>
    [Column(23, Count = 4)]
    public List<float> jinjie_sxcz = [];

    /// <summary>Advancement bonuses.</summary>
    [Column(27, Count = 2)]
    public List<s_t_attr> jinjie_add_sx = [];

    /// <summary>Amount per star of each main attribute.</summary>
    [Column(31, Count = 4)]
    public List<int> shengxing_sxcz = [];

    /// <summary>Skill bonus per star, a fraction.</summary>
    [Column(35)]
    public float shengxing_jncz;

    /// <summary>Factor of what decomposing returns.</summary>
    [Column(36)]
    public int soul_beast;

    /// <summary>Share of its attributes given to the hero it guards.</summary>
    [Column(37)]
    public float sx_add;

    /// <summary>Share given to the whole lineup when it fights.</summary>
    [Column(38)]
    public float sz_sx_add;
}
