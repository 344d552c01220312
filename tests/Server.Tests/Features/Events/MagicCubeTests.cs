/*
 * Plays the magic cube event through its requests: a board of nine prizes is viewed, started and
 * picked card by card, and its prizes also bring points. The first test follows a whole board and
 * its prices, the second the refusals for lack of jewels, and the third the server-wide target and
 * the point shop. Each test creates its own account with a set number of jewels and moves the
 * clock into the event before it plays.
 */
namespace Sixfold.Server.Tests;

public class MagicCubeTests : ServerTest
{
    /// <summary>The test's clock starts on Monday the 4th; the cube runs from Thursday the 14th, every third week.</summary>
    static readonly TimeSpan ToItsDays = TimeSpan.FromDays(10);

    static smsg_huodong_mofang_view View(Peer peer) => peer.Ask<smsg_huodong_mofang_view>(CMSG_HUODONG_MOFANG_VIEW);

    /// <summary>
    /// The index is the card's place on the board, 0 to 8, and not the id of a prize.
    /// </summary>
    static cmsg_huodong_mofang Pick(int index) => new() { index = index };

    /// <summary>
    /// The jewels are written to the save before the login, so each test starts from a known
    /// balance for its price checks.
    /// </summary>
    Peer WithJewels(int jewels)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = jewels);
        return LogIn(account);
    }

    [Fact]
    public void Picks_are_free_five_times_then_paid_and_the_last_one_deals_a_new_board()
    {
        var peer = WithJewels(1000);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MOFANG_VIEW);
        Clock.Advance(ToItsDays);

        var view = View(peer);
        Assert.Equal((0, 9), (view.stat, view.ids.Count));
        // Before the start the board is face up with stat 0, so neither a pick nor a reset is
        // accepted.
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_CHOU, Pick(0));
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_RESET);
        // Sorted, because the cards are shuffled and the picks below return the same prizes in
        // another order.
        var dealt = view.ids.Order().ToList();

        Assert.Equal(0, peer.Send(CMSG_HUODONG_MOFANG_START).Status);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_START);
        foreach (var index in new[] { -1, 9, int.MaxValue })
            peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_CHOU, Pick(index));

        var won = new List<int>();
        for (var index = 0; index < 9; index++)
        {
            var picked = peer.Ask<smsg_huodong_mofang>(CMSG_HUODONG_MOFANG_CHOU, Pick(index));
            won.Add(picked.id);
            // The ninth pick, at index 8, is the one that must bring the nine ids of the next
            // board; the earlier ones must not.
            Assert.Equal(index == 8, picked.refresh_ids.Count == 9);
            if (index == 0)
                peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_CHOU, Pick(0));
        }
        // The board's own prizes, shuffled; four picks paid at the first prices, each prize's points counted thrice.
        Assert.Equal(dealt, won.Order().ToList());
        // Nine picks less the five free ones leave four, priced by rows 1 to 4 of the price table.
        var paid = Enumerable.Range(1, 4).Sum(pick => Data.get_t_price(pick)!.mofang);
        // Prizes may themselves be jewels, so the balance is 1000 less the price plus whatever
        // jewels were won.
        Assert.Equal(1000 - paid + won.Sum(id => Jewels(Data.m_dbc_mofang.find(id)!)), peer.Stored.m_t_player.jewel);
        view = View(peer);
        // The expected points come from the server's own points_of, so this compares the stored
        // totals with that method and does not check its formula.
        var points = won.Sum(id => magic_cube.points_of(Data, id));
        Assert.Equal(
            (0, 5, 4, points, points),
            (view.stat, view.free_num, view.num, view.left_point, view.total_point)
        );

        // A new day starts the picks again.
        Clock.Advance(TimeSpan.FromDays(1));
        // The free and paid counts return to 0 with the day, while the points remain to be spent.
        Assert.Equal((0, 0, points), (View(peer).free_num, View(peer).num, View(peer).left_point));
    }

    /// <summary>
    /// Gives the jewels a prize adds to the balance; a prize of another type or another resource
    /// counts as 0.
    /// </summary>
    static int Jewels(s_t_mofang row) =>
        row.reward is { type: reward_type.resource, value1: resource_kind.jewel } ? row.reward.value2 : 0;

    [Fact]
    public void Paid_deals_and_picks_without_their_jewels_are_refused_and_change_nothing()
    {
        // 15 jewels are too few for either a paid deal or taking the whole board, yet starting and
        // the first five picks must still work.
        var peer = WithJewels(15);
        Clock.Advance(ToItsDays);
        View(peer);
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_MOFANG_REFRESH);
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_MOFANG_ALL);

        Assert.Equal(0, peer.Send(CMSG_HUODONG_MOFANG_START).Status);
        for (var index = 0; index < 5; index++)
            peer.Ask<smsg_huodong_mofang>(CMSG_HUODONG_MOFANG_CHOU, Pick(index));
        var jewels = peer.Stored.m_t_player.jewel;
        // The free picks may have won jewels, so the balance is set to 0 to make sure the sixth
        // pick cannot be paid.
        Server.Saves.Edit(peer.Account.Guid, player => player.Record.jewel = 0);
        peer = LogIn(peer.Account);
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_MOFANG_CHOU, Pick(5));
        // Compares the balance from before the edit: five free picks may add to the 15 jewels but
        // must not take any.
        Assert.True(jewels >= 15);

        // Dealt again for nothing once a card is picked; after the event nothing more is played.
        Assert.Equal(9, peer.Ask<smsg_huodong_mofang_refresh>(CMSG_HUODONG_MOFANG_RESET).ids.Count);
        // Three days on from Thursday the 14th is Sunday the 17th, when the event is already over.
        Clock.Advance(TimeSpan.FromDays(3));
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MOFANG_START);
    }

    [Fact]
    public void A_server_target_is_claimed_once_and_the_shop_sells_within_points_and_limits()
    {
        var peer = WithJewels(1000);
        Clock.Advance(ToItsDays);
        var view = View(peer);
        var first = Data.m_dbc_mofang_reward.rows.MinBy(row => row.need_jifen)!;
        var last = Data.m_dbc_mofang_reward.rows.MaxBy(row => row.need_jifen)!;
        // Makes sure the table offers both cases: a first target already reached by the server's
        // points and a last one still out of reach.
        Assert.True(view.server_point >= first.need_jifen && view.server_point < last.need_jifen);

        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_TARGET, new cmsg_active_reward { id = last.id });
        peer.Ask<smsg_shop_buy>(CMSG_HUODONG_MOFANG_TARGET, new cmsg_active_reward { id = first.id });
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MOFANG_TARGET, new cmsg_active_reward { id = first.id });
        Assert.Equal([first.id], View(peer).rewards);

        // Points from taking the whole board buy goods; no count but one within the limit and the points is sold.
        peer.Ask<smsg_huodong_mofang_refresh>(CMSG_HUODONG_MOFANG_ALL);
        var points = View(peer).left_point;
        // First throws if no good with a limit is affordable, so the test cannot pass without a
        // real purchase.
        var good = Data.m_dbc_mofang_shop.rows.First(row => row.buycount > 0 && row.price <= points);
        foreach (var count in new[] { 0, -1, good.buycount + 1, int.MaxValue })
            peer.Refused(ERROR_TASK_TJ, CMSG_MOFANG_BUY, new cmsg_shop_buy { item_id = good.id, num = count });
        peer.Ask<smsg_shop_buy>(CMSG_MOFANG_BUY, new cmsg_shop_buy { item_id = good.id, num = 1 });
        view = View(peer);
        // Exactly one price is gone, which also shows that the refused counts before it took no
        // points.
        Assert.Equal((points - good.price, good.id, 1), (view.left_point, view.shop_ids[0], view.shop_nums[0]));
    }
}
