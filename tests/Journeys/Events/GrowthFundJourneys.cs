namespace Sixfold.Journeys;

public class GrowthFundJourneys
{
    [Journey(Save.Veteran)]
    public void The_growth_fund_is_bought_from_vip_2_and_pays_its_first_stage(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.jewel) = (1, 5000));
        game.Tap("jingcai_huo_dong").Sees("Growth Fund").Tap("buy").Sees("The fund is for VIP 2 and above.");
        game.Expect(0, game.Player.m_t_player.huodong_czjh_buy);
        // The way to the VIP level that the fund asks for.
        game.Tap("recharge").Until("recharge_gui(Clone)").Tap("recharge_gui(Clone)/close");

        game.Arrange(player => player.Record.vip = 2);
        game.Tap("jingcai_huo_dong").Tap("buy").Tap("ok").Sees("Bought");
        game.Expect((1, 4000), (game.Player.m_t_player.huodong_czjh_buy, game.Player.m_t_player.jewel));
        game.Tap("stage_1/get").Expect(4300, game.Player.m_t_player.jewel);
        game.Misses("stage_1/get");

        game.Tap("qmfl").Sees("5 buyers").Tap("1/get");
        game.Expect(1, game.Player.m_t_player.huodong_czjh_index1);

        // The fund's name goes with its page, and stays while a row without a page of the hub's own is tapped.
        game.Expect(game.Screen.Says(jc_huodong_gui._instance!.top_lable_front.Text, "Growth Fund"));
        game.Tap("Daily welfare").Until("fu_ben");
        game.Expect(game.Screen.Says(jc_huodong_gui._instance!.top_lable_front.Text, "Growth Fund"));
    }
}
