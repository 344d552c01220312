namespace Sixfold.Server;

/// <summary>
/// The exploration board, an event of the calendar: while it runs the player rolls and meets rewards and encounters;
/// from its end until the calendar stops listing it, only its top list shows. The bots explore too, their points
/// growing with the hours of the event.
/// </summary>
static class Exploration
{
    public const int RankingTab = exploration.ranking;
    const int TopListed = 10;
    const long EncounterMs = 2 * timer.hour_ms;

    /// <summary>The guardian stands at the player's level or the nearest below it.</summary>
    const int GuardianLevelsBelow = 0;

    [Serves(CMSG_HUODONG_MANYOU_VIEW)]
    static smsg_huodong_tansuo_view View(Caller caller)
    {
        RequireOpen(caller);
        var showing = Shown(caller);
        var diary = Diary(caller, showing);
        var reply = new smsg_huodong_tansuo_view
        {
            point = diary.Points,
            time = showing.End,
            num = diary.Rolls,
        };
        reply.rewards.AddRange(diary.Claimed);
        reply.events.AddRange(diary.Events.Where(open => !exploration.expired(open, caller.Now)));
        var ranked = Ranked(caller, showing);
        reply.rank = ranked.FindIndex(entry => entry.Guid == caller.Guid) + 1;
        EventRanking.Copy(
            Listed(caller, ranked, TopListed),
            TopListed,
            (reply.names, reply.points, reply.ids, reply.vips, reply.achieves, reply.chenghaos, reply.nalflags)
        );
        return reply;
    }

    [Serves(CMSG_HUODONG_MANYOU)]
    static smsg_huodong_tansuo Roll(Caller caller, cmsg_huodong_tansuo request)
    {
        var diary = Running(caller);
        caller.Require(request.type is 0 or 1, ERROR_TASK_TJ);
        var tenfold = request.type == 1;
        caller.Require(exploration.check_roll(caller.Player, diary.Rolls, tenfold));
        var rows = caller.Data.m_dbc_manyou.rows;
        caller.Require(rows.Count > 0, ERROR_NO_TEMPLATE);
        diary.Events.RemoveAll(open => exploration.expired(open, caller.Now));

        var reply = new smsg_huodong_tansuo();
        for (var roll = 0; roll < exploration.rolls(tenfold); roll++)
        {
            var row = caller.Dice.Pick(rows, landed => Math.Max(1, landed.rate));
            var landed = new tansuo_event { id = ++diary.LastId, qv_id = row.id };
            // An encounter that the tables cannot set up is a stone of nothing.
            if (row.type == exploration.encounter && !Meet(caller, landed))
                landed.qv_id = 0;
            reply.events.Add(landed);
        }
        exploration.apply_roll(caller.Player, diary, tenfold, reply.events);
        return reply;
    }

    /// <summary>Handles an encounter: buys, opens a box, fights, answers or claims.</summary>
    [Serves(CMSG_HUODONG_MANYOU_EVENT)]
    static smsg_huodong_tansuo_event Handle(Caller caller, cmsg_huodong_tansuo_event request)
    {
        var diary = Running(caller);
        var met = caller.Found(diary.Events.Find(open => open.id == request.id), ERROR_TASK_TJ);
        var row = caller.Found(caller.Data.get_t_manyou_qiyu(met.qiyu_id), ERROR_NO_TEMPLATE);
        var reply = new smsg_huodong_tansuo_event();
        switch (exploration.kind_of(caller.Data, met))
        {
            case exploration.shop:
                caller.Require(request.type == 0, ERROR_TASK_TJ);
                caller.Require(exploration.check_buy(caller.Player, met, row, caller.Now));
                exploration.apply_handle(caller.Player, diary, met, row, request.type);
                caller.Grant(row.rewards.Take(1), reply);
                break;
            case exploration.chest:
                var box = request.type;
                caller.Require(box is exploration.free_box or exploration.paid_box, ERROR_TASK_TJ);
                caller.Require(exploration.check_box(caller.Player, met, box, caller.Now));
                var prizes = exploration.prizes(caller.Data, box);
                caller.Require(prizes.Count > 0, ERROR_NO_TEMPLATE);
                exploration.apply_handle(caller.Player, diary, met, row, box);
                caller.Grant(caller.Dice.Pick(prizes).rewards.Take(1), reply);
                break;
            case exploration.guardian:
                caller.Require(request.type == 0, ERROR_TASK_TJ);
                caller.Require(exploration.check_fight(caller.Player, met, row, caller.Now));
                Fight(caller, diary, met, row, reply);
                break;
            case exploration.quiz:
                caller.Require(exploration.check_open(met, caller.Now));
                var quiz = caller.Found(caller.Data.get_t_manyou_dati(met.qiyu_id), ERROR_NO_TEMPLATE);
                caller.Require(quiz.questions.Any(answer => answer.id == request.type && answer.id > 0), ERROR_TASK_TJ);
                caller.Grant([exploration.answer_reward(row, request.type)], reply);
                exploration.apply_handle(caller.Player, diary, met, row, request.type);
                break;
            case exploration.recharge:
                caller.Require(request.type == 0, ERROR_TASK_TJ);
                caller.Require(exploration.check_claim(met, caller.Now));
                caller.Grant(row.rewards, reply);
                exploration.apply_handle(caller.Player, diary, met, row, request.type);
                break;
            default:
                caller.Require(false, ERROR_NO_TEMPLATE);
                break;
        }
        return reply;
    }

    /// <summary>The merchant brings other goods.</summary>
    [Serves(CMSG_HUODONG_MANYOU_EVENT_REFRESH)]
    static smsg_huodong_tansuo_event_refresh Refresh(Caller caller, cmsg_huodong_tansuo_event request)
    {
        var diary = Running(caller);
        var met = caller.Found(diary.Events.Find(open => open.id == request.id), ERROR_TASK_TJ);
        caller.Require(exploration.kind_of(caller.Data, met) == exploration.shop, ERROR_TASK_TJ);
        caller.Require(exploration.check_refresh(caller.Player, met, caller.Now));
        var offers = Offers(caller, exploration.shop);
        caller.Require(offers.Count > 0, ERROR_NO_TEMPLATE);
        var others = offers.Where(offer => offer.id != met.qiyu_id).ToList();
        exploration.apply_refresh(caller.Player, met, caller.Dice.Pick(others.Count > 0 ? others : offers).id);
        return new smsg_huodong_tansuo_event_refresh { qiyu_id = met.qiyu_id };
    }

    /// <summary>Lets an encounter go, expired or not.</summary>
    [Serves(CMSG_HUODONG_MANYOU_DEL)]
    static smsg_success Dismiss(Caller caller, cmsg_huodong_tansuo_event request)
    {
        var diary = Running(caller);
        var met = caller.Found(diary.Events.Find(open => open.id == request.id), ERROR_TASK_TJ);
        exploration.apply_dismiss(diary, met);
        return new smsg_success { success = true };
    }

    /// <summary>
    /// A goal of the event's points, claimed once however often it is asked for, until the calendar stops listing the
    /// event: its ended phase still pays the goals that the rolls reached.
    /// </summary>
    [Serves(CMSG_HUODONG_MANYOU_MUBIAO)]
    static smsg_shop_buy ClaimGoal(Caller caller, cmsg_huodong_tansuo_mubiao request)
    {
        RequireOpen(caller);
        var diary = Diary(caller, Shown(caller));
        var goal = caller.Found(caller.Data.get_t_manyou_mubiao(request.id), ERROR_TASK_TJ);
        caller.Require(exploration.can_claim(goal, diary.Points, diary.Claimed), ERROR_TASK_TJ);
        exploration.apply_goal(diary, goal);
        return caller.Grant<smsg_shop_buy>(goal.reward);
    }

    /// <summary>A bought product opens the rewards of the trader's offers that name it.</summary>
    [On(Moment.Purchase)]
    static void Bought(Caller caller, Order order)
    {
        foreach (var showing in Calendar.Running(caller.Data, exploration.kind, caller.Now))
            exploration.apply_purchase(
                caller.Data,
                Diary(caller, showing).Events,
                offer => offer.def1 == order.RechargeId
            );
    }

    /// <summary>The event's ranking by points, as the ranking lists read it.</summary>
    public static smsg_rank_view Ranking(Caller caller)
    {
        RequireOpen(caller);
        var ranked = Ranked(caller, Shown(caller));
        // Down to the player at least, whose own line then reads the place that the board shows.
        var places = Math.Max(ranking.most_ranked, ranked.FindIndex(entry => entry.Guid == caller.Guid) + 1);
        return new smsg_rank_view { rank_list = Listed(caller, ranked, places) };
    }

    /// <summary>The first places of the ranked whose players the realm still holds, as a ranking lists them.</summary>
    static rank_t Listed(Caller caller, IEnumerable<(ulong Guid, int Points)> ranked, int places)
    {
        var rows = caller.Realm.RankRows().ToDictionary(row => row.Guid);
        var list = new rank_t();
        foreach (var (guid, points) in ranked.Take(places))
            if (rows.TryGetValue(guid, out var row))
                list.Add(row, points, row.Level);
        return list;
    }

    static void RequireOpen(Caller caller) => caller.RequireLevel(exploration.opens_at);

    /// <summary>The showing that the calendar lists now, running or ended.</summary>
    static Calendar.Showing Shown(Caller caller) =>
        caller.Found(
            Calendar
                .Shown(caller.Data, caller.Now)
                .Where(showing => showing.Row.kind == exploration.kind)
                .MaxBy(showing => showing.Start),
            ERROR_HUODONG_TIME_OUT
        );

    /// <summary>The player's diary of the showing, which must be running.</summary>
    static ExploreDiary Running(Caller caller)
    {
        RequireOpen(caller);
        var showing = Shown(caller);
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        return Diary(caller, showing);
    }

    static ExploreDiary Diary(Resident resident, Calendar.Showing showing)
    {
        var diary = resident.State<ExploreDiary>();
        if (diary.EventStart != showing.Start)
            (diary.EventStart, diary.Points, diary.Rolls, diary.Claimed, diary.Events) = (showing.Start, 0, 0, [], []);
        return diary;
    }

    /// <summary>Sets up the encounter that a roll has met; false when the tables offer none of its kind.</summary>
    static bool Meet(Caller caller, tansuo_event met)
    {
        var kind = exploration.kind_of(caller.Data, met);
        var offers = Offers(caller, kind);
        if (offers.Count == 0)
            return false;
        var offer = caller.Dice.Pick(offers);
        (met.qiyu_id, met.qiyu_time) = (offer.id, caller.Now + (ulong)EncounterMs);
        switch (kind)
        {
            case exploration.guardian:
                if (Guardian(caller) is not { } guardian)
                    return false;
                met.qiyu_arg1 = guardian.class_id;
                met.qiyu_arg3 = met.qiyu_arg4 = FullHealth(caller, guardian);
                break;
            case exploration.quiz:
                if (caller.Data.get_t_manyou_dati(offer.id) is not { questions.Count: 3 })
                    return false;
                int[] order = [1, 2, 3];
                caller.Dice.Shuffle(order);
                (met.qiyu_arg1, met.qiyu_arg2, met.qiyu_arg3) = (order[0], order[1], order[2]);
                break;
        }
        return true;
    }

    /// <summary>The encounters of a kind; a chest is met by any of its prizes' rows.</summary>
    static List<s_t_manyou_qiyu> Offers(Caller caller, int kind) =>
        [
            .. caller.Data.m_dbc_manyou_qiyu.rows.Where(row =>
                row.type == kind
                && kind != 0
                && (kind != exploration.quiz || caller.Data.get_t_manyou_dati(row.id) != null)
            ),
        ];

    /// <summary>A boss monster at the player's level, or the strongest below it.</summary>
    static s_t_monster? Guardian(Caller caller)
    {
        var level = Math.Max(1, caller.Record.level - GuardianLevelsBelow);
        return caller
            .Data.m_dbc_monster.rows.Where(row => row.is_boss != 0 && row.level <= level && row.class_id >= 600)
            .OrderByDescending(row => row.level)
            .ThenBy(row => row.id)
            .FirstOrDefault();
    }

    static long FullHealth(Caller caller, s_t_monster guardian) =>
        (long)
            Math.Max(1, Math.Floor(Lineup.OfMonsters(caller.Data, [guardian.id]).Fighters[0].Attributes[hero_attr.hp]));

    /// <summary>A fight with the guardian at the health it has left; its health after the fight is kept.</summary>
    static void Fight(
        Caller caller,
        ExploreDiary diary,
        tansuo_event met,
        s_t_manyou_qiyu row,
        smsg_huodong_tansuo_event reply
    )
    {
        var guardian = caller.Found(
            caller.Data.m_dbc_monster.rows.FirstOrDefault(monster =>
                monster.class_id == met.qiyu_arg1 && monster.is_boss != 0
            ),
            ERROR_NO_TEMPLATE
        );
        var wave = Lineup.OfMonsters(caller.Data, [guardian.id]);
        var share = (double)exploration.health_left(met);
        var enemies = new Lineup([.. wave.Fighters.Select(fighter => fighter with { StartingHealth = share })]);
        var fight = Sixfold.Server.Fight.Resolve(Lineup.Of(caller.Player), [enemies], caller.Dice.Next());
        (reply.result, reply.text) = (fight.Result, fight.Text);
        var left = fight.Won ? 0 : (long)Math.Round(fight.DefendersLeft.FirstOrDefault());
        exploration.apply_handle(caller.Player, diary, met, row, 0, fight.Won, left);
        reply.hp = met.qiyu_arg3;
        if (fight.Won)
            caller.Grant(row.rewards.Take(1), reply);
    }

    /// <summary>Everyone with points this event, best first: the players by their diaries, the bots by the hours gone.</summary>
    static List<(ulong Guid, int Points)> Ranked(Caller caller, Calendar.Showing showing)
    {
        var length = showing.End - showing.Start;
        var hours = (int)(Math.Min(caller.Now - showing.Start, length) / timer.hour_ms);
        var players = caller.Realm.Players();
        var bots = players
            .Where(player => player.IsBot)
            .ToDictionary(bot => bot.Guid, bot => BotPoints(bot.Guid, hours));
        int Own(ulong guid) =>
            guid == caller.Guid ? Diary(caller, showing).Points
            : caller.Realm.State<ExploreDiary>(guid) is { } diary && diary.EventStart == showing.Start ? diary.Points
            : 0;
        return
        [
            .. players
                .Select(player => (player.Guid, Points: Rivals.PointsOf(bots, player.Guid, () => Own(player.Guid))))
                .Where(entry => entry.Points > 0)
                .OrderByDescending(entry => entry.Points)
                .ThenBy(entry => entry.Guid),
        ];
    }

    /// <summary>A bot rolls a few times an hour, some keener than others; the same in every world.</summary>
    static int BotPoints(ulong guid, int hours) =>
        ((int)(guid % 7) * hours / 6 + (int)(guid / 7 % 5) * hours / 48 + (int)(guid / 35 % 11) * hours / 120)
        * exploration.points_a_roll;
}

/// <summary>A player's side of the showing of exploration: points, rolls, the goals claimed and the encounters open.</summary>
[Document("ExploreDiary")]
public sealed class ExploreDiary : explore_board
{
    public ulong EventStart { get; set; }
    public int Points { get; set; }
    public int Rolls { get; set; }
    public List<int> Claimed { get; set; } = [];
    public List<tansuo_event> Events { get; set; } = [];
    public int LastId { get; set; }

    int explore_board.points
    {
        get => Points;
        set => Points = value;
    }

    int explore_board.rolls
    {
        get => Rolls;
        set => Rolls = value;
    }

    List<tansuo_event> explore_board.open => Events;

    List<int> explore_board.claimed => Claimed;
}
