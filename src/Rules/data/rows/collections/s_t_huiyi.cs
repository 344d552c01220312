namespace Sixfold.Rules;

/// <summary>A page of the memory album.</summary>
[Table("t_huiyi", row_access.fresh)]
public sealed class s_t_huiyi
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Player level needed.</summary>
    [Column(3)]
    public int level;

    /// <summary>Entries of the previous page needed.</summary>
    [Column(4)]
    public int pre_num;

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Background picture.</summary>
    [Column(6)]
    public string bg = "";
}
