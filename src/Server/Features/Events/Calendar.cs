namespace Sixfold.Server;

/// <summary>
/// The operator's calendar of events (<c>t_huodong_rili</c>): what runs when, announced to the hall's event list and
/// to its checks. Each feature asks it whether its event is on.
/// </summary>
public static class Calendar
{
    /// <summary>Kinds from this one on are games of the hall, each of them a flag of the hall's rotating button.</summary>
    const int FirstGame = 100;

    /// <summary>One showing of an event: it runs from its start to its end, and is listed until it is no longer shown.</summary>
    public sealed record Showing(s_t_huodong_rili Row, ulong Start, ulong End, ulong Until)
    {
        public int Id => Row.id;

        public bool IsRunning(ulong now) => Start <= now && now < End;

        /// <summary>
        /// What is kept of this showing under its event's id. A later showing starts afresh from
        /// <paramref name="fresh"/>, once <paramref name="settle"/> has closed what was kept of the last.
        /// </summary>
        public T Kept<T>(Dictionary<int, T> kept, Func<T> fresh, Action<T>? settle = null)
            where T : class, IKept
        {
            if (kept.TryGetValue(Id, out var held) && held.Start == Start)
                return held;
            if (held is not null)
                settle?.Invoke(held);
            var made = fresh();
            made.Start = Start;
            return kept[Id] = made;
        }
    }

    /// <summary>What a player or the realm keeps of one showing of an event.</summary>
    public interface IKept
    {
        /// <summary>The start of the showing that it belongs to; a new showing starts from nothing.</summary>
        ulong Start { get; set; }
    }

    /// <summary>Every event that the calendar lists at this moment, ended or not.</summary>
    public static IEnumerable<Showing> Shown(game_data data, ulong now) =>
        data.m_dbc_huodong_rili.rows.Select(row => At(row, now)).OfType<Showing>();

    /// <summary>The showing of an event that the calendar lists now, or null.</summary>
    public static Showing? Find(game_data data, int id, ulong now) =>
        data.m_dbc_huodong_rili.find(id) is { } row ? At(row, now) : null;

    /// <summary>The latest showing of a kind that is listed now, running or ended; refused when there is none.</summary>
    public static Showing Latest(Caller caller, int kind) =>
        caller.Found(
            Shown(caller.Data, caller.Now).Where(showing => showing.Row.kind == kind).MaxBy(showing => showing.Start),
            ERROR_HUODONG_TIME_OUT
        );

    /// <summary>The events of a kind that run now.</summary>
    public static IEnumerable<Showing> Running(game_data data, int kind, ulong now) =>
        Shown(data, now).Where(showing => showing.Row.kind == kind && showing.IsRunning(now));

    /// <summary>The latest showing that has started by now, if it is still listed.</summary>
    static Showing? At(s_t_huodong_rili row, ulong now)
    {
        if (row is not { start_time: { } start, end_time: { } end, shown_until_time: { } until } || now < start)
            return null;
        var period = (ulong)Math.Max(0, row.every) * timer.day_ms;
        var shift = period == 0 ? 0 : (now - start) / period * period;
        return now < until + shift ? new Showing(row, start + shift, end + shift, until + shift) : null;
    }

    [Serves(CMSG_HUODONG_VIEW)]
    static smsg_huodong_view Events(Caller caller)
    {
        var reply = new smsg_huodong_view { czjh_count = GrowthFund.Buyers(caller).Count };
        foreach (var showing in Shown(caller.Data, caller.Now).Where(showing => IsOfTheHub(caller.Data, showing)))
        {
            reply.huodong_ids.Add(showing.Id);
            reply.huodong_times.Add(showing.End);
            reply.huodong_types.Add(showing.Row.kind);
            reply.huodong_names.Add(showing.Row.name);
        }
        return reply;
    }

    /// <summary>
    /// The hub lists the pages below the games, but for festivals: their events are the festival panel's, and only
    /// the exchange of a festival's items has its own page in the hub too.
    /// </summary>
    static bool IsOfTheHub(game_data data, Showing showing) =>
        showing.Row.kind < FirstGame
        && showing.Row.kind != festival.kind
        && (festival.festival_of(data, showing.Id) == 0 || showing.Row.kind == festival_exchange.kind);

    /// <summary>The hall's rotating button shows the game of the lowest flag that is listed.</summary>
    [On(Moment.Check)]
    static void FlagGames(Caller caller, smsg_player_check reply)
    {
        foreach (var showing in Shown(caller.Data, caller.Now).Where(showing => showing.Row.kind > FirstGame))
            reply.xingheqidian |= showing.Row.kind - FirstGame;
    }
}
