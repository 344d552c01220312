namespace Sixfold.Rules;

/// <summary>A layer of the guild dungeon.</summary>
[Table("t_guild_mission", row_access.eager)]
public sealed class s_t_guild_mission
{
    [Column(0)]
    public int index;

    [Text(2)]
    public string name = "";

    /// <summary>Monsters.</summary>
    [Reference(3, typeof(s_t_monster), Count = 4, Step = 2)]
    public List<int> ids = [];

    /// <summary>Lowest contribution for an attack.</summary>
    [Column(11)]
    public int basicCon;

    /// <summary>Highest contribution for an attack.</summary>
    [Column(12)]
    public int maxCon;

    /// <summary>Contribution for a kill.</summary>
    [Column(13)]
    public int jishaCon;

    [Column(14)]
    public int exp;

    /// <summary>Victory rewards.</summary>
    [Column(15, Count = 4)]
    public List<s_t_mision_reward> slrewarxds = [];

    /// <summary>First-clear rewards.</summary>
    [Column(43, Count = 3)]
    public List<s_t_reward> firstRewards = [];

    /// <summary>Guild level needed.</summary>
    [Column(55)]
    public int level;
}
