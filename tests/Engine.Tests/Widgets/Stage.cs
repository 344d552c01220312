/*
 * Runs a World over the repository's content folder without a window and lets tests act on it by
 * name. The template is wrapped in a Panel that carries the Listener script, whose notes are read
 * through Heard. Time moves only through Wait, in steps of 0.02 seconds; Tap and Drag send pointer
 * events and then wait at least one step so that the world can act on them.
 */
using System.Runtime.CompilerServices;

namespace Sixfold.Engine.Tests;

/// <summary>A headless screen with the game's theme and skin, a template on it, and a finger.</summary>
sealed class Stage
{
    public Stage(string xml)
    {
        // Three levels up from this source file is the repository root, so moving the file to
        // another depth breaks the path.
        var content = Path.Combine(ThisFolder(), "..", "..", "..", "content");
        World = new World(new ContentPack(content), new Faults(_ => { }));
        // Must come before the parsing below, which names the Listener component declared in this
        // assembly.
        World.Templates.UseComponentsOf(typeof(Stage).Assembly);
        Root = World.Templates.Parse($"""<Panel script="Listener">{xml}</Panel>""").Instantiate(Ui.Root);
    }

    public World World { get; }
    public Node Root { get; }
    public Ui Ui => World.Ui;
    public Input Input => World.Input;

    /// <summary>What has reached the enclosing script.</summary>
    public List<string> Heard => Root.Require<Listener>().Heard;

    public Widget this[string name] => Root.Child(name).Widget;

    public T Get<T>(string name)
        where T : class => Root.Child<T>(name);

    /// <summary>As "left top width height" in pixels.</summary>
    public string Place(string name) =>
        this[name].ScreenRect is var box ? $"{box.Min.X:0.#} {box.Min.Y:0.#} {box.Size.X:0.#} {box.Size.Y:0.#}" : "";

    public void Wait(float seconds)
    {
        // At least one step runs, so Wait(0) is a single frame; Wait(0.44) gives 22.
        for (var frame = 0; frame < Math.Max(1, MathF.Round(seconds * 50)); frame++)
            World.Step(0.02f);
    }

    public void Tap(string name) => Tap(this[name].ScreenRect.Center);

    public void Tap(Vector2 pixel)
    {
        Input.PointerDown(pixel);
        Input.PointerUp(pixel);
        Wait(0);
    }

    /// <param name="rest">Seconds for which the finger lies still before it lifts.</param>
    public void Drag(string name, float right, float down, float rest = 1)
    {
        const int Steps = 5;
        var (start, way) = (this[name].ScreenRect.Center, new Vector2(right, down));
        Input.PointerDown(start);
        // The way is cut into five equal moves with a frame after each, and the last one lands
        // exactly on the end point.
        for (var step = 1; step <= Steps; step++)
        {
            Input.PointerMove(start + way * step / Steps);
            Wait(0);
        }
        // With a rest of 0 the finger lifts straight after the last move, while it is still under
        // way.
        if (rest > 0)
            Wait(rest);
        Input.PointerUp(start + way);
        Wait(0);
    }

    /// <summary>
    /// The compiler fills in the path of the calling file, which is this one, so no argument may be
    /// passed.
    /// </summary>
    static string ThisFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    /// <summary>
    /// Templates reach these methods by name, as on_submit="other" does, so a renamed method is no
    /// longer found. The prefix tells the two apart in Heard.
    /// </summary>
    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        void click(Node button) => Heard.Add(button.Name);

        void other(Node button) => Heard.Add($"other {button.Name}");
    }
}
