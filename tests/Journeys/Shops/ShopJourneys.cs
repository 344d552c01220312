namespace Sixfold.Journeys;

public class ShopJourneys
{
    [Journey(Save.Veteran)]
    public void A_pack_earns_the_first_gift_and_a_vip_gift(Driver game)
    {
        game.Arrange(player =>
        {
            var record = player.Record;
            (record.vip, record.vip_exp, record.total_recharge, record.jewel, record.first_reward) = (0, 0, 0, 0, 0);
            record.vip_reward_ids.Clear();
        });

        game.Tap("shouchong").Tap("Choose a pack").Tap("pack_11").Tap("store_dialog/cancel").Wait(1);
        game.Expect(0, game.Player.m_t_player.jewel);
        game.Tap("pack_11").Tap("store_dialog/buy").Until("pack_21").Misses("pack_11").Sees("VIP 1");
        game.Expect(120, game.Player.m_t_player.jewel);

        game.Tap("tequan")
            .Sees("VIP 1 perks")
            .Tap("vip/Buy")
            .Tap("ok")
            .Sees("Bought")
            .Expect(30, game.Player.m_t_player.jewel);
        game.Tap("left").Sees("15/15").Expect(!game.Node("vip/Buy").Require<Button>().Enabled);
        game.Tap("chongzhi").Tap("pack_2").Tap("store_dialog/buy").Sees("Monthly Card: ").Misses("pack_2");
        game.Tap("recharge_gui/vip_toupiao").Tap("copy").Sees("Copied").Tap("close");

        var gold = game.Player.m_t_player.gold;
        game.Tap("shouchong").Tap("Claim").Until("chong_zhi").Expect(gold + 100_000, game.Player.m_t_player.gold);
    }

    [Journey(Save.Veteran)]
    public void Gold_touch_gets_dearer_and_runs_out(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.jewel) = (4, 40));
        var gold = game.Player.m_t_player.gold;

        game.Tap("lian_jing").Sees("78,400").Tap("dj").Expect(30, game.Player.m_t_player.jewel);
        game.Expect((game.Player.m_t_player.gold - gold) / 78_400 is 1 or 2 or 5 or 10);
        game.Tap("djten").Tap("ok").Until("recharge_dialog_box");

        game.Arrange(player => player.Record.jewel = 5000);
        game.Tap("lian_jing").Tap("djten").Tap("ok").Tap("djten").Tap("ok").Sees("0/");
        game.Expect(!game.Node("dj").Require<Button>().Enabled);
    }

    [Journey(Save.Veteran)]
    public void The_shops_sell_out_and_a_refresh_restocks_them(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.shop2_refresh_num, player.Record.shop_last_time) = (1, player.Now);
            player.Player.remove_item(item_id.shop_refresh_token, int.MaxValue);
        });

        game.Tap("shop_last")
            .Tap("hei_shi")
            .Tap("scro/0/buy")
            .Tap("add10")
            .Tap("queding")
            .Sees("Sold out")
            .Tap("close");

        game.Tap("shop_last").Tap("hb_shop");
        for (var slot = 0; slot < hero_shop.slots; slot++)
        {
            game.Tap($"root/{slot}/buy");
            if (game.Has("select_dialog_box"))
                game.Tap("ok");
        }
        game.Misses("root/buy").Tap("Refresh").Misses("Sold out").Sees("0/10");

        var points = game.Player.get_att(e_player_attr.player_jjc_point);
        game.Tap("Refresh").Expect(points - 20, game.Player.get_att(e_player_attr.player_jjc_point));
        game.Arrange(player => player.Record.shop4_refresh_num = 1000);
        game.Tap("shop_last").Tap("hb_shop").Tap("Refresh").Sees("No refreshes are left today");
    }
}
