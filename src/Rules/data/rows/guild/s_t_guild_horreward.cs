namespace Sixfold.Rules;

/// <summary>A reward for the guild's worship.</summary>
[Table("t_guild_mobai_reward", row_access.fresh)]
public sealed class s_t_guild_horreward
{
    [Column(0)]
    public int id;

    /// <summary>Honour needed.</summary>
    [Column(1)]
    public int value;

    [Column(2)]
    public s_t_reward reward = new();

    /// <summary>Honour added per guild level.</summary>
    [Column(6)]
    public int speed_add;

    /// <summary>Amount added per guild level.</summary>
    [Column(7)]
    public int value2_add;
}
