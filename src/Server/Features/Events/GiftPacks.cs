namespace Sixfold.Server;

/// <summary>
/// The recharge gift packs: a purchase that names a pack of a running event is credited as that pack, its rewards in
/// place of the product's jewels, while the pack has purchases left.
/// </summary>
static class GiftPacks
{
    [Serves(CMSG_HUODONG_ZHICHONG_VIEW)]
    static smsg_huodong_reward_view View(Caller caller, cmsg_huodong_reward_view request) =>
        EventRows.View(caller, request.id, gift_packs.kind, showing => Packs(caller, showing).Select(pack => pack.Row));

    /// <summary>The pack that an order buys, if the order names one that may still be bought; it is counted bought.</summary>
    public static s_t_huodong_czlb? Open(Resident buyer, Order order)
    {
        if (Calendar.Find(buyer.Data, order.EventId, buyer.Now) is not { } showing)
            return null;
        if (showing.Row.kind != gift_packs.kind || !showing.IsRunning(buyer.Now))
            return null;
        var (pack, row) = Packs(buyer, showing).FirstOrDefault(pack => pack.Pack.id == order.EntryId);
        if (pack is null || pack.recharge != order.RechargeId || gift_packs.left(row) <= 0)
            return null;
        var bought = Tally(buyer, showing).Bought;
        bought[pack.id] = bought.GetValueOrDefault(pack.id) + 1;
        return pack;
    }

    static IEnumerable<(s_t_huodong_czlb Pack, huodong_reward_sub Row)> Packs(
        Resident resident,
        Calendar.Showing showing
    )
    {
        var tally = Tally(resident, showing);
        foreach (var pack in resident.Data.m_dbc_huodong_czlb.rows.Where(pack => pack.huodong == showing.Id))
        {
            var row = EventRows.Row(pack.id, pack.rewards);
            (row.arg1, row.arg2, row.arg3, row.arg4) = (
                pack.recharge,
                pack.limit,
                pack.vip_exp,
                tally.Bought.GetValueOrDefault(pack.id)
            );
            yield return (pack, row);
        }
    }

    static PackTally Tally(Resident resident, Calendar.Showing showing) =>
        EventRows.Tally<PackTallies, PackTally>(resident, showing, tallies => tallies.Events);

    [Document("GiftPacks")]
    sealed class PackTallies
    {
        public Dictionary<int, PackTally> Events { get; set; } = [];
    }

    sealed class PackTally : EventRows.ITally
    {
        public ulong Start { get; set; }

        /// <summary>Times bought, by pack.</summary>
        public Dictionary<int, int> Bought { get; set; } = [];
    }
}
