namespace Sixfold.Rules;

/// <summary>An advancement step.</summary>
[Table("t_role_jinjie", row_access.memoised)]
public sealed class s_t_jinjie
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Hero level needed.</summary>
    [Column(3)]
    public int level;

    /// <summary>Common material.</summary>
    [Reference(4, typeof(s_t_item))]
    public int clty;

    /// <summary>Its count.</summary>
    [Column(5)]
    public int clty_num;

    /// <summary>Defence material.</summary>
    [Reference(6, typeof(s_t_item))]
    public int clfy;

    /// <summary>Its count for other jobs.</summary>
    [Column(7)]
    public int clfy_num;

    /// <summary>Its count for job 1.</summary>
    [Column(8)]
    public int clfy_num1;

    /// <summary>Attack material.</summary>
    [Reference(9, typeof(s_t_item))]
    public int clgj;

    /// <summary>Its count for other jobs.</summary>
    [Column(10)]
    public int clgj_num;

    /// <summary>Its count for job 2.</summary>
    [Column(11)]
    public int clgj_num1;

    /// <summary>Magic material.</summary>
    [Reference(12, typeof(s_t_item))]
    public int clmf;

    /// <summary>Its count for other jobs.</summary>
    [Column(13)]
    public int clmf_num;

    /// <summary>Its count for job 3.</summary>
    [Column(14)]
    public int clmf_num1;

    /// <summary>Attribute factor added.</summary>
    [Column(15)]
    public float sxper;

    [Column(16)]
    public int gold;

    /// <summary>Percentage added to the five main attributes.</summary>
    [Column(17)]
    public int point;

    [Asset(18, asset_kind.sprite)]
    public string icon = "";
}
