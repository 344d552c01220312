namespace Sixfold.Journeys;

public class GrowthFundJourneys
{
    [Journey(Save.Veteran)]
    public void The_growth_fund_is_bought_from_vip_2_and_pays_its_stages_and_everybodys_rewards(Driver game)
    {
        game.Arrange(player => (player.Record.vip, player.Record.jewel, player.Record.level) = (1, 3000, 25));
        game.Tap("jingcai_huo_dong").Tap("Growth Fund").Sees("renshu", "0030");
        game.Tap("buy").Refused("czjh_gui_329_59").Misses("select_dialog_box");

        game.Tap("close").Arrange(player => player.Record.vip = 2);
        game.Tap("jingcai_huo_dong").Tap("Growth Fund").Tap("buy").Sees("Buy the growth fund for 1,000 Jewels?");
        game.Tap("ok").Until("ybuy").Sees("renshu", "0031").Expect(2000, game.Player.m_t_player.jewel);
        game.Expect(!game.Node("stage_3/get").Require<Button>().Enabled);
        game.Tap("stage_1/get").Until("stage_1/ylq").Expect(2500, game.Player.m_t_player.jewel);

        var gold = game.Player.m_t_player.gold;
        game.Tap("qmfl").Expect(!game.Node("qmfl_2/get").Require<Button>().Enabled);
        game.Tap("qmfl_1/get").Until("qmfl_1/ylq").Expect(gold + 50_000, game.Player.m_t_player.gold);
    }
}
