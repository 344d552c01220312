namespace Sixfold.Server.Tests;

public class LuckyWheelTests : ServerTest
{
    /// <summary>The test's clock starts on Monday the 4th; the wheel runs from the 25th, every third week.</summary>
    static readonly TimeSpan ToItsWeek = TimeSpan.FromDays(21);

    static smsg_huodong_zhuanpan_view View(Peer peer) =>
        peer.Ask<smsg_huodong_zhuanpan_view>(CMSG_HUODONG_ZHUANPAN_VIEW);

    static cmsg_huodong_zhuanpan Spins(int wheel, int count) => new() { type = wheel, num = count };

    Peer WithJewels(int jewels)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = jewels);
        return LogIn(account);
    }

    [Fact]
    public void Ten_spins_cost_90_percent_pay_their_cells_and_points_and_rank_the_player()
    {
        var peer = WithJewels(400);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_ZHUANPAN_VIEW);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_ZHUANPAN, Spins(0, 1));

        Clock.Advance(ToItsWeek);
        var view = View(peer);
        Assert.Equal((0, 0, 5000), (view.num1, view.point, view.jewel_pool1));

        // The free spins count at the first price: 5 x 20, less a tenth. A tenth of it goes into the pool.
        var spun = peer.Ask<smsg_huodong_zhuan>(CMSG_HUODONG_ZHUANPAN, Spins(0, 10));
        Assert.Equal(10, spun.id.Count);
        Assert.All(spun.id, id => Assert.Equal(1, Data.get_t_zhuanpan(id)!.zhuanpan_type));
        Assert.Equal(5009, spun.pool_jewel + spun.jewel.Sum());
        Assert.Equal(400 - 90 + spun.jewel.Sum(), peer.Stored.m_t_player.jewel);
        view = View(peer);
        Assert.Equal((10, 100, spun.pool_jewel), (view.num1, view.point, view.jewel_pool1));

        foreach (var (wheel, count) in new[] { (0, 0), (0, -1), (0, 2), (0, 1000), (0, int.MaxValue), (2, 1), (-1, 1) })
            peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_ZHUANPAN, Spins(wheel, count));

        // More than twenty players are ranked, the player among them at the place that the view gives.
        var ranked = peer.Ask<smsg_rank_view>(CMSG_RANK_VIEW, new cmsg_rank_view { type = 13 }).rank_list;
        Assert.True(ranked.player_guid.Count > 20);
        Assert.Equal(view.rank, ranked.player_guid.IndexOf(peer.Stored.m_t_player.guid) + 1);
        Assert.Equal(100, ranked.value[view.rank - 1]);
        Assert.Equal(ranked.value.OrderDescending(), ranked.value);
        Assert.Equal(Math.Min(ranked.player_name.Count, view.names.Count), view.names.Count);

        // A new day brings the free spins back, but not the points; the event over, nothing more is spun.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0, 100), (View(peer).num1, View(peer).point));
        Clock.Advance(TimeSpan.FromDays(6));
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_ZHUANPAN, Spins(0, 1));

        // The end pays the band of the place held then, by mail and once; the luxury wheel, never spun, pays nothing.
        var place = view.rank;
        var band = Data.m_dbc_zhuanpan_reward.rows.Single(row =>
            row.type == 1 && row.rank1 <= place && place <= row.rank2
        );
        peer.Ask<smsg_post_look>(CMSG_POST_LOOK);
        var letters = peer.Ask<smsg_post_look>(CMSG_POST_LOOK)
            .posts.Where(post => post.title.Contains("Wheel"))
            .ToList();
        var letter = Assert.Single(letters);
        Assert.Contains($"{place}", letter.text);
        Assert.Equal(band.rewards.Select(reward => reward.value2), letter.value2);
    }

    [Fact]
    public void A_spin_without_its_jewels_is_refused_and_a_free_one_costs_nothing()
    {
        var peer = WithJewels(50);
        Clock.Advance(ToItsWeek);
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_ZHUANPAN, Spins(0, 10));

        var spun = peer.Ask<smsg_huodong_zhuan>(CMSG_HUODONG_ZHUANPAN, Spins(1, 1));
        Assert.Equal(50 + spun.jewel.Sum(), peer.Stored.m_t_player.jewel);
        Assert.Equal((1, 100), (View(peer).num2, View(peer).point));
    }
}
