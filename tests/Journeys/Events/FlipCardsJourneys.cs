namespace Sixfold.Journeys;

public class FlipCardsJourneys
{
    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void A_recharge_earns_points_that_turn_cards_over_and_buy_in_the_points_shop(Driver game)
    {
        // The shop books the goods of its row, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_shop_buy>(opclient_t.CMSG_CHONGZHIFANPAI_BUY);
        game.Misses("czfp").Skip(TimeSpan.FromDays(7)).Tap("jingcai_huo_dong").Tap("close");
        game.Until("czfp", 30).Tap("czfp").Sees("Look at the prizes, then shuffle the deck").Sees("jifen", "0");
        game.Tap("chongzhi").Tap("pack_15").Tap("store_dialog/buy").Until("pack_25").Tap("recharge_gui/close");
        game.Sees("jifen", "328");

        game.Tap("xipai").Sees("10 points a card (flips left: 10)");
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("luck/3").Until("use_items_gui").Tap("OK");
        game.Sees("jifen", "318").Sees("10 points a card (flips left: 9)");
        game.Expect(jewels < game.Player.m_t_player.jewel);

        // While a board slides in, the buttons beside it are put away: a tap on the rules opens nothing.
        var rules = game.Screen.Reach("sm")!.Value;
        game.TapAndTapAgain("right", rules, seconds: 0.1f).Misses("sm_close").Until("sm", 1);
        game.Tap("xipai").Sees("100 points a card (flips left: 10)");
        foreach (var card in (string[])["haohua/0", "haohua/1", "haohua/2"])
            game.Tap(card).Until("use_items_gui").Tap("OK");
        game.Sees("jifen", "18").Tap("haohua/3").Refused("czfp_gui_248_58");

        var gold = game.Player.m_t_player.gold;
        game.Tap("shop").Tap("scro/2/buy").Tap("queding").Sees("score", "8");
        game.Expect(gold + 20_000, game.Player.m_t_player.gold);
        game.Tap("shop_close").Tap("close").Until("czfp");

        // A reset that the jewels do not pay for is refused where it is tapped.
        game.Arrange(player => player.Record.jewel = 0);
        game.Until("czfp", 30)
            .Tap("czfp")
            .Tap("reset")
            .Refused("baowu_ronglian_gui_141_59")
            .Wait(1)
            .Shot("reset_refused");
        game.Misses("recharge_dialog_box(Clone)");
    }
}
