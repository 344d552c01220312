namespace Sixfold.Rules;

/// <summary>A good unlocked by a guild level.</summary>
[Table("t_guild_mubiao", row_access.fresh, RewardAt = 3)]
public sealed class s_t_guild_mubiao : reward_row
{
    [Column(0)]
    public int id;

    /// <summary>Guild level needed.</summary>
    [Column(1)]
    public int level;

    [Column(2)]
    public string name = "";

    [Column(7)]
    public int price;

    [Column(8)]
    public int discount;
}
