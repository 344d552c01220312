/*
 * Keeps per-showing tallies of a player's recharges and pays reward rows from them. Count feeds
 * both tallies on a purchase: the single-recharge event keeps each amount, the rebate only their
 * sum. SingleRows and RebateRows join a showing's table rows with the tally into fresh reward
 * rows, which serve both the views and the claims. A claim finds its row there, checks it, applies
 * it, writes the outcome back to the tally and then grants the rewards.
 */
namespace Sixfold.Server;

/// <summary>
/// The events that count recharges while they run: the single-recharge rewards, paid for each recharge of at least a
/// row's amount, and the recharge rebate, paid at totals.
/// </summary>
static class RechargeEvents
{
    /// <summary>A credited purchase counts at what it adds to the player's total recharge.</summary>
    [On(Moment.Purchase)]
    static void Count(Caller caller, Order order)
    {
        // An unknown recharge id, or a row whose vippt is zero or less, stops here, so the tallies
        // below only ever take positive amounts.
        if (caller.Data.get_t_recharge(order.RechargeId) is not { vippt: > 0 } row)
            return;
        // Showings that run at the same time each get the recharge in their own tally, so one
        // purchase can count towards several.
        foreach (var showing in Calendar.Running(caller.Data, single_recharge.kind, caller.Now))
            Singles(caller, showing).Recharges.Add(row.vippt);
        foreach (var showing in Calendar.Running(caller.Data, recharge_rebate.kind, caller.Now))
            Rebate(caller, showing).Total += row.vippt;
    }

    [Serves(CMSG_HUODONG_DBCZ_VIEW)]
    static smsg_huodong_reward_view SinglesView(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, single_recharge.kind, showing => SingleRows(caller, showing));

    [Serves(CMSG_HUODONG_DBCZ)]
    static smsg_huodong_reward ClaimSingle(Caller caller, cmsg_huodong_reward request)
    {
        // Claims here need a running event, unlike the rebate's, which asks only for a shown one.
        var showing = EventRows.Running(caller, request.huodong, single_recharge.kind);
        var row = caller.Found(SingleRows(caller, showing).FirstOrDefault(row => row.id == request.id));
        // The error tells two refusals apart: claims made (arg3) at the limit (arg4) means
        // finished, otherwise no qualifying recharge is left to claim.
        caller.Require(single_recharge.check(row), row.arg3 >= row.arg4 ? ERROR_TASK_FINIED : ERROR_TASK_TJ);
        single_recharge.apply(row);
        // The row was built for this request alone, so the count that apply leaves in arg3 must be
        // stored here or the claim would be forgotten.
        Singles(caller, showing).Claims[row.id] = row.arg3;
        return caller.Grant<smsg_huodong_reward>(event_hub.rewards(row));
    }

    [Serves(CMSG_HUODONG_LJCZ_VIEW)]
    static smsg_huodong_reward_view RebateView(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, recharge_rebate.kind, showing => RebateRows(caller, showing));

    /// <summary>The ladder is paid as long as the event is listed, also in the days after its end.</summary>
    [Serves(CMSG_HUODONG_LJCZ)]
    static smsg_huodong_reward ClaimRebate(Caller caller, cmsg_huodong_reward request)
    {
        // Count adds to the total only while the event runs, so after its end the total stands
        // still, yet steps already reached can be claimed.
        var showing = EventRows.Shown(caller, request.huodong, recharge_rebate.kind);
        var row = caller.Found(RebateRows(caller, showing).FirstOrDefault(row => row.id == request.id));
        caller.Require(recharge_rebate.check(row), recharge_rebate.is_claimed(row) ? ERROR_TASK_FINIED : ERROR_TASK_TJ);
        recharge_rebate.apply(row);
        // The set of claimed ids is what RebateRows turns into arg2, so this entry is what marks
        // the step as claimed in later requests.
        Rebate(caller, showing).Claimed.Add(row.id);
        return caller.Grant<smsg_huodong_reward>(event_hub.rewards(row));
    }

    /// <summary>
    /// Builds rows lazily from the tally as it stands when they are enumerated. In arg2 goes the
    /// number of recharges that reach the row's amount: with recharges of 60, 300 and 500, a row of
    /// 300 gets 2 and a row of 60 gets 3. One recharge can therefore count for several rows.
    /// </summary>
    internal static IEnumerable<huodong_reward_sub> SingleRows(Resident resident, Calendar.Showing showing)
    {
        var tally = Singles(resident, showing);
        foreach (var single in resident.Data.m_dbc_huodong_dbcz.rows.Where(row => row.huodong == showing.Id))
        {
            var row = EventRows.Row(single.id, single.rewards);
            (row.arg1, row.arg2, row.arg3, row.arg4, row.arg5) = (
                single.order,
                tally.Recharges.Count(amount => amount >= single.amount),
                tally.Claims.GetValueOrDefault(single.id),
                single.limit,
                single.amount
            );
            yield return row;
        }
    }

    static IEnumerable<huodong_reward_sub> RebateRows(Resident resident, Calendar.Showing showing)
    {
        var tally = Rebate(resident, showing);
        foreach (var step in resident.Data.m_dbc_huodong_ljcz.rows.Where(row => row.huodong == showing.Id))
        {
            // The whole total is compared with every step, and claiming does not reduce it: arg1
            // is the step's target, arg3 the running total.
            var row = EventRows.Row(step.id, step.rewards);
            (row.arg1, row.arg2, row.arg3) = (step.total, tally.Claimed.Contains(step.id) ? 1 : 0, tally.Total);
            yield return row;
        }
    }

    static SinglesTally Singles(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<SinglesTallies, SinglesTally>(resident, showing, tallies => tallies.Events);

    static RebateTally Rebate(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<RebateTallies, RebateTally>(resident, showing, tallies => tallies.Events);

    [Document("SingleRecharges")]
    sealed class SinglesTallies
    {
        public Dictionary<int, SinglesTally> Events { get; set; } = [];
    }

    sealed class SinglesTally : EventRows.ITally
    {
        public ulong Start { get; set; }

        /// <summary>The jewels of each recharge.</summary>
        public List<int> Recharges { get; set; } = [];

        /// <summary>Claims made, by row.</summary>
        public Dictionary<int, int> Claims { get; set; } = [];
    }

    [Document("RechargeRebate")]
    sealed class RebateTallies
    {
        public Dictionary<int, RebateTally> Events { get; set; } = [];
    }

    sealed class RebateTally : EventRows.ITally
    {
        public ulong Start { get; set; }
        public int Total { get; set; }
        public HashSet<int> Claimed { get; set; } = [];
    }
}
