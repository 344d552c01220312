namespace Sixfold.Rules;

/// <summary>A stackable good of the bag.</summary>
[Table("t_item", row_access.memoised)]
public sealed class s_t_item
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Rarity.</summary>
    [Column(3)]
    public int font_color;

    /// <summary>Item kind, which gives the parameters their meaning.</summary>
    [Column(4)]
    public int type;

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    [Text(7)]
    public string desc = "";

    /// <summary>Player level needed to use it.</summary>
    [Column(8)]
    public int need_level;

    [Column(9)]
    public int def_1;

    [Column(10)]
    public int def_2;

    [Column(11)]
    public int def_3;

    [Column(12)]
    public int def_4;

    /// <summary>Sale value.</summary>
    [Column(13)]
    public int gold;

    /// <summary>Use code.</summary>
    [Column(14)]
    public int use;

    /// <summary>Second use code.</summary>
    [Column(15)]
    public int tuse;

    /// <summary>Price.</summary>
    [Column(16)]
    public int jewel;

    /// <summary>Where it is found: codes between vertical bars.</summary>
    [Column(17)]
    public string out_put = "";
}
