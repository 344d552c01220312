namespace Sixfold.Rules;

/// <summary>A hero's costume.</summary>
[Table("t_role_dress", row_access.fresh)]
public sealed class s_t_role_dress
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Reference(3, typeof(s_t_class))]
    public int role;

    [Asset(4, asset_kind.sprite)]
    public string icon = "";

    [Asset(5, asset_kind.sprite)]
    public string icon1 = "";

    /// <summary>Model.</summary>
    [Asset(6, asset_kind.unit)]
    public string res = "";

    /// <summary>Won by 1 breakthrough, 2 advancement, 3 other means.</summary>
    [Column(7)]
    public int hq_condition;

    /// <summary>Level that takes.</summary>
    [Column(8)]
    public int hq_Level;

    /// <summary>How to win it.</summary>
    [Text(10)]
    public string mai_desc = "";
}
