/*
 * Checks the opening event of a new role, whose goals, offers and bundles become available and
 * expire by the role's age. One account is made newborn and then taken through its first day, its
 * eighth day and the end of its second week. Claims of every kind go through the same request,
 * told apart by id, with index for a pick and num for a quantity. AllRefused runs the claims that
 * must fail and checks that they leave the save unchanged.
 */
namespace Sixfold.Server.Tests;

public class OpeningTests : ServerTest
{
    [Fact]
    public void A_new_role_claims_its_days_goals_once_buys_each_offer_once_and_its_bundles_within_their_limit()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                // The role's age is counted from here, so the veteran save counts as created
                // today; the 7-day steps below rest on it.
                player.Record.birth_time = player.Now;
                player.Record.jewel = 1000;
                player.Record.total_recharge = 0;
            }
        );
        var peer = LogIn(account);
        var gold = peer.Stored.m_t_player.gold;
        var reply = peer.Ask<smsg_huodong_kaifu_reward>(CMSG_HUODONG_KAIFU_REWARD, Claim(111));
        Assert.Equal([1, 2], reply.types);
        Assert.Equal(gold + 20_000, peer.Stored.m_t_player.gold);

        // The count is read before buying and compared afterwards, so the test does not depend on
        // where it starts.
        var offer = Count(peer, 0, 140);
        peer.Ask<smsg_huodong_kaifu_reward>(CMSG_HUODONG_KAIFU_REWARD, Claim(140));
        Assert.Equal((1000 - 98, offer + 1), (peer.Stored.m_t_player.jewel, Count(peer, 0, 140)));

        (int Id, int Index, int Num, opclient_t Status)[] refused =
        [
            (111, 0, 0, ERROR_TASK_FINIED),
            (140, 0, 0, ERROR_TASK_FINIED),
            (311, 0, 0, ERROR_HUODONG_TIME_OUT),
            (131, 0, 0, ERROR_TASK_TJ),
            (222, 0, 0, ERROR_HUODONG_TIME_OUT),
            (831, 0, 1, ERROR_HUODONG_TIME_OUT),
            (9999, 0, 0, ERROR_HUODONG_TIME_OUT),
        ];
        AllRefused(peer, refused);

        Clock.Advance(TimeSpan.FromDays(7));
        peer.Ask<smsg_huodong_kaifu_reward>(CMSG_HUODONG_KAIFU_REWARD, Claim(831, num: 3));
        // Three bundles cost 120, or 40 each, off the 902 left after the offer of 98.
        Assert.Equal((902 - 120, 3), (peer.Stored.m_t_player.jewel, Count(peer, 1, 831)));
        var picked = peer.Ask<smsg_huodong_kaifu_reward>(CMSG_HUODONG_KAIFU_REWARD, Claim(832, index: 2, num: 2));
        // Index 2 selects the item and num 2 doubles as its amount in the reply.
        Assert.Equal([reward_type.item, 10010052, 2], [.. picked.types, .. picked.value1s, .. picked.value2s]);
        // Three of bundle 831 are already bought, so another three exceed its limit; 0, negative
        // and huge counts get the same status. An index past a bundle's picks gets ERROR_SHOP_NULL
        // instead.
        AllRefused(
            peer,
            [
                (831, 0, 3, ERROR_BUY_TIMES_LIMITED),
                (831, 0, 0, ERROR_BUY_TIMES_LIMITED),
                (831, 0, -1, ERROR_BUY_TIMES_LIMITED),
                (831, 0, int.MaxValue, ERROR_BUY_TIMES_LIMITED),
                (831, 1, 1, ERROR_SHOP_NULL),
                (832, 3, 1, ERROR_SHOP_NULL),
            ]
        );

        // Bundle 833 is untouched so far, and 100 jewels do not cover it, which leaves the price
        // as the reason.
        Server.Saves.Edit(peer.Guid, player => player.Record.jewel = 100);
        AllRefused(peer, [(833, 0, 1, ERROR_JEWEL)]);

        // Past its fourteenth day, the second week is over too.
        Clock.Advance(TimeSpan.FromDays(7));
        AllRefused(peer, [(831, 0, 1, ERROR_HUODONG_TIME_OUT), (121, 0, 0, ERROR_HUODONG_TIME_OUT)]);
    }

    static void AllRefused(Peer peer, (int Id, int Index, int Num, opclient_t Status)[] claims)
    {
        // The save is taken once before the whole list, so a change made by any one of the claims
        // fails the check at the end.
        var before = peer.Stored;
        Assert.All(
            claims,
            claim =>
                Assert.Equal(
                    claim.Status,
                    peer.Status(CMSG_HUODONG_KAIFU_REWARD, Claim(claim.Id, claim.Index, claim.Num))
                )
        );
        Assert.Empty(drift.between(before, peer.Stored));
    }

    static cmsg_huodong_kaifu_reward Claim(int id, int index = 0, int num = 0) =>
        new()
        {
            id = id,
            index = index,
            num = num,
        };

    static int Count(Peer peer, int stype, int id)
    {
        var view = peer.Ask<smsg_huodong_kaifu_look>(
            CMSG_HUODONG_KAIFU_LOOK,
            new cmsg_huodong_kaifu_look { stype = stype }
        );
        // The two lists run in parallel. An id that is not listed gives -1, and the lookup then
        // throws instead of passing as a count of 0.
        return view.counts[view.ids.IndexOf(id)];
    }
}
