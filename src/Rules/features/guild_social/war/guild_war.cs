namespace Sixfold.Rules;

/// <summary>What happens to a guild's battle in the course of a week.</summary>
public enum war_move
{
    /// <summary>An officer signed the guild up.</summary>
    signed_up,

    /// <summary>10:00 of a round's day, Tuesday to Sunday.</summary>
    round_begins,

    /// <summary>Midnight after one of the first five rounds.</summary>
    round_ends,

    /// <summary>22:00 on Sunday, when the last round ends.</summary>
    week_ends,
}

/// <summary>
/// The states of the cross-server legion battle, one a guild and week. The server reports it; what moves it is the
/// week's calendar and the guild's sign-up, as <see cref="move"/> has it, and the state at a time is those moves played
/// from Monday's start (<see cref="guild_war.state_of"/>).
/// </summary>
public static class war_state
{
    /// <summary>Monday and Tuesday morning, for a guild that has not signed up.</summary>
    public const int sign_up = 0;

    /// <summary>The week's battle has begun without the guild.</summary>
    public const int closed = 1;

    /// <summary>Signed up, but no deployment stood when the first round began: the guild sits the week out.</summary>
    public const int sitting_out = 2;

    /// <summary>Sunday's round is over.</summary>
    public const int week_over = 3;

    /// <summary>Signed up, before the first round: the officers deploy.</summary>
    public const int deploying = 4;

    /// <summary>A round is being fought, from 10:00.</summary>
    public const int fighting = 5;

    /// <summary>The mornings between two rounds: the deployment may change.</summary>
    public const int between_rounds = 6;

    /// <summary>
    /// Where a move leads. A guild without a deployment when the first round begins sits the week out; a move that
    /// means nothing in a state leaves it as it is.
    /// </summary>
    public static int move(int state, war_move move, bool deployed) =>
        (state, move) switch
        {
            (sign_up, war_move.signed_up) => deploying,
            (sign_up, war_move.round_begins) => closed,
            (deploying, war_move.round_begins) => deployed ? fighting : sitting_out,
            (between_rounds, war_move.round_begins) => fighting,
            (fighting, war_move.round_ends) => between_rounds,
            (fighting, war_move.week_ends) => week_over,
            _ => state,
        };

    /// <summary>The week's moves of the calendar, in their order, each at its time after Monday 00:00.</summary>
    public static readonly IReadOnlyList<(TimeSpan at, war_move move)> calendar =
    [
        .. Enumerable
            .Range(1, 6)
            .SelectMany(day =>
                new (TimeSpan, war_move)[]
                {
                    (TimeSpan.FromDays(day) + TimeSpan.FromHours(guild_war.rounds_begin_at), war_move.round_begins),
                    day < 6
                        ? (TimeSpan.FromDays(day + 1), war_move.round_ends)
                        : (
                            TimeSpan.FromDays(day) + TimeSpan.FromHours(guild_war.last_round_ends_at),
                            war_move.week_ends
                        ),
                }
            ),
    ];
}

/// <summary>How a guild knows a player named in its deployment.</summary>
public enum member_standing
{
    /// <summary>No player of that id.</summary>
    unknown,

    /// <summary>A player of another guild, or of none.</summary>
    outsider,

    /// <summary>Joined less than a day ago.</summary>
    newcomer,

    deployable,
}

/// <summary>The rankings of all servers that the legion battle keeps.</summary>
public static class e_guild_rank_type
{
    public const int guild_rank = 200;
    public const int geren_rank = 201;
}

/// <summary>
/// The guild war of the cross-server legion battle: a guild signs up on Monday or Tuesday morning, its officers deploy
/// 22 members on four strongholds, and from Tuesday to Sunday each day's round pits it against three guilds of another
/// server. A member's attack takes defence from a stronghold of theirs; a stronghold whose defence is gone, or whose
/// defenders are all down, is breached. The war record of the look reply is the client's whole copy of a round.
/// </summary>
public static class guild_war
{
    public const int least_guild_level = 5;

    /// <summary>The deployment must fill every place of the four strongholds.</summary>
    public const int deployment_size = 22;

    public const int defenders_a_stronghold = 7;
    public const int strongholds = 4;
    public const int command_post = 3;

    /// <summary>The guilds of a round: three rivals, then the player's own.</summary>
    public const int rivals = 3;

    public const int own_entry = 3;

    /// <summary>Each round begins at 10:00; the week's last ends at 22:00 on Sunday.</summary>
    public const int rounds_begin_at = 10;

    public const int last_round_ends_at = 22;

    /// <summary>Attacks given each day; the day's reset of the player's record restores them.</summary>
    public const int daily_attacks = 5;

    /// <summary>The day of the week counted from Monday (0) to Sunday (6), on the server's calendar.</summary>
    public static int day_of_week(DateTime time) => ((int)time.DayOfWeek + 6) % 7;

    /// <summary>The round fought on a day: Tuesday's is the first, Sunday's the sixth; none on Monday.</summary>
    public static int round_of(DateTime time) => day_of_week(time);

    /// <summary>Where a day stands among the six markers of the week, Tuesday to Sunday; -1 on Monday.</summary>
    public static int stage_of(DateTime time) => day_of_week(time) - 1;

    /// <summary>The Monday that begins the week of a time, as a server time; the key of that week's battle.</summary>
    public static ulong week_of(DateTime time) => timer.server_time_of(time.Date.AddDays(-day_of_week(time)));

    /// <summary>Sign-up runs from Monday to Tuesday 10:00.</summary>
    public static bool sign_up_open(DateTime time) =>
        day_of_week(time) == 0 || (day_of_week(time) == 1 && time.TimeOfDay < TimeSpan.FromHours(rounds_begin_at));

    /// <summary>The state of a guild's battle at a time: the week's moves up to then, from a Monday of sign-up.</summary>
    /// <param name="signed">The guild signed up this week.</param>
    /// <param name="deployed">It saved a full deployment before the first round.</param>
    public static int state_of(DateTime time, bool signed, bool deployed)
    {
        var state = signed ? war_state.move(war_state.sign_up, war_move.signed_up, deployed) : war_state.sign_up;
        var into_week = time - time.Date.AddDays(-day_of_week(time));
        foreach (var (at, move) in war_state.calendar.TakeWhile(each => each.at <= into_week))
            state = war_state.move(state, move, deployed);
        return state;
    }

    /// <summary>The round whose results a state shows: the day before's between rounds, the sixth once the week is over.</summary>
    public static int results_round(DateTime time, int state) =>
        state == war_state.week_over ? 6
        : state == war_state.between_rounds ? Math.Max(1, round_of(time) - 1)
        : round_of(time);

    /// <summary>
    /// What the board's results title and next-round line show: the sixth round and no line once the week is over; from
    /// Wednesday to Sunday the day before's round and that day's line; on Monday and Tuesday the sixth and no line.
    /// </summary>
    public static (int round, string? next) next_fight(DateTime time, int state) =>
        state != war_state.week_over && day_of_week(time) is var day and >= 2
            ? (day - 1, $"guild_war_next_{day}")
            : (6, null);

    /// <summary>
    /// The board's test before it signs up: guild level 5, and on a Tuesday not past 10:00. The rest is the server's.
    /// </summary>
    public static refusal? check_board_sign_up(int guild_level, DateTime time) =>
        guild_level < least_guild_level ? refusal.plain("guild_war_sign_up_level", least_guild_level)
        : day_of_week(time) == 1 && time.TimeOfDay > TimeSpan.FromHours(rounds_begin_at)
            ? refusal.plain("guild_war_sign_up_closed")
        : null;

    /// <summary>Rank rewards for guilds, by the guild's place in the week's ranking.</summary>
    public const int guild_rewards = 1;

    /// <summary>Rank rewards for fighters, by the member's place among all the war's fighters.</summary>
    public const int fighter_rewards = 2;

    /// <summary>The band of rank rewards that a place falls in; none past the last band.</summary>
    public static s_t_guildfight_reward? reward_band(game_data data, int kind, int place) =>
        data.m_dbc_guildfight_reward.rows.FirstOrDefault(band =>
            band.type == kind && band.rank1 <= place && place <= band.rank2
        );

    /// <summary>Sign-up is the officers', from guild level 5, on Monday or Tuesday morning, once a week.</summary>
    public static refusal? check_sign_up(int guild_level, int duty, DateTime time, bool signed) =>
        guild_level < least_guild_level
            ? new refusal("guild_war_sign_up_level", least_guild_level)
            {
                status = opclient_t.ERROR_GUILD_AUTHORITY_REFUSE,
            }
        : !sign_up_open(time) ? new refusal("guild_war_sign_up_closed") { status = opclient_t.ERROR_GUILD_PVP_BAOMING }
        : duty == guild_duty.member
            ? new refusal("guild_war_officers_only") { status = opclient_t.ERROR_GUILD_AUTHORITY_REFUSE }
        : signed ? new refusal("guild_war_signed_up") { status = opclient_t.ERROR_GUILD_PVP_BAOMING }
        : null;

    /// <summary>The stronghold (0-3) that a place of the deployment, or a defender's index, belongs to.</summary>
    public static int stronghold_of(int position) => Math.Min(position / defenders_a_stronghold, command_post);

    /// <summary>The places of a stronghold in a guild's defender lists: seven for each outer one, the last for the post.</summary>
    public static IEnumerable<int> places_of(int stronghold, int count) =>
        stronghold == command_post
            ? count > 0
                ? [count - 1]
                : []
            : Enumerable
                .Range(stronghold * defenders_a_stronghold, defenders_a_stronghold)
                .Where(place => place < count);

    /// <summary>The board's own test of a deployment: enough members to send; the server looks at the rest.</summary>
    public static refusal? check_deployment_size(IReadOnlyList<ulong> guids) =>
        guids.Count < deployment_size
            ? new refusal("guild_war_deploy_incomplete", deployment_size) { status = opclient_t.ERROR_GUILD_PVP_MEMBER }
            : null;

    /// <summary>
    /// A deployment of officers, in its places: seven for each outer stronghold, then the command post's. Every place
    /// must be one of a stronghold of the table, and every member named one of the guild who has been in it a day,
    /// named once.
    /// </summary>
    /// <param name="standing">How the guild knows a member named.</param>
    public static refusal? check_deployment(
        game_data data,
        int duty,
        IReadOnlyList<ulong> guids,
        Func<ulong, member_standing> standing
    )
    {
        if (duty == guild_duty.member)
            return new refusal("guild_war_officers_only") { status = opclient_t.ERROR_GUILD_AUTHORITY_REFUSE };
        if (check_deployment_size(guids) is { } incomplete)
            return incomplete;
        var named = new HashSet<ulong>();
        for (var position = 0; position < guids.Count; position++)
        {
            var stronghold = stronghold_of(position);
            var key =
                data.get_guild_fight(stronghold) is not { } row ? "guild_war_deploy_no_stronghold"
                : position - stronghold * defenders_a_stronghold >= row.defendrolenum ? "guild_war_deploy_no_place"
                : !named.Add(guids[position]) ? "guild_war_deploy_twice"
                : standing(guids[position]) switch
                {
                    member_standing.unknown => "guild_war_deploy_unknown",
                    member_standing.outsider => "guild_war_deploy_outsider",
                    member_standing.newcomer => "guild_war_deploy_newcomer",
                    _ => null,
                };
            if (key is not null)
                return new refusal(key) { status = opclient_t.ERROR_GUILD_PVP_MEMBER };
        }
        return null;
    }

    /// <summary>The whole defence of a guild: the sum over every stronghold of the table.</summary>
    public static int total_defence(game_data data) => data.m_dbc_guildfight.rows.Sum(row => row.chengfangvalue);

    /// <summary>The defence a guild has left, never below 0.</summary>
    public static int defence_left(game_data data, msg_guild_fight_info guild) =>
        Math.Max(0, total_defence(data) - guild.guard_points.Sum());

    public static int defence_left(s_t_guildfight row, msg_guild_fight_info guild, int stronghold) =>
        Math.Max(0, row.chengfangvalue - guild.guard_points.ElementAtOrDefault(stronghold));

    public static float defence_ratio(int left, int full) => full <= 0 ? 0 : Math.Clamp(left / (float)full, 0, 1);

    public static bool is_breached(msg_guild_fight_info guild, int stronghold) =>
        guild.guard_gongpo.ElementAtOrDefault(stronghold) > 0;

    public static bool is_down(s_t_guildfight row, msg_guild_fight_info guild, int index) =>
        guild.target_defense_nums.ElementAtOrDefault(index) >= row.defendnum;

    /// <summary>The defenders of a stronghold who still stand; none once it has been breached.</summary>
    public static int standing(s_t_guildfight row, msg_guild_fight_info guild, int stronghold) =>
        is_breached(guild, stronghold)
            ? 0
            : places_of(stronghold, guild.target_guids.Count).Count(place => !is_down(row, guild, place));

    /// <summary>The defenders of an outer stronghold that have been put down, counted over the places that exist.</summary>
    public static int down(s_t_guildfight row, msg_guild_fight_info guild, int stronghold) =>
        Enumerable
            .Range(stronghold * defenders_a_stronghold, defenders_a_stronghold)
            .TakeWhile(place => place < guild.target_defense_nums.Count)
            .Count(place => is_down(row, guild, place));

    /// <summary>The command post can be chosen once an outer stronghold has fallen.</summary>
    public static refusal? check_stronghold(msg_guild_fight_info guild, int stronghold) =>
        stronghold == command_post && !Enumerable.Range(0, command_post).Any(k => is_breached(guild, k))
            ? new refusal("guild_war_post_closed") { status = opclient_t.ERROR_GUILD_PVP_FIGHT_GONGPO }
        : is_breached(guild, stronghold)
            ? new refusal("guild_war_breached") { status = opclient_t.ERROR_GUILD_PVP_FIGHT_GONGPO }
        : null;

    /// <summary>An attack on one defender of a rival guild, during a round, with an attack left.</summary>
    public static refusal? check_attack(player self, msg_guild_fight_info? guild, int index)
    {
        if (guild is null || index < 0 || index >= guild.target_guids.Count)
            return new refusal("guild_war_no_defender") { status = opclient_t.ERROR_GUILD_PVP_LOOK };
        var stronghold = stronghold_of_defender(guild, index);
        if (check_stronghold(guild, stronghold) is { } closed)
            return closed;
        if (self.m_data.get_guild_fight(stronghold) is not { } row || is_down(row, guild, index))
            return new refusal("guild_war_defender_down") { status = opclient_t.ERROR_GUILD_PVP_FIGHT_GONGPO };
        return self.m_t_player.guild_pvp_num < 1
            ? new refusal("guild_war_no_attacks") { status = opclient_t.ERROR_GUILD_PVP_FIGHT_NUM }
            : null;
    }

    /// <summary>The last of a guild's defenders holds the command post, the others the outer strongholds by sevens.</summary>
    public static int stronghold_of_defender(msg_guild_fight_info guild, int index) =>
        index == guild.target_guids.Count - 1 && index >= command_post * defenders_a_stronghold
            ? command_post
            : stronghold_of(index);

    /// <summary>What an attack takes and earns. A lost attack never breaches: only a won fight takes the last defence.</summary>
    public static smsg_guild_fight outcome(s_t_guildfight row, msg_guild_fight_info guild, int index, bool won)
    {
        var stronghold = stronghold_of_defender(guild, index);
        var left = defence_left(row, guild, stronghold);
        var taken = won
            ? Math.Min(left, row.suc_chengfangvalue)
            : Math.Min(Math.Max(0, left - 1), row.fail_chengfangvalue);
        var last_standing =
            won && standing(row, guild, stronghold) == 1 && guild.target_defense_nums[index] + 1 >= row.defendnum;
        var breached = won && (taken >= left || last_standing);
        return new smsg_guild_fight
        {
            result =
                breached ? 2
                : won ? 1
                : 0,
            guard_point = taken,
            gongxian = won ? row.suc_con : row.fail_con,
            zhanji = won ? row.zhanjizhanli : row.zhanjizhanli / 5,
        };
    }

    /// <summary>
    /// Books an attack's reply on the player and on the war record, in place: the attack spent, the merit and the
    /// contribution earned, the defence taken, the defender beaten on a win and the stronghold breached when it fell.
    /// </summary>
    public static void book_fight(
        player self,
        msg_guild_fight war,
        msg_guild_fight_info guild,
        int index,
        smsg_guild_fight reply
    )
    {
        var record = self.m_t_player;
        record.guild_pvp_num = Math.Max(0, record.guild_pvp_num - 1);
        war.zhanji += reply.zhanji;
        war.total_zhanji += reply.zhanji;
        war.guild_zhanji += reply.zhanji;
        var stronghold = stronghold_of_defender(guild, index);
        while (guild.guard_points.Count < strongholds)
            guild.guard_points.Add(0);
        while (guild.guard_gongpo.Count < strongholds)
            guild.guard_gongpo.Add(0);
        guild.guard_points[stronghold] += reply.guard_point;
        if (reply.result >= 2)
            guild.guard_gongpo[stronghold] = 1;
        if (reply.result >= 1 && index < guild.target_defense_nums.Count)
            guild.target_defense_nums[index] += 1;
        (war.judian, war.jidi, war.perfect) = (reply.judian, reply.jidi, reply.perfect);
        self.add_att(e_player_attr.player_contribution, reply.gongxian);
    }

    /// <summary>The week's breaches: outer strongholds, command posts, and rival guilds taken whole.</summary>
    public static (int judian, int jidi, int perfect) breaches(IEnumerable<msg_guild_fight_info> taken_from)
    {
        var (judian, jidi, perfect) = (0, 0, 0);
        foreach (var guild in taken_from)
        {
            judian += Enumerable.Range(0, command_post).Count(k => is_breached(guild, k));
            jidi += is_breached(guild, command_post) ? 1 : 0;
            perfect += Enumerable.Range(0, strongholds).All(k => is_breached(guild, k)) ? 1 : 0;
        }
        return (judian, jidi, perfect);
    }

    public static int buy_limit(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.guildpvpbuy_num ?? 0;

    public static int price(player self, int count) =>
        extra_attempts.price(self.m_data, attempt_kind.guild_pvp, self.m_t_player.guild_pvp_buy_num, count);

    /// <param name="key">The count dialog and the panels each say it their own way.</param>
    public static refusal? check_buy(player self, int count, string key = "guild_war_buy_limit") =>
        count < 1 || count > buy_limit(self) - self.m_t_player.guild_pvp_buy_num
            ? new refusal(key) { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
            : new cost().jewel(price(self, count)).check(self);

    public static void apply_buy(player self, int count)
    {
        new cost().jewel(price(self, count)).pay(self);
        self.m_t_player.guild_pvp_buy_num += count;
        self.m_t_player.guild_pvp_num += count;
    }

    /// <summary>A breach target's progress: strongholds, command posts or whole guilds taken this week.</summary>
    public static int progress(msg_guild_fight? war, s_t_guildfight_target target) =>
        target.type switch
        {
            1 => war?.judian ?? 0,
            2 => war?.jidi ?? 0,
            3 => war?.perfect ?? 0,
            _ => 0,
        };

    public static claim_state target_state(msg_guild_fight? war, s_t_guildfight_target target) =>
        target.type is < 1 or > 3 || progress(war, target) < target.num ? claim_state.not_cleared
        : war?.reward_ids.Contains(target.id) == true ? claim_state.claimed
        : claim_state.claimable;

    /// <summary>Claimable targets first, then those not reached, then those claimed; each group by id.</summary>
    public static int compare(msg_guild_fight? war, s_t_guildfight_target x, s_t_guildfight_target y)
    {
        var (a, b) = (target_state(war, x), target_state(war, y));
        return a == b ? x.id.CompareTo(y.id) : b.CompareTo(a);
    }

    public static bool has_claimable(game_data data, msg_guild_fight? war) =>
        data.m_dbc_guildfight_target.rows.Any(target => target_state(war, target) == claim_state.claimable);

    public static refusal? check_claim(msg_guild_fight? war, s_t_guildfight_target? target) =>
        target is null
            ? new refusal("guild_war_target_unknown") { status = opclient_t.ERROR_NO_TEMPLATE }
            : target_state(war, target) switch
            {
                claim_state.claimed => new refusal("guild_war_target_claimed") { status = opclient_t.ERROR_GUILD_BOX },
                claim_state.not_cleared => new refusal("guild_war_target_not_reached"),
                _ => null,
            };

    /// <summary>The reward taken, and the target marked claimed on the war record when there is one.</summary>
    public static void apply_claim(player self, msg_guild_fight? war, s_t_guildfight_target target)
    {
        war?.reward_ids.Add(target.id);
        self.add_reward(target.reward);
    }
}
