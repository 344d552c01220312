namespace Sixfold.Rules;

/// <summary>An entry of a play mode.</summary>
[Table("t_huodong_sub", row_access.fresh)]
public sealed class s_t_huodong_sub
{
    [Column(0)]
    public int id;

    /// <summary>Its mode.</summary>
    [Reference(1, typeof(s_t_huodong))]
    public int pid;

    [Text(3)]
    public string name = "";

    /// <summary>Player level needed.</summary>
    [Column(4)]
    public int level;

    [Column(5)]
    public int vip;

    [Reference(6, typeof(s_t_mission))]
    public int mission_id;

    [Column(7, Count = 4)]
    public List<s_t_reward> rewards = [];

    /// <summary>The rewards as one run of numbers, four to a reward.</summary>
    public List<int> values => [.. rewards.SelectMany(r => new[] { r.type, r.value1, r.value2, r.value3 })];
}
