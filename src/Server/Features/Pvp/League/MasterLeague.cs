namespace Sixfold.Server;

/// <summary>
/// The master league. A match asked for on the team link is made at once, with a player of near power, bots among
/// them, and fought there and then; the push tells the client, which then asks the game server for the result,
/// once. Buying reward counts, clearing the cooldown and the goals go to the game server.
/// </summary>
static class MasterLeague
{
    const int Pool = 10;
    const int Listed = 50;

    [Serves(CMSG_DS_MATCH)]
    static void Match(Caller caller)
    {
        RequireOpen(caller);
        var league = caller.State<LeagueState>();
        if (league.CooldownEnds > caller.Now)
        {
            caller.Push(SMSG_DS_MATCH_CD);
            return;
        }
        caller.Require(league.Pending == 0, ERROR_PVP_MATCH);
        caller.Push(SMSG_DS_MATCH);

        var other = caller.Other(Opponent(caller));
        var fight = Fight.Resolve(Lineup.Of(caller.Player), [Lineup.Of(other.Player)], caller.Dice.Next());
        (league.Pending, league.Won) = (caller.Realm.NewId(), fight.Won);
        league.CooldownEnds = caller.Now + (ulong)master_league.cooldown_ms;
        caller.Push(
            SMSG_DS_FIGHT_END,
            new protocol.team.smsg_fight_ds
            {
                id = league.Pending,
                result = fight.Result,
                text = fight.Text,
                name = other.Record.name,
                duanwei = Tier(caller, other.Record),
                bf = other.Record.bf,
                template_id = (int)other.Record.template_id,
                vip = other.Record.vip,
                achieve = other.Record.dress_achieves.Count,
                guanghuan = other.Record.guanghuan_id,
                dress = other.Player.get_card_id((int)other.Record.template_id)?.m_role.dress_on_id ?? 0,
                cd_time = league.CooldownEnds,
            }
        );
    }

    /// <summary>The match is made the moment it is asked for, so there is nothing left to stop.</summary>
    [Serves(CMSG_DS_MATCH_STOP)]
    static void StopMatching(Caller caller) => caller.Push(SMSG_DS_MATCH_STOP);

    [Serves(CMSG_DS_FIGHT_END)]
    static smsg_ds_fight_end Result(Caller caller, cmsg_ds_fight request)
    {
        RequireOpen(caller);
        var league = caller.State<LeagueState>();
        caller.Require(league.Pending != 0 && request.id == league.Pending, ERROR_PVP_MATCH);
        var reply = master_league.result(caller.Player, league.Won);
        var points = master_league.points_after(caller.Record.ds_point, reply);
        reply.srank = reply.grank = RankOf(caller, points);
        reply.duanwei = master_league.tier_of(caller.Data, points, reply.srank);
        reply.cd_time = league.CooldownEnds;
        master_league.apply_result(caller.Player, reply);
        (league.Pending, league.ToldAt, league.Tier) = (0, caller.Now, reply.duanwei);
        return reply;
    }

    /// <summary>A season lasts a week.</summary>
    [On(Moment.NewWeek)]
    static void NewSeason(Resident resident) => master_league.new_season(resident.Player);

    [Serves(CMSG_DS_FIGHT_BUY)]
    static void BuyCounts(Caller caller, cmsg_shop_buy request)
    {
        RequireOpen(caller);
        caller.Require(master_league.check_buy(caller.Player, request.num), ERROR_BUY_TIMES_LIMITED);
        master_league.apply_buy(caller.Player, request.num);
    }

    [Serves(CMSG_DS_TIME_BUY)]
    static smsg_huodong_fanpai ClearCooldown(Caller caller)
    {
        RequireOpen(caller);
        var league = caller.State<LeagueState>();
        caller.Require(master_league.check_clear(caller.Player, league.CooldownEnds), ERROR_JEWEL);
        var jewels = master_league.cooldown_jewels(league.CooldownEnds, caller.Now);
        new cost().jewel(jewels).pay(caller.Player);
        league.CooldownEnds = 0;
        return new smsg_huodong_fanpai { id = jewels };
    }

    [Serves(CMSG_DS_ACTIVE)]
    static void ClaimGoal(Caller caller, cmsg_active_reward request)
    {
        RequireOpen(caller);
        var goal = caller.Found(caller.Data.m_dbc_master_target.find(request.id), ERROR_TASK_TJ);
        caller.Require(master_league.check_goal(caller.Player, goal));
        master_league.apply_goal(caller.Player, goal);
    }

    /// <summary>The one server is all the servers there are.</summary>
    [Serves(CMSG_VIEW_DS_RANK)]
    static void RankAllServers(Caller caller) => caller.Push(SMSG_VIEW_DS_RANK, Ranking(caller));

    /// <summary>The league's part of the team server's greeting.</summary>
    public static void Greet(Caller caller, protocol.team.smsg_enter_world world)
    {
        var league = caller.State<LeagueState>();
        world.srank = world.sgrank = RankOf(caller, caller.Record.ds_point);
        world.ds_cdtime = league.CooldownEnds;
        // A season has ended since the tier was last told, and its start lowered it.
        if (league.ToldAt != 0 && caller.Realm.Timer.trigger_week_time(league.ToldAt) && league.Tier != world.sduanwei)
            (world.sreset, world.soduanwei) = (true, league.Tier);
        (league.ToldAt, league.Tier) = (caller.Now, world.sduanwei);
    }

    public static smsg_rank_view Ranking(Caller caller)
    {
        var list = new rank_t();
        foreach (var (row, points) in Ranked(caller).Take(Listed))
            list.Add(row, points, Rivals.ServerId);
        return new smsg_rank_view { rank_list = list };
    }

    /// <summary>Best first: the players by their season's points, the bots by the board's.</summary>
    static IEnumerable<(RankRow Row, int Points)> Ranked(Caller caller) =>
        Rivals.Ranked(caller.Realm, LeagueBoard.Of(caller.Realm).Bots, row => row.LeaguePoints);

    static int RankOf(Caller caller, int points) =>
        Rivals.RankOf(
            Ranked(caller).Where(entry => entry.Row.Guid != caller.Guid).Select(entry => entry.Points),
            points
        );

    /// <summary>A rival's tier: a player's own, a bot's by its points on the board.</summary>
    static int Tier(Caller caller, player_t record)
    {
        var bots = LeagueBoard.Of(caller.Realm).Bots;
        if (!bots.ContainsKey(record.guid))
            return record.ds_duanwei;
        var points = Rivals.PointsOf(bots, record.guid, () => record.ds_point);
        return master_league.tier_of(caller.Data, points, RankOf(caller, points));
    }

    /// <summary>One of those closest in power who have the league; a bot will do.</summary>
    static ulong Opponent(Caller caller)
    {
        var pool = Rivals.Near(caller, mode_id.master_league, Pool);
        caller.Require(pool.Count > 0, ERROR_PVP_MATCH);
        return caller.Dice.Pick(pool).Guid;
    }

    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.master_league), ERROR_LEVEL);
}

/// <summary>The season's points of the bots that have the league: by their power, the strongest first, and the same all season.</summary>
[Document("LeagueBoard")]
public sealed class LeagueBoard
{
    const int TopBotPoints = 2400;
    const int BotPointsStep = 16;

    public ulong Week { get; set; }
    public Dictionary<ulong, int> Bots { get; set; } = [];

    public static LeagueBoard Of(Realm realm)
    {
        var board = realm.State<LeagueBoard>();
        if (board.Week != 0 && !realm.Timer.trigger_week_time(board.Week))
            return board;
        board.Bots = Rivals.BotPoints(realm, mode_id.master_league, TopBotPoints, BotPointsStep);
        board.Week = realm.Now;
        return board;
    }
}

/// <summary>A player's side of the league: the fight pushed and not yet booked, and the cooldown.</summary>
[Document("LeagueState")]
public sealed class LeagueState
{
    /// <summary>The id of the fight whose result waits; 0 for none.</summary>
    public ulong Pending { get; set; }

    public bool Won { get; set; }
    public ulong CooldownEnds { get; set; }

    /// <summary>When the player was last told the tier, and which it was, to tell of a new season's reset.</summary>
    public ulong ToldAt { get; set; }

    public int Tier { get; set; }
}
