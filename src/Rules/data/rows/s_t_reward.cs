/*
 * Carries a reward as a type and three integers. Its column numbers count from where the reward
 * starts in the row that embeds it.
 */
namespace Sixfold.Rules;

/// <summary>A reward of any kind. Its <see cref="reward_type"/> gives the three values their meaning.</summary>
public sealed partial class s_t_reward(int type, int value1, int value2 = 0, int value3 = 0)
{
    [Column(0)]
    public int type = type;

    [Column(1)]
    public int value1 = value1;

    [Column(2)]
    public int value2 = value2;

    [Column(3)]
    public int value3 = value3;

    public s_t_reward()
        : this(0, 0) { }

    /// <summary>
    /// Clamps instead of wrapping: an amount of 3,000,000,000 is stored as 2,147,483,647.
    /// </summary>
    public static s_t_reward resource(int kind, long amount) =>
        new(reward_type.resource, kind, int.CreateSaturating(amount));

    public static s_t_reward item(int id, long count) => new(reward_type.item, id, int.CreateSaturating(count));

    public override string ToString() => $"({type}, {value1}, {value2}, {value3})";
}
