namespace Sixfold.Server;

/// <summary>
/// The guild war of the cross-server legion battle, kept for each guild and week: its sign-up, its deployment, and each
/// day's round against three guilds of another server. Those rivals are bots of this world under guild names of their
/// own; they defend, and they wear the guild's own strongholds down as the round's hours pass.
/// </summary>
public static partial class GuildWar
{
    /// <summary>The id that the rival guilds and their defenders give as their server.</summary>
    public static int RivalServer => Rivals.ServerId + 1;

    /// <summary>So many of the strongest of the own side and of the rivals' are ranked.</summary>
    const int Ranked = 50;

    /// <summary>The text of each rival guild's name, and its emblem.</summary>
    static readonly (string name, int icon)[] RivalGuilds =
    [
        ("guild_rival_lanterns", 4),
        ("guild_rival_saltwind", 6),
        ("guild_rival_ninth_bell", 7),
        ("guild_rival_cinder_crowns", 9),
        ("guild_rival_gale_riders", 10),
        ("guild_rival_frost_pact", 11),
        ("guild_rival_amber_oath", 2),
        ("guild_rival_hollow_spire", 3),
        ("guild_rival_sable_tide", 5),
    ];

    [Serves(CMSG_GUILD_JT_LOOK)]
    static smsg_guild_fight_pvp_look Look(Caller caller)
    {
        var (hall, war) = Enter(caller);
        return LookOf(caller, hall, war);
    }

    [Serves(CMSG_GIILD_JT_APPLY)]
    static smsg_guild_fight_pvp_look SignUp(Caller caller)
    {
        var (hall, war) = Enter(caller);
        caller.Require(
            guild_war.check_sign_up(hall.Record!.level, DutyOf(caller, hall), caller.Realm.Timer.dtnow(), war.Signed)
        );
        war.Signed = true;
        return LookOf(caller, hall, war);
    }

    [Serves(CMSG_GUILD_JT_BUSHU)]
    static void Deploy(Caller caller, cmsg_guild_pvp_bushu request)
    {
        var (hall, war) = Enter(caller);
        caller.Require(
            StateOf(caller, war) is war_state.deploying or war_state.between_rounds,
            ERROR_GUILD_PVP_ATTACK_TIME
        );
        var members = hall.Members.ToDictionary(member => member.player_guid);
        member_standing Standing(ulong guid) =>
            members.TryGetValue(guid, out var member)
                ? member.join_time + guild_model.deployable_after_ms < caller.Now
                    ? member_standing.deployable
                    : member_standing.newcomer
                : caller.Realm.Find(guid) is null
                    ? member_standing.unknown
                    : member_standing.outsider;
        caller.Require(guild_war.check_deployment(caller.Data, DutyOf(caller, hall), request.player_guids, Standing));
        war.Deployment = [.. request.player_guids];
    }

    [Serves(CMSG_GUILD_JT_BUY)]
    static void Buy(Caller caller, cmsg_shop_buy request)
    {
        Enter(caller);
        caller.Require(guild_war.check_buy(caller.Player, request.num));
        guild_war.apply_buy(caller.Player, request.num);
    }

    [Serves(CMSG_GUILD_JT_REWARD)]
    static void Claim(Caller caller, cmsg_active_reward request)
    {
        var (hall, war) = Enter(caller);
        var view = ViewOf(caller, hall, war);
        var target = caller.Data.get_t_guildfight_target(request.id);
        caller.Require(guild_war.check_claim(view, target));
        guild_war.apply_claim(caller.Player, view, target!);
        Own(caller).Claimed = [.. view.reward_ids];
    }

    [Serves(CMSG_PVP_GUILD_FIGHT)]
    static smsg_guild_fight Attack(Caller caller, cmsg_guild_fight request)
    {
        var (hall, war) = Enter(caller);
        caller.Require(war.Signed, ERROR_GUILD_PVP_BAOMING);
        caller.Require(StateOf(caller, war) == war_state.fighting, ERROR_GUILD_PVP_ATTACK_TIME);
        var view = ViewOf(caller, hall, war);
        var target = view.fights.Take(guild_war.rivals).FirstOrDefault(guild => guild.guild == request.target_guild);
        caller.Require(guild_war.check_attack(caller.Player, target, request.target_index));

        var index = request.target_index;
        var stronghold = guild_war.stronghold_of_defender(target!, index);
        var row = caller.Found(caller.Data.get_guild_fight(stronghold));
        var defender = caller.Other(target!.target_guids[index]);
        var fight = Fight.Resolve(Lineup.Of(caller.Player), [Lineup.Of(defender.Player)], caller.Dice.Next());

        var reply = guild_war.outcome(row, target, index, fight.Won);
        reply.text = fight.Text;
        guild_war.book_fight(caller.Player, view, target, index, reply);
        (reply.judian, reply.jidi, reply.perfect) = guild_war.breaches([.. war.Past, .. Opponents(war)]);
        (view.judian, view.jidi, view.perfect) = (reply.judian, reply.jidi, reply.perfect);
        (war.Judian, war.Jidi, war.Perfect) = (reply.judian, reply.jidi, reply.perfect);
        if (reply.result >= 2)
        {
            guild_model.add_exp(caller.Data, hall.Record!, row.exp);
            war.Exp += row.exp;
        }

        war.Fight!.guild_zhanji = view.guild_zhanji;
        MeritsOf(war, caller.Guid)[war.Round] = view.zhanji;
        return reply;
    }

    /// <summary>The guild, which must stand, and its battle of this week, begun afresh on Monday.</summary>
    static (Guilds.GuildHall hall, War war) Enter(Caller caller)
    {
        var hall = caller.Found(Guilds.HallOf(caller), ERROR_MEMBER_LEAVE);
        return (hall, ThisWeek(caller.Realm, hall));
    }

    /// <summary>A member's first request of a new day settles the guild's battle of last week, if it is not yet.</summary>
    [On(Moment.NewDay)]
    static void SettleLastWeek(Resident resident)
    {
        if (Guilds.HallOf(resident) is { } hall)
            ThisWeek(resident.Realm, hall);
    }

    /// <summary>The guild's battle of this week; the first look of a new week pays the last one's rank rewards.</summary>
    static War ThisWeek(Realm realm, Guilds.GuildHall hall)
    {
        var war = realm.State<War>(hall.Record!.guid);
        var week = guild_war.week_of(realm.Timer.dtnow());
        if (war.Week != week)
        {
            Settle(realm, hall, war);
            war.Begin(week);
        }
        return war;
    }

    /// <summary>
    /// Mails each member who is a player the rewards of the guild's place in the week's ranking, if the guild earned
    /// merit, and of their own place among the war's fighters, if they earned any.
    /// </summary>
    static void Settle(Realm realm, Guilds.GuildHall hall, War war)
    {
        if (!war.Signed || war.Fight is null)
            return;
        var data = realm.Data;
        var guilds = GuildStanding(hall, war).ToList();
        var place = guilds.FindIndex(guild => guild.guid == hall.Record!.guid) + 1;
        var guild_band =
            guilds[place - 1].merit > 0 ? guild_war.reward_band(data, guild_war.guild_rewards, place) : null;
        var fighters = FighterStanding(hall, war).Select(fighter => fighter.guid).ToList();
        var bots = realm.Players().Where(player => player.IsBot).Select(player => player.Guid).ToHashSet();
        foreach (var member in hall.Members)
        {
            if (bots.Contains(member.player_guid) || realm.Find(member.player_guid) is not { } resident)
                continue;
            if (guild_band is not null)
                Mail.Send(
                    resident,
                    data.get_t_language("guild_war_mail_title"),
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        data.get_t_language("guild_war_mail_guild"),
                        place
                    ),
                    guild_band.rewards
                );
            var own = fighters.IndexOf(member.player_guid) + 1;
            if (own > 0 && guild_war.reward_band(data, guild_war.fighter_rewards, own) is { } band)
                Mail.Send(
                    resident,
                    data.get_t_language("guild_war_mail_fighter_title"),
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        data.get_t_language("guild_war_mail_fighter"),
                        own
                    ),
                    band.rewards
                );
        }
    }

    /// <summary>The hub's badge: an officer may sign up, or a round is being fought and the caller has attacks left.</summary>
    internal static bool Badge(Caller caller, Guilds.GuildHall hall)
    {
        var war = caller.Realm.State<War>(hall.Record!.guid);
        var now = caller.Realm.Timer.dtnow();
        var signed = war.Week == guild_war.week_of(now) && war.Signed;
        var state = guild_war.state_of(now, signed, signed && war.Deployment.Count >= guild_war.deployment_size);
        return (state == war_state.sign_up && DutyOf(caller, hall) != guild_duty.member)
            || (state == war_state.fighting && caller.Record.guild_pvp_num > 0);
    }

    static int DutyOf(Caller caller, Guilds.GuildHall hall) =>
        hall.Members.Find(member => member.player_guid == caller.Guid)?.zhiwu ?? guild_duty.member;

    static int StateOf(Caller caller, War war) =>
        guild_war.state_of(caller.Realm.Timer.dtnow(), war.Signed, war.Deployment.Count >= guild_war.deployment_size);

    static smsg_guild_fight_pvp_look LookOf(Caller caller, Guilds.GuildHall hall, War war)
    {
        var state = StateOf(caller, war);
        var look = new smsg_guild_fight_pvp_look { stat = state, member = Roster(caller, hall.Members) };
        if (state == war_state.deploying)
            look.arrange = Arranged(caller, hall, war);
        if (state is war_state.fighting or war_state.between_rounds or war_state.week_over)
            look.fight = ViewOf(caller, hall, war);
        if (state is war_state.sitting_out or war_state.between_rounds or war_state.week_over)
            look.zhanji = Results(caller, hall, war, state);
        return look;
    }

    /// <summary>The members with their join times, the strongest first, read afresh from their records.</summary>
    static msg_guild_member_info Roster(Caller caller, IEnumerable<guild_member_t> members)
    {
        var roster = new msg_guild_member_info();
        foreach (var member in members)
        {
            var record = caller.Realm.Find(member.player_guid)?.Record;
            roster.player_guids.Add(member.player_guid);
            roster.player_names.Add(record?.name ?? member.player_name);
            roster.player_template.Add((int)(record?.template_id ?? (uint)member.player_iocn_id));
            roster.player_level.Add(record?.level ?? member.player_level);
            roster.player_bat_eff.Add(record?.bf ?? member.bf);
            roster.player_vip.Add(record?.vip ?? member.player_vip);
            roster.player_achieve.Add(record?.dress_achieves.Count ?? 0);
            roster.player_join_time.Add(member.join_time);
        }
        return roster;
    }

    /// <summary>The deployment in its places, as members of the guild who are still in it.</summary>
    static IEnumerable<guild_member_t> Deployed(Guilds.GuildHall hall, War war) =>
        war.Deployment.Select(guid => hall.Members.Find(member => member.player_guid == guid)).OfType<guild_member_t>();

    static msg_guild_arrange Arranged(Caller caller, Guilds.GuildHall hall, War war)
    {
        var roster = Roster(caller, Deployed(hall, war));
        var arranged = new msg_guild_arrange();
        arranged.player_guids.AddRange(roster.player_guids);
        arranged.player_names.AddRange(roster.player_names);
        arranged.player_template.AddRange(roster.player_template);
        arranged.player_level.AddRange(roster.player_level);
        arranged.player_bat_eff.AddRange(roster.player_bat_eff);
        arranged.player_vip.AddRange(roster.player_vip);
        arranged.player_achieve.AddRange(roster.player_achieve);
        return arranged;
    }

    static msg_guild_zhanji Results(Caller caller, Guilds.GuildHall hall, War war, int state)
    {
        var round = guild_war.results_round(caller.Realm.Timer.dtnow(), state);
        var own = MeritsOf(war, caller.Guid);
        return new msg_guild_zhanji
        {
            guild_zhanji = round == war.Round ? war.Fight?.guild_zhanji ?? 0 : war.GuildMerits.GetValueOrDefault(round),
            guild_total_zhanji = GuildTotal(war),
            guild_exp = war.Exp,
            zhanji = own[Math.Clamp(round, 0, own.Count - 1)],
            total_zhanji = own.Sum(),
            judian = war.Judian,
            jidi = war.Jidi,
            perfect = war.Perfect,
            bushu = Roster(caller, Deployed(hall, war)),
        };
    }

    /// <summary>The round's war record as the caller sees it: the guilds of the round, and the caller's own part.</summary>
    static msg_guild_fight ViewOf(Caller caller, Guilds.GuildHall hall, War war)
    {
        var now = caller.Realm.Timer.dtnow();
        var state = StateOf(caller, war);
        var round = state == war_state.fighting ? guild_war.round_of(now) : guild_war.results_round(now, state);
        if (war.Fight is null || war.Round != round)
            NewRound(caller, hall, war, round);
        if (state == war_state.fighting)
            WearDown(caller.Data, war, now);

        var fight = war.Fight!;
        var own = MeritsOf(war, caller.Guid);
        var view = new msg_guild_fight
        {
            guild_zhanji = fight.guild_zhanji,
            zhanji = own[war.Round],
            total_zhanji = own.Sum(),
            judian = war.Judian,
            jidi = war.Jidi,
            perfect = war.Perfect,
        };
        view.fights.AddRange(fight.fights);
        view.reward_ids.AddRange(Own(caller).Claimed);
        return view;
    }

    /// <summary>The guild's merit of the week: the earlier rounds', and the round's so far.</summary>
    static int GuildTotal(War war) =>
        war.GuildMerits.Where(each => each.Key != war.Round).Sum(each => each.Value) + (war.Fight?.guild_zhanji ?? 0);

    static IEnumerable<msg_guild_fight_info> Opponents(War war) => war.Fight?.fights.Take(guild_war.rivals) ?? [];

    /// <summary>A member's merits by round, 0 to 6; the first is never earned.</summary>
    static List<int> MeritsOf(War war, ulong guid)
    {
        if (!war.Merits.TryGetValue(guid, out var merits))
            war.Merits[guid] = merits = [.. Enumerable.Repeat(0, 7)];
        return merits;
    }

    static Claims Own(Caller caller)
    {
        var own = caller.State<Claims>();
        var week = guild_war.week_of(caller.Realm.Timer.dtnow());
        if (own.Week != week)
            (own.Week, own.Claimed) = (week, []);
        return own;
    }

    [Document("GuildWar")]
    internal sealed class War
    {
        /// <summary>The Monday of the week this battle belongs to.</summary>
        public ulong Week { get; set; }

        public bool Signed { get; set; }

        /// <summary>The defenders in their places: seven for each outer stronghold, then the command post.</summary>
        public List<ulong> Deployment { get; set; } = [];

        /// <summary>The round of <see cref="Fight"/>, 1 to 6.</summary>
        public int Round { get; set; }

        /// <summary>The round's rivals, then the own guild; the guild's merit of the round.</summary>
        public msg_guild_fight? Fight { get; set; }

        /// <summary>The rivals of the week's earlier rounds, as the rounds left them.</summary>
        public List<msg_guild_fight_info> Past { get; set; } = [];

        /// <summary>The defence that each rival has taken from each stronghold of the guild this round.</summary>
        public List<int> Losses { get; set; } = [];

        public Dictionary<int, int> GuildMerits { get; set; } = [];
        public Dictionary<ulong, List<int>> Merits { get; set; } = [];

        /// <summary>The score that each rival guild of the week has made on its own server.</summary>
        public Dictionary<ulong, int> RivalMerits { get; set; } = [];

        /// <summary>Guild experience won by breaches this week.</summary>
        public int Exp { get; set; }

        public int Judian { get; set; }
        public int Jidi { get; set; }
        public int Perfect { get; set; }

        /// <summary>Forgets last week's battle.</summary>
        public void Begin(ulong week)
        {
            (Week, Signed, Round, Fight, Exp, Judian, Jidi, Perfect) = (week, false, 0, null, 0, 0, 0, 0);
            Deployment = [];
            Past = [];
            Losses = [];
            GuildMerits = [];
            Merits = [];
            RivalMerits = [];
        }
    }

    /// <summary>The breach targets that a member has claimed this week.</summary>
    [Document("GuildWarClaims")]
    sealed class Claims
    {
        public ulong Week { get; set; }
        public List<int> Claimed { get; set; } = [];
    }
}
