using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// Every panel that opens by name from the hall, once its like has been open before: the frame in which it opens,
/// drawing included. Those that need more than their name to open are left out.
/// </summary>
sealed class PanelBench : Bench
{
    const int Openings = 3;
    const int MostFrames = 90;

    /// <summary>Names that leave the hall rather than open a panel over it.</summary>
    static readonly string[] Leaving = ["show_hall", "show_main_gui"];

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        using var screen = new Snapshots(smooth: false);
        var frame = new Frame();
        game.Wait(1);

        var slowest = (Name: "", Milliseconds: 0.0);
        var opened = 0;
        foreach (var name in Names())
        {
            // The first opening reads and compiles what the panel needs; a panel that cannot open alone is passed over.
            if (Open(name) is null)
                continue;
            var times = Enumerable.Range(0, Openings).Select(_ => Open(name) ?? double.NaN).ToList();
            if (times.Any(double.IsNaN))
                continue;
            opened++;
            Console.WriteLine($"{name, -40}{Median(times), 12:0.###}");
            if (Median(times) > slowest.Milliseconds)
                slowest = (name, Median(times));
        }
        Console.WriteLine($"slowest panel: {slowest.Name}");
        yield return ("panels_opened", opened);
        yield return ("slowest_panel_open_ms", slowest.Milliseconds);

        // The frame in which the panel opens, or null if it did not open by itself and cleanly.
        double? Open(string name)
        {
            var layer = client.windows.m_ui_cam;
            var before = layer.Children.Concat(hall_gui._instance.Node.Children).Where(node => node.Active).ToHashSet();
            var opening = 0.0;
            var fine = true;
            try
            {
                opening = Milliseconds(() =>
                {
                    router.run(new s_message(name));
                    Play();
                });
                for (var i = 0; i < MostFrames && !game.IsSettled; i++)
                    Play();
            }
            catch (Exception problem) when (problem is DriveFailure or ContentException or InvalidOperationException)
            {
                fine = false;
            }
            fine &= game.World.Faults.Take().Count == 0 && !sys._instance.m_is_loading;
            // Closed as the game closes them: a panel that it keeps is hidden, and any other is taken away. Those of
            // the hall go as the hall's own way back sends them.
            var shown = layer.Children.Where(node => node.Active && !before.Contains(node)).ToList();
            foreach (var node in shown)
            {
                if (node.Get<gui_remove>() is null)
                    node.Active = false;
                else
                    node.Remove();
            }
            var ofTheHall = hall_gui._instance.Node.Children.Any(node => node.Active && !before.Contains(node));
            router.run(new s_message("return_to_main"));
            for (var i = 0; i < MostFrames && (i < 2 || !game.IsSettled); i++)
                Play();
            game.World.Faults.Take();
            // Each panel is timed over the hall alone: one left open would be drawn beneath every later one.
            var left = layer
                .Children.Concat(hall_gui._instance.Node.Children)
                .Where(node => node.Active && !before.Contains(node));
            if (left.Select(node => node.Name).ToList() is { Count: > 0 } names)
                throw new DriveFailure($"{name} left {string.Join(", ", names)} open over the hall");
            return fine && (shown.Count > 0 || ofTheHall) ? opening : null;
        }

        void Play()
        {
            game.Frame();
            game.World.Draw(frame);
            screen.Draw(frame);
        }
    }

    static IEnumerable<string> Names() => NamedRoutes.Bare().Where(name => !Leaving.Contains(name));
}
