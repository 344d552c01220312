namespace Sixfold.Rules;

/// <summary>
/// Worship ("mobai"): once a day a member worships at one of three tiers, which gives the guild experience and honour
/// and the member contribution. The day's honour opens four chests, each once a day for every member.
/// </summary>
public static class guild_worship
{
    public const int tiers = 3;
    public const int chests = 4;

    /// <summary>The tier paid in gold.</summary>
    public const int basic = 0;

    public static s_t_guild_sign? tier(game_data data, int tier) => data.get_guild_sign(tier);

    public static cost price(s_t_guild_sign row) => new cost().gold(row.coin).jewel(row.zuanshi);

    /// <summary>The levels above the first that raise the chests' thresholds and rewards.</summary>
    static int rise(guild_t guild) => Math.Max(0, guild.last_level - 1);

    /// <summary>The honour at which a chest opens.</summary>
    public static int threshold(game_data data, guild_t guild, int chest) =>
        data.get_t_guild_horreward(chest) is { } row ? row.value + row.speed_add * rise(guild) : int.MaxValue;

    public static s_t_reward? reward(game_data data, guild_t guild, int chest) =>
        data.get_t_guild_horreward(chest) is { reward: var prize } row
            ? new s_t_reward(prize.type, prize.value1, prize.value2 + row.value2_add * rise(guild), prize.value3)
            : null;

    /// <summary>Whether a chest is there to open: not opened today, and the guild's honour has reached it.</summary>
    public static bool can_reward(game_data data, guild_t guild, IReadOnlyCollection<int> opened, int chest) =>
        chest is >= 1 and <= chests && !opened.Contains(chest) && guild.honor >= threshold(data, guild, chest);

    /// <summary>
    /// <paramref name="sign_flag"/> is 0 before the day's worship, else its tier + 1. Gold comes first, as the tiers'
    /// buttons say.
    /// </summary>
    public static refusal? check(player self, int sign_flag, int tier_id) =>
        sign_flag > 0 ? new refusal("guild_worship_done")
        : tier(self.m_data, tier_id) is not { } row ? new refusal("guild_worship_done")
        : price(row).check(self);

    public static void apply(player self, guild_t guild, int tier_id)
    {
        var row = tier(self.m_data, tier_id)!;
        price(row).pay(self);
        self.add_att(e_player_attr.player_contribution, row.gongxian);
        guild.honor += row.hor;
        guild_model.add_exp(self.m_data, guild, row.exp);
        guild.mobai_num++;
    }
}
