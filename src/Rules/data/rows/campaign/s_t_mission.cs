namespace Sixfold.Rules;

/// <summary>A mission.</summary>
[Table("t_mission", row_access.eager)]
public sealed class s_t_mission
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Text(3)]
    public string des = "";

    /// <summary>Mission kind.</summary>
    [Column(4)]
    public int type;

    /// <summary>Chapter.</summary>
    [Column(5)]
    public int map_id;

    /// <summary>Battle stage.</summary>
    [Asset(6, asset_kind.scene)]
    public string map_name = "";

    /// <summary>0 ordinary; 1 and 2 have larger frames.</summary>
    [Column(7)]
    public int jytype;

    /// <summary>Normal progress needed.</summary>
    [Column(8)]
    public int lock_id;

    /// <summary>Place in the normal progress.</summary>
    [Column(9)]
    public int index_id;

    /// <summary>Elite progress needed.</summary>
    [Column(10)]
    public int jylock_id;

    /// <summary>Place in the elite progress; 0 outside it.</summary>
    [Column(11)]
    public int jyindex_id;

    /// <summary>Stamina.</summary>
    [Column(12)]
    public int tili;

    /// <summary>Attempts a day.</summary>
    [Column(13)]
    public int day_num;

    [Column(14)]
    public int friend_id;

    [Column(15)]
    public int friend_guan;

    [Reference(17, typeof(s_t_monster), Count = 5)]
    [Reference(23, typeof(s_t_monster), Count = 5)]
    public List<int> monsters = [];

    /// <summary>Drops.</summary>
    [Column(28, Count = 5, Keep = keep.positive)]
    public List<s_t_mission_item> items = [];
}
