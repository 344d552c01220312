namespace Sixfold.Rules;

/// <summary>A hero's skill, with two buff slots in parallel lists.</summary>
[Table("t_role_skill", row_access.eager)]
public sealed class s_t_skill
{
    [Column(0)]
    public int id;

    [Text(3)]
    public string name = "";

    [Text(4)]
    public string des = "";

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Action set played.</summary>
    [Column(6)]
    public string action = "";

    /// <summary>Skill kind.</summary>
    [Column(7)]
    public int type;

    /// <summary>Attack kind.</summary>
    [Column(8)]
    public int attack_type;

    /// <summary>How the target is chosen.</summary>
    [Column(9)]
    public int target_type;

    /// <summary>Who else is struck.</summary>
    [Column(10)]
    public int range;

    /// <summary>Share of attack dealt.</summary>
    [Column(11)]
    public float attack_pe;

    /// <summary>Share added per level.</summary>
    [Column(12)]
    public float attack_pe_add;

    /// <summary>Kind of each buff.</summary>
    [Column(16, Count = 2, Step = 9)]
    public List<int> buffer_types = [];

    /// <summary>Who receives each buff.</summary>
    [Column(17, Count = 2, Step = 9)]
    public List<int> buffer_target_types = [];

    /// <summary>Rounds of each buff.</summary>
    [Column(18, Count = 2, Step = 9)]
    public List<int> buffer_rounds = [];

    /// <summary>Attack kind of each buff.</summary>
    [Column(19, Count = 2, Step = 9)]
    public List<int> buffer_attack_types = [];

    /// <summary>Share of attack of each buff.</summary>
    [Column(20, Count = 2, Step = 9)]
    public List<float> buffer_attack_pes = [];

    /// <summary>Share added per level of each buff.</summary>
    [Column(21, Count = 2, Step = 9)]
    public List<float> buffer_attack_pe_adds = [];

    /// <summary>Attribute changed by each buff.</summary>
    [Reference(22, typeof(s_t_value), Count = 2, Step = 9)]
    public List<int> buffer_modify_att_types = [];

    /// <summary>Attribute change of each buff.</summary>
    [Column(23, Count = 2, Step = 9)]
    public List<float> buffer_modify_att_vals = [];

    /// <summary>Change added per level of each buff.</summary>
    [Column(24, Count = 2, Step = 9)]
    public List<float> buffer_modify_att_val_adds = [];

    /// <summary>Passive kind.</summary>
    [Column(36)]
    public int passive_type;

    /// <summary>Attribute the passive raises.</summary>
    [Reference(37, typeof(s_t_value))]
    public int passive_modify_att_type;

    /// <summary>Its amount.</summary>
    [Column(38)]
    public float passive_modify_att_val;

    /// <summary>Amount added per quality step.</summary>
    [Column(39)]
    public float passive_modify_att_val_add;

    /// <summary>Extra effect kind.</summary>
    [Column(40)]
    public int base_ex_type;

    /// <summary>Its parameter 0.</summary>
    [Column(41)]
    public int base_ex_type_val_0;

    /// <summary>Its parameter 1.</summary>
    [Column(42)]
    public float base_ex_type_val_1;

    /// <summary>Its parameter 2.</summary>
    [Column(43)]
    public float base_ex_type_val_2;

    /// <summary>Growth of parameter 1.</summary>
    [Column(44)]
    public float add_ex_type_val_1;

    /// <summary>Growth of parameter 2.</summary>
    [Column(45)]
    public float add_ex_type_val_2;
}
