/*
 * Sells the bundles of a running sale and keeps, for each player and showing, how many of each
 * offer were bought. Offers builds fresh rows from the sale table and that tally, and the view,
 * the purchase and the festival panel all use them, so they work from the same prices and limits.
 * Buy checks and applies a purchase on such a row, then writes its count back.
 */
namespace Sixfold.Server;

/// <summary>The discount sale: bundles for jewels, each up to its limit while the sale runs.</summary>
static class DiscountSale
{
    [Serves(CMSG_HUODONG_EXCHANGE_VIEW)]
    static smsg_huodong_reward_view View(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, discount_exchange.kind, showing => Offers(caller, showing));

    [Serves(CMSG_HUODONG_EXCHANGE)]
    static smsg_huodong_reward Buy(Caller caller, cmsg_huodong_reward request)
    {
        var showing = EventRows.Running(caller, request.huodong, discount_exchange.kind);
        var offer = caller.Found(
            Offers(caller, showing).FirstOrDefault(offer => offer.id == request.id),
            ERROR_SHOP_NULL
        );
        caller.Require(
            discount_exchange.check(caller.Player, offer, request.index, request.num),
            ERROR_BUY_TIMES_LIMITED
        );
        discount_exchange.apply(caller.Player, offer, request.num);
        // arg2 was filled from the tally and is read back after apply. The row lives only for this
        // request, so without this write the next purchase would be checked against the old count.
        Tally(caller, showing).Bought[offer.id] = offer.arg2;
        return caller.Grant<smsg_huodong_reward>(discount_exchange.goods(offer, request.index, request.num));
    }

    /// <summary>
    /// Only offers of this showing's event come out, so Buy does not find an id that belongs to
    /// another event. An offer not bought yet counts as 0.
    /// </summary>
    internal static IEnumerable<huodong_reward_sub> Offers(Resident resident, Calendar.Showing showing)
    {
        var tally = Tally(resident, showing);
        foreach (var offer in resident.Data.m_dbc_huodong_zkfs.rows.Where(offer => offer.huodong == showing.Id))
        {
            var row = EventRows.Row(offer.id, offer.rewards);
            (row.arg1, row.arg2, row.arg3, row.arg4, row.arg5) = (
                offer.price,
                tally.Bought.GetValueOrDefault(offer.id),
                offer.limit,
                offer.pick,
                offer.discount
            );
            yield return row;
        }
    }

    static SaleTally Tally(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<SaleTallies, SaleTally>(resident, showing, tallies => tallies.Events);

    [Document("DiscountSale")]
    sealed class SaleTallies
    {
        public Dictionary<int, SaleTally> Events { get; set; } = [];
    }

    sealed class SaleTally : EventRows.ITally
    {
        public ulong Start { get; set; }

        /// <summary>Bundles bought, by offer.</summary>
        public Dictionary<int, int> Bought { get; set; } = [];
    }
}
