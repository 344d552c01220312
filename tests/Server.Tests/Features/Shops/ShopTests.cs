namespace Sixfold.Server.Tests;

public class ShopTests : ServerTest
{
    [Fact]
    public void What_can_be_had_once_is_refused_the_second_time()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => player.Record.first_reward = first_recharge.earned);
        var peer = LogIn(account);
        peer.Ask<smsg_shop_refresh>(opclient_t.CMSG_SHOP_CHECK);
        (opclient_t Opcode, IMessageBody Request)[] once =
        [
            (opclient_t.CMSG_FIRST_RECHARGE, new cmsg_common()),
            (opclient_t.CMSG_VIP_REWARD, new cmsg_vip_reward { vip = 1 }),
            (opclient_t.CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = 1 }),
        ];
        (opclient_t Opcode, IMessageBody Request)[] never =
        [
            (opclient_t.CMSG_VIP_REWARD, new cmsg_vip_reward { vip = 15 }),
            (opclient_t.CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = 0 }),
            (opclient_t.CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = 7 }),
        ];

        Assert.All(once, step => Assert.Equal(0, peer.Send(step.Opcode, step.Request).Status));
        var before = peer.Stored;
        Assert.All(once.Concat(never), step => Assert.True(peer.Send(step.Opcode, step.Request).Status > 0));
        Assert.Empty(drift.between(before, peer.Stored));
    }
}
