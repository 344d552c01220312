namespace Sixfold.Server;

/// <summary>
/// The opening events of a new role: its goals' progress, counted from its record; the half-price offers, whose
/// buyers the whole server shares; and the second week's bundles, counted for each role.
/// </summary>
static class Opening
{
    /// <summary>Goal types that the record answers at once.</summary>
    const int Level = 1,
        Heroes = 3,
        CampaignStars = 4,
        HighestPower = 5;

    [Serves(CMSG_HUODONG_KAIFU_LOOK)]
    static smsg_huodong_kaifu_look Look(Caller caller, cmsg_huodong_kaifu_look request)
    {
        caller.Require(request.stype is opening_event.first_week or opening_event.second_week, ERROR_HUODONG_TIME_OUT);
        return View(caller, request.stype);
    }

    [Serves(CMSG_HUODONG_KAIFU_REWARD)]
    static smsg_huodong_kaifu_reward Claim(Caller caller, cmsg_huodong_kaifu_reward request)
    {
        var goal = caller.Found(caller.Data.get_t_kaifu_mubiao(request.id), ERROR_HUODONG_TIME_OUT);
        // A goal of the second week's days is asked for by that week's panel, and only there.
        var stype =
            opening_event.day_of(caller.Player, opening_event.second_week, goal.id) != 0
                ? opening_event.second_week
                : opening_event.first_week;
        var view = View(caller, stype);
        caller.Require(
            opening_event.check(caller.Player, view, stype, goal, request.index, request.num),
            ERROR_HUODONG_TIME_OUT
        );
        var num = goal.type == opening_event.bundle ? request.num : 1;
        var rewards = opening_event.rewards(caller.Player, goal, stype, request.index, num);
        opening_event.apply(caller.Player, view, goal, num);
        switch (goal.type)
        {
            case opening_event.half_price:
                var sold = caller.Realm.State<OfferBuyers>().Sold;
                sold[goal.id] = sold.GetValueOrDefault(goal.id) + 1;
                break;
            case opening_event.bundle:
                var bought = caller.State<BundlesBought>().Bought;
                bought[goal.id] = bought.GetValueOrDefault(goal.id) + num;
                break;
        }
        return caller.Grant<smsg_huodong_kaifu_reward>(rewards);
    }

    /// <summary>The hall's badge of the first week: what its panel would light, from the same counts.</summary>
    [On(Moment.Check)]
    static void Badge(Caller caller, smsg_player_check reply)
    {
        if (opening_event.is_open(caller.Player, opening_event.first_week))
            reply.kaifu = opening_event.is_effect(caller.Player, View(caller, opening_event.first_week)) ? 1 : 0;
    }

    /// <summary>Every goal and offer of a week's days with its count.</summary>
    static smsg_huodong_kaifu_look View(Resident resident, int stype)
    {
        var view = new smsg_huodong_kaifu_look();
        var first = opening_event.first_day(stype);
        for (var day = first; day < first + opening_event.week; day++)
        {
            var ids = Enumerable
                .Range(1, opening_event.goal_slots)
                .SelectMany(slot => opening_event.goal_ids(resident.Player, day, slot));
            foreach (var goal in ids.Select(resident.Data.get_t_kaifu_mubiao).OfType<s_t_kaifu_mubiao>())
            {
                view.ids.Add(goal.id);
                view.counts.Add(Count(resident, goal));
            }
            if (opening_event.offer_of(resident.Player, day) is { } offer)
            {
                view.ids.Add(offer.id);
                view.counts.Add(Buyers(resident, offer));
            }
        }
        return view;
    }

    static int Count(Resident resident, s_t_kaifu_mubiao goal)
    {
        var record = resident.Record;
        return goal.type switch
        {
            Level => record.level,
            opening_event.recharged or opening_event.recharged_shown => record.total_recharge,
            Heroes => resident.Player.m_cards.Count,
            CampaignStars => record.map_star.Sum(),
            HighestPower => Math.Max(record.bf, record.bf_max),
            opening_event.bundle => resident.State<BundlesBought>().Bought.GetValueOrDefault(goal.id),
            _ => 0,
        };
    }

    /// <summary>
    /// The players of the server who have bought an offer, the simulated ones among them: they buy up to half of the
    /// stock, a few a day from the server's opening.
    /// </summary>
    static int Buyers(Resident resident, opening_event.offer offer)
    {
        var open_days = resident.Realm.Timer.run_day(resident.Realm.OpenedAt) + 1;
        var simulated = Math.Min(offer.stock / 2, open_days * (1 + offer.id % 3));
        var sold = resident.Realm.State<OfferBuyers>().Sold.GetValueOrDefault(offer.id);
        return Math.Min(offer.stock, simulated + sold);
    }

    [Document("OpeningOfferBuyers")]
    sealed class OfferBuyers
    {
        /// <summary>Real buyers, by offer.</summary>
        public Dictionary<int, int> Sold { get; set; } = [];
    }

    [Document("OpeningBundles")]
    sealed class BundlesBought
    {
        public Dictionary<int, int> Bought { get; set; } = [];
    }
}
