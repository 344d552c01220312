using System.Globalization;

namespace Sixfold.Rules;

/// <summary>
/// The growth fund ("chengzhang jihua"): bought once for jewels from VIP 2, it pays jewels at each of its level stages
/// (<c>t_huodong_czjh</c>), one stage after another. Rewards for everybody (<c>t_huodong_czjhrs</c>) open as the number
/// of players of the server who bought it rises, and are claimed in their order, whether one bought it or not.
/// </summary>
public static class growth_fund
{
    public const int kind = event_hub.growth_fund;

    public const int vip_needed = 2;

    /// <summary>What a buyer-count reward's row shows.</summary>
    public const int claimed = 1,
        not_reached = 2,
        claimable = 3;

    public static int price(game_data data) => data.get_const_vale(0);

    static player_t record(player self) => self.m_t_player;

    public static bool is_bought(player self) => record(self).huodong_czjh_buy == 1;

    /// <summary>Whether the fund pays its holder: bought, and the VIP level still there.</summary>
    public static bool is_has(player self) => self.get_vip() >= vip_needed && is_bought(self);

    public static refusal? check_buy(player self) =>
        self.get_vip() < vip_needed ? new refusal("czjh_gui_329_59")
        : is_bought(self) ? new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED }
        : new cost().jewel(price(self.m_data)).check(self);

    public static void buy(player self)
    {
        new cost().jewel(price(self.m_data)).pay(self);
        record(self).huodong_czjh_buy = 1;
        self.m_huodong_czjh_count++;
    }

    /// <summary>The stage claimed next, or null once every stage is.</summary>
    public static s_t_huodong_czjh? next_stage(player self) =>
        self.m_data.get_t_huodong_czjh(record(self).huodong_czjh_index + 1);

    /// <summary>Whether a stage may be claimed now: the fund held, the stage the next one, and its level reached.</summary>
    public static bool is_claimable(player self, s_t_huodong_czjh stage) =>
        is_has(self) && stage.id == record(self).huodong_czjh_index + 1 && self.m_t_player.level >= stage.level;

    public static bool is_claimed(player self, s_t_huodong_czjh stage) => record(self).huodong_czjh_index >= stage.id;

    public static refusal? check_claim(player self) =>
        !is_has(self) ? new refusal("czjh_not_held")
        : next_stage(self) is not { } stage ? new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED }
        : !is_claimable(self, stage) ? refusal.below_level(self, stage.level)
        : null;

    /// <summary>Pays the next stage.</summary>
    public static void claim(player self)
    {
        var stage = next_stage(self)!;
        record(self).huodong_czjh_index = stage.id;
        self.add_att(e_player_attr.player_jewel, stage.jewel);
    }

    /// <summary>The jewels of every stage together.</summary>
    public static long total_jewels(game_data data) => data.m_dbc_huodong_czjh.rows.Sum(stage => (long)stage.jewel);

    /// <summary>The number of buyers, with leading zeros up to four digits.</summary>
    public static string buyers_text(int count) => count.ToString("D4", CultureInfo.InvariantCulture);

    public static int get_state(player self, s_t_huodong_czjhrs row) =>
        self.m_huodong_czjh_count < row.buy_count ? not_reached
        : record(self).huodong_czjh_index1 < row.index ? claimable
        : claimed;

    /// <summary>Whether this buyer-count reward is the one claimed next.</summary>
    public static bool is_next(player self, s_t_huodong_czjhrs row) =>
        row.index == record(self).huodong_czjh_index1 + 1;

    /// <summary>The buyer-count rewards in list order: the claimable first, then those not reached, then the claimed.</summary>
    public static List<s_t_huodong_czjhrs> ordered(player self) =>
        [
            .. self
                .m_data.m_dbc_huodong_czjhrs.rows.OrderByDescending(row => get_state(self, row))
                .ThenBy(row => row.index),
        ];

    /// <summary>The buyer-count reward claimed next, against the buyers that the server counts.</summary>
    public static refusal? check_for_all(player self, int buyers) =>
        self.m_data.get_t_huodong_czjhrs(record(self).huodong_czjh_index1 + 1) is not { } row
            ? new refusal("error_task_finied") { status = opclient_t.ERROR_TASK_FINIED }
        : buyers < row.buy_count ? new refusal("error_task_tj")
        : null;

    /// <summary>Marks the next buyer-count reward claimed; its rewards come in the reply.</summary>
    public static void claim_for_all(player self) => record(self).huodong_czjh_index1++;

    /// <summary>A stage waits to be claimed: held, with a stage reached beyond the last claimed.</summary>
    public static bool is_effect_3(player self)
    {
        var reached =
            self.m_data.m_dbc_huodong_czjh.rows.LastOrDefault(stage => stage.level <= self.m_t_player.level)?.id ?? 0;
        return is_has(self) && record(self).huodong_czjh_index < reached;
    }

    /// <summary>The stage tab's badge: the fund not yet bought, or a stage waiting.</summary>
    public static bool is_effect1(player self) => !is_bought(self) || is_effect_3(self);

    /// <summary>A buyer-count reward waits.</summary>
    public static bool is_effect2(player self) =>
        self.m_data.m_dbc_huodong_czjhrs.rows.Any(row => get_state(self, row) == claimable);

    public static bool is_effect(player self) => is_effect1(self) || is_effect2(self);
}
