/*
 * Buys bundles from a timed sale and checks the goods, the jewels and the limits. The purchases
 * come first because the refusals lean on them: the copies bought and the jewels left decide which
 * status comes back. The last check, on day 13, uses the same account after the sale has ended.
 */
namespace Sixfold.Server.Tests;

public class DiscountSaleTests : ServerTest
{
    const int Sale = 70001;

    [Fact]
    public void Bundles_are_sold_within_their_limits_for_their_jewels_and_only_while_the_sale_runs()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = 400);
        var peer = LogIn(account);
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_EXCHANGE, Buy(1, 0, 1)));

        Clock.Advance(TimeSpan.FromDays(7));
        var potions = peer.Stored.get_item_num(10010002);
        // The reply totals the purchase: two copies give one entry of 4 potions, not two entries
        // of 2. They cost 40 jewels apiece, so 400 becomes 320.
        var reply = peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_EXCHANGE, Buy(1, 0, 2));
        Assert.Equal([10010002, 1], reply.value1s);
        Assert.Equal([4, 40000], reply.value2s);
        Assert.Equal((320, potions + 4), (peer.Stored.m_t_player.jewel, peer.Stored.get_item_num(10010002)));
        Assert.Equal(2, Offer(peer, 1).arg2);

        // Index 2 picks one of the bundle's choices; three copies bring 6 of that item and cost 90
        // jewels.
        var picked = peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_EXCHANGE, Buy(3, 2, 3));
        Assert.Equal([reward_type.item, 10010011, 6], [.. picked.types, .. picked.value1s, .. picked.value2s]);

        var before = peer.Stored;
        (int Id, int Index, int Count, opclient_t Status)[] refused =
        [
            (1, 0, 4, ERROR_BUY_TIMES_LIMITED),
            (1, 0, 0, ERROR_BUY_TIMES_LIMITED),
            (1, 0, -1, ERROR_BUY_TIMES_LIMITED),
            (1, 0, int.MaxValue, ERROR_BUY_TIMES_LIMITED),
            (1, 1, 1, ERROR_BUY_TIMES_LIMITED),
            (3, 3, 1, ERROR_BUY_TIMES_LIMITED),
            (3, -1, 1, ERROR_BUY_TIMES_LIMITED),
            (4, 0, 1, ERROR_JEWEL),
            (99, 0, 1, ERROR_SHOP_NULL),
        ];
        // Two copies of bundle 1 are bought, so four more exceed its limit. Bundle 1 takes index 0
        // but not 1, and bundle 3 has neither a choice 3 nor -1.
        Assert.All(
            refused,
            buy => Assert.Equal(buy.Status, peer.Status(CMSG_HUODONG_EXCHANGE, Buy(buy.Id, buy.Index, buy.Count)))
        );
        // Event 40001 runs in this week too, so it is refused here for not being a sale.
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_EXCHANGE, Buy(1, 0, 1, huodong: 40001)));
        Assert.Empty(drift.between(before, peer.Stored));

        // On the sale's last listed day it is over.
        Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(ERROR_HUODONG_TIME_OUT, peer.Status(CMSG_HUODONG_EXCHANGE, Buy(1, 0, 1)));
        Assert.Equal(320 - 90, peer.Stored.m_t_player.jewel);
    }

    static cmsg_huodong_reward Buy(int id, int index, int count, int huodong = Sale) =>
        new()
        {
            id = id,
            index = index,
            num = count,
            huodong = huodong,
        };

    static huodong_reward_sub Offer(Peer peer, int id) =>
        peer.Ask<smsg_huodong_reward_view>(CMSG_HUODONG_EXCHANGE_VIEW, new cmsg_huodong_reward_view { id = Sale })
            .subs.Single(sub => sub.id == id);
}
