using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// Two stages that play over the hall: the treasure hunt's board while a roll walks the hero round it, and a team
/// match's duels as they play back. Each is reached by taps as a player reaches it, then timed frame by frame, drawn.
/// </summary>
sealed class EventBoardBench : Bench
{
    const int WarmFrames = 60;
    const int TimedFrames = 600;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        var hunt = Timed(
            new DriveSetup { Save = Save.Veteran, Start = DateTimeOffset.Parse("2027-01-11T12:30+08:00") },
            game =>
            {
                game.Tap("tanbao").Until("one", 30).Wait(1);
                // A roll sets the hero walking round the board as the frames begin.
                game.Tap("one");
            }
        );
        yield return ("hunt_board_frame_median_ms", Median(hunt));
        yield return ("hunt_board_frame_p99_ms", Percentile(hunt, 99));

        var team = Timed(
            new DriveSetup { Save = Save.Veteran },
            game =>
            {
                game.Tap("huo_dong_last").Tap("11").Until("bingyuan_gui").Tap("create_team").Tap("toggle_red");
                game.Until(() => bingyuan_gui._instance!.can_fight() == 3, "four bots, all ready", 30);
                game.Tap("fight").Until("battle").Wait(1);
            }
        );
        yield return ("team_playback_frame_median_ms", Median(team));
        yield return ("team_playback_frame_p99_ms", Percentile(team, 99));
    }

    double[] Timed(DriveSetup setup, Action<Driver> reach)
    {
        using var game = new Driver(setup);
        using var snapshots = new Snapshots(smooth: false);
        var frame = new Frame();
        reach(game);
        Sample(WarmFrames, Play);
        return Sample(TimedFrames, Play);

        void Play()
        {
            game.Frame();
            game.World.Draw(frame);
            snapshots.Draw(frame);
        }
    }
}
