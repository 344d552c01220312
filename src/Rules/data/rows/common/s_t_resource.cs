namespace Sixfold.Rules;

/// <summary>A kind of currency or other counted resource.</summary>
[Table("t_resoures", row_access.fresh)]
public sealed class s_t_resource
{
    /// <summary>Resource kind.</summary>
    [Column(0)]
    public int type;

    [Text(2)]
    public string name = "";

    /// <summary>Rarity.</summary>
    [Column(3)]
    public int color;

    /// <summary>Colour tag of the name.</summary>
    [Column(4)]
    public string namecolor = "";

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    [Asset(6, asset_kind.sprite)]
    public string smallicon = "";

    [Text(8)]
    public string desc = "";

    /// <summary>Display flag.</summary>
    [Column(9)]
    public int ch;
}
