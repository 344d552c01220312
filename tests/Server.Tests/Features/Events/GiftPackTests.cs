/*
 * Checks whether a store purchase that names an event and an entry is credited as that entry's
 * pack or as the product's own jewels. Buy posts the store's notification and then asks for the
 * credit, while PackOf reads the entry's purchase count from the event's view. The first purchase
 * uses up entry 3, which the later cases rely on.
 */
namespace Sixfold.Server.Tests;

public class GiftPackTests : ServerTest
{
    const int Packs = 160001;

    [Fact]
    public void A_purchase_naming_a_pack_brings_its_contents_while_it_has_purchases_left_and_otherwise_the_product()
    {
        var peer = LogIn(Save.Veteran);
        Clock.Advance(TimeSpan.FromDays(21));
        var jewels = peer.Stored.m_t_player.jewel;

        var credits = Buy(peer, 13, entry: 3);
        Assert.Equal([recharge.judged_pack], credits.type_judge);
        Assert.Equal(jewels + 2000, peer.Stored.m_t_player.jewel);
        Assert.Equal(1, PackOf(peer, 3).arg4);

        // Sold out, paid with another product, or naming no running event: the product's own jewels.
        (int Product, int Event, int Entry)[] plain = [(13, Packs, 3), (12, Packs, 1), (11, 40001, 1), (11, Packs, 99)];
        foreach (var (product, sale, entry) in plain)
            Assert.Equal([recharge.judged_row], Buy(peer, product, entry, sale).type_judge);
        // The counts stay at 1 and 0, so a purchase credited as the plain product uses up no pack.
        Assert.Equal((1, 0), (PackOf(peer, 3).arg4, PackOf(peer, 1).arg4));
    }

    int orders;

    smsg_recharge_check_ex Buy(Peer peer, int product, int entry, int sale = Packs)
    {
        // Product 13 with entry 3 as the first order ends in _1_13_113_160001_3_1; the rising last
        // number keeps a repeat of the same purchase distinct.
        var token = $"{peer.Account.Token}_1_{product}_{100 + product}_{sale}_{entry}_{++orders}";
        Assert.Equal(
            "success",
            Post(ServiceKind.Pay, "notifygoogle", $"productId={100 + product}&purchase_token={token}")
        );
        return peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
    }

    static huodong_reward_sub PackOf(Peer peer, int id) =>
        peer.Ask<smsg_huodong_reward_view>(CMSG_HUODONG_ZHICHONG_VIEW, new cmsg_huodong_reward_view { id = Packs })
            .subs.Single(sub => sub.id == id);
}
