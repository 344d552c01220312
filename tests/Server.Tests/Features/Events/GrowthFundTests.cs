namespace Sixfold.Server.Tests;

public class GrowthFundTests : ServerTest
{
    Peer Player(int vip, int jewels, int level = 25)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player => (player.Record.vip, player.Record.jewel, player.Record.level) = (vip, jewels, level)
        );
        return LogIn(account);
    }

    static int Buyers(Peer peer) => peer.Ask<smsg_huodong_view>(CMSG_HUODONG_VIEW).czjh_count;

    [Fact]
    public void The_fund_is_bought_once_from_vip_2_and_pays_each_stage_reached_in_turn()
    {
        var poor = Player(vip: 2, jewels: 999);
        poor.Refused(ERROR_JEWEL, CMSG_HUODONG_CZJH_BUY);
        Player(vip: 1, jewels: 5000).Refused(ERROR_TASK_TJ, CMSG_HUODONG_CZJH_BUY);

        var peer = Player(vip: 2, jewels: 1500);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_CZJH_GET);
        var before = Buyers(peer);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_BUY).Status);
        Assert.Equal((500, 1), (peer.Stored.m_t_player.jewel, peer.Stored.m_t_player.huodong_czjh_buy));
        Assert.Equal(before + 1, Buyers(peer));
        peer.Refused(ERROR_TASK_FINIED, CMSG_HUODONG_CZJH_BUY);

        // Level 25 reaches the stages of levels 10 and 20.
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_GET).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_GET).Status);
        Assert.Equal((2, 500 + 500 + 600), (peer.Stored.m_t_player.huodong_czjh_index, peer.Stored.m_t_player.jewel));
        peer.Refused(ERROR_LEVEL, CMSG_HUODONG_CZJH_GET);
    }

    [Fact]
    public void Rewards_for_everybody_open_as_bots_and_players_buy_and_are_claimed_in_order_once()
    {
        var peer = Player(vip: 0, jewels: 0);
        Assert.Equal(30, Buyers(peer));
        var gold = peer.Stored.m_t_player.gold;
        Assert.Equal([1], peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_CZJH_RS).types);
        Assert.Equal((gold + 50_000, 1), (peer.Stored.m_t_player.gold, peer.Stored.m_t_player.huodong_czjh_index1));
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_CZJH_RS);

        // Five days on the bots who bought reach fifty.
        Clock.Advance(TimeSpan.FromDays(5));
        Assert.Equal(50, Buyers(peer));
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_RS).Status);
        Assert.Equal(2, peer.Stored.m_t_player.huodong_czjh_index1);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_CZJH_RS);
    }
}
