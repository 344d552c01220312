namespace Sixfold.Server;

/// <summary>Credits confirmed purchases when the client asks, so that both book them at the same moment.</summary>
static class Purchases
{
    [Serves(CMSG_RECHARGE_CHECK_EX)]
    static smsg_recharge_check_ex Check(Caller caller)
    {
        var orders = CreditAll(caller);
        if (orders.Count == 0)
            throw new RefusedException(Reply.Failed("Nothing yet."), "no purchase to credit");

        var reply = new smsg_recharge_check_ex();
        foreach (var order in orders)
        {
            reply.rdz_ids.Add(order.RechargeId);
            reply.rdz_counts.Add(1);
            reply.type_judge.Add(recharge.judged_row);
        }
        return reply;
    }

    /// <summary>A client that quit between paying and asking finds the purchase in its record.</summary>
    [On(Moment.Login)]
    static List<Order> CreditAll(Caller caller)
    {
        var waiting = caller.State<Orders>().Uncredited;
        List<Order> orders = [.. waiting];
        waiting.Clear();
        foreach (var order in orders)
        {
            recharge.credit(caller.Player, order.RechargeId);
            caller.Realm.Raise(Moment.Purchase, caller, order);
        }
        return orders;
    }

    internal sealed class Orders
    {
        /// <summary>Digests of the purchase tokens, which hold the account's token.</summary>
        public SortedSet<string> Confirmed { get; } = [];

        public List<Order> Uncredited { get; } = [];
    }
}
