namespace Sixfold.Rules;

/// <summary>The modes that sell more attempts for jewels, at a price that rises with each purchase of the day.</summary>
public enum attempt_kind
{
    guild_boss = 1,
    ladder = 2,
    team = 3,
    league = 4,
    guild_pvp = 5,
}

public static class extra_attempts
{
    public static int price(game_data data, attempt_kind kind, int bought, int count) =>
        int.CreateSaturating(
            Enumerable.Range(bought + 1, Math.Max(count, 0)).Sum(nth => (long)price_of(data.get_t_price(nth), kind))
        );

    static int price_of(s_t_price? row, attempt_kind kind) =>
        kind switch
        {
            attempt_kind.guild_boss => row?.guild_attack_buy,
            attempt_kind.ladder => row?.hunter_assembly,
            attempt_kind.team => row?.bingyuan_reward,
            attempt_kind.league => row?.master,
            attempt_kind.guild_pvp => row?.guildpvpbuy,
            _ => null,
        } ?? 0;

    /// <summary>The attempts at a mode that the player's record holds, which the daily reset gives back; none for the
    /// guild dungeon's, which come back over time and which the floor's look holds.</summary>
    public static int? held(player self, attempt_kind kind) =>
        kind switch
        {
            attempt_kind.ladder => self.m_t_player.pvp_num,
            attempt_kind.team => self.m_t_player.by_reward_num,
            attempt_kind.league => self.m_t_player.ds_reward_num,
            attempt_kind.guild_pvp => self.m_t_player.guild_pvp_num,
            _ => null,
        };
}
