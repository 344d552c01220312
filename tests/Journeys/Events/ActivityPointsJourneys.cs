namespace Sixfold.Journeys;

public class ActivityPointsJourneys
{
    [Journey(Save.Veteran, At = "2027-01-04T12:30+08:00")]
    public void A_stage_cleared_in_the_event_week_reaches_a_target_that_is_claimed_once(Driver game)
    {
        // The page books the goods of the row that it shows, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_huodong_reward>(opclient_t.CMSG_HUODONG_HYHD);
        game.Tap("jingcai_huo_dong").Sees("Daily welfare").Misses("Activity Points").Tap("close");

        game.Skip(TimeSpan.FromDays(7));
        game.Arrange(player => ActivityPoints.Count(player, activity_points.stages, 4));
        game.Tap("jingcai_huo_dong").Sees("Clear campaign stages 5 times").Sees("4/5");
        game.Tap("target_1/go").Tap("switch").Tap("start").Tap("Skip").Until("continue").Tap("continue");
        game.Tap("close").Tap("jingcai_huo_dong").Sees("5/5");

        var gold = game.Player.m_t_player.gold;
        game.Tap("target_1/get").Sees("Claimed").Expect(gold + 20_000, game.Player.m_t_player.gold);
        game.Misses("target_1/get");

        // On the event's last day it is listed as over, and what was not reached is missed.
        game.Tap("close").Skip(TimeSpan.FromDays(6)).Tap("jingcai_huo_dong").Sees("This event has ended.");
        game.Sees("Not reached").Misses("target_2/go");
    }
}
