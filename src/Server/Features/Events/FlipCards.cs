namespace Sixfold.Server;

/// <summary>
/// The recharge flip cards: while the calendar runs them, purchases earn flip points, which the player spends on the
/// two decks' cards and in the event's shop. Each showing starts afresh.
/// </summary>
public static class FlipCards
{
    [Serves(CMSG_HUODONG_FANPAI_VIEW)]
    static smsg_huodong_fanpai_view View(Caller caller) => Board(caller, Shown(caller)).View;

    [Serves(CMSG_HUODONG_FANPAI)]
    static smsg_huodong_fanpai Flip(Caller caller, cmsg_huodong_fanpai request)
    {
        var view = Running(caller);
        caller.Require(flip_cards.check_flip(view, request.type, request.index));
        var turned = flip_cards.deck(view, request.type);
        List<s_t_chongzhifanpai> hidden =
        [
            .. flip_cards.prizes(caller.Data, request.type).Where(row => !turned.Contains(row.id)),
        ];
        caller.Require(hidden.Count > 0, ERROR_NO_TEMPLATE);
        var prize = caller.Dice.Pick(hidden, row => row.rate);
        flip_cards.flip(caller.Player, view, request.type, request.index, prize);
        // A deck that is all turned over is dealt again at once, as the player sees it once the prize is shown.
        if (flip_cards.is_revealed(turned))
            flip_cards.deal(view, request.type);
        return new smsg_huodong_fanpai { id = prize.id };
    }

    [Serves(CMSG_HUODONG_FANPAI_CZ)]
    static void Deal(Caller caller, cmsg_huodong_fanpai_cz request)
    {
        var view = Running(caller);
        if (request.type >= flip_cards.shuffle)
        {
            caller.Require(flip_cards.check_shuffle(view, request.type - flip_cards.shuffle));
            flip_cards.deal(view, request.type - flip_cards.shuffle);
            return;
        }
        caller.Require(flip_cards.check_reset(caller.Player, view, request.type));
        flip_cards.reset(caller.Player, view, request.type);
    }

    [Serves(CMSG_CHONGZHIFANPAI_BUY)]
    static smsg_shop_buy Buy(Caller caller, cmsg_shop_buy request)
    {
        var view = Board(caller, Shown(caller)).View;
        var row = caller.Found(caller.Data.get_t_chongzhifanpai_shop(request.item_id), ERROR_SHOP_NULL);
        caller.Require(flip_cards.check_buy(view.point, row, request.num));
        flip_cards.buy(view, row, request.num);
        ActivityPoints.Count(caller, activity_points.shop_buys, 1);
        return caller.Grant<smsg_shop_buy>(flip_cards.goods_times(row, request.num));
    }

    /// <summary>A purchase while the event runs earns its points.</summary>
    [On(Moment.Purchase)]
    static void Earn(Caller caller, Order order)
    {
        if (caller.Data.get_t_recharge(order.RechargeId) is not { } row)
            return;
        foreach (var showing in Calendar.Running(caller.Data, flip_cards.kind, caller.Now))
            Board(caller, showing).View.point += flip_cards.points_for(row);
    }

    static Calendar.Showing Shown(Caller caller) => Calendar.Latest(caller, flip_cards.kind);

    static smsg_huodong_fanpai_view Running(Caller caller)
    {
        var showing = Shown(caller);
        caller.Require(showing.IsRunning(caller.Now), ERROR_HUODONG_TIME_OUT);
        return Board(caller, showing).View;
    }

    /// <summary>The player's decks and points for this showing; a new showing deals two fresh decks and no points.</summary>
    static Decks Board(Resident resident, Calendar.Showing showing)
    {
        var board = showing.Kept(
            resident.State<FlipBoards>().Events,
            () =>
            {
                var dealt = new Decks { View = new smsg_huodong_fanpai_view() };
                dealt.View.ids1.AddRange(flip_cards.fresh_deck());
                dealt.View.ids2.AddRange(flip_cards.fresh_deck());
                return dealt;
            }
        );
        board.View.time = showing.End;
        return board;
    }

    [Document("FlipCards")]
    sealed class FlipBoards
    {
        public Dictionary<int, Decks> Events { get; set; } = [];
    }

    sealed class Decks : Calendar.IKept
    {
        public ulong Start { get; set; }

        /// <summary>What the player is shown: points, flips, decks and spending.</summary>
        public smsg_huodong_fanpai_view View { get; set; } = new();
    }
}
