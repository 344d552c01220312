namespace Sixfold.Server;

/// <summary>Credits confirmed purchases when the client asks, so that both book them at the same moment.</summary>
static class Purchases
{
    /// <summary>
    /// How long a client may ask again for credits whose answer it lost. It asks for half a minute after a confirmation,
    /// and a request left unanswered takes a quarter of a minute to give up.
    /// </summary>
    const ulong ReportKeptMs = 60_000;

    /// <summary>
    /// The check goes on the side channel, which carries no counter, so the server cannot tell a second asking from a
    /// first. A client stops asking once an answer holds credits; one that asks again with nothing new has lost it, and
    /// is told the same credits again, which are not booked twice.
    /// </summary>
    [Serves(CMSG_RECHARGE_CHECK_EX)]
    static smsg_recharge_check_ex Check(Caller caller)
    {
        var state = caller.State<Orders>();
        var reply = new smsg_recharge_check_ex();
        if (CreditAll(caller, reply).Count > 0)
            (state.Credits, state.ReportedAt) = (reply, caller.Now);
        else if (state.Credits is { } told && caller.Now - state.ReportedAt <= ReportKeptMs)
            reply = told;
        if (reply.rdz_ids.Count == 0)
            throw new RefusedException(Reply.Failed("Nothing yet."), "no purchase to credit");
        return reply;
    }

    /// <summary>A client that quit between paying and asking finds the purchase in its record.</summary>
    [On(Moment.Login)]
    static void CreditAtLogin(Caller caller)
    {
        CreditAll(caller, new smsg_recharge_check_ex());
        caller.State<Orders>().Credits = null;
    }

    /// <summary>Credits each waiting order: a product's row, or a gift pack's contents, which the reply then carries.</summary>
    static List<Order> CreditAll(Caller caller, smsg_recharge_check_ex reply)
    {
        var waiting = caller.State<Orders>().Uncredited;
        List<Order> orders = [.. waiting];
        waiting.Clear();
        foreach (var order in orders)
        {
            if (GiftPacks.Open(caller, order) is { } pack)
            {
                recharge.count_pack(caller.Player, caller.Data.get_t_recharge(order.RechargeId));
                caller.Grant(pack.rewards, reply);
                reply.type_judge.Add(recharge.judged_pack);
            }
            else
            {
                recharge.credit(caller.Player, order.RechargeId);
                reply.type_judge.Add(recharge.judged_row);
            }
            reply.rdz_ids.Add(order.RechargeId);
            reply.rdz_counts.Add(1);
            caller.Realm.Raise(Moment.Purchase, caller, order);
        }
        return orders;
    }

    [Document("Orders")]
    internal sealed class Orders
    {
        /// <summary>Digests of the purchase tokens, which hold the account's token.</summary>
        public SortedSet<string> Confirmed { get; } = [];

        public List<Order> Uncredited { get; } = [];

        /// <summary>The last check's answer that booked any, until the client may no longer have missed it.</summary>
        public smsg_recharge_check_ex? Credits { get; set; }

        public ulong ReportedAt { get; set; }
    }
}
