/*
 * Follows one account through the growth fund: refused at vip 1, bought at vip 2, then paid out
 * stage by stage. The purchase raises the shared buyer count, which decides how many of the
 * rewards for everyone can be claimed. The two kinds of claim advance separate stored indexes.
 */
namespace Sixfold.Server.Tests;

public class GrowthFundTests : ServerTest
{
    [Fact]
    public void The_fund_is_bought_once_pays_its_stages_in_order_and_the_buyers_open_rewards_for_everyone()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player => (player.Record.vip, player.Record.jewel, player.Record.level) = (1, 5000, 35)
        );
        var peer = LogIn(account);
        var before = peer.Stored;
        // The 5000 jewels would cover the price of 1000, so vip 1 is what refuses this purchase,
        // although the status is ERROR_JEWEL.
        Assert.Equal(ERROR_JEWEL, peer.Status(CMSG_HUODONG_CZJH_BUY));
        Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_HUODONG_CZJH_GET));
        Assert.Empty(drift.between(before, peer.Stored));

        var buyers = peer.Ask<smsg_huodong_view>(CMSG_HUODONG_VIEW).czjh_count;
        Assert.True(buyers > 20);
        Server.Saves.Edit(account.Guid, player => player.Record.vip = 2);
        peer = LogIn(account);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_BUY).Status);
        // With 4000 jewels left the price could be paid again, so this refusal comes from the fund
        // being held already.
        Assert.Equal(ERROR_JEWEL, peer.Status(CMSG_HUODONG_CZJH_BUY));
        Assert.Equal((1, 4000), (peer.Stored.m_t_player.huodong_czjh_buy, peer.Stored.m_t_player.jewel));
        Assert.Equal(buyers + 1, peer.Ask<smsg_huodong_view>(CMSG_HUODONG_VIEW).czjh_count);

        // Level 35 reaches the stages of levels 20 and 30, one after the other.
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_GET).Status);
        Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_GET).Status);
        Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_HUODONG_CZJH_GET));
        // The two stages paid 700 together on top of the 4000 left after buying.
        Assert.Equal((2, 4700), (peer.Stored.m_t_player.huodong_czjh_index, peer.Stored.m_t_player.jewel));

        // The rewards for everyone up to the buyers, each once and in order.
        var opened = Data.m_dbc_huodong_czjhrs.rows.Count(row => row.buy_count <= buyers + 1);
        for (var n = 0; n < opened; n++)
            Assert.Equal(0, peer.Send(CMSG_HUODONG_CZJH_RS).Status);
        // One claim past the opened rows must fail; any nonzero status will do here.
        Assert.NotEqual(0, (int)peer.Status(CMSG_HUODONG_CZJH_RS));
        Assert.Equal(opened, peer.Stored.m_t_player.huodong_czjh_index1);
    }
}
