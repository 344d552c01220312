namespace Sixfold.Rules;

/// <summary>A pet's advancement level.</summary>
[Table("t_chongwu_jinjie", row_access.eager)]
public sealed class s_t_pet_jinjie
{
    [Column(0)]
    public int level;

    /// <summary>Title.</summary>
    [Text(2)]
    public string chenghao = "";

    [Asset(3, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Pet level needed.</summary>
    [Column(4)]
    public int need_level;

    /// <summary>Items to fit.</summary>
    [Reference(5, typeof(s_t_pet_jinjieitem), Count = 4, Keep = keep.positive)]
    public List<int> cls = [];

    [Column(9)]
    public int gold;

    /// <summary>Percentage added to the four attributes.</summary>
    [Column(10)]
    public int qsx_add;

    /// <summary>Which of the pet's advancement bonuses is gained, from 1.</summary>
    [Column(11)]
    public int esx_add;
}
