namespace Sixfold.Rules;

/// <summary>A guild level.</summary>
[Table("t_guild", row_access.eager)]
public sealed class s_t_guild
{
    [Column(0)]
    public int level;

    [Column(1)]
    public int exp;

    /// <summary>Member limit.</summary>
    [Column(2)]
    public int number_count;

    /// <summary>Dungeon rewards of each tier.</summary>
    [Column(3, Count = 5)]
    public List<int> reward_nums = [];
}
