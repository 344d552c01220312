namespace Sixfold.Server;

/// <summary>
/// The exploration board, an event of a week: from Monday's midnight to Sunday at 22:00 server time, after which only
/// its top list shows until the next begins. The bots explore too, their points growing with the hours of the event.
/// </summary>
static class Exploration
{
    public const int RankingTab = 15;
    const int TopListed = 10;
    const long EncounterMs = 2 * timer.hour_ms;
    const long EventMs = 6 * timer.day_ms + 22 * timer.hour_ms;

    [Serves(CMSG_HUODONG_MANYOU_VIEW)]
    static smsg_huodong_tansuo_view View(Caller caller)
    {
        RequireOpen(caller);
        var (start, end) = Event(caller);
        var diary = Diary(caller, start);
        var reply = new smsg_huodong_tansuo_view
        {
            point = diary.Points,
            time = end,
            num = diary.Rolls,
        };
        reply.rewards.AddRange(diary.Claimed);
        reply.events.AddRange(diary.Events.Where(open => open.qiyu_time > caller.Now));
        var ranked = Ranked(caller, start);
        reply.rank = ranked.FindIndex(entry => entry.Guid == caller.Guid) + 1;
        foreach (var (guid, points) in ranked.Take(TopListed))
            if (caller.Realm.Find(guid)?.Record is { } record)
            {
                reply.names.Add(record.name);
                reply.points.Add(points);
                reply.ids.Add((int)record.template_id);
                reply.vips.Add(record.vip);
                reply.achieves.Add(record.dress_achieves.Count);
                reply.chenghaos.Add(record.chenghao_on);
                reply.nalflags.Add(record.nalflag);
            }
        return reply;
    }

    [Serves(CMSG_HUODONG_MANYOU)]
    static smsg_huodong_tansuo Roll(Caller caller, cmsg_huodong_tansuo request)
    {
        RequireOpen(caller);
        var (start, end) = Event(caller);
        caller.Require(caller.Now < end, ERROR_TASK_TJ);
        caller.Require(request.type is 0 or 1, ERROR_TASK_TJ);
        var diary = Diary(caller, start);
        var tenfold = request.type == 1;
        caller.Require(exploration.check_roll(caller.Player, diary.Rolls, tenfold), ERROR_JEWEL);
        caller.Player.sub_att(e_player_attr.player_jewel, exploration.price(caller.Data, diary.Rolls, tenfold));
        diary.Points += exploration.points(tenfold);
        diary.Rolls += tenfold ? exploration.ten : 1;

        var reply = new smsg_huodong_tansuo();
        var rows = caller.Data.m_dbc_manyou.rows;
        caller.Require(rows.Count > 0, ERROR_TASK_TJ);
        for (var roll = 0; roll < (tenfold ? exploration.ten : 1); roll++)
        {
            var row = caller.Dice.Pick(rows, landed => Math.Max(1, landed.rate));
            var landed = new tansuo_event { id = ++diary.LastId, qv_id = row.id };
            if (row.type == exploration.encounter)
            {
                landed.qiyu_time = caller.Now + (ulong)EncounterMs;
                diary.Events.Add(landed);
            }
            else
                caller.Player.add_reward(row.reward, notify: false);
            reply.events.Add(landed);
        }
        diary.Events.RemoveAll(open => open.qiyu_time <= caller.Now);
        return reply;
    }

    /// <summary>A goal of the event's points, claimed once however often it is asked for.</summary>
    [Serves(CMSG_HUODONG_MANYOU_MUBIAO)]
    static smsg_shop_buy ClaimGoal(Caller caller, cmsg_huodong_tansuo_mubiao request)
    {
        RequireOpen(caller);
        var diary = Diary(caller, Event(caller).start);
        var goal = caller.Found(caller.Data.get_t_manyou_mubiao(request.id), ERROR_TASK_TJ);
        caller.Require(exploration.can_claim(goal, diary.Points, diary.Claimed), ERROR_TASK_TJ);
        diary.Claimed.Add(goal.id);
        return caller.Grant<smsg_shop_buy>(goal.reward);
    }

    /// <summary>The event's ranking by points, as the ranking lists read it.</summary>
    public static smsg_rank_view Ranking(Caller caller)
    {
        RequireOpen(caller);
        var start = Event(caller).start;
        var ranked = Ranked(caller, start)
            .Take(ranking.most_ranked)
            .Select(entry => (caller.Realm.Find(entry.Guid)?.Record, (long)entry.Points))
            .Where(entry => entry.Record != null)
            .Select(entry => (entry.Record!, entry.Item2));
        return new smsg_rank_view { rank_list = Rankings.ListOf(ranked) };
    }

    static void RequireOpen(Caller caller) => caller.RequireLevel(exploration.opens_at);

    /// <summary>This week's event: from Monday's midnight, server time.</summary>
    static (ulong start, ulong end) Event(Caller caller)
    {
        var daysSinceMonday = ((int)caller.Realm.Timer.dtnow().DayOfWeek + 6) % 7;
        var start = caller.Realm.Timer.get_time_cuo(0, -daysSinceMonday);
        return (start, start + (ulong)EventMs);
    }

    static ExploreDiary Diary(Caller caller, ulong start)
    {
        var diary = caller.State<ExploreDiary>();
        if (diary.EventStart != start)
            (diary.EventStart, diary.Points, diary.Rolls, diary.Claimed, diary.Events) = (start, 0, 0, [], []);
        return diary;
    }

    /// <summary>Everyone with points this event, best first: the players by their diaries, the bots by the hours gone.</summary>
    static List<(ulong Guid, int Points)> Ranked(Caller caller, ulong start)
    {
        var hours = (int)(Math.Min(caller.Now - start, (ulong)EventMs) / timer.hour_ms);
        var entries = new List<(ulong Guid, int Points)>();
        foreach (var player in caller.Realm.Players())
        {
            var points =
                player.IsBot ? BotPoints(player.Guid, hours)
                : player.Guid == caller.Guid ? Diary(caller, start).Points
                : caller.Realm.State<ExploreDiary>(player.Guid) is { } diary && diary.EventStart == start ? diary.Points
                : 0;
            if (points > 0)
                entries.Add((player.Guid, points));
        }
        return [.. entries.OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Guid)];
    }

    /// <summary>A bot rolls a few times an hour, some keener than others; the same in every world.</summary>
    static int BotPoints(ulong guid, int hours) => (int)(guid % 7) * hours * exploration.points_a_roll / 6;
}

/// <summary>A player's side of this week's exploration: points, rolls, the goals claimed and the encounters open.</summary>
[Document("ExploreDiary")]
public sealed class ExploreDiary
{
    public ulong EventStart { get; set; }
    public int Points { get; set; }
    public int Rolls { get; set; }
    public List<int> Claimed { get; set; } = [];
    public List<tansuo_event> Events { get; set; } = [];
    public int LastId { get; set; }
}
