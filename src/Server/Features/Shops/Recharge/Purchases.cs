namespace Sixfold.Server;

/// <summary>Credits confirmed purchases when the client asks, so that both book them at the same moment.</summary>
static class Purchases
{
    /// <summary>
    /// The check goes on the side channel, whose counter rises with each answer the client gets. One asked with the
    /// counter of the check that was told credits has lost that answer: it is told those credits again, which are not
    /// booked twice, and nothing more. Its client books that answer as of the check's first asking, as they were
    /// credited; a purchase confirmed since, credited with them, would be booked there before a midnight that came in
    /// between and counted here after it, to the returning player's recharge on one side only, or a card run from
    /// another moment (corrupted data). It waits for the next check, which the client asks since a purchase was
    /// confirmed after the one it asked again. A check with no counter is told only what is credited now, since its
    /// client books every purchase that it is told.
    /// </summary>
    [Serves(CMSG_RECHARGE_CHECK_EX)]
    static smsg_recharge_check_ex Check(Caller caller, cmsg_common_ex request)
    {
        var state = caller.State<Orders>();
        var asked = request.comm?.side_id ?? 0;
        if (state.Credits is { } told && SideChannel.IsAskedAgain(asked, state.CreditsAsked))
            return told;
        var reply = new smsg_recharge_check_ex();
        CreditAll(caller, reply);
        (state.Credits, state.CreditsAsked) = (reply.rdz_ids.Count > 0 ? reply : null, asked);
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

    /// <summary>
    /// Credits each waiting order, in the order confirmed: a product's row, or a gift pack's contents, which the reply
    /// then carries. Those that an older server confirmed wait in the player's document, and come first.
    /// </summary>
    static List<Order> CreditAll(Caller caller, smsg_recharge_check_ex reply)
    {
        var (waiting, database, owner) = (caller.State<Orders>().Uncredited, caller.Realm.Database, (long)caller.Guid);
        List<Order> orders =
        [
            .. waiting,
            .. database.Query(
                "SELECT recharge, event, entry FROM uncredited_orders WHERE owner = $1 ORDER BY id",
                row => new Order(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
                owner
            ),
        ];
        waiting.Clear();
        database.Execute("DELETE FROM uncredited_orders WHERE owner = $1", owner);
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

        /// <summary>Orders confirmed by an older server and not yet credited; later ones wait in rows of their own.</summary>
        public List<Order> Uncredited { get; } = [];

        /// <summary>The last check's answer, if it told any credits, until a check shows that it came.</summary>
        public smsg_recharge_check_ex? Credits { get; set; }

        /// <summary>The side counter of the check that was told <see cref="Credits"/>.</summary>
        public int CreditsAsked { get; set; }

        /// <summary>Left from before the side channel had a counter; no longer read.</summary>
        public ulong ReportedAt { get; set; }
    }
}
