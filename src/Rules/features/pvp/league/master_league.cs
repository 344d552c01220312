namespace Sixfold.Rules;

/// <summary>
/// The master league: one against one, matched on the team server. A fight moves the season's points, which place the
/// player in a tier; a fight pays chips and biscuits while reward counts last, and is followed by a cooldown that
/// jewels clear. Fights fought open the league's goals.
/// </summary>
public static class master_league
{
    public const int biscuit = 110020001;

    /// <summary>The ranking list of the league on this server, as the ranking request names it.</summary>
    public const int ranking_tab = 17;
    public const long cooldown_ms = 60 * timer.second_ms;

    /// <summary>A jewel for every five seconds begun, and one more.</summary>
    const int seconds_a_jewel = 5;

    public const int win_points = 30;
    public const int loss_points = -15;
    public const int win_chips = 10;
    public const int loss_chips = 4;

    /// <summary>The jewels that clear a cooldown that ends then.</summary>
    public static int cooldown_jewels(ulong ends, ulong now) =>
        ends <= now ? 0 : (int)((ends - now) / timer.second_ms / seconds_a_jewel) + 1;

    public static refusal? check_clear(player self, ulong ends) =>
        ends <= self.m_timer.now()
            ? new refusal("master_no_cooldown")
            : new cost().jewel(cooldown_jewels(ends, self.m_timer.now())).check(self);

    public static int buy_limit(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.master_buy_num ?? 0;

    public static int price(player self, int count) =>
        extra_attempts.price(self.m_data, attempt_kind.league, self.m_t_player.ds_reward_buy, count);

    public static refusal? check_buy(player self, int count) =>
        count < 1 || count > buy_limit(self) - self.m_t_player.ds_reward_buy
            ? new refusal("master_buy_limit")
            : new cost().jewel(price(self, count)).check(self);

    public static void apply_buy(player self, int count)
    {
        new cost().jewel(price(self, count)).pay(self);
        self.m_t_player.ds_reward_buy += count;
        self.m_t_player.ds_reward_num += count;
    }

    /// <summary>What a fight pays: points move in any case, chips and biscuits only while reward counts are left.</summary>
    public static smsg_ds_fight_end result(player self, bool won) =>
        new()
        {
            point = won ? win_points : loss_points,
            xinpian =
                self.m_t_player.ds_reward_num < 1 ? 0
                : won ? win_chips
                : loss_chips,
            ciliao = self.m_t_player.ds_reward_num < 1 || !won ? 0 : 1,
        };

    /// <summary>The highest tier whose points the season's total reaches, and whose rank, if it asks one, is held.</summary>
    public static int tier_of(game_data data, int points, int rank) =>
        data
            .m_dbc_master_duanwei.rows.Where(tier =>
                points >= tier.need_jifen && (tier.need_rank == 0 || (rank > 0 && rank <= tier.need_rank))
            )
            .Select(tier => tier.id)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>Books a fight's result: the points, never below none, the chips, the biscuits, a count used, the tier.</summary>
    /// <summary>The points after a fight's gain or loss, which never go below 0.</summary>
    public static int points_after(int points, smsg_ds_fight_end fight) => Math.Max(0, points + fight.point);

    public static void apply_result(player self, smsg_ds_fight_end fight)
    {
        var record = self.m_t_player;
        record.ds_hit++;
        record.ds_point = points_after(record.ds_point, fight);
        if (fight.ciliao > 0)
            self.add_item(biscuit, fight.ciliao, notify: false);
        self.add_att(e_player_attr.player_xinpian, fight.xinpian, notify: false);
        record.ds_reward_num = Math.Max(0, record.ds_reward_num - 1);
        if (record.ds_duanwei == fight.duanwei)
            return;
        // The tier strengthens every hero.
        record.ds_duanwei = fight.duanwei;
        self.update_attr();
    }

    /// <summary>A new season starts from no points, two tiers lower, though never below the first.</summary>
    public static void new_season(player self)
    {
        var record = self.m_t_player;
        record.ds_point = 0;
        var tier = record.ds_duanwei <= 1 ? record.ds_duanwei : Math.Max(1, record.ds_duanwei - 2);
        if (tier == record.ds_duanwei)
            return;
        record.ds_duanwei = tier;
        self.update_attr();
    }

    /// <summary>2 pending, 1 claimed, 3 ready to claim.</summary>
    public static int get_state(player self, s_t_master_target goal) =>
        self.m_t_player.ds_hit < goal.count ? 2
        : self.m_t_player.ds_hit_ids.Contains(goal.id) ? 1
        : 3;

    public static bool has_claimable_goal(player self) =>
        self.m_data.m_dbc_master_target.rows.Any(goal => get_state(self, goal) == 3);

    /// <summary>Ready to claim first, then pending, then claimed; each by id.</summary>
    public static IEnumerable<s_t_master_target> goals(player self) =>
        self.m_data.m_dbc_master_target.rows.OrderByDescending(goal => get_state(self, goal)).ThenBy(goal => goal.id);

    public static refusal? check_goal(player self, s_t_master_target goal) =>
        get_state(self, goal) == 3 ? null : new refusal("master_goal_not_ready");

    public static void apply_goal(player self, s_t_master_target goal)
    {
        self.m_t_player.ds_hit_ids.Add(goal.id);
        self.add_reward(goal.reward);
    }

    /// <summary>The league's badge: a reward count left, or a goal to claim.</summary>
    public static bool is_effect(player self) => self.m_t_player.ds_reward_num >= 1 || has_claimable_goal(self);
}
