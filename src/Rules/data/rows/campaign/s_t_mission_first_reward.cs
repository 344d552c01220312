namespace Sixfold.Rules;

/// <summary>The chest for first clearing a mission.</summary>
[Table("t_mission_first_reward", row_access.fresh)]
public sealed class s_t_mission_first_reward
{
    [Reference(0, typeof(s_t_mission))]
    public int id;

    [Column(1, Count = 4, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];
}
