/*
 * Checks the rescue camp from its layout on narrow screens to the paid change of captives, a won
 * fight and the refusal once the day's tries are spent.
 */
namespace Sixfold.Journeys;

public class RescueJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void Other_captives_cost_jewels_and_a_rescue_frees_three_for_their_fragments(Driver game)
    {
        var record = game.Player.m_t_player;
        var jewels = record.jewel;

        game.Tap("huo_dong_last").Tap("Rescue").Sees("Rescue").Sees("5/5").Wait(1).Shot("camp");
        // On a narrow screen the line under the title wraps, clear of the amounts, rather than run under them.
        foreach (var (width, height) in new[] { (1024, 768), (1136, 640) })
        {
            // The short wait lets the layout follow the new size before the rectangles are read.
            game.Do($"resize to {width}x{height}", () => game.World.Ui.Resize(width, height)).Wait(0.1f);
            var about = game.Node("heading/about").Widget.ScreenRect;
            game.Expect(about.Max.X <= game.Node("resources").Widget.ScreenRect.Min.X, $"the line clear at {width}");
        }
        // The price and the count of refreshes are checked together; the count matters again after
        // the fight.
        game.Tap("restart")
            .Sees("10 Jewels")
            .Tap("ok")
            .Wait(1)
            .Expect((jewels - 10, 1), (record.jewel, record.hbb_refresh_num));
        game.Tap("attack").Tap("Skip").Until("continue", WholeFight).Tap("continue");
        // A win spends one of the five tries and sets the refresh count from 1 back to 0.
        game.Sees("4/5").Expect((1, 0), (record.hbb_finish_num, record.hbb_refresh_num)).Wait(1).Shot("new_captives");
        game.Expect(3, game.World.Find("captives")!.Children.Count);
    }

    [Journey(Save.Veteran)]
    public void No_rescue_is_fought_once_the_day_s_are_spent(Driver game)
    {
        // Spent equals allowed, which reads 0/5; the attack button still takes the tap and answers
        // with the reason.
        game.Arrange(player => player.Record.hbb_finish_num = player.Record.hbb_num);

        game.Tap("huo_dong_last").Tap("Rescue").Sees("0/5").Tap("attack").Sees("No attempts left today");
    }
}
