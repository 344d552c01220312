namespace Sixfold.Rules;

/// <summary>What a level asks and gives, for players, heroes and pets.</summary>
[Table("t_exp", row_access.memoised)]
public sealed class s_t_exp
{
    [Column(0)]
    public int level;

    /// <summary>Player experience needed to pass this level.</summary>
    [Column(1)]
    public int exp;

    /// <summary>Stamina cap.</summary>
    [Column(2)]
    public int tili;

    /// <summary>Stamina granted with the level.</summary>
    [Column(3)]
    public int regain_tili;

    /// <summary>Experience for a hero of colour 2.</summary>
    [Column(4)]
    public int role_exp;

    /// <summary>Experience for a hero of colour 3.</summary>
    [Column(5)]
    public int role_zi_exp;

    /// <summary>Experience for a hero of colour 4.</summary>
    [Column(6)]
    public int role_jin_exp;

    /// <summary>Experience for a hero of colour 5.</summary>
    [Column(7)]
    public int role_hong_exp;

    /// <summary>Base yield of an escort.</summary>
    [Column(8)]
    public int yuanli;

    /// <summary>Base amount of souls.</summary>
    [Column(9)]
    public int zhanhun;

    /// <summary>Base reward of an encounter challenge.</summary>
    [Column(10)]
    public int dxqhzz;

    /// <summary>Team-battle currency for a win.</summary>
    [Column(11)]
    public int suc_bingjin;

    /// <summary>Team-battle currency for a loss.</summary>
    [Column(12)]
    public int fail_bingjin;

    /// <summary>Experience for a pet of colour 2.</summary>
    [Column(13)]
    public int pet_exp;

    /// <summary>Experience for a pet of colour 3.</summary>
    [Column(14)]
    public int pet_zi_exp;

    /// <summary>Experience for a pet of colour 4.</summary>
    [Column(15)]
    public int pet_jin_exp;

    /// <summary>Experience for a pet of colour 5.</summary>
    [Column(16)]
    public int pet_hong_exp;

    /// <summary>Feature that opens at this level.</summary>
    [Text(18)]
    public string desc = "";

    /// <summary>Its icon; "0" when nothing opens.</summary>
    [Asset(19, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Tutorial started with it.</summary>
    [Column(20)]
    public string tg = "";

    /// <summary>Second feature that opens.</summary>
    [Text(22)]
    public string desc2 = "";

    /// <summary>Its icon; "0" when there is none.</summary>
    [Asset(23, asset_kind.sprite)]
    public string icon2 = "";

    /// <summary>Tutorial started with the second feature.</summary>
    [Column(24)]
    public string tg2 = "";

    /// <summary>Kind of level row.</summary>
    [Column(25)]
    public int type;
}
