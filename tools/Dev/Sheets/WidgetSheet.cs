/*
 * Opens the widget sampler from the tests folder together with the pack and saves each of its
 * pages at two sizes. Draw uses one world throughout, so what is done on a page, such as the typed
 * letter, stays in that world for the later ones. Save draws the interface alone into a new frame.
 */
using Sixfold.Desktop;

namespace Sixfold.Dev;

/// <summary>Each page of the widget sampler, at the usual size and at 1080p.</summary>
sealed class WidgetSheet : Sheet
{
    static readonly string[] Pages = ["list", "controls", "text", "empty"];

    public override string Name => "widgets";

    /// <summary>A world that shows the sampler and nothing of the game.</summary>
    public static World OpenSampler(Faults faults)
    {
        var sampler = Path.Combine(Repository.Root, "tests", "Engine.Tests", "Widgets", "Sampler");
        var world = new World(new ContentPack(Repository.Pack, sampler), faults);
        world.Templates.Require("ui/sampler").Instantiate(world.Ui.Root);
        return world;
    }

    public override void Draw(string folder)
    {
        using var snapshots = new Snapshots();
        var world = OpenSampler(new Faults(Console.Error.WriteLine));
        foreach (var page in Pages)
        {
            // Each name in Pages needs a toggle in the sampler called after it, such as
            // "list_tab".
            world.Ui.Root.Child<Toggle>($"{page}_tab").On = true;
            if (page == "text")
                WriteLetter(world);
            Save($"widgets-{page}", 1136, 640);
            Save($"widgets-{page}-1080p", 1920, 1080);
        }

        void Save(string name, int width, int height)
        {
            world.Ui.Resize(width, height);
            // The step follows the resize, so the audit and the drawing see the interface after an
            // update at the new size.
            world.Step(0.1f);
            world.Ui.Audit();
            var frame = new Frame();
            frame.Begin(width, height);
            world.Ui.Draw(frame);
            snapshots.Save(frame, Path.Combine(folder, $"{name}.png"));
        }
    }

    /// <summary>Leaves a caret and a selection to be seen.</summary>
    static void WriteLetter(World world)
    {
        // Focus comes first because the typing and key presses go to the world's input, not to
        // this widget directly.
        world.Ui.Root.Child<TextInput>("letter").Focus();
        world.Input.Type("We set out for the frost world at dusk. Bring warm boots, and the good lantern");
        // Each press extends the selection one word back from the end of the text, so the caret
        // stops partway with the words after it selected.
        for (var word = 0; word < 8; word++)
            world.Input.KeyDown(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
    }
}
