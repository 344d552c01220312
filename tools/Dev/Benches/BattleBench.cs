using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The whole game without a graphics card: from the hall into a fight of six against six with pets.</summary>
sealed class BattleBench : Bench
{
    const int HallFrames = 60;
    const int TimedFrames = 900;
    const int FloorFrame = 60;
    const double FrameMilliseconds = 1000.0 * Driver.FrameSeconds;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        using var screen = new Snapshots(smooth: false);
        var frame = new Frame();
        var fight = Sparring.BetweenChampions(game.Player.m_data);
        for (var i = 0; i < HallFrames; i++)
            Play();

        // The loading screen's own waits pass in frames; only what overruns a frame keeps the player longer.
        Sparring.Show(fight.Text, fight.Won);
        var overrun = 0.0;
        while (battle._instance.m_units is not [{ m_alpha: 1 }, ..])
            overrun += Math.Max(0, Play().Whole - FrameMilliseconds);
        yield return ("hall_to_battle_ms", overrun);

        // The floor is a frame of the fight once the loading screen has gone, with every figure on the stage, drawn
        // with nothing between the program and the device, straight after the battle's own frames.
        var frames = Enumerable.Range(0, FloorFrame).Select(_ => Play()).ToList();
        var load = FloorLoad.Of(frame);
        frames.AddRange(Enumerable.Range(FloorFrame, TimedFrames - FloorFrame).Select(_ => Play()));
        var (median, p99) = (Median(frames.Select(times => times.Whole)), Percentile(frames.Select(t => t.Whole), 99));
        yield return ("battle_frame_median_ms", median);
        yield return ("battle_frame_p99_ms", p99);
        yield return ("battle_update_ms", Median(frames.Select(times => times.Update)));
        yield return ("battle_thread_median_ms", Median(frames.Select(times => times.Thread)));
        yield return ("battle_thread_p99_ms", Percentile(frames.Select(times => times.Thread), 99));
        yield return ("rss_mb", Environment.WorkingSet / (1024.0 * 1024));

        using (var floor = new BareFloor(screen.Renderer.Graphics.Gl, load))
        {
            var floorThread = new List<double>();
            var floorFrames = Sample(
                TimedFrames,
                () =>
                {
                    var start = ThreadMilliseconds();
                    floor.Draw();
                    floorThread.Add(ThreadMilliseconds() - start);
                }
            );
            Console.WriteLine(
                $"The bare floor drew {floor.Figures} figures, {floor.Triangles} triangles and {floor.Quads} quads."
            );
            var (floorMedian, floorP99) = (Median(floorFrames), Percentile(floorFrames, 99));
            yield return ("floor_frame_median_ms", floorMedian);
            yield return ("floor_frame_p99_ms", floorP99);
            yield return ("floor_thread_median_ms", Median(floorThread));
            yield return ("floor_thread_p99_ms", Percentile(floorThread, 99));
            yield return ("battle_to_floor_median_ratio", median / floorMedian);
            yield return ("battle_to_floor_p99_ratio", p99 / floorP99);
        }

        (double Update, double Whole, double Thread) Play()
        {
            var start = ThreadMilliseconds();
            var update = Milliseconds(game.Frame);
            var whole = update + Milliseconds(Draw);
            return (update, whole, ThreadMilliseconds() - start);
        }

        void Draw()
        {
            game.World.Draw(frame);
            screen.Draw(frame);
        }
    }
}
