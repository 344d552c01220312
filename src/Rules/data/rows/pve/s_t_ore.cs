namespace Sixfold.Rules;

/// <summary>A floor of the mine.</summary>
[Table("t_ore", row_access.fresh)]
public sealed class s_t_ore
{
    [Column(0)]
    public int index;

    [Reference(1, typeof(s_t_monster))]
    public int monster_id;

    [Column(2)]
    public int level;

    /// <summary>Stamina.</summary>
    [Column(3)]
    public int tili;

    /// <summary>Guaranteed gold.</summary>
    [Column(4)]
    public int bd_gold;

    /// <summary>Gold for damage.</summary>
    [Column(5)]
    public int hx_gold;

    /// <summary>Count of the first reward item.</summary>
    [Column(6)]
    public int jl_js;

    /// <summary>Count of the second.</summary>
    [Column(7)]
    public int zjs;

    /// <summary>Count of the third.</summary>
    [Column(8)]
    public int szjs;

    /// <summary>Difficulty name.</summary>
    [Text(9)]
    public string nd = "";

    /// <summary>Difficulty description.</summary>
    [Text(10)]
    public string ndsm = "";

    /// <summary>Difficulty mark.</summary>
    [Column(11)]
    public string ndbs = "";
}
