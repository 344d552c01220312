namespace Sixfold.Rules;

/// <summary>A piece of equipment.</summary>
[Table("t_equip", row_access.memoised)]
public sealed class s_t_equip
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Rarity.</summary>
    [Column(3)]
    public int font_color;

    /// <summary>Part.</summary>
    [Column(4)]
    public int type;

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Open inlay slots.</summary>
    [Column(6)]
    public int slot_num;

    /// <summary>Alloy returned by decomposing.</summary>
    [Column(7)]
    public int sell;

    /// <summary>Materials returned as well.</summary>
    [Column(8)]
    public int sell_jh;

    /// <summary>Base attribute.</summary>
    [Column(9)]
    public s_t_attr eattr = new();

    /// <summary>Refine attributes.</summary>
    [Column(11, Count = 2, Keep = keep.positive)]
    public List<s_t_attr> ejlattr = [];

    /// <summary>Random attributes.</summary>
    [Column(15, Count = 5, Keep = keep.positive)]
    public List<s_t_random_attr> eeattr = [];
}
