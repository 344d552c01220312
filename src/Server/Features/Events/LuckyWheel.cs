namespace Sixfold.Server;

/// <summary>
/// The lucky wheel: while the calendar runs it, the player spins its two wheels, for free a few times a day and then
/// for jewels, wins their cells' prizes or a share of a wheel's jewel pool, and climbs the rankings of wheel points
/// among the simulated players. Each showing starts afresh; the day's spins start again at midnight.
/// </summary>
public static class LuckyWheel
{
    /// <summary>The pools that a showing starts with.</summary>
    const int OrdinaryPool = 5_000,
        LuxuryPool = 20_000;

    /// <summary>The simulated players that each ranking lists besides the player.</summary>
    const int Rivals = 24;

    [Serves(CMSG_HUODONG_ZHUANPAN_VIEW)]
    static smsg_huodong_zhuanpan_view View(Caller caller)
    {
        var showing = Shown(caller);
        var wheels = Wheels(caller, showing);
        var view = new smsg_huodong_zhuanpan_view
        {
            num1 = wheels.Spins1,
            num2 = wheels.Spins2,
            jewel_pool1 = wheels.Pool1,
            jewel_pool2 = wheels.Pool2,
            point = wheels.Points1 + wheels.Points2,
            time = showing.End,
        };
        var ranked = Ranking(caller, showing, lucky_wheel.ordinary);
        view.rank = ranked.player_guid.IndexOf(caller.Guid) + 1;
        EventRanking.Copy(
            ranked,
            ranked.player_guid.Count,
            (view.names, view.points, view.ids, view.vips, view.achieves, view.chenghaos, view.nalfalgs)
        );
        return view;
    }

    [Serves(CMSG_HUODONG_ZHUANPAN)]
    static smsg_huodong_zhuan Spin(Caller caller, cmsg_huodong_zhuanpan request)
    {
        var showing = Shown(caller);
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        var wheels = Wheels(caller, showing);
        var view = new smsg_huodong_zhuanpan_view
        {
            num1 = wheels.Spins1,
            num2 = wheels.Spins2,
            jewel_pool1 = wheels.Pool1,
            jewel_pool2 = wheels.Pool2,
        };
        var wheel = request.type;
        var prices = lucky_wheel.prices(caller.Data, wheel);
        caller.Require(lucky_wheel.check_spin(caller.Player, prices, view, wheel, request.num));
        var cells = lucky_wheel.cells_of(caller.Data, wheel);
        caller.Require(cells.Count > 0, ERROR_NO_TEMPLATE);

        var paid = lucky_wheel.cost(prices, wheel, lucky_wheel.spins(view, wheel), request.num);
        var pool = lucky_wheel.pool_after_paying(lucky_wheel.pool(view, wheel), paid);
        var result = new smsg_huodong_zhuan();
        for (var spin = 0; spin < request.num; spin++)
        {
            var cell = caller.Dice.Pick(cells, row => row.rate);
            var won = lucky_wheel.won_of_pool(pool, cell);
            pool -= won;
            result.id.Add(cell.id);
            result.jewel.Add(won);
        }
        result.pool_jewel = pool;
        lucky_wheel.spin(caller.Player, caller.Data, view, wheel, request.num, result);

        (wheels.Spins1, wheels.Spins2, wheels.Pool1, wheels.Pool2) = (
            view.num1,
            view.num2,
            view.jewel_pool1,
            view.jewel_pool2
        );
        if (wheel == lucky_wheel.luxury)
            wheels.Points2 += lucky_wheel.points(wheel, request.num);
        else
            wheels.Points1 += lucky_wheel.points(wheel, request.num);
        return result;
    }

    /// <summary>The ranking list's two tabs of wheel points, over the showing on the calendar.</summary>
    public static smsg_rank_view RankView(Caller caller, int tab) =>
        new()
        {
            rank_list = Ranking(
                caller,
                Shown(caller),
                tab == lucky_wheel.luxury_ranking ? lucky_wheel.luxury : lucky_wheel.ordinary
            ),
        };

    /// <summary>Pays the ranking's rewards of a showing that has ended, at the player's first request after its end.</summary>
    [On(Moment.Request)]
    static void SettleEnded(Caller caller)
    {
        foreach (var (id, wheels) in caller.State<WheelSpins>().Events)
            if (caller.Data.m_dbc_huodong_rili.find(id) is { } row)
                Settle(caller, row, wheels);
    }

    /// <summary>
    /// Mails the player the band of each wheel's ranking that the place at the showing's end is in, once; points of
    /// nothing rank nowhere.
    /// </summary>
    static void Settle(Resident resident, s_t_huodong_rili row, Spun wheels)
    {
        if (wheels.Paid || EventRanking.Ended(resident, row, wheels.Start) is not { } showing)
            return;
        wheels.Paid = true;
        foreach (var wheel in (int[])[lucky_wheel.ordinary, lucky_wheel.luxury])
        {
            var place = Ranking(resident, showing, wheel).player_guid.IndexOf(resident.Guid) + 1;
            EventRanking.PayBand(
                resident,
                place,
                lucky_wheel.band_of(resident.Data, wheel, place)?.rewards,
                wheel == lucky_wheel.luxury ? "zhuanpan_mail_luxury" : "zhuanpan_mail_ordinary",
                "zhuanpan_mail_text"
            );
        }
    }

    [On(Moment.NewDay)]
    static void NewDay(Resident resident)
    {
        foreach (
            var showing in Calendar
                .Shown(resident.Data, resident.Now)
                .Where(shown => shown.Row.kind == lucky_wheel.kind)
        )
            (Wheels(resident, showing).Spins1, Wheels(resident, showing).Spins2) = (0, 0);
    }

    /// <summary>
    /// A wheel's ranking: the player by the points earned, and simulated players whose points each showing draws
    /// afresh, the same at every look.
    /// </summary>
    static rank_t Ranking(Resident caller, Calendar.Showing showing, int wheel)
    {
        var wheels = Wheels(caller, showing);
        var own = wheel == lucky_wheel.luxury ? wheels.Points2 : wheels.Points1;
        var step = lucky_wheel.points(wheel, lucky_wheel.once);
        return EventRanking.Of(
            caller,
            EventRanking.Rivals(caller, Rivals),
            row => EventRanking.Drawn(caller.Realm, $"LuckyWheel/{showing.Start}/{wheel}", row.Guid, 80, step),
            own
        );
    }

    static Calendar.Showing Shown(Caller caller) => Calendar.Latest(caller, lucky_wheel.kind);

    /// <summary>The player's wheels for this showing; a new showing starts with no spins, no points and full pools.</summary>
    static Spun Wheels(Resident resident, Calendar.Showing showing) =>
        showing.Kept(
            resident.State<WheelSpins>().Events,
            () => new Spun { Pool1 = OrdinaryPool, Pool2 = LuxuryPool },
            last => Settle(resident, showing.Row, last)
        );

    [Document("LuckyWheel")]
    sealed class WheelSpins
    {
        public Dictionary<int, Spun> Events { get; set; } = [];
    }

    sealed class Spun : Calendar.IKept
    {
        public ulong Start { get; set; }

        /// <summary>Today's spins of the ordinary and the luxury wheel.</summary>
        public int Spins1 { get; set; }

        public int Spins2 { get; set; }

        public int Pool1 { get; set; }

        public int Pool2 { get; set; }

        /// <summary>The wheel points earned on each wheel over the showing.</summary>
        public int Points1 { get; set; }

        public int Points2 { get; set; }

        /// <summary>The ranking's rewards of this showing have been mailed.</summary>
        public bool Paid { get; set; }
    }
}
