/*
 * Tests the two requests that spend honour, which the record keeps as powder: CMSG_SPORT_MUBIAO
 * for one-time offers and CMSG_SPORT_SHOP_BUY for goods bought by count. Ranked prepares a
 * logged-in veteran with a chosen best rank and powder. The tests then compare the stored state
 * before and after a request, and a refusal must leave no difference between the two.
 */
namespace Sixfold.Server.Tests;

public class HonorShopTests : ServerTest
{
    [Fact]
    public void An_offer_is_bought_once_with_honour_and_its_goods_come_in_the_reply()
    {
        var peer = Ranked(best: 120, powder: 1000);
        var jewels = peer.Stored.m_t_player.jewel;

        var reply = peer.Ask<smsg_shop_buy>(CMSG_SPORT_MUBIAO, new cmsg_shop_buy { item_id = 1, num = 1 });

        Assert.Equal(
            (reward_type.resource, resource_kind.jewel, 100),
            (reply.types[0], reply.value1s[0], reply.value2s[0])
        );
        var stored = peer.Stored.m_t_player;
        Assert.Equal((500, jewels + 100), (stored.powder, stored.jewel));
        Assert.Equal([1], stored.sport_shop_rewards);

        var before = peer.Stored;
        // The 500 powder left would pay the price of 500 again, so only the earlier purchase can
        // be the reason for this refusal.
        Assert.True(peer.Send(CMSG_SPORT_MUBIAO, new cmsg_shop_buy { item_id = 1, num = 1 }).Status > 0);
        Assert.Empty(drift.between(before, peer.Stored));
    }

    /// <summary>
    /// A lower rank is better, and 0 means never ranked, so a bare "at most" comparison would
    /// wrongly let 0 through. The rows with 10,000 powder rule out lack of funds for the rank of
    /// offer 2 and for a count of 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 120, 10_000)] // Rank 10 is needed.
    [InlineData(1, 1, 0, 1000)] // Never ranked.
    [InlineData(1, 1, 120, 499)]
    [InlineData(99, 1, 120, 1000)]
    [InlineData(1, 0, 120, 1000)]
    [InlineData(1, -1, 120, 1000)]
    [InlineData(1, 2, 120, 10_000)]
    [InlineData(1, int.MaxValue, 120, 10_000)]
    public void An_offer_out_of_reach_or_of_a_bad_count_is_refused_and_changes_nothing(
        int id,
        int count,
        int best,
        int powder
    )
    {
        var peer = Ranked(best, powder);
        var before = peer.Stored;

        Assert.True(peer.Send(CMSG_SPORT_MUBIAO, new cmsg_shop_buy { item_id = id, num = count }).Status > 0);

        Assert.Empty(drift.between(before, peer.Stored));
    }

    /// <summary>
    /// A left of -1 marks a refusal. One item costs 200, so two leave 1000 - 400 = 600 and six
    /// would need 1,200. In 32-bit arithmetic 200 times int.MaxValue wraps to -200, which a plain
    /// funds check would accept.
    /// </summary>
    [Theory]
    [InlineData(2, 600)]
    [InlineData(0, -1)]
    [InlineData(-3, -1)]
    [InlineData(6, -1)] // Five cost all 1,000.
    [InlineData(int.MaxValue, -1)]
    public void Goods_are_paid_in_honour_itself_not_in_guild_contribution(int count, int left)
    {
        var peer = Ranked(best: 120, powder: 1000);
        var before = peer.Stored;

        var status = peer.Send(CMSG_SPORT_SHOP_BUY, new cmsg_shop_buy { item_id = 1, num = count }).Status;

        if (left < 0)
        {
            Assert.True(status > 0);
            Assert.Empty(drift.between(before, peer.Stored));
        }
        else
            Assert.Equal(
                (left, before.m_t_player.contribution),
                (peer.Stored.m_t_player.powder, peer.Stored.m_t_player.contribution)
            );
    }

    Peer Ranked(int best, int powder)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => (player.Record.max_rank, player.Record.powder) = (best, powder));
        return LogIn(account);
    }
}
