namespace Sixfold.Rules;

/// <summary>
/// The growth fund ("chengzhang jijin"): bought once for jewels from VIP 2 on, it pays jewels at player-level stages,
/// one stage after another. Rewards for everybody open as the server's buyers grow, claimed in order too.
/// </summary>
public static class growth_fund
{
    public const int kind = event_hub.growth_fund;
    public const int vip_needed = 2;

    /// <summary>Buyer-count rewards: not yet reached, claimable, claimed.</summary>
    public const int claimed = 1,
        not_reached = 2,
        claimable = 3;

    public static int price(game_data data) => data.get_const_vale(const_id.growth_fund_price);

    public static bool is_bought(player self) => self.m_t_player.huodong_czjh_buy == 1;

    /// <summary>Whether the fund pays this player: bought, and a VIP level above 1.</summary>
    public static bool is_has(player self) => self.m_t_player.vip >= vip_needed && is_bought(self);

    public static int total_jewels(game_data data) => data.m_dbc_huodong_czjh.rows.Sum(stage => stage.jewel);

    public static refusal? check_buy(player self) =>
        self.m_t_player.vip < vip_needed ? new refusal("czjh_gui_329_59")
        : is_bought(self) ? new refusal("czjh_bought")
        : self.m_t_player.jewel < price(self.m_data) ? new refusal("baowu_ronglian_gui_141_59")
        : null;

    public static void apply_buy(player self)
    {
        self.m_t_player.huodong_czjh_buy = 1;
        self.m_huodong_czjh_count++;
        self.sub_att(e_player_attr.player_jewel, price(self.m_data), self.m_data.get_t_language("czjh_gui_418_65"));
    }

    /// <summary>Whether a stage may be claimed now: the fund pays, it is the next stage, and the level has reached it.</summary>
    public static refusal? check_stage(player self, s_t_huodong_czjh stage) =>
        !is_has(self) ? new refusal("czjh_not_bought")
        : self.m_t_player.huodong_czjh_index >= stage.id ? new refusal("error_task_finied")
        : stage.id != self.m_t_player.huodong_czjh_index + 1 ? new refusal("error_task_tj")
        : refusal.below_level(self, stage.level);

    public static s_t_huodong_czjh? next_stage(player self) =>
        self.m_data.get_t_huodong_czjh(self.m_t_player.huodong_czjh_index + 1);

    public static void apply_stage(player self, s_t_huodong_czjh stage)
    {
        self.m_t_player.huodong_czjh_index = stage.id;
        self.add_att(e_player_attr.player_jewel, stage.jewel, self.m_data.get_t_language("czjh_gui_411_81"));
    }

    public static int state(player self, s_t_huodong_czjhrs row) =>
        self.m_huodong_czjh_count < row.buy_count ? not_reached
        : self.m_t_player.huodong_czjh_index1 < row.index ? claimable
        : claimed;

    /// <summary>Claimable first, then not reached, then claimed; each by its place.</summary>
    public static List<s_t_huodong_czjhrs> ordered_rewards(player self) =>
        [.. self.m_data.m_dbc_huodong_czjhrs.rows.OrderByDescending(row => state(self, row)).ThenBy(row => row.index)];

    /// <summary>A buyer-count reward is claimed in order, once the buyers have reached it; buying is not needed.</summary>
    public static refusal? check_reward(player self, s_t_huodong_czjhrs row) =>
        state(self, row) == claimed ? new refusal("error_task_finied")
        : state(self, row) == not_reached || row.index != self.m_t_player.huodong_czjh_index1 + 1
            ? new refusal("error_task_tj")
        : null;

    public static s_t_huodong_czjhrs? next_reward(player self) =>
        self.m_data.get_t_huodong_czjhrs(self.m_t_player.huodong_czjh_index1 + 1);

    public static void apply_reward(player self) => self.m_t_player.huodong_czjh_index1++;

    /// <summary>The buyers, four digits at least.</summary>
    public static string buyers_text(int count) => count < 0 ? "" : $"{count:D4}";

    /// <summary>The last stage that the player's level has reached; 0 for none.</summary>
    static int last_reached(player self) =>
        self.m_data.m_dbc_huodong_czjh.rows.LastOrDefault(stage => stage.level <= self.m_t_player.level)?.id ?? 0;

    public static bool is_effect2(player self) =>
        self.m_data.m_dbc_huodong_czjhrs.rows.Any(row => state(self, row) == claimable);

    public static bool is_effect_3(player self) =>
        is_has(self) && self.m_t_player.huodong_czjh_index < last_reached(self);

    public static bool is_effect1(player self) => !is_bought(self) || is_effect_3(self);

    public static bool is_effect(player self) => is_effect1(self) || is_effect2(self);
}
