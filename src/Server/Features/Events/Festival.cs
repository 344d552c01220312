/*
 * Builds the festival panel, feeds the hall's button and badge, and serves two kinds of festival
 * event itself: date logins and item exchanges. ViewOf finds the listed festival, walks the events
 * that belong to it and asks RowsOf for each one's rows, some of which come from other features.
 * Dates and Exchanges build rows from a table and the player's tally; claims look up their row
 * there, check it, and record the result in the tally. Logins and new days mark today's date in
 * the tallies of running date events.
 */
namespace Sixfold.Server;

/// <summary>
/// The festival: the calendar's events that name a festival make up its panel. Its own requests are the date logins
/// and the exchange of festival items; its single-recharge rewards, activity points and discount sale are served as
/// those events are anywhere.
/// </summary>
static class Festival
{
    /// <summary>The festival that is listed now, if any.</summary>
    static Calendar.Showing? Current(Resident resident) =>
        Calendar.Shown(resident.Data, resident.Now).FirstOrDefault(showing => showing.Row.kind == festival.kind);

    /// <summary>The events of a festival that are listed now, in the calendar's order.</summary>
    static IEnumerable<Calendar.Showing> Events(Resident resident, Calendar.Showing shown) =>
        Calendar
            .Shown(resident.Data, resident.Now)
            .Where(showing => festival.festival_of(resident.Data, showing.Id) == shown.Id);

    [Serves(CMSG_HUODONG_JIERI_VIEW)]
    static smsg_huodong_jiri_view View(Caller caller) => ViewOf(caller);

    /// <summary>
    /// With no festival listed the view comes back empty instead of being refused. Announce builds
    /// its badge from this same view, so an event left out here cannot light it.
    /// </summary>
    static smsg_huodong_jiri_view ViewOf(Resident resident)
    {
        var view = new smsg_huodong_jiri_view();
        if (Current(resident) is not { } shown)
            return view;
        foreach (var showing in Events(resident, shown))
        {
            // RowsOf gives null for a kind it does not know, and that event is left out of the
            // panel. A known kind whose table has no rows for the event still appears, with an
            // empty list. A new kind of festival event therefore needs its own case in RowsOf.
            if (RowsOf(resident, showing) is not { } rows)
                continue;
            var reward = new smsg_huodong_reward_view { name = showing.Row.name };
            // Dates and Exchanges are iterators, so their code runs only here, as the rows are
            // copied; that includes marking today's login.
            reward.subs.AddRange(rows);
            view.huodongs.Add(
                new huodong_jiri
                {
                    id = showing.Id,
                    time = showing.End,
                    type = showing.Row.kind,
                    reward = reward,
                }
            );
        }
        return view;
    }

    static IEnumerable<huodong_reward_sub>? RowsOf(Resident resident, Calendar.Showing showing) =>
        showing.Row.kind switch
        {
            festival.dates => Dates(resident, showing),
            festival.single => RechargeEvents.SingleRows(resident, showing),
            festival.activity => ActivityPoints.Rows(resident, showing),
            festival.discount => DiscountSale.Offers(resident, showing),
            festival.exchange => Exchanges(resident, showing),
            _ => null,
        };

    /// <summary>The festival's name for the hall's button, its items' looks, and its badge.</summary>
    [On(Moment.Check)]
    static void Announce(Caller caller, smsg_player_check reply)
    {
        // This is stricter than the panel: a festival that has ended but is still listed can be
        // viewed, but gets no name, item looks or badge in this reply.
        if (Current(caller) is not { } shown || !shown.IsRunning(caller.Now))
            return;
        reply.huodong = shown.Row.name;
        reply.jieri_chanchu = true;
        foreach (var (id, set) in Items)
            if (caller.Data.get_item(id) is { } item)
                set(reply, item);
        reply.jieri_point = festival.is_effect(caller.Player, ViewOf(caller), caller.Now) ? 1 : 0;
    }

    /// <summary>
    /// Pairs an item with the reply fields that it fills. Announce skips an item that the data does
    /// not have, which leaves its icon and text unset.
    /// </summary>
    static readonly (int, Action<smsg_player_check, s_t_item>)[] Items =
    [
        (
            item_id.first_festival_item,
            (reply, item) => (reply.huodong_item1, reply.huodong_des1) = (item.icon, item.desc)
        ),
        (
            item_id.second_festival_item,
            (reply, item) => (reply.huodong_item2, reply.huodong_des2) = (item.icon, item.desc)
        ),
    ];

    [Serves(CMSG_HUODONG_RQDL)]
    static smsg_huodong_reward ClaimDate(Caller caller, cmsg_huodong_reward request)
    {
        var showing = EventRows.Running(caller, request.huodong, festival.dates);
        var date = caller.Found(Dates(caller, showing).FirstOrDefault(row => row.id == request.id), ERROR_SHOP_NULL);
        // The error depends on the row: a date already claimed is reported as finished, and any
        // other failure as a condition not met.
        caller.Require(
            festival.check_date(date, request.index, has_ended: false),
            festival.is_date_claimed(date) ? ERROR_TASK_FINIED : ERROR_TASK_TJ
        );
        // Recorded in the tally, since the row is rebuilt at each request and takes its claimed
        // flag, arg4, from here.
        LoginTally(caller, showing).Claimed.Add(date.id);
        return caller.Grant<smsg_huodong_reward>(festival.date_rewards(date, request.index));
    }

    [Serves(CMSG_HUODONG_DJDH_VIEW)]
    static smsg_huodong_reward_view ExchangeView(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, festival.exchange, showing => Exchanges(caller, showing));

    /// <summary>The count of exchanges travels in the request's <c>index</c>.</summary>
    [Serves(CMSG_HUODONG_DJDH)]
    static smsg_huodong_reward Exchange(Caller caller, cmsg_huodong_reward request)
    {
        var showing = EventRows.Running(caller, request.huodong, festival.exchange);
        var row = caller.Found(Exchanges(caller, showing).FirstOrDefault(row => row.id == request.id), ERROR_SHOP_NULL);
        var count = request.index;
        caller.Require(festival_exchange.check(caller.Player, row, count), ERROR_BUY_TIMES_LIMITED);
        festival_exchange.apply(caller.Player, row, count);
        // arg1 started as the tally's count and is read back after apply has worked on the row.
        // Without this write the next request would start from the old count, and the limit would
        // be checked against it.
        ExchangeTally(caller, showing).Made[row.id] = row.arg1;
        return caller.Grant<smsg_huodong_reward>(festival_exchange.goods(row, count));
    }

    /// <summary>A login, or a request on a new day, marks the date for every festival's date logins that run.</summary>
    [On(Moment.Login)]
    static void LoggedIn(Caller caller) => MarkToday(caller);

    [On(Moment.NewDay)]
    static void NewDay(Resident resident) => MarkToday(resident);

    /// <summary>
    /// Dates is a set, so a login, a new day and later looks on the same day can all add it without
    /// changing anything.
    /// </summary>
    static void MarkToday(Resident resident)
    {
        foreach (var showing in Calendar.Running(resident.Data, festival.dates, resident.Now))
            LoginTally(resident, showing).Dates.Add(Today(resident));
    }

    /// <summary>Today's date on the server's calendar, as month and day.</summary>
    static int Today(Resident resident) => DateKey(timer.time2dt(resident.Now).Month, timer.time2dt(resident.Now).Day);

    /// <summary>
    /// 3 February becomes 203 and 25 December 1225; a day is always below 100, so no two dates
    /// share a key. The year is not part of it. Logins and table rows must both use this key, or
    /// Dates would not match them.
    /// </summary>
    static int DateKey(int month, int day) => month * 100 + day;

    static IEnumerable<huodong_reward_sub> Dates(Resident resident, Calendar.Showing showing)
    {
        var tally = LoginTally(resident, showing);
        // Marks today for a player whom neither hook has marked, such as one already online when
        // the event starts in the middle of the day. This comes before the rows are built, so
        // today's row already counts as logged in. Once the showing has ended no more dates are
        // added, though it can still be viewed.
        if (showing.IsRunning(resident.Now))
            tally.Dates.Add(Today(resident));
        foreach (var date in resident.Data.m_dbc_huodong_rqdl.rows.Where(date => date.huodong == showing.Id))
        {
            var row = EventRows.Row(date.id, date.rewards);
            (row.arg1, row.arg2, row.arg3, row.arg4, row.arg5) = (
                date.month,
                date.day,
                tally.Dates.Contains(DateKey(date.month, date.day)) ? 1 : 0,
                tally.Claimed.Contains(date.id) ? 1 : 0,
                date.pick
            );
            yield return row;
        }
    }

    static IEnumerable<huodong_reward_sub> Exchanges(Resident resident, Calendar.Showing showing)
    {
        var tally = ExchangeTally(resident, showing);
        foreach (var exchange in resident.Data.m_dbc_huodong_djdh.rows.Where(row => row.huodong == showing.Id))
        {
            var row = EventRows.Row(exchange.id, exchange.rewards);
            (row.arg1, row.arg2) = (tally.Made.GetValueOrDefault(exchange.id), exchange.limit);
            // arg6, arg7 and arg8 run side by side: the same position in each belongs to one cost,
            // so each cost must add to all three.
            foreach (var cost in exchange.costs)
            {
                row.arg6.Add(cost.type);
                row.arg7.Add(cost.value1);
                row.arg8.Add(cost.value2);
            }
            yield return row;
        }
    }

    static DateTally LoginTally(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<DateTallies, DateTally>(resident, showing, tallies => tallies.Events);

    static MadeTally ExchangeTally(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<ExchangeTallies, MadeTally>(resident, showing, tallies => tallies.Events);

    [Document("FestivalDates")]
    sealed class DateTallies
    {
        public Dictionary<int, DateTally> Events { get; set; } = [];
    }

    /// <summary>
    /// A login puts a day in Dates as a month-and-day key, while a claim puts the table row's id in
    /// Claimed, so the two sets hold different numbers. Both start empty with a new showing.
    /// </summary>
    sealed class DateTally : EventRows.ITally
    {
        public ulong Start { get; set; }

        /// <summary>The dates logged in on, as month and day.</summary>
        public HashSet<int> Dates { get; set; } = [];
        public HashSet<int> Claimed { get; set; } = [];
    }

    [Document("FestivalExchange")]
    sealed class ExchangeTallies
    {
        /// <summary>
        /// Keyed by the event's id, with one tally for each: a showing with another start replaces
        /// the last one's counts, so limits apply to each showing anew.
        /// </summary>
        public Dictionary<int, MadeTally> Events { get; set; } = [];
    }

    sealed class MadeTally : EventRows.ITally
    {
        public ulong Start { get; set; }

        /// <summary>Exchanges made, by row.</summary>
        public Dictionary<int, int> Made { get; set; } = [];
    }
}
