namespace Sixfold.Rules;

/// <summary>
/// The ranked ladder, the hunt: on the hunting days, Monday to Thursday, three opponents at a time, a daily budget of
/// tries, and points that a fight adds to the week's total.
/// </summary>
public static class hunter_ladder
{
    public const int daily_tries = 15;
    public const int free_refreshes = 10;
    public const int refresh_jewels = 10;
    public const int offered = 3;

    /// <summary>The row of the mode's stages whose level opens the badge.</summary>
    public const int badge_row = 100001;

    /// <summary>The fewest points a fight pays, a loss; a win pays more, the more so against a stronger opponent.</summary>
    public const int loss_points = 5;

    public const int win_points = 20;
    const int most_bonus_points = 20;

    /// <summary>Whether the server's calendar has a hunting day.</summary>
    public static bool is_lieren(timer clock) =>
        clock.dtnow().DayOfWeek is >= DayOfWeek.Monday and <= DayOfWeek.Thursday;

    public static int free_refreshes_left(player self) => Math.Max(0, free_refreshes - self.m_t_player.pvp_refresh_num);

    /// <summary>Nothing while free refreshes are left.</summary>
    public static cost refresh_price(player self) =>
        free_refreshes_left(self) > 0 ? new cost() : new cost().jewel(refresh_jewels);

    /// <summary>On the days without a hunt there is no offer to refresh.</summary>
    public static refusal? check_refresh(player self) =>
        !is_lieren(self.m_timer) ? new refusal("pvp_no_hunt") : refresh_price(self).check(self);

    /// <summary>The free ones are counted up to their number; after that each refresh costs jewels.</summary>
    public static void apply_refresh(player self)
    {
        if (free_refreshes_left(self) > 0)
            self.m_t_player.pvp_refresh_num++;
        else
            refresh_price(self).pay(self);
    }

    /// <summary>How many tries the VIP level lets the player buy in a day.</summary>
    public static int buy_limit(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.hunter_assembly ?? 0;

    public static int buys_left(player self) => Math.Max(0, buy_limit(self) - self.m_t_player.pvp_buy_num);

    public static int price(player self, int count) =>
        extra_attempts.price(self.m_data, attempt_kind.ladder, self.m_t_player.pvp_buy_num, count);

    public static refusal? check_buy(player self, int count) =>
        count < 1 || count > buys_left(self)
            ? new refusal("pvp_buy_limit")
            : new cost().jewel(price(self, count)).check(self);

    public static void apply_buy(player self, int count)
    {
        new cost().jewel(price(self, count)).pay(self);
        self.m_t_player.pvp_num += count;
        self.m_t_player.pvp_buy_num += count;
    }

    /// <summary>Who is beaten in this offer cannot be fought again until the next.</summary>
    public static refusal? check_fight(player self, bool beaten) =>
        !is_lieren(self.m_timer) ? new refusal("pvp_no_hunt")
        : beaten ? new refusal("pvp_beaten")
        : self.m_t_player.pvp_num < 1 ? new refusal("pvp_no_tries")
        : null;

    /// <summary>A try is used as the fight is asked for, won or lost.</summary>
    public static void pay_fight(player self) => self.m_t_player.pvp_num--;

    /// <summary>A win pays a point more for every thousand of power that the opponent has over the player, up to a bound.</summary>
    public static int points(bool won, int own_power, int their_power) =>
        won ? win_points + Math.Clamp((their_power - own_power) / 1000, 0, most_bonus_points) : loss_points;

    /// <summary>Hunter coins for a fight, half of them for a loss.</summary>
    public static List<s_t_reward> wages(bool won) => [s_t_reward.resource(resource_kind.hunter_badge, won ? 20 : 10)];

    /// <summary>Books a fight whose try has been paid and whose rewards have been taken.</summary>
    public static void record(player self, smsg_pvp_fight_end fight)
    {
        self.m_t_player.pvp_total += fight.pvp_point;
        if (fight.result > 0)
            self.m_t_player.pvp_hit++;
    }

    /// <summary>2 in progress, 1 claimed, 3 ready to claim.</summary>
    public static int get_state(player self, s_t_pvp_active task) =>
        self.m_t_player.pvp_hit < task.neednum ? 2
        : self.m_t_player.pvp_hit_ids.Contains(task.id) ? 1
        : 3;

    /// <summary>The task board's badge: some task is ready to claim.</summary>
    public static bool has_claimable_task(player self) =>
        self.m_data.m_dbc_pvp_active.rows.Any(task => get_state(self, task) == 3);

    /// <summary>The board's order: ready to claim, then in progress, then claimed; each by id.</summary>
    public static IEnumerable<s_t_pvp_active> tasks(player self) =>
        self.m_data.m_dbc_pvp_active.rows.OrderByDescending(task => get_state(self, task)).ThenBy(task => task.id);

    public static refusal? check_task(player self, s_t_pvp_active task) =>
        get_state(self, task) == 3 ? null : new refusal("pvp_task_not_ready");

    public static void apply_task(player self, s_t_pvp_active task)
    {
        self.m_t_player.pvp_hit_ids.Add(task.id);
        self.add_att(e_player_attr.player_pvp_jz, task.lieb);
    }

    /// <summary>The mode's badge: a task to claim, or a try left on a hunting day, from the level of its stage.</summary>
    public static bool is_effect(player self) =>
        (has_claimable_task(self) || (is_lieren(self.m_timer) && self.m_t_player.pvp_num >= 1))
        && self.m_t_player.level >= (self.m_data.get_t_huodong_sub(badge_row)?.level ?? 0);

    /// <summary>The band of the rank rewards that a rank falls in, if any.</summary>
    public static s_t_pvp_reward? band_of(game_data data, int rank) =>
        data.m_dbc_pvp_reward.rows.FirstOrDefault(band => band.id1 <= rank && rank <= band.id2);
}
