namespace Sixfold.Server;

/// <summary>
/// The dice-board treasure hunt: while the calendar runs it, the player rolls dice that walk a piece round the board,
/// and the server decides each die, each move and what each cell pays; laps open the lap targets, points rank the
/// player among the simulated players, and the end pays the rankings' bands by mail. Each showing starts afresh at the
/// board's start; the day's free rolls and the bought rolls' prices start again at midnight.
/// </summary>
public static class TreasureHunt
{
    /// <summary>The simulated players that each ranking lists besides the player, and the VIP level of the elite.</summary>
    const int Rivals = 24,
        EliteVip = 5;

    /// <summary>What a gold cell pays, an item cell's count, and the longest move of a move cell.</summary>
    const int LeastGold = 2_000,
        MostGold = 8_000,
        MostItems = 3,
        LongestMove = 3;

    /// <summary>The players that the list of the ended event shows, and the lucky dice that a veteran holds.</summary>
    const int FinalList = 10,
        VeteranLuckyDice = 8;

    [Serves(CMSG_HUODONG_TANBAO_VIEW)]
    static smsg_huodong_tanbao_view View(Caller caller)
    {
        var showing = Shown(caller);
        var view = Hunt(caller, showing).View;
        var ranked = Ranking(caller, showing, treasure_hunt.ordinary_ranking);
        var reply = new smsg_huodong_tanbao_view
        {
            buy_num = view.buy_num,
            dice_num = view.dice_num,
            final_num = view.final_num,
            gezi = showing.IsRunning(caller.Now) ? view.gezi : 0,
            point = view.point,
            luck_num = view.luck_num,
            time = showing.End,
        };
        reply.rewards.AddRange(view.rewards);
        reply.shop_ids.AddRange(view.shop_ids);
        reply.shop_nums.AddRange(view.shop_nums);
        reply.shop_types.AddRange(view.shop_types);
        reply.shop_type_nums.AddRange(view.shop_type_nums);
        reply.rank = ranked.player_guid.IndexOf(caller.Guid) + 1;
        EventRanking.Copy(
            ranked,
            FinalList,
            (reply.names, reply.points, reply.ids, reply.vips, reply.achieves, reply.chenghaos, reply.nalflag)
        );
        return reply;
    }

    [Serves(CMSG_HUODONG_TANBAO_DICE)]
    static smsg_tanbao_dice Roll(Caller caller, cmsg_tanbao_dice request)
    {
        var hunt = Running(caller);
        var view = hunt.View;
        caller.Require(treasure_hunt.check_roll(caller.Player, caller.Data, view, request.type, request.dice));
        var cells = caller.Data.m_dbc_tanbao_event.rows.Count;
        caller.Require(cells > 0, ERROR_NO_TEMPLATE);

        var dice = request.type switch
        {
            treasure_hunt.one or treasure_hunt.lucky => 1,
            treasure_hunt.tens => treasure_hunt.ten,
            _ => treasure_hunt.lucky_dice(view, request.type),
        };
        var reply = new smsg_tanbao_dice();
        var site = view.gezi;
        for (var die = 0; die < dice; die++)
        {
            var points = request.dice > 0 ? request.dice : caller.Dice.Next(1, treasure_hunt.faces + 1);
            site = Step(caller, reply, site, points, cells, isMove: false);
            if (caller.Data.get_t_tanbao(site)?.type == treasure_hunt.move)
            {
                var length = caller.Dice.Next(1, LongestMove + 1) * (caller.Dice.Next(2) == 0 ? -1 : 1);
                // A move never ends on another move.
                while (caller.Data.get_t_tanbao(Wrap(site + length, cells))?.type == treasure_hunt.move)
                    length += Math.Sign(length);
                site = Step(caller, reply, site, length, cells, isMove: true);
            }
        }
        reply.final_gezi = site;
        treasure_hunt.roll(caller.Player, caller.Data, view, request.type, reply);
        treasure_hunt.land(caller.Player, caller.Data, view, request.type, reply);
        return reply;
    }

    /// <summary>Walks the piece, counting a pass of the start going forward, and draws what the cell reached pays.</summary>
    static int Step(Caller caller, smsg_tanbao_dice reply, int site, int length, int cells, bool isMove)
    {
        var next = Wrap(site + length, cells);
        if (length > 0 && site + length > cells)
            reply.pass_num++;
        var cell = caller.Data.get_t_tanbao(next);
        reply.dianshu.Add(length);
        reply.gezi.Add(next);
        reply.yidong.Add(isMove ? 1 : 0);
        reply.events.Add(
            cell is { type: treasure_hunt.story } && cell.juqings.Count > 0 ? caller.Dice.Next(cell.juqings.Count) : 0
        );
        reply.gold.Add(
            cell is { type: treasure_hunt.gold } ? caller.Dice.Next(LeastGold, MostGold + 1) / 100 * 100 : 0
        );
        reply.item.Add(cell is { type: treasure_hunt.item } ? caller.Dice.Next(1, MostItems + 1) : 0);
        return next;
    }

    static int Wrap(int site, int cells) => ((site - 1) % cells + cells) % cells + 1;

    [Serves(CMSG_HUODONG_TANBAO_SHOP)]
    static smsg_shop_buy Buy(Caller caller, cmsg_shop_buy request)
    {
        var view = Running(caller).View;
        var row = caller.Found(caller.Data.get_t_tanbao_shop(request.item_id), ERROR_SHOP_NULL);
        caller.Require(treasure_hunt.check_buy(caller.Player, view, row, request.num));
        treasure_hunt.buy(caller.Player, view, row, request.num);
        ActivityPoints.Count(caller, activity_points.shop_buys, 1);
        return caller.Grant<smsg_shop_buy>(treasure_hunt.goods_times(row, request.num));
    }

    [Serves(CMSG_HUODONG_TANBAO_MUBIAO)]
    static smsg_shop_buy Claim(Caller caller, cmsg_tanbao_active request)
    {
        var view = Hunt(caller, Shown(caller)).View;
        var row = caller.Found(caller.Data.get_t_tanbao_mubiao(request.id), ERROR_NO_TEMPLATE);
        caller.Require(treasure_hunt.check_target(view, row));
        treasure_hunt.claim_target(view, row);
        return caller.Grant<smsg_shop_buy>(row.reward);
    }

    /// <summary>The ranking list's two tabs of hunt points, over the showing on the calendar.</summary>
    public static smsg_rank_view RankView(Caller caller, int tab) =>
        new() { rank_list = Ranking(caller, Shown(caller), tab) };

    /// <summary>A veteran made while the hunt runs has already won a few lucky dice on it.</summary>
    [On(Moment.Veteran)]
    static void Veteran(Resident veteran)
    {
        foreach (var showing in Calendar.Running(veteran.Data, treasure_hunt.kind, veteran.Now))
            Hunt(veteran, showing).View.luck_num = VeteranLuckyDice;
    }

    [On(Moment.NewDay)]
    static void NewDay(Resident resident)
    {
        foreach (
            var showing in Calendar
                .Shown(resident.Data, resident.Now)
                .Where(shown => shown.Row.kind == treasure_hunt.kind)
        )
            treasure_hunt.new_day(Hunt(resident, showing).View);
    }

    /// <summary>Pays the rankings' rewards of a showing that has ended, at the player's first request after its end.</summary>
    [On(Moment.Request)]
    static void SettleEnded(Caller caller)
    {
        foreach (var hunt in caller.State<Hunts>().Events)
            if (caller.Data.m_dbc_huodong_rili.find(hunt.Key) is { } row)
                Settle(caller, row, hunt.Value);
    }

    static void Settle(Resident resident, s_t_huodong_rili row, Board hunt)
    {
        if (hunt.Paid || EventRanking.Ended(resident, row, hunt.Start) is not { } showing)
            return;
        hunt.Paid = true;
        foreach (var tab in (int[])[treasure_hunt.ordinary_ranking, treasure_hunt.elite_ranking])
        {
            var place = Ranking(resident, showing, tab).player_guid.IndexOf(resident.Guid) + 1;
            var band = resident.Data.m_dbc_tanbao_reward.rows.FirstOrDefault(band =>
                band.type == tab - treasure_hunt.ordinary_ranking + 1 && band.rank1 <= place && place <= band.rank2
            );
            EventRanking.PayBand(
                resident,
                place,
                band?.rewards,
                tab == treasure_hunt.elite_ranking ? "tanbao_mail_elite" : "tanbao_mail_ordinary",
                "tanbao_mail_text"
            );
        }
    }

    /// <summary>
    /// A ranking of hunt points: the player by the points earned, and simulated players whose points each showing draws
    /// afresh, the same at every look. The elite ranking holds only players of VIP 5 and above.
    /// </summary>
    static rank_t Ranking(Resident caller, Calendar.Showing showing, int tab)
    {
        var own = Hunt(caller, showing).View.point;
        var elite = tab == treasure_hunt.elite_ranking;
        return EventRanking.Of(
            caller,
            EventRanking.Rivals(caller, Rivals, record => !elite || record.vip >= EliteVip),
            record => EventRanking.Drawn(caller.Realm, $"TreasureHunt/{showing.Start}", record.guid, 120, 5),
            !elite || caller.Record.vip >= EliteVip ? own : 0
        );
    }

    static Calendar.Showing Shown(Caller caller) => Calendar.Latest(caller, treasure_hunt.kind);

    static Board Running(Caller caller)
    {
        var showing = Shown(caller);
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        return Hunt(caller, showing);
    }

    /// <summary>The player's hunt for this showing; a new one starts at the board's first cell with the day's free rolls.</summary>
    static Board Hunt(Resident resident, Calendar.Showing showing) =>
        showing.Kept(
            resident.State<Hunts>().Events,
            () =>
                new Board
                {
                    View = new smsg_huodong_tanbao_view { gezi = 1, dice_num = treasure_hunt.free_rolls },
                },
            last => Settle(resident, showing.Row, last)
        );

    [Document("TreasureHunt")]
    sealed class Hunts
    {
        public Dictionary<int, Board> Events { get; set; } = [];
    }

    sealed class Board : Calendar.IKept
    {
        public ulong Start { get; set; }

        /// <summary>The player's side of the hunt: the piece's cell, rolls, points, laps, lucky dice, shop and targets.</summary>
        public smsg_huodong_tanbao_view View { get; set; } = new();

        /// <summary>The rankings' rewards of this showing have been mailed.</summary>
        public bool Paid { get; set; }
    }
}
