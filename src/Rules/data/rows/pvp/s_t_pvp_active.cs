namespace Sixfold.Rules;

/// <summary>A task of the ladder.</summary>
[Table("t_lieren_active", row_access.fresh)]
public sealed class s_t_pvp_active
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Count needed.</summary>
    [Column(3)]
    public int neednum;

    /// <summary>Ladder currency earned.</summary>
    [Column(4)]
    public int lieb;
}
