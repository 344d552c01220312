namespace Sixfold.Rules;

/// <summary>A goal.</summary>
[Table("t_target", row_access.eager)]
public sealed class s_t_target
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string desc = "";

    [Asset(3, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Tab that lists it.</summary>
    [Column(4)]
    public int type;

    /// <summary>Goal to finish first.</summary>
    [Reference(5, typeof(s_t_target))]
    public int pid;

    /// <summary>Condition kind.</summary>
    [Column(6)]
    public int tjtype;

    /// <summary>Count needed.</summary>
    [Column(7)]
    public int tjnum;

    /// <summary>First parameter of the condition.</summary>
    [Column(8)]
    public int tjdef1;

    /// <summary>Second parameter.</summary>
    [Column(9)]
    public int tjdef2;

    [Column(10)]
    public s_t_reward reward = new();
}
