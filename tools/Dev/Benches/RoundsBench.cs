using System.Diagnostics;
using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// Many rounds of hall and battle, as a long evening of play: whether memory keeps growing, and how much faster than
/// real time the game runs with no window, as tests and bots drive it.
/// </summary>
sealed class RoundsBench : Bench
{
    const int Rounds = 200;
    const int FirstCounted = 20;

    /// <summary>The first rounds, played at a player's pace with nothing drawn.</summary>
    const int HeadlessRounds = 10;

    /// <summary>Game seconds a frame while a fight is hurried to its end.</summary>
    const float HurriedSeconds = 0.5f;

    const int MostFrames = 20_000;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        using var screen = new Snapshots(smooth: false);
        var frame = new Frame();
        var fight = Sparring.BetweenChampions(game.Player.m_data);
        game.Wait(1);

        // Rounds at the pace of a player, a frame at a time, with nothing drawn, as a bot plays. The first is also
        // given alone: the fight's code is still being compiled for the whole of it.
        var start = Stopwatch.GetTimestamp();
        var frames = Round(hurried: false, drawn: false);
        var first = frames * Driver.FrameSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
        for (var round = 2; round <= HeadlessRounds; round++)
            frames += Round(hurried: false, drawn: false);
        yield return ("headless_speedup", frames * Driver.FrameSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds);
        yield return ("headless_speedup_first_round", first);

        double counted = 0;
        for (var round = HeadlessRounds + 1; round <= Rounds; round++)
        {
            Round(hurried: true, drawn: true);
            if (round == FirstCounted)
                counted = Resident();
        }
        var last = Resident();
        yield return ("rss_round20_mb", counted);
        yield return ("rss_round200_mb", last);
        yield return ("rss_growth_percent", 100 * (last - counted) / counted);

        // From the hall into a fight, through it to its result and back to the hall. Returns the frames played.
        int Round(bool hurried, bool drawn)
        {
            var played = 0;
            Sparring.Show(fight.Text, fight.Won);
            Play(() => battle._instance && battle._instance.m_units is [{ m_alpha: 1 }, ..], hurry: false);
            if (drawn)
                Draw();
            Play(() => !battle_logic_ex._instance.is_under_way, hurried);
            sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
            Play(() => !sys._instance.m_is_loading && hall_gui._instance && game.IsSettled, hurry: false);
            if (drawn)
                Draw();
            return played;

            void Play(Func<bool> until, bool hurry)
            {
                for (var i = 0; !until(); i++, played++)
                {
                    if (i > MostFrames)
                        throw new DriveFailure("a round of hall and battle never ended");
                    if (hurry)
                        game.World.Clock.Scale = HurriedSeconds / Driver.FrameSeconds;
                    game.Frame();
                }
                game.World.Clock.Scale = 1;
            }
        }

        void Draw()
        {
            game.World.Draw(frame);
            screen.Draw(frame);
        }

        // Collected first, so that the figure is what the game holds and not what it has yet to collect.
        static double Resident()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var process = Process.GetCurrentProcess();
            return process.WorkingSet64 / (1024.0 * 1024);
        }
    }
}
