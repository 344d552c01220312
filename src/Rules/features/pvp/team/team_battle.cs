namespace Sixfold.Rules;

/// <summary>
/// Team battles: five against five on the team server, one duel after another. A match pays crystals and points while
/// reward counts last; the points open the shop's goals and make the ranking, whose standing names a title.
/// </summary>
public static class team_battle
{
    public const int seats = 5;

    /// <summary>A fighter leaves the field after this many wins in one match.</summary>
    public const int most_wins = 3;

    /// <summary>Reward counts that may be bought in a day.</summary>
    public const int buy_limit = 9;

    /// <summary>The title of those whose standing names none.</summary>
    public const int base_title = 7;

    public const int win_points = 100;
    public const int loss_points = 50;

    /// <summary>The hours (server time) in which a match's points count double.</summary>
    public static bool is_double_hour(DateTime server_time) => server_time.Hour is 12 or 13 or (>= 18 and <= 21);

    public static int multiplier(DateTime server_time) => is_double_hour(server_time) ? 2 : 1;

    /// <summary>The points of a match at that hour before the team's bonus: 200 or 100 in the double hours, else 100 or 50.</summary>
    public static int base_points(bool won, DateTime server_time) =>
        multiplier(server_time) * (won ? win_points : loss_points);

    /// <summary>The points of a match at that hour with the team's bonus in percent.</summary>
    public static int points(bool won, DateTime server_time, int bonus)
    {
        var base_points = won ? win_points : loss_points;
        return multiplier(server_time) * (bonus * base_points / 100 + base_points);
    }

    /// <summary>The crystals that a match pays at the player's level, before the team's bonus.</summary>
    public static int crystals(player self, bool won) =>
        self.m_data.get_t_exp(self.m_t_player.level) is { } row ? (won ? row.suc_bingjin : row.fail_bingjin) : 0;

    /// <summary>What a match pays: nothing without a reward count.</summary>
    public static smsg_bingyuan_fight_end result(
        player self,
        bool won,
        bool had_count,
        DateTime server_time,
        int bonus
    ) =>
        had_count
            ? new() { bingjing = crystals(self, won) * (100 + bonus) / 100, point = points(won, server_time, bonus) }
            : new();

    /// <summary>Books a match's pay. Its reward count was taken when it was fought.</summary>
    public static void apply_result(player self, smsg_bingyuan_fight_end reply)
    {
        self.add_reward(
            reward_type.resource,
            resource_kind.ice_crystal,
            reply.bingjing,
            0,
            notify: false,
            self.m_data.get_t_language("team_reward_reason")
        );
        self.m_t_player.by_point += reply.point;
    }

    public static int price(player self, int count) =>
        extra_attempts.price(self.m_data, attempt_kind.team, self.m_t_player.by_reward_buy, count);

    public static refusal? check_buy(player self, int count) =>
        count < 1 || count > buy_limit - self.m_t_player.by_reward_buy
            ? new refusal("team_buy_limit")
            : new cost().jewel(price(self, count)).check(self);

    /// <summary>Pays for reward counts. The counts themselves reach the client with the team server's word.</summary>
    public static void apply_buy(player self, int count)
    {
        new cost().jewel(price(self, count)).pay(self, self.m_data.get_t_language("team_buy_reason"));
        self.m_t_player.by_reward_buy += count;
    }

    /// <summary>The title row of a title id, or the base row when the id has none.</summary>
    public static s_t_bingyuan_chenhao? title_row(game_data data, int title) =>
        data.m_dbc_bingyuan_chenhao.find(title) ?? data.m_dbc_bingyuan_chenhao.find(base_title);

    /// <summary>The name of a title id, as the title table gives it.</summary>
    public static string title_name(game_data data, int title) =>
        title_row(data, title) is { } row && data.m_dbc_cheng_hao.find(row.chenhaoid) is { } shown ? shown.name : "";

    /// <summary>The name of a title id that has a row of its own, or null for one without.</summary>
    public static string? own_title_name(game_data data, int title) =>
        data.m_dbc_bingyuan_chenhao.find(title) is { } row
            ? data.m_dbc_cheng_hao.find(row.chenhaoid)?.name ?? ""
            : null;

    /// <summary>The best title whose rank and points the standing reaches; a rank of 0 asks none.</summary>
    public static int title_of(game_data data, int points, int rank) =>
        data
            .m_dbc_bingyuan_chenhao.rows.Where(row =>
                points >= row.jifen && (row.rank == 0 || (rank > 0 && rank <= row.rank))
            )
            .Select(row => row.id)
            .DefaultIfEmpty(base_title)
            .Min();

    /// <summary>3 claimed, 2 short of points, 1 claimable.</summary>
    public static int goal_state(player self, s_t_bingyuan_mubiao goal) =>
        self.m_t_player.by_rewards.Contains(goal.id) ? 3
        : self.m_t_player.by_point < goal.jifen ? 2
        : 1;

    /// <summary>Claimable first, then those short of points, then the claimed; by id within each.</summary>
    public static IEnumerable<s_t_bingyuan_mubiao> goals(player self) =>
        self.m_data.m_dbc_bingyuan_mubiao.rows.OrderBy(goal => goal_state(self, goal)).ThenBy(goal => goal.id);

    public static bool has_claimable_goal(player self) =>
        self.m_data.m_dbc_bingyuan_mubiao.rows.Any(goal => goal_state(self, goal) == 1);

    public static refusal? check_goal(player self, s_t_bingyuan_mubiao goal) =>
        goal_state(self, goal) switch
        {
            3 => new refusal("item_shop_card_32_58"),
            2 => new refusal("team_goal_points", goal.jifen),
            _ => new cost().resource(resource_kind.ice_crystal, goal.price).check(self),
        };

    /// <summary>Pays the crystals and marks the goal claimed. Its goods come in the reply.</summary>
    public static void apply_goal(player self, s_t_bingyuan_mubiao goal)
    {
        self.sub_res(resource_kind.ice_crystal, goal.price);
        self.m_t_player.by_rewards.Add(goal.id);
    }

    /// <summary>The goods listed at the player's level, in table order.</summary>
    public static IEnumerable<s_t_bingyuan_shop> goods(player self) =>
        self.m_data.m_dbc_bingyuan_shop.rows.Where(row => row.level <= self.m_t_player.level);

    /// <summary>The purchases of a good that are left; 1000 for a good without a limit once bought.</summary>
    public static int buys_left(player self, s_t_bingyuan_shop good)
    {
        var record = self.m_t_player;
        var at = record.by_shops.IndexOf(good.id);
        if (at < 0)
            return good.buy_count;
        return good.buy_count == 0 ? 1000 : good.buy_count - (at < record.by_nums.Count ? record.by_nums[at] : 0);
    }

    /// <summary>The mode's badge: the hall's word, or a goal to claim.</summary>
    public static bool is_effect(player self) => self.is_bingyuan_effect >= 1 || has_claimable_goal(self);
}
