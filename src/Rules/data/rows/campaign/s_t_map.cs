namespace Sixfold.Rules;

/// <summary>A chapter of the campaign.</summary>
[Table("t_map", row_access.memoised)]
public sealed class s_t_map
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Text(4)]
    public string boss_name = "";

    /// <summary>Chapter art.</summary>
    [Column(5)]
    public string res = "";

    /// <summary>Normal progress needed.</summary>
    [Column(6)]
    public int pid;

    /// <summary>Elite progress needed.</summary>
    [Column(7)]
    public int jypid;

    /// <summary>Class shown with it.</summary>
    [Reference(8, typeof(s_t_class))]
    public int role_id;

    /// <summary>Text on its picture.</summary>
    [Text(9)]
    public string image_text = "";

    /// <summary>Chests.</summary>
    [Column(10, Count = 3)]
    public List<s_t_map_star> stars = [];

    /// <summary>Player level needed. The table has no column for it, so it never blocks.</summary>
    public int level;
}
