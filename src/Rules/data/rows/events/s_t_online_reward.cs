namespace Sixfold.Rules;

/// <summary>A step of the reward for time online.</summary>
[Table("t_online_reward", row_access.memoised, Keyed = false)]
public sealed class s_t_online_reward
{
    [Text(2)]
    public string name = "";

    /// <summary>Milliseconds to wait.</summary>
    [Column(3)]
    public int time;

    [Column(4, Count = 3, Keep = keep.non_zero)]
    public List<s_t_reward> rewards = [];
}
