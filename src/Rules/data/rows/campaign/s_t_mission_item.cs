namespace Sixfold.Rules;

/// <summary>A drop of a mission.</summary>
public sealed class s_t_mission_item
{
    [Column(0)]
    public s_t_reward reward = new();

    /// <summary>Chance.</summary>
    [Column(4)]
    public int rate;
}
