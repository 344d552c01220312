namespace Sixfold.Server.Tests;

public class CountedPurchaseTests : ServerTest
{
    [Theory]
    [InlineData(purchase.stamina_potion_row, 0)]
    [InlineData(purchase.stamina_potion_row, -1)]
    [InlineData(purchase.stamina_potion_row, 4)] // The limit is 3.
    [InlineData(purchase.stamina_potion_row, int.MaxValue)]
    [InlineData(101000, 60)] // Unlimited, but 1,200 jewels.
    [InlineData(purchase.boss_invitation_row, 1)] // For level 30.
    [InlineData(7, 1)]
    public void A_purchase_beyond_the_rules_is_refused_and_changes_nothing(int row, int count)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = 1000);
        var peer = LogIn(account);
        var before = peer.Stored;

        var reply = peer.Send(opclient_t.CMSG_SHOP_XG, new cmsg_shop_xg { shop_id = row, shop_num = count });

        Assert.True(reply.Status > 0);
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void The_guild_shop_sells_nothing_to_a_player_without_a_guild()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => player.Grant(s_t_reward.resource(resource_kind.contribution, 500)));

        var reply = LogIn(account).Send(opclient_t.CMSG_GUILD_SHOP_BUY, new cmsg_shop_buy { item_id = 1, num = 1 });

        Assert.True(reply.Status > 0);
    }
}
