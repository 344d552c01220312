namespace Sixfold.Rules;

/// <summary>A title.</summary>
[Table("t_chenghao", row_access.eager)]
public sealed class s_t_chenghao
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int type;

    /// <summary>Colour tag of the name.</summary>
    [Column(3)]
    public string color = "";

    /// <summary>Red, green and blue of its glow, between blanks.</summary>
    [Column(4)]
    public string color_effect = "";

    [Asset(5, asset_kind.sprite)]
    public string icon1 = "";

    [Asset(6, asset_kind.sprite)]
    public string icon2 = "";

    /// <summary>Name without its colour.</summary>
    [Text(7)]
    public string title = "";

    /// <summary>How to win it.</summary>
    [Text(8)]
    public string condition = "";

    [Text(9)]
    public string desc = "";

    /// <summary>Bonuses.</summary>
    [Column(10, Count = 5, Keep = keep.positive)]
    public List<s_t_attr> attr = [];

    /// <summary>Tab that lists it.</summary>
    [Column(20)]
    public int is_show;

    /// <summary>Duration; below 1 it is permanent.</summary>
    [Column(21)]
    public int time;

    public string name => color + title;
}
