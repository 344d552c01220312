namespace Sixfold.Rules;

/// <summary>
/// The secret realm: a tower climbed a floor a fight, in a run that begins afresh each day. A win on difficulty d earns
/// d stars; every three floors open a chest, whose tier the group's stars decide, and a bonus bought for stars. A loss
/// ends the run until it is reset, a few times a day for jewels. Floors won with three stars can be swept.
/// </summary>
public static class tower
{
    public const active_task daily_task = active_task.tower;
    public const int floors_in_group = 3;
    public const int most_stars = 3;

    /// <summary>The deed that counts towards exclusive skills.</summary>
    const int win_deed = 5;

    /// <summary>The sweep of the group under way opens from here, or from the VIP level after.</summary>
    public const int group_sweep_level = 52;
    public const int group_sweep_vip = 4;

    /// <summary>The sweep of every three-star floor ahead opens from here, or from the VIP level.</summary>
    public const int sweep_ahead_level = 85;
    public const int sweep_ahead_vip = 7;

    /// <summary>From here the sweep ahead takes the place of the group's.</summary>
    public const int shows_sweep_ahead_level = 75;

    public const int shows_smelting_level = 50;

    /// <summary>The floors that the run has cleared; the next is one more.</summary>
    public static int cleared(player self) => self.m_t_player.ttt_cur_stars.Count;

    public static s_t_ttt? next_floor(player self) => self.m_data.get_t_ttt(cleared(self) + 1);

    public static int stars_now(player self) => self.m_t_player.ttt_cur_stars.Sum();

    public static int best_stars(player self) => self.m_t_player.ttt_last_stars.Sum();

    public static bool is_dead(player self) => self.m_t_player.ttt_dead != 0;

    /// <summary>The chest of the group just completed waits, and the group is there to count it.</summary>
    public static bool chest_waits(player self) =>
        self.m_t_player.ttt_can_reward != 0 && cleared(self) >= floors_in_group;

    /// <summary>A completed group has no bonus yet, and no chest stands before it.</summary>
    public static bool bonus_due(player self) =>
        !chest_waits(self) && cleared(self) / floors_in_group > self.m_t_player.ttt_reward_ids.Count;

    public static refusal? check_fight(player self, int difficulty)
    {
        if (next_floor(self) is null || is_dead(self) || difficulty is < 1 or > most_stars)
            return new refusal("mi_jing_nd_closed");
        // The chest and the bonus of a finished group come first: every refresh puts their dialog before the fight.
        if (chest_waits(self))
            return new refusal("mi_jing_chest_first");
        return bonus_due(self) ? new refusal("mi_jing_bonus_first") : null;
    }

    /// <summary>Books a fight, won or lost, before the rewards that the replay shows.</summary>
    public static void record_fight(player self, int difficulty, bool won, int offer)
    {
        var record = self.m_t_player;
        if (won)
            record_floor(self, difficulty, deed: difficulty);
        else
            record.ttt_dead = 1;
        record.ttt_mibao = offer;
        count(self);
    }

    static void record_floor(player self, int stars, int deed)
    {
        var record = self.m_t_player;
        var place = record.ttt_cur_stars.Count;
        record.ttt_cur_stars.Add(stars);
        record.ttt_star += stars;
        self.zs_skill_target(win_deed, deed);
        if (place >= record.ttt_last_stars.Count)
            record.ttt_last_stars.Add(stars);
        else if (record.ttt_last_stars[place] < stars)
            record.ttt_last_stars[place] = stars;
        if ((place + 1) % floors_in_group == 0)
            record.ttt_can_reward = 1;
    }

    static void count(player self)
    {
        self.m_t_player.ttt_task_num++;
        self.add_active(daily_task, 1);
        self.check_target_done();
    }

    /// <summary>The group whose chest the chest dialog shows, from 0: the one just completed while its chest waits.</summary>
    public static int chest_group(player self) =>
        self.m_t_player.ttt_can_reward != 0 && cleared(self) >= floors_in_group
            ? (cleared(self) - 1) / floors_in_group
            : cleared(self) / floors_in_group;

    /// <summary>The stars that the run has won in a group.</summary>
    public static int group_stars(player self, int group) =>
        self.m_t_player.ttt_cur_stars.Skip(group * floors_in_group).Take(floors_in_group).Sum();

    /// <summary>3 to 5 stars open the first tier, 6 to 8 the second, 9 the third.</summary>
    public static int chest_tier(int stars) => Math.Clamp(stars / floors_in_group - 1, 0, 2);

    public static refusal? check_chest(player self) => chest_waits(self) ? null : new refusal("mi_jing_no_chest");

    /// <summary>What the waiting chest holds.</summary>
    public static List<s_t_reward> chest(player self)
    {
        var group = chest_group(self);
        var row = self.m_data.get_t_ttt_reward(group + 1);
        var tier = chest_tier(group_stars(self, group));
        return row?.rewardss.ElementAtOrDefault(tier) is { } rewards
            ? [.. rewards.Where(reward => reward.type != 0 && !self.is_hide_reward(reward.type, reward.value1))]
            : [];
    }

    /// <summary>Pays the waiting chest.</summary>
    public static void claim_chest(player self)
    {
        self.add_rewards(chest(self), notify: true, self.m_data.get_t_language("mi_jing_gui_262_113"));
        self.m_t_player.ttt_can_reward = 0;
    }

    /// <summary>The stars that the bonus at a place of the offer costs: 3, 6 or 9.</summary>
    public static int bonus_price(int place) => floors_in_group * (place + 1);

    public static refusal? check_bonus(player self, int place)
    {
        var record = self.m_t_player;
        if (!bonus_due(self) || place < 0 || place >= record.ttt_cur_reward_ids.Count)
            return new refusal("mi_jing_no_bonus");
        return check_bonus_stars(self, place);
    }

    /// <summary>The one test that the bonus dialog makes before it asks; the server makes the others.</summary>
    public static refusal? check_bonus_stars(player self, int place) =>
        self.m_t_player.ttt_star < bonus_price(place) ? new refusal("mi_jing_jc_68_15") : null;

    public static void offer_bonuses(player self, IEnumerable<int> ids)
    {
        var record = self.m_t_player;
        record.ttt_cur_reward_ids.Clear();
        record.ttt_cur_reward_ids.AddRange(ids);
    }

    public static void buy_bonus(player self, int place)
    {
        var record = self.m_t_player;
        record.ttt_star -= bonus_price(place);
        record.ttt_reward_ids.Add(record.ttt_cur_reward_ids[place]);
        record.ttt_cur_reward_ids.Clear();
    }

    /// <summary>Each attribute that the bonuses raise, with the sum of their amounts, in the order first bought.</summary>
    public static List<(int attribute, int amount)> bonuses(player self) =>
        [
            .. self
                .m_t_player.ttt_reward_ids.Select(self.m_data.get_t_ttt_value)
                .OfType<s_t_ttt_value>()
                .GroupBy(row => row.sxtype)
                .Select(group => (group.Key, group.Sum(row => row.sxvalue))),
        ];

    public static int resets_allowed(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.ttt_cz_num ?? 0;

    public static cost reset_price(player self) =>
        new cost().resource(resource_kind.jewel, self.m_data.get_t_price(self.m_t_player.ttt_cz_num + 1)?.ttt_cz ?? 0);

    public static refusal? check_reset(player self) =>
        self.m_t_player.ttt_cz_num >= resets_allowed(self) ? new refusal("mi_jing_gui_723_15")
        : reset_price(self).check(self) is { } short_of
            ? new refusal("baowu_ronglian_gui_141_59") { missing = short_of.missing }
        : null;

    /// <summary>
    /// Starts the run again from the first floor. The best stars and a chest's flag stay; a chest left waiting cannot be
    /// claimed until a group stands to count it.
    /// </summary>
    public static void reset(player self)
    {
        var record = self.m_t_player;
        reset_price(self).pay(self, self.m_data.get_t_language("mi_jing_gui_233_74"));
        record.ttt_dead = record.ttt_star = record.ttt_mibao = 0;
        record.ttt_reward_ids.Clear();
        record.ttt_cur_stars.Clear();
        record.ttt_cur_reward_ids.Clear();
        record.ttt_cz_num++;
    }

    /// <summary>
    /// The floors of the group under way that are still to climb; all must have been won with three stars. Whether there
    /// is anything to sweep is told before whether the player may sweep yet.
    /// </summary>
    public static refusal? check_group_sweep(player self)
    {
        var record = self.m_t_player;
        if (next_floor(self) is null || is_dead(self) || chest_waits(self) || bonus_due(self))
            return refusal.plain("mi_jing_gui_686_55");
        if (!group_floors(self).All(place => record.ttt_last_stars.ElementAtOrDefault(place) == most_stars))
            return refusal.plain("mi_jing_gui_686_55");
        return record.vip < group_sweep_vip && record.level < group_sweep_level
            ? refusal.plain("arena_747_35", group_sweep_vip, group_sweep_level)
            : null;
    }

    /// <summary>The places, from 0, of the floors that are left in the group under way.</summary>
    public static IEnumerable<int> group_floors(player self)
    {
        var first = cleared(self);
        var last = (first / floors_in_group + 1) * floors_in_group;
        return Enumerable.Range(first, last - first).Where(place => self.m_data.get_t_ttt(place + 1) != null);
    }

    public static refusal? check_sweep_ahead(player self)
    {
        var record = self.m_t_player;
        if (record.vip < sweep_ahead_vip && record.level < sweep_ahead_level)
            return refusal.plain("arena_747_35", sweep_ahead_vip, sweep_ahead_level);
        if (is_dead(self) || chest_waits(self) || bonus_due(self))
            return refusal.plain("mi_jing_gui_686_55");
        return floors_ahead(self) > 0 ? null : refusal.plain("mi_jing_gui_686_55");
    }

    /// <summary>How many floors from the next on have been won with three stars, without a gap.</summary>
    public static int floors_ahead(player self)
    {
        var record = self.m_t_player;
        var first = cleared(self);
        var count = 0;
        while (
            first + count < record.ttt_last_stars.Count
            && record.ttt_last_stars[first + count] == most_stars
            && self.m_data.get_t_ttt(first + count + 1) != null
        )
            count++;
        return count;
    }

    /// <summary>
    /// Books a sweep's entries: a floor for each with a floor number, a group's chest for each without, and in the sweep
    /// ahead the bonus that the server bought for that group. Entries that name no floor or bonus are passed over.
    /// </summary>
    public static void record_sweep(player self, IEnumerable<smsg_ttt_fight_end> entries, bool ahead)
    {
        var record = self.m_t_player;
        var reason = self.m_data.get_t_language(ahead ? "mi_jing_gui_343_140" : "mi_jing_gui_315_155");
        foreach (var entry in entries)
        {
            if (entry.index != 0)
                sweep_floor(self, entry.nd);
            else if (ahead && self.m_data.get_t_ttt_value(entry.nd) is { } bonus)
            {
                record.ttt_reward_ids.Add(bonus.id);
                record.ttt_star -= bonus.xh;
            }
            self.add_rewards(reward_list.read(entry), notify: false, reason);
        }
        record.ttt_can_reward = 0;
    }

    /// <summary>Books a floor taken by a sweep, which counts as a fight won with three stars.</summary>
    public static void sweep_floor(player self, int stars)
    {
        record_floor(self, stars, deed: most_stars);
        count(self);
    }

    /// <summary>The offer's price as a tenth of the old one, to be shown as a discount; none unless it is one.</summary>
    public static double? discount(s_t_ttt_mibao offer)
    {
        if (offer.old_price <= 0)
            return null;
        var tenths = Math.Round((double)offer.now_price / offer.old_price, 2, MidpointRounding.ToEven) * 10;
        return tenths is > 0 and < 10 ? tenths : null;
    }

    public static s_t_ttt_mibao? offer(player self) => self.m_data.get_t_ttt_mibao(self.m_t_player.ttt_mibao);

    public static refusal? check_offer(player self) =>
        offer(self) is not { } row ? new refusal("mi_jing_no_offer")
        : self.m_t_player.jewel < row.now_price ? new refusal("baowu_ronglian_gui_141_59")
        : null;

    /// <summary>Pays for the offer; what it holds comes with the reply.</summary>
    public static void buy_offer(player self, s_t_ttt_mibao row)
    {
        self.add_att(
            e_player_attr.player_jewel,
            -row.now_price,
            notify: false,
            self.m_data.get_t_language("mi_jing_gui_294_93")
        );
        self.m_t_player.ttt_mibao = 0;
    }
}
