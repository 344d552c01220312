namespace Sixfold.Rules;

/// <summary>A victory reward of the guild dungeon, in five sizes.</summary>
public sealed class s_t_mision_reward
{
    [Column(0)]
    public int type;

    [Column(1)]
    public int value1;

    /// <summary>Amounts.</summary>
    [Column(2, Count = 5)]
    public List<int> value2s = [];
}
