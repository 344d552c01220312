/*
 * Fills a studio with a fixed crowd of figures, sprites and labels, then measures what a frame of
 * it costs in time, draw calls and memory, and what a step costs with nothing drawn. The crowd is
 * placed once and stays for all the figures, so they describe the same scene.
 */
namespace Sixfold.Dev;

/// <summary>A battle's worth of drawing without a graphics card: a stage, 14 moving figures, 300 sprites, 60 labels.</summary>
public sealed class SceneBench : Bench
{
    const int Figures = 14;
    const int Sprites = 300;
    const int Labels = 60;
    const int WarmFrames = 120;
    const int TimedFrames = 400;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var studio = new Studio(smooth: false);
        Populate(studio);

        // These times are thrown away, which keeps the cost of first use out of the samples below.
        Sample(WarmFrames, StepAndDraw);
        var frames = Sample(TimedFrames, StepAndDraw);
        yield return ("scene_frame_median_ms", Median(frames));
        yield return ("scene_frame_p99_ms", Percentile(frames, 99));
        yield return ("scene_draw_calls", studio.Snapshots.Renderer.DrawCalls);

        // The counter is this thread's own, so memory taken by other threads during the frame is
        // not in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepAndDraw();
        yield return ("scene_frame_allocated_bytes", GC.GetAllocatedBytesForCurrentThread() - before);
        yield return ("scene_headless_step_ms", Median(Sample(TimedFrames, Step)));

        void Step() => studio.World.Step(Studio.FrameSeconds);

        void StepAndDraw()
        {
            Step();
            studio.Snapshots.Draw(studio.Compose());
        }
    }

    static void Populate(Studio studio)
    {
        var stage = studio.BuildWithoutScripts("scenes/qv_chapter01");

        // Where the battle's camera stands for a lineup three rows deep, so that all are in the picture.
        stage.Child("Camera").Position = new(-2.4f, 4.6f, -13.8f);
        stage.Child("Camera").LookAt(default);
        var models = studio.Figures();
        // Spreads the picks evenly over the models: of 28, every second one is taken; of 7, each
        // one twice. Figure 5 stands on side 1 in slot 2.
        for (var i = 0; i < Figures; i++)
            studio.Stand(models[i * models.Length / Figures], side: i % 2, slot: i / 2);

        var icons = studio.World.Content.Below("sprites", ".svg").Where(file => file.Name.StartsWith("res_")).ToList();
        // Ten rows of 30, centred across: sprite 31 is in column 1 of row 1, at -486 -218.
        for (var i = 0; i < Sprites; i++)
            Widget(
                $"""<Sprite sprite="{icons[i % icons.Count].Name}" size="32" position="{i % 30 * 36 - 522} {i / 30 * 62 - 280}" />"""
            );
        for (var i = 0; i < Labels; i++)
            Widget($"""<Label position="{i % 6 * 180 - 450} {i / 6 * 62 - 250}" />""").Require<Label>().Text =
                $"Damage {i * 137}";

        Node Widget(string xml) => studio.World.Templates.Parse(xml).Instantiate(studio.World.Ui.Root);
    }
}
