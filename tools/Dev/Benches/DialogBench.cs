/*
 * Times the single frame in which a dialog box, and then a scrolling list given 200 item rows, is
 * opened, stepped and drawn. Both go through Opening, which repeats the work and takes away what
 * was opened after each run. It returns the median, so the slow first opening doesn't sway the
 * figure.
 */
using Sixfold.Client;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The frame in which a dialog or a long list opens, once its like has been open before.</summary>
sealed class DialogBench : Bench
{
    /// <summary>
    /// An odd count gives a true middle: the median of 41 is the 21st smallest.
    /// </summary>
    const int Openings = 41;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        game.Wait(1);
        var (world, panels) = (game.World, client.windows.m_ui_cam);
        yield return ("dialog_open_ms", Opening(() => client.windows.show_tili_dialog_box(item_id.stamina_potion, 0)));

        var window = world.Templates.Parse("""<Window title="source_title"><Scroll name="list" grow="1"/></Window>""");
        var row = world.Templates.Parse("""<Card><Box name="icon" size="72"/><Label name="name" grow="1"/></Card>""");
        yield return ("list_200_rows_open_ms", Opening(ShowList));

        void ShowList() =>
            window
                .Instantiate(panels)
                .Child<Scroll>("list")
                .fill_lazily(
                    row,
                    client.data.m_dbc_item.rows.Take(200),
                    (node, item) =>
                    {
                        node.Child("icon").set_icon(icon_manager.create_item_icon(item.id, 5));
                        node.Child<Label>("name").Text = item.name;
                    }
                );

        double Opening(Action open) =>
            Median(
                Enumerable
                    .Range(0, Openings)
                    .Select(_ =>
                    {
                        var time = Milliseconds(() =>
                        {
                            open();
                            world.Step(Driver.FrameSeconds);
                            world.Ui.Draw();
                        });
                        // Removed outside the timing, so that openings don't pile up on the layer.
                        // It takes the last child, so open must add exactly one node, at the end.
                        panels.Children[^1].Remove();
                        return time;
                    })
            );
    }
}
