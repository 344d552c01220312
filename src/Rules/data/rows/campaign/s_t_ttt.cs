namespace Sixfold.Rules;

/// <summary>A floor of the tower.</summary>
[Table("t_ttt", row_access.fresh)]
public sealed class s_t_ttt
{
    [Column(0)]
    public int index;

    /// <summary>Difficulties.</summary>
    [Column(1, Count = 3)]
    public List<s_t_ttt_guai> guais = [];

    /// <summary>Kind of extra condition.</summary>
    [Column(25)]
    public int tjtype;

    /// <summary>Its value.</summary>
    [Column(26)]
    public int tjvalue;

    /// <summary>Its text.</summary>
    [Text(28)]
    public string tj = "";

    [Text(29)]
    public string desc = "";
}
