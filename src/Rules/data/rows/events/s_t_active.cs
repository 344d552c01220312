/*
 * Describes a daily task, which asks for a count and gives both a reward and the activity points
 * that the chests of s_t_active_reward require.
 */
namespace Sixfold.Rules;

/// <summary>A daily task.</summary>
[Table("t_active", row_access.memoised)]
public sealed class s_t_active
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Text(3)]
    public string desc = "";

    [Asset(4, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Player level needed.</summary>
    [Column(5)]
    public int level;

    /// <summary>Count needed.</summary>
    [Column(6)]
    public int num;

    /// <summary>
    /// Takes columns 7 to 10, so score follows in column 11.
    /// </summary>
    [Column(7)]
    public s_t_reward reward = new();

    /// <summary>Activity points earned.</summary>
    [Column(11)]
    public int score;
}
