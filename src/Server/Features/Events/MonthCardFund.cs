namespace Sixfold.Server;

/// <summary>
/// The month-card fund: the calendar lists it, a purchase of a tier's price in its first days buys that tier, and from
/// its listed end until it is no longer listed the holder claims a reward a day of each tier held.
/// </summary>
public static class MonthCardFund
{
    [Serves(CMSG_HUODONG_YUEKA_VIEW)]
    static smsg_huodong_yueka_view View(Caller caller) => ViewOf(caller, Shown(caller));

    [Serves(CMSG_HUODONG_YUEKA_REWARD)]
    static smsg_huodong_reward Claim(Caller caller, cmsg_huodong_yueka_reward request)
    {
        var showing = Shown(caller);
        caller.Require(month_card_fund.check(ViewOf(caller, showing), request.level, request.day));
        var reward = caller.Found(month_card_fund.reward(caller.Data, request.level, request.day));
        Held(caller, showing).Taken[request.level].Add(request.day);
        return caller.Grant<smsg_huodong_reward>(reward);
    }

    /// <summary>A purchase of a tier's price in the buying days buys the tier, unless it is held already.</summary>
    [On(Moment.Purchase)]
    static void Buy(Caller caller, Order order)
    {
        var tier = caller.Data.get_t_recharge(order.RechargeId) is { } row ? month_card_fund.tier_bought_by(row) : 0;
        if (tier == 0 || Listed(caller) is not { } showing)
            return;
        if (month_card_fund.check_buying(caller.Player.m_timer, showing.Start) is null)
            Held(caller, showing).Level |= tier;
    }

    /// <summary>The fund that is listed now, the latest if there are several.</summary>
    static Calendar.Showing? Listed(Resident resident) =>
        Calendar
            .Shown(resident.Data, resident.Now)
            .Where(showing => showing.Row.kind == month_card_fund.kind)
            .MaxBy(showing => showing.Start);

    static Calendar.Showing Shown(Caller caller) => caller.Found(Listed(caller), ERROR_HUODONG_TIME_OUT);

    /// <summary>The fund's start, the end of its listing as the opening of claims, and their close.</summary>
    static smsg_huodong_yueka_view ViewOf(Resident resident, Calendar.Showing showing)
    {
        var held = Held(resident, showing);
        var reached = month_card_fund.days_reached(
            resident.Now,
            showing.End,
            showing.Until,
            resident.Data.m_dbc_yueka_jijin.rows.Count
        );
        var view = new smsg_huodong_yueka_view
        {
            level = held.Level,
            stat_time = showing.Start,
            rem_time = showing.End,
            end_time = showing.Until,
        };
        view.reward1.AddRange(month_card_fund.day_list(held.Level, month_card_fund.tier_98, reached, held.Taken[1]));
        view.reward2.AddRange(month_card_fund.day_list(held.Level, month_card_fund.tier_328, reached, held.Taken[2]));
        return view;
    }

    /// <summary>What the player holds of this showing of the fund; a new showing starts with nothing held.</summary>
    static Holding Held(Resident resident, Calendar.Showing showing) =>
        showing.Kept(resident.State<Holdings>().Funds, () => new Holding());

    [Document("MonthCardFund")]
    sealed class Holdings
    {
        public Dictionary<int, Holding> Funds { get; set; } = [];
    }

    sealed class Holding : Calendar.IKept
    {
        public ulong Start { get; set; }

        /// <summary>The tiers held, as flags.</summary>
        public int Level { get; set; }

        /// <summary>The days taken, by tier.</summary>
        public Dictionary<int, HashSet<int>> Taken { get; set; } = new() { [1] = [], [2] = [] };
    }
}
