namespace Sixfold.Server.Tests;

public class ExplorationTests : ServerTest
{
    [Fact]
    public void Rolls_are_free_five_times_then_paid_and_each_lands_on_an_event()
    {
        var peer = LogIn(Save.Veteran);
        var view = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        Assert.Equal((0, 0), (view.point, view.num));
        Assert.True(view.time > (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.NotEmpty(view.names);

        var jewels = peer.Stored.m_t_player.jewel;
        var ten = peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 1 });
        Assert.Equal(10, ten.events.Count);
        Assert.Equal(10, ten.events.Select(landed => landed.id).Distinct().Count());
        Assert.Equal(jewels - 50, peer.Stored.m_t_player.jewel); // Rows 1 to 5 at 10 each.

        view = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        Assert.Equal((200, 10), (view.point, view.num));
        Assert.True(view.rank >= 1);
        var list = peer.Ask<smsg_rank_view>(CMSG_RANK_VIEW, new cmsg_rank_view { type = 15 });
        Assert.Contains(peer.Guid, list.rank_list.player_guid);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_roll_of_no_kind_is_refused(int kind)
    {
        var peer = LogIn(Save.Veteran);
        var before = peer.Stored;
        Assert.NotEqual(0, (int)peer.Status(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = kind }));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_goal_is_paid_once_even_when_asked_again_and_not_before_its_points()
    {
        var peer = LogIn(Save.Veteran);
        var claim = new cmsg_huodong_tansuo_mubiao { id = 1 };
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_HUODONG_MANYOU_MUBIAO, claim));
        for (var rolls = 0; rolls < 5; rolls++)
            peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 });

        var gold = peer.Stored.m_t_player.gold;
        Assert.NotEmpty(peer.Ask<smsg_shop_buy>(CMSG_HUODONG_MANYOU_MUBIAO, claim).types);
        Assert.True(peer.Stored.m_t_player.gold >= gold + 20_000);
        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_HUODONG_MANYOU_MUBIAO, claim));
        Assert.Empty(drift.between(before, peer.Stored));
        Assert.Equal([1], peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).rewards);
    }

    [Fact]
    public void After_the_event_s_end_no_roll_is_made_and_a_new_week_begins_afresh()
    {
        var peer = LogIn(Save.Veteran);
        peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 });
        Clock.Advance(TimeSpan.FromHours(6 * 24 + 11)); // Sunday, 23:00.
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 }));
        Assert.Equal(20, peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).point);

        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(0, peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).point);
    }
}
