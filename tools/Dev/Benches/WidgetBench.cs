/*
 * Times the widget layer from its warm-up and first paint to filling, scrolling and leaving alone
 * one list. The steps build on each other: the fills leave 100 rows behind, and the scrolling and
 * still frames are then measured on those.
 */
namespace Sixfold.Dev;

/// <summary>What the widget layer costs the processor, on the sampler's list page at 1136 by 640.</summary>
sealed class WidgetBench : Bench
{
    const float FrameSeconds = 1 / 60f;
    const int Frames = 300;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        yield return ("widgets_warm_up_ms", Milliseconds(Ui.WarmUp().Wait));
        var world = WidgetSheet.OpenSampler(new Faults(Console.Error.WriteLine));
        var (ui, list) = (world.Ui, world.Ui.Root.Child<Scroll>("list"));
        yield return ("widgets_first_paint_ms", Milliseconds(() => ui.Draw()));
        yield return ("widgets_batches", ui.Draw().Batches.Length);

        // Taken before the first refill, which clears the list and with it the row that the
        // template is found by.
        var row = world.Templates.Of(list.Node.Children[1]);
        yield return ("widgets_fill_100_rows_ms", Median(Sample(9, Refill)));
        yield return ("widgets_scrolling_frame_ms", Median(Sample(Frames, ScrollOn)));
        yield return ("widgets_still_frame_ms", Median(Sample(Frames, Frame)));

        // Ends with a frame, so the time covers stepping and drawing the new rows and not only
        // making them.
        void Refill()
        {
            list.Clear();
            for (var i = 0; i < 100; i++)
                row.Instantiate(list.Node);
            Frame();
        }

        void ScrollOn()
        {
            list.Offset += new Vector2(0, 7);
            Frame();
        }

        void Frame()
        {
            world.Step(FrameSeconds);
            ui.Draw();
        }
    }
}
