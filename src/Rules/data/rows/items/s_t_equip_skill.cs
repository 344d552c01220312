namespace Sixfold.Rules;

/// <summary>A skill that refining unlocks.</summary>
[Table("t_equip_skill", row_access.fresh)]
public sealed class s_t_equip_skill
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Equipment part, or 4 + treasure kind.</summary>
    [Column(3)]
    public int part;

    /// <summary>Refine level needed.</summary>
    [Column(4)]
    public int jinglian;

    /// <summary>Kind 1 adds def2 to attribute def1.</summary>
    [Column(5)]
    public int type;

    [Column(6)]
    public int def1;

    [Column(7)]
    public int def2;

    [Text(9)]
    public string desc = "";
}
