namespace Sixfold.Server;

/// <summary>
/// The hunt: three opponents near the player's power on the hunting days, the week's points board and its rank
/// rewards, which the first look of a new week sends by mail, and the task board of the day's wins.
/// </summary>
static class HunterLadder
{
    /// <summary>The opponents are drawn from this many of the closest in power.</summary>
    const int Pool = 12;

    const int Listed = 50;

    [Serves(CMSG_PVP_VIEW)]
    static smsg_pvp_view View(Caller caller)
    {
        RequireOpen(caller);
        var board = HunterBoard.Of(caller.Realm);
        if (!hunter_ladder.is_lieren(caller.Realm.Timer))
            return Top(caller, board);
        var offer = caller.State<HunterOffer>();
        if (offer.Guids.Count == 0 || !timer.is_same_day(timer.time2dt(offer.MadeAt), caller.Realm.Timer.dtnow()))
            Draw(caller, offer);
        return Offer(caller, board, offer);
    }

    [Serves(CMSG_PVP_REFRESH)]
    static smsg_pvp_view Refresh(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(hunter_ladder.check_refresh(caller.Player), ERROR_JEWEL);
        hunter_ladder.apply_refresh(caller.Player);
        var offer = caller.State<HunterOffer>();
        Draw(caller, offer);
        return Offer(caller, HunterBoard.Of(caller.Realm), offer);
    }

    [Serves(CMSG_PVP_BUY)]
    static void Buy(Caller caller, cmsg_shop_buy request)
    {
        RequireOpen(caller);
        caller.Require(hunter_ladder.check_buy(caller.Player, request.num), ERROR_BUY_TIMES_LIMITED);
        hunter_ladder.apply_buy(caller.Player, request.num);
    }

    [Serves(CMSG_PVP_FIGHT_END)]
    static smsg_pvp_fight_end Challenge(Caller caller, cmsg_pvp_fight_end request)
    {
        RequireOpen(caller);
        var offer = caller.State<HunterOffer>();
        caller.Require(request.index >= 0 && request.index < offer.Guids.Count, ERROR_MEMBER_NOT_EXIT);
        caller.Require(hunter_ladder.check_fight(caller.Player, offer.Beaten[request.index]), ERROR_SPORT_NUM);
        var other = caller.Other(offer.Guids[request.index]);
        hunter_ladder.pay_fight(caller.Player);

        var fight = Fight.Resolve(Lineup.Of(caller.Player), [Lineup.Of(other.Player)], caller.Dice.Next());
        var reply = new smsg_pvp_fight_end
        {
            result = fight.Result,
            text = fight.Text,
            pvp_point = hunter_ladder.points(fight.Won, caller.Record.bf, other.Record.bf),
        };
        caller.Grant(hunter_ladder.wages(fight.Won), reply);
        hunter_ladder.record(caller.Player, reply);
        if (fight.Won)
            offer.Beaten[request.index] = true;
        HunterBoard.Of(caller.Realm).Points[caller.Guid] = caller.Record.pvp_total;
        return reply;
    }

    [Serves(CMSG_PVP_RANK)]
    static smsg_rank_view Ranking(Caller caller, cmsg_rank_view request)
    {
        // The legion battle's rankings of all servers come the same way.
        if (request.type is GuildWar.GuildRanking or GuildWar.PlayerRanking)
            return GuildWar.Ranking(caller, request);
        RequireOpen(caller);
        caller.Require(request.type == 0, ERROR_TASK_TJ);
        var list = new rank_t();
        foreach (var (guid, points) in HunterBoard.Of(caller.Realm).Ranked().Take(Listed))
        {
            list.Add(caller.Other(guid).Record, points, Rivals.ServerId);
        }
        return new smsg_rank_view { rank_list = list };
    }

    [Serves(CMSG_PVP_ACTIVE)]
    static void ClaimTask(Caller caller, cmsg_active_reward request)
    {
        RequireOpen(caller);
        var task = caller.Found(caller.Data.get_t_pvp_active(request.id), ERROR_TASK_TJ);
        caller.Require(hunter_ladder.check_task(caller.Player, task));
        hunter_ladder.apply_task(caller.Player, task);
    }

    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.ladder), ERROR_LEVEL);

    /// <summary>Three who have the mode, drawn from those closest to the player in power.</summary>
    static void Draw(Caller caller, HunterOffer offer)
    {
        var pool = Rivals.Near(caller, mode_id.ladder, Pool);
        offer.Guids = [.. caller.Dice.Draw(pool, hunter_ladder.offered).Select(drawn => drawn.Guid)];
        offer.Beaten = [.. offer.Guids.Select(_ => false)];
        offer.MadeAt = caller.Now;
    }

    static smsg_pvp_view Offer(Caller caller, HunterBoard board, HunterOffer offer)
    {
        var view = new smsg_pvp_view();
        for (var index = 0; index < offer.Guids.Count; index++)
            Add(view, caller.Other(offer.Guids[index]), board.PointsOf(offer.Guids[index]), offer.Beaten[index]);
        return view;
    }

    static smsg_pvp_view Top(Caller caller, HunterBoard board)
    {
        var view = new smsg_pvp_view();
        foreach (var (guid, points) in board.Ranked().Take(3))
            Add(view, caller.Other(guid), points, beaten: false);
        return view;
    }

    static void Add(smsg_pvp_view view, Resident player, int points, bool beaten)
    {
        var record = player.Record;
        view.player_guids.Add(record.guid);
        view.player_names.Add(record.name);
        view.player_templates.Add((int)record.template_id);
        view.player_servers.Add(Rivals.ServerId);
        view.player_bfs.Add(record.bf);
        view.player_points.Add(points);
        view.player_wins.Add(beaten ? 1 : 0);
        view.player_vips.Add(record.vip);
        view.player_achieves.Add(record.dress_achieves.Count);
        view.player_guanghuans.Add(record.guanghuan_id);
        // The costume that the player's own hero wears, which chooses its model.
        view.player_dress.Add(player.Player.get_card_id((int)record.template_id)?.m_role.dress_on_id ?? 0);
        view.player_chenghaos.Add(record.chenghao_on);
        view.player_nalflags.Add(record.nalflag);
    }
}

/// <summary>A player's opponents on offer, and which of them are beaten.</summary>
[Document("HunterOffer")]
public sealed class HunterOffer
{
    public List<ulong> Guids { get; set; } = [];
    public List<bool> Beaten { get; set; } = [];
    public ulong MadeAt { get; set; }
}

/// <summary>
/// The week's points of everyone who hunts. The bots that have the mode start each week with points by their power, and
/// do not grow; a player's are the record's own. A new week mails last week's rank rewards and starts afresh.
/// </summary>
[Document("HunterBoard")]
public sealed class HunterBoard
{
    /// <summary>Of the strongest bot; each after it has a little less.</summary>
    const int TopBotPoints = 900;

    const int BotPointsStep = 6;

    public ulong Week { get; set; }
    public Dictionary<ulong, int> Points { get; set; } = [];

    /// <summary>The board holds the bots' and the players' who have hunted this week; anyone else has none yet.</summary>
    public int PointsOf(ulong guid) => Rivals.PointsOf(Points, guid, () => 0);

    /// <summary>Best first; equal points by guid.</summary>
    public IEnumerable<(ulong Guid, int Points)> Ranked() =>
        Points
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Key)
            .Select(entry => (entry.Key, entry.Value));

    public static HunterBoard Of(Realm realm)
    {
        var board = realm.State<HunterBoard>();
        if (board.Week == 0 || realm.Timer.trigger_week_time(board.Week))
        {
            if (board.Week != 0)
                board.Settle(realm);
            board.Start(realm);
        }
        return board;
    }

    void Start(Realm realm)
    {
        Points = Rivals.BotPoints(realm, mode_id.ladder, TopBotPoints, BotPointsStep);
        Week = realm.Now;
    }

    /// <summary>Mails each player who ranked last week the band of the rank.</summary>
    void Settle(Realm realm)
    {
        var bots = realm.Players().Where(player => player.IsBot).Select(player => player.Guid).ToHashSet();
        var place = 0;
        foreach (var (guid, _) in Ranked().ToList())
        {
            place++;
            if (bots.Contains(guid) || realm.Find(guid) is not { } player)
                continue;
            if (hunter_ladder.band_of(realm.Data, place) is { } band)
                Mail.Send(
                    player,
                    player.Data.get_t_language("pvp_mail_title"),
                    string.Format(player.Data.get_t_language("pvp_mail_text"), place),
                    band.rewards
                );
        }
    }
}
