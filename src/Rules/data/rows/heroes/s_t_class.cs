namespace Sixfold.Rules;

/// <summary>A hero class; monsters take their art, growth and skills from one too.</summary>
[Table("t_role", row_access.memoised)]
public sealed class s_t_class
{
    [Column(0)]
    public int id;

    /// <summary>1 guard, 2 fighter, 3 mage.</summary>
    [Column(1)]
    public int job;

    [Column(2)]
    public int gender;

    [Text(4)]
    public string name = "";

    /// <summary>Model.</summary>
    [Asset(5, asset_kind.unit)]
    public string show = "";

    /// <summary>Default costume model, shown instead unless "0".</summary>
    [Asset(6, asset_kind.unit)]
    public string dress = "";

    [Asset(7, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Voice; "0" for none.</summary>
    [Column(8)]
    public string sound = "";

    /// <summary>Line of character.</summary>
    [Text(9)]
    public string card = "";

    /// <summary>Rarity.</summary>
    [Column(10)]
    public int color;

    /// <summary>Quality; the class starts at promotion row pz x 100.</summary>
    [Column(11)]
    public int pz;

    /// <summary>Highest breakthrough level.</summary>
    [Column(12)]
    public int max_glevel;

    /// <summary>Base value of each main attribute.</summary>
    [Column(13, Count = 5, Step = 4)]
    public List<int> cs = [];

    /// <summary>Advancement factor of each main attribute.</summary>
    [Column(14, Count = 5, Step = 4)]
    public List<float> cscz = [];

    /// <summary>Growth per level of each main attribute.</summary>
    [Column(15, Count = 5, Step = 4)]
    public List<float> cz = [];

    /// <summary>Growth per level and breakthrough of each main attribute.</summary>
    [Column(16, Count = 5, Step = 4)]
    public List<float> czcz = [];

    /// <summary>Skill in each slot.</summary>
    [Reference(33, typeof(s_t_skill), Count = 23)]
    public List<int> skills = [];

    /// <summary>Skill unlocked at breakthrough 10.</summary>
    [Reference(56, typeof(s_t_skill))]
    public int tupo10;

    /// <summary>Skill unlocked at breakthrough 12.</summary>
    [Reference(57, typeof(s_t_skill))]
    public int tupo12;

    /// <summary>Skill unlocked at breakthrough 15.</summary>
    [Reference(58, typeof(s_t_skill))]
    public int tupo15;

    /// <summary>Experience value.</summary>
    [Column(59)]
    public int exp;

    /// <summary>Power value.</summary>
    [Column(60)]
    public int role_power;

    /// <summary>Bonds.</summary>
    [Reference(61, typeof(s_t_ji_ban), Count = 8)]
    public List<int> jbs = [];

    /// <summary>1 hides it from the collection, 2 also from the portraits.</summary>
    [Column(69)]
    public int ycang;

    /// <summary>Extra bonds. The table has no column for them, so the list is empty.</summary>
    public List<int> jbexs = [];
}
