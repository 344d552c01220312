/*
 * Plays the flip cards from the purchase that earns points to the goods that use up the last of
 * them. A board must be dealt before its cards can be turned, and each flip costs points and
 * counts towards the board's limit. `Buy` supplies the points, `Deal` and `Flip` build the two
 * requests, and `View` reads back points, counts and cards.
 */
namespace Sixfold.Server.Tests;

public class FlipCardsTests : ServerTest
{
    /// <summary>The test's clock starts on Monday the 4th; the flip cards run from the 18th, every third week.</summary>
    static readonly TimeSpan ToItsWeek = TimeSpan.FromDays(14);

    // Row 15 of the recharge table is the pack of 328, which earns 328 points.
    void Buy(Peer peer, string order)
    {
        // The token carries the account's own token, the row and the product, and ends in the
        // order's name. Give each purchase in a test its own name, so that the tokens differ.
        var token = $"{peer.Account.Token}_1_15_115_0_0_{order}";
        Assert.Equal("success", Post(ServiceKind.Pay, "notifygoogle", $"productId=115&purchase_token={token}"));
        peer.Ask<smsg_recharge_check_ex>(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex());
    }

    /// <summary>
    /// In ids1, -1 stands for a board not yet dealt, 0 for a card face down and a positive number
    /// for the prize turned up there.
    /// </summary>
    static smsg_huodong_fanpai_view View(Peer peer) => peer.Ask<smsg_huodong_fanpai_view>(CMSG_HUODONG_FANPAI_VIEW);

    static cmsg_huodong_fanpai Flip(int board, int index) => new() { type = board, index = index };

    /// <summary>
    /// Type 2 deals board 0 for the first time and type 3 does so for board 1; type 0 deals board 0
    /// again for jewels.
    /// </summary>
    static cmsg_huodong_fanpai_cz Deal(int type) => new() { type = type };

    [Fact]
    public void Points_earned_in_the_event_turn_cards_over_on_shuffled_decks_only()
    {
        var peer = LogIn(Save.Veteran);
        // Bought before the event, so it must earn no points: the view still shows 0 once the
        // event has opened.
        Buy(peer, "before");
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_FANPAI_VIEW);

        Clock.Advance(ToItsWeek);
        Assert.Equal(0, View(peer).point);
        Buy(peer, "during");
        var view = View(peer);
        Assert.Equal((328, 0), (view.point, view.use));
        Assert.All(view.ids1, entry => Assert.Equal(-1, entry));

        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_FANPAI, Flip(0, 0));
        // The paid deal needs a board that has been dealt before, and the first deal just below
        // works once.
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_FANPAI_CZ, Deal(0));
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI_CZ, Deal(2)).Status);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_FANPAI_CZ, Deal(2));

        var jewels = peer.Stored.m_t_player.jewel;
        var prize = Data.get_t_chongzhifanpai(peer.Ask<smsg_huodong_fanpai>(CMSG_HUODONG_FANPAI, Flip(0, 3)).id)!;
        Assert.Equal(1, prize.type);
        Assert.Equal(jewels + prize.jewel, peer.Stored.m_t_player.jewel);
        view = View(peer);
        Assert.Equal((318, 10, 1, prize.id), (view.point, view.use, view.num1, view.ids1[3]));

        // Card 3 is already turned, and a deck of eight ends at index 7. Board 1 exists but has
        // not been dealt; boards 5 and -1 do not exist.
        foreach (var (board, index) in new[] { (0, 3), (0, -1), (0, 8), (0, int.MaxValue), (1, 0), (5, 0), (-1, 0) })
            peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_FANPAI, Flip(board, index));

        // A paid deal takes 5 jewels and turns the deck face down.
        jewels = peer.Stored.m_t_player.jewel;
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI_CZ, Deal(0)).Status);
        Assert.Equal((jewels - 5, 0), (peer.Stored.m_t_player.jewel, View(peer).ids1[3]));
    }

    [Fact]
    public void A_board_gives_ten_flips_and_a_deck_turned_over_is_dealt_again()
    {
        var peer = LogIn(Save.Veteran);
        Clock.Advance(ToItsWeek);
        Buy(peer, "a");
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI_CZ, Deal(2)).Status);
        var prizes = new List<int>();
        // Eight flips bring prizes 1 to 8 in some order, each once: the cards are drawn without
        // repeats. The last flip also lays a new deck, so the view shows eight cards face down
        // without another deal.
        for (var index = 0; index < 8; index++)
            prizes.Add(peer.Ask<smsg_huodong_fanpai>(CMSG_HUODONG_FANPAI, Flip(0, index)).id);
        Assert.Equal(Enumerable.Range(1, 8), prizes.Order());
        Assert.All(View(peer).ids1, entry => Assert.Equal(0, entry));

        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI, Flip(0, 0)).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI, Flip(0, 1)).Status);
        // Refused by the count, not by the points: ten flips at 10 leave 228 of 328.
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_FANPAI, Flip(0, 2));
        Assert.Equal((10, 228), (View(peer).num1, View(peer).point));

        // The luxury board counts its own; the points run short first.
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI_CZ, Deal(3)).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI, Flip(1, 0)).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_FANPAI, Flip(1, 1)).Status);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_FANPAI, Flip(1, 2));

        // Points left buy goods; the last day of the listing takes no more flips.
        var gold = peer.Stored.m_t_player.gold;
        peer.Refused(ERROR_TASK_TJ, CMSG_CHONGZHIFANPAI_BUY, new cmsg_shop_buy { item_id = 3, num = 3 });
        peer.Refused(ERROR_TASK_TJ, CMSG_CHONGZHIFANPAI_BUY, new cmsg_shop_buy { item_id = 3, num = -1 });
        peer.Refused(ERROR_SHOP_NULL, CMSG_CHONGZHIFANPAI_BUY, new cmsg_shop_buy { item_id = 99, num = 1 });
        Assert.Equal(0, peer.Send(CMSG_CHONGZHIFANPAI_BUY, new cmsg_shop_buy { item_id = 3, num = 2 }).Status);
        // Two luxury flips and two of the goods use 220 of the 228 points, leaving 8. Three of the
        // goods were too many above, so the number is checked against the points as a whole.
        Assert.Equal((gold + 40_000, 8), (peer.Stored.m_t_player.gold, View(peer).point));
        Clock.Advance(TimeSpan.FromDays(6));
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_FANPAI_CZ, Deal(0));
    }
}
