using vrk;

namespace Sixfold.Rules;

/// <summary>Whether a dungeon reward (a floor's, or a box of a stage) is the player's to take.</summary>
public enum claim_state
{
    claimed = 1,
    not_cleared = 2,
    claimable = 3,
}

/// <summary>
/// The guild dungeon ("guild boss"): floors of four stages, each held by five enemies whose wounds the server keeps for
/// the guild. Members fight them with attempts that come back every two hours, up to three, and may buy more. A cleared
/// stage gives each member a box, a cleared floor a reward; the look reply is the client's whole copy of it.
/// </summary>
public static class guild_dungeon
{
    public const int stages = 4;
    public const int units_a_stage = 5;

    /// <summary>The guild must have grown past its first level.</summary>
    public const int least_guild_level = 2;

    /// <summary>Attempts come back to this many; bought ones may go above it.</summary>
    public const int full_attempts = 3;
    public const long recovery_ms = 2 * timer.hour_ms;

    /// <summary>The stages may be fought from 10:00 to 21:59, server time.</summary>
    public const int opens_at = 10;
    public const int closes_at = 22;

    public static int floor_code(int floor) => floor * 10;

    /// <summary>Of stage 0 to 3.</summary>
    public static int stage_code(int floor, int stage) => floor * 10 + stage + 1;

    /// <summary>Claimed once the player's list holds the code, claimable once the guild's does.</summary>
    public static claim_state state_of(smsg_guild_mission_look look, int code) =>
        look.mission_rewards.Contains(code) ? claim_state.claimed
        : (look.mission?.mission_rewards.Contains(code) ?? false) ? claim_state.claimable
        : claim_state.not_cleared;

    /// <summary>The share of a stage's health left on the guild's current floor; 0 on any other floor.</summary>
    public static double hp_ratio(guild_mission_t? mission, int floor, int stage) =>
        mission is null || floor != mission.guild_ceng ? 0 : hp_ratio(mission, stage);

    /// <summary>The share of a stage's health left; 0 for a stage that has no health at all.</summary>
    public static double hp_ratio(guild_mission_t? mission, int stage)
    {
        var full = sum(mission?.guild_max_hps, stage);
        return full <= 0 ? 0 : (double)sum(mission?.guild_cur_hps, stage) / full;
    }

    public static long hp_left(guild_mission_t? mission, int stage) => sum(mission?.guild_cur_hps, stage);

    public static long hp_full(guild_mission_t? mission, int stage) => sum(mission?.guild_max_hps, stage);

    static long sum(List<long>? hps, int stage) =>
        hps is null ? 0 : hps.Skip(stage * units_a_stage).Take(units_a_stage).Sum(hp => Math.Max(0, hp));

    /// <summary>The guild's current floor, or the one below while the guild is too small for it.</summary>
    public static int displayed_floor(game_data data, guild_mission_t mission, int guild_level) =>
        data.get_t_guild_mission(mission.guild_ceng) is { } row && guild_level < row.level
            ? Math.Max(1, mission.guild_ceng - 1)
            : mission.guild_ceng;

    /// <summary>The floors listed: those reached and the next one.</summary>
    public static IEnumerable<s_t_guild_mission> listed_floors(game_data data, guild_mission_t mission) =>
        data.m_dbc_guild_mission.rows.TakeWhile(row => row.index != mission.guild_ceng + 2);

    public static refusal? check_entry(int guild_level) =>
        guild_level < least_guild_level
            ? new refusal("guild_fb_guild_level", least_guild_level)
            {
                status = opclient_t.ERROR_GUILD_AUTHORITY_REFUSE,
            }
            : null;

    /// <summary>A floor may be looked at from the lowest still open to the current one, if the guild is big enough.</summary>
    public static refusal? check_floor(game_data data, guild_mission_t mission, int guild_level, int floor)
    {
        if (floor < mission.guild_last_ceng)
            return new refusal("guild_fb_floor_passed");
        if (floor > mission.guild_ceng)
            return new refusal("guild_fb_floor_first", data.get_t_guild_mission(floor - 1)?.name ?? "");
        return data.get_t_guild_mission(floor) is { } row && guild_level < row.level
            ? new refusal("guild_fb_floor_level", row.level)
            : null;
    }

    public static bool is_open(timer clock) => clock.dtnow().Hour is >= opens_at and < closes_at;

    /// <summary>What keeps the player from choosing this stage of the displayed floor.</summary>
    public static refusal? check_stage(player self, smsg_guild_mission_look look, int floor, int stage)
    {
        if (!is_open(self.m_timer))
            return new refusal("guild_fb_closed") { status = opclient_t.ERROR_BOSS_TIME };
        if (stage is < 0 or >= stages || hp_ratio(look.mission, floor, stage) <= 0)
            return new refusal("guild_fb_stage_defeated")
            {
                tag = refusal.notice_color,
                status = opclient_t.ERROR_GUILD_BOSS_KILL,
            };
        return null;
    }

    /// <summary>A fight of the guild's current floor also needs an attempt left.</summary>
    public static refusal? check_fight(player self, smsg_guild_mission_look look, int guild_level, int stage)
    {
        var mission = look.mission ?? new guild_mission_t();
        var floor = displayed_floor(self.m_data, mission, guild_level);
        return check_entry(guild_level)
            ?? check_stage(self, look, floor, stage)
            ?? (
                look.num < 1
                    ? new refusal("guild_fb_no_attempts") { status = opclient_t.ERROR_GUILD_ATTACK_LIMIT }
                    : null
            );
    }

    /// <summary>The attempts the player's VIP level lets them buy in a day.</summary>
    public static int buy_limit(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.guild_attack_num ?? 0;

    public static int buys_left(player self, smsg_guild_mission_look look) =>
        Math.Max(0, buy_limit(self) - look.buy_num);

    public static int price(player self, smsg_guild_mission_look look, int count) =>
        extra_attempts.price(self.m_data, attempt_kind.guild_boss, look.buy_num, count);

    /// <summary>Whether the day's purchases allow one more.</summary>
    /// <param name="key">The panel and the attack dialog each say it their own way.</param>
    public static refusal? check_buy_limit(player self, smsg_guild_mission_look look, string key) =>
        buys_left(self, look) < 1 ? new refusal(key) { status = opclient_t.ERROR_BUY_TIMES_LIMITED } : null;

    /// <param name="key">The panel and the attack dialog each say it their own way.</param>
    public static refusal? check_buy(
        player self,
        smsg_guild_mission_look look,
        int count,
        string key = "guild_fb_buy_limit"
    ) =>
        count < 1 || count > buys_left(self, look)
            ? new refusal(key) { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
            : new cost().jewel(price(self, look, count)).check(self);

    /// <summary>At midnight the day's purchases start again from none, and so does their price.</summary>
    public static void new_day(smsg_guild_mission_look look) => look.buy_num = 0;

    public static void apply_buy(player self, smsg_guild_mission_look look, int count)
    {
        new cost().jewel(price(self, look, count)).pay(self, self.m_data.get_t_language("guild_fb_buy_reason"));
        look.buy_num += count;
        look.num += count;
    }

    /// <summary>A fight takes an attempt; taking the count down from full starts the clock of the next one.</summary>
    public static void spend_attempt(smsg_guild_mission_look look, ulong now)
    {
        if (look.num == full_attempts)
            look.last_time = now;
        look.num -= 1;
    }

    /// <summary>Gives back the attempts whose two hours have passed, up to the full count.</summary>
    /// <returns>Whether any came back.</returns>
    public static bool recover(smsg_guild_mission_look look, ulong now)
    {
        var recovered = false;
        while (look.num < full_attempts && look.last_time + (ulong)recovery_ms <= now)
        {
            look.num += 1;
            look.last_time += (ulong)recovery_ms;
            recovered = true;
        }
        return recovered;
    }

    /// <summary>The milliseconds until the next attempt comes back; 0 when none is on its way.</summary>
    public static long until_recovery(smsg_guild_mission_look look, ulong now) =>
        look.num >= full_attempts ? 0 : Math.Max(0, (long)(look.last_time + (ulong)recovery_ms) - (long)now);

    /// <summary>The contribution of one fight, as the battle books it when its replay ends.</summary>
    public static void book_fight(player self, smsg_guild_mission_fight_end reply) =>
        self.add_att(e_player_attr.player_contribution, Math.Max(0, reply.contri) + Math.Max(0, reply.hit_contri));

    /// <summary>The contribution that one attack earns: a draw between the floor's lowest and highest.</summary>
    public static (int least, int most) attack_contribution(s_t_guild_mission row) =>
        (Math.Min(row.basicCon, row.maxCon), Math.Max(row.basicCon, row.maxCon));

    public static refusal? check_floor_reward(game_data data, smsg_guild_mission_look look, int floor) =>
        data.get_t_guild_mission(floor) is null || state_of(look, floor_code(floor)) != claim_state.claimable
            ? new refusal("guild_fb_floor_reward_none") { status = opclient_t.ERROR_GUILD_BOX }
            : null;

    public static IEnumerable<s_t_reward> floor_rewards(game_data data, int floor) =>
        data.get_t_guild_mission(floor)?.firstRewards.Where(reward => reward.type > 0) ?? [];

    public static void apply_floor_reward(player self, smsg_guild_mission_look look, int floor)
    {
        var reason = self.m_data.get_t_language("guild_fb_floor_reason");
        foreach (var reward in floor_rewards(self.m_data, floor))
            self.add_reward(reward, info: reason);
        look.mission_rewards.Add(floor_code(floor));
    }

    /// <summary>Floors whose reward waits first, then those not cleared, then those taken; each by number.</summary>
    public static IEnumerable<s_t_guild_mission> floors_for_rewards(game_data data, smsg_guild_mission_look look) =>
        data
            .m_dbc_guild_mission.rows.OrderByDescending(row => state_of(look, floor_code(row.index)))
            .ThenBy(row => row.index);

    /// <summary>Whether a stage of this floor has a box waiting for the player.</summary>
    public static bool has_box_waiting(smsg_guild_mission_look look, int floor) =>
        Enumerable.Range(0, stages).Any(stage => state_of(look, stage_code(floor, stage)) == claim_state.claimable);

    public static bool has_floor_reward_waiting(game_data data, smsg_guild_mission_look look) =>
        data.m_dbc_guild_mission.rows.Any(row => state_of(look, floor_code(row.index)) == claim_state.claimable);

    /// <summary>The grades of a stage's boxes, best last: a box of grade g pays the stage's reward in its g-th size.</summary>
    public const int grades = 5;

    /// <summary>How many boxes of each grade a defeated stage gives a guild of this level.</summary>
    public static IReadOnlyList<int> boxes_of(game_data data, int guild_level) =>
        data.get_guild(guild_level)?.reward_nums ?? [];

    /// <summary>What a box of this grade pays; none for a grade or a stage that the floor does not have.</summary>
    public static s_t_reward? box_reward(s_t_guild_mission? floor, int stage, int grade) =>
        floor?.slrewarxds.ElementAtOrDefault(stage) is { type: > 0 } reward
        && reward.value2s.ElementAtOrDefault(grade) is > 0 and var amount
            ? new s_t_reward(reward.type, reward.value1, amount)
            : null;

    /// <summary>A member opens one box of each defeated stage, one that nobody has opened.</summary>
    public static refusal? check_box(smsg_guild_mission_look look, guild_box_t? boxes, int floor, int stage, int box) =>
        stage is < 0 or >= stages
        || state_of(look, stage_code(floor, stage)) != claim_state.claimable
        || boxes is null
        || box < 0
        || box >= boxes.reward_guids.Count
        || boxes.reward_guids[box] != 0
            ? new refusal("guild_fb_box_none") { status = opclient_t.ERROR_GUILD_BOX }
            : null;

    /// <summary>Books the opened box in the board's list and the player's claims, and pays it.</summary>
    public static void apply_box(
        player self,
        smsg_guild_mission_look look,
        guild_box_t boxes,
        int floor,
        int stage,
        int box,
        int grade
    )
    {
        boxes.reward_guids[box] = self.m_guid;
        boxes.reward_ids[box] = grade;
        boxes.reward_names[box] = self.m_t_player.name;
        if (box_reward(self.m_data.get_t_guild_mission(floor), stage, grade) is { } reward)
            self.add_reward(reward, info: self.m_data.get_t_language("guild_fb_box_reason"));
        look.mission_rewards.Add(stage_code(floor, stage));
    }

    /// <summary>How many of the boxes opened so far were of this grade.</summary>
    public static int opened_of_grade(guild_box_t? boxes, int grade) =>
        boxes is null
            ? 0
            : Enumerable
                .Range(0, boxes.reward_guids.Count)
                .Count(at => boxes.reward_guids[at] != 0 && boxes.reward_ids.ElementAtOrDefault(at) == grade);

    /// <summary>The share of a floor already beaten, in whole percent, reckoned in single precision; 0 for an empty floor.</summary>
    public static int beaten_percent(long hp, long max_hp) =>
        max_hp <= 0 ? 0 : (int)((float)(max_hp - Math.Clamp(hp, 0, max_hp)) / max_hp * 100);

    /// <summary>What is left of a floor's foes, in hundredths, in the single's own format, as the guild list writes it.</summary>
    public static string left_percent(long hp, long max_hp) =>
        (max_hp <= 0 ? 0f : (float)hp / max_hp * 100).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The member who emptied the stage, as the guild's list of cleared codes names them.</summary>
    public static string defeated_by(guild_mission_t mission, int floor, int stage)
    {
        var at = Math.Max(0, mission.mission_rewards.IndexOf(stage_code(floor, stage)));
        return mission.mission_names.ElementAtOrDefault(at) ?? "";
    }
}
