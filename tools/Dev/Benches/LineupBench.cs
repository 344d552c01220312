/*
 * Opens the lineup from the hall by a tap, then times 600 frames of stepping and drawing it and
 * reports their median and 99th percentile.
 */
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The lineup over its preview stage, without a graphics card.</summary>
sealed class LineupBench : Bench
{
    const int WarmFrames = 120;
    const int TimedFrames = 600;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        using var snapshots = new Snapshots(smooth: false);
        var frame = new Frame();
        game.Tap("bu_zheng_last");

        // These times are dropped, so that slow frames just after the tap don't weigh on the p99.
        Sample(WarmFrames, StepAndDraw);
        var frames = Sample(TimedFrames, StepAndDraw);
        yield return ("lineup_frame_median_ms", Median(frames));
        yield return ("lineup_frame_p99_ms", Percentile(frames, 99));

        void StepAndDraw()
        {
            game.Frame();
            game.World.Draw(frame);
            snapshots.Draw(frame);
        }
    }
}
