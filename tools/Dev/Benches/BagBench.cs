using System.Numerics;
using Sixfold.Client;
using Sixfold.Engine;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The frames in which a bag crammed with gear opens on its gear tab, and then scrolls end to end and back.</summary>
sealed class BagBench : Bench
{
    const int Openings = 21;
    const float PixelsAFrame = 24;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        game.Arrange(veteran =>
        {
            while (veteran.Player.get_equip_num() < veteran.Player.get_max_equip_num())
                veteran.AddEquip(30101);
        });
        game.Wait(1);
        var (world, panels) = (game.World, hall_gui._instance.panels);
        List<double> openings = [];
        for (var i = 0; i < Openings; i++)
        {
            panels.destroy(bag_gui.template);
            openings.Add(FrameWith(() => router.run(new s_message("show_bag_gui1"))));
            game.Wait(0.2f);
        }
        yield return ("bag_full_open_ms", Median(openings));
        yield return ("bag_full_open_max_ms", openings.Max());

        // The rows are made a few a frame once the first screen is up; let them all be made first.
        game.Wait(8);
        var grid = panels.find(bag_gui.template)!.Child<Scroll>("bag_grid");
        var first = ScrollThrough(grid);
        var again = ScrollThrough(grid);
        yield return ("bag_full_scroll_frames", first.Count);
        yield return ("bag_full_scroll_median_ms", Median(first));
        yield return ("bag_full_scroll_p99_ms", Percentile(first, 99));
        yield return ("bag_full_scroll_again_p99_ms", Percentile(again, 99));

        // Down to the end and back, as a thumb would.
        List<double> ScrollThrough(Scroll list)
        {
            List<double> frames = [];
            foreach (var direction in (float[])[1, -1])
            {
                var last = new Vector2(float.NaN);
                while (list.Offset != last)
                {
                    last = list.Offset;
                    frames.Add(FrameWith(() => list.Offset += new Vector2(0, direction * PixelsAFrame)));
                }
            }
            return frames;
        }

        double FrameWith(Action action) =>
            Milliseconds(() =>
            {
                action();
                world.Step(Driver.FrameSeconds);
                world.Ui.Draw();
            });
    }
}
