namespace Sixfold.Journeys;

public class ComebackJourneys
{
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_player_back_after_a_week_takes_the_supplies_and_buys_a_bundle_until_the_three_days_are_over(
        Driver game
    )
    {
        game.Misses("huigui").Skip(TimeSpan.FromDays(8)).Relogin();
        game.Arrange(player => player.Record.jewel = 100);
        game.Tap("huigui").Sees("Welcome back: supplies for your first day");
        var gold = game.Player.m_t_player.gold;
        game.Tap("comeback_1/get").Until("comeback_1/ylq");
        game.Expect(gold + 100_000, game.Player.m_t_player.gold);
        game.Expect(!game.Node("comeback_2/get").Require<Button>().Enabled);

        game.Tap("fuli").Tap("offer_11/get").Tap("add").Tap("add").Sees("X90").Tap("queding").Sees("Left: 2/5");
        game.Expect(100 + 100 - 90, game.Player.m_t_player.jewel);

        game.Skip(TimeSpan.FromDays(1)).Tap("buzhu").Tap("comeback_2/get").Until("comeback_2/ylq");

        // A recharge since the return opens the gifts as soon as the recharge window closes.
        game.Tap("haoli").Sees("(0/60)").Tap("comeback_21/go").Tap("pack_15").Tap("store_dialog/buy");
        game.Until("pack_25").Tap("recharge_gui/close").Tap("comeback_21/get").Until("comeback_21/ylq");

        // Once the three days are over, nothing more is given.
        game.Arrange(player => player.Record.jewel = 100);
        game.Tap("huigui").Skip(TimeSpan.FromDays(2)).Tap("fuli").Tap("offer_11/get").Tap("queding");
        game.Refused("chongzhifali_gui_68_42");
    }
}
