namespace Sixfold.Rules;

/// <summary>A chest for daily activity points.</summary>
[Table("t_active_reward", row_access.fresh)]
public sealed class s_t_active_reward
{
    [Column(0)]
    public int id;

    /// <summary>Points needed.</summary>
    [Column(1)]
    public int score;

    /// <summary>Rewards.</summary>
    [Column(2, Count = 4, Keep = keep.non_zero)]
    public List<s_t_reward> reward = [];
}
