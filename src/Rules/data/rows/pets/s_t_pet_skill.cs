namespace Sixfold.Rules;

/// <summary>A pet's skill, with two buff slots in parallel lists.</summary>
[Table("t_chongwu_skill", row_access.eager)]
public sealed class s_t_pet_skill
{
    [Column(0)]
    public int id;

    [Text(3)]
    public string name = "";

    [Text(4)]
    public string des = "";

    /// <summary>Action set played.</summary>
    [Column(5)]
    public string action = "";

    /// <summary>Attack kind.</summary>
    [Column(6)]
    public int attack_type;

    /// <summary>How the target is chosen.</summary>
    [Column(7)]
    public int target_type;

    /// <summary>Who else is struck.</summary>
    [Column(8)]
    public int range;

    /// <summary>Share of attack dealt.</summary>
    [Column(9)]
    public float attack_pe;

    /// <summary>Chance of use.</summary>
    [Column(10)]
    public float attack_rate;

    /// <summary>Kind of each buff.</summary>
    [Column(14, Count = 2, Step = 7)]
    public List<int> buffer_types = [];

    /// <summary>Who receives each buff.</summary>
    [Column(15, Count = 2, Step = 7)]
    public List<int> buffer_target_types = [];

    /// <summary>Rounds of each buff.</summary>
    [Column(16, Count = 2, Step = 7)]
    public List<int> buffer_rounds = [];

    /// <summary>Attack kind of each buff.</summary>
    [Column(17, Count = 2, Step = 7)]
    public List<int> buffer_attack_types = [];

    /// <summary>Share of attack of each buff.</summary>
    [Column(18, Count = 2, Step = 7)]
    public List<float> buffer_attack_pes = [];

    /// <summary>Attribute changed by each buff.</summary>
    [Reference(19, typeof(s_t_value), Count = 2, Step = 7)]
    public List<int> buffer_modify_att_types = [];

    /// <summary>Attribute change of each buff.</summary>
    [Column(20, Count = 2, Step = 7)]
    public List<float> buffer_modify_att_vals = [];
}
