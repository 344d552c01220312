/*
 * Steps the resting hall frame by frame, first with the times thrown away, then in three separate
 * runs of 600: for whole frames, for frames without the rendering, and for bytes allocated.
 */
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The hall at rest, server included, without a graphics card. The frames span several badge passes.</summary>
sealed class HallBench : Bench
{
    const int WarmFrames = 330;
    const int TimedFrames = 600;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        using var snapshots = new Snapshots(smooth: false);
        var frame = new Frame();
        game.Wait(1);

        Sample(WarmFrames, StepAndDraw);
        var frames = Sample(TimedFrames, StepAndDraw);
        yield return ("hall_frame_median_ms", Median(frames));
        yield return ("hall_frame_p99_ms", Percentile(frames, 99));
        yield return ("hall_update_median_ms", Median(Sample(TimedFrames, Step)));

        // This counter only grows, whatever the collector frees, and covers this thread alone. The
        // division is between whole numbers, so the figure drops any fraction of a byte.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
            StepAndDraw();
        yield return ("idle_alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - before) / TimedFrames);

        // All of a frame but the rendering itself.
        void Step()
        {
            game.Frame();
            game.World.Draw(frame);
        }

        void StepAndDraw()
        {
            Step();
            snapshots.Draw(frame);
        }
    }
}
