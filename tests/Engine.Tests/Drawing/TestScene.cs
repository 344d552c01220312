/*
 * Gives drawing tests a world that lives in memory. The constructor adds two small effect pictures
 * to the given pack, or to an empty one, and lets templates name components of this test assembly.
 */
namespace Sixfold.Engine.Tests;

/// <summary>A world on a screen of 1200 by 600, with a few effect shapes.</summary>
sealed class TestScene
{
    const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><circle r="1"/></svg>""";

    readonly Frame frame = new();

    public TestScene(ContentPack? content = null)
    {
        content = (content ?? new ContentPack()).With("effect/glow.svg", Dot).With("effect/streak.svg", Dot);
        World = new World(content, new Faults(_ => { }));
        World.Templates.UseComponentsOf(typeof(TestScene).Assembly);
        World.Ui.Resize(1200, 600);
    }

    public World World { get; }

    public Node Build(string xml) => World.Templates.Parse(xml).Instantiate();

    /// <summary>
    /// Takes whole steps: 1 second is 8 steps of 0.125, but 0.3 is 2.4 steps, rounded to 2, so the
    /// clock stops at 0.25.
    /// </summary>
    public void Run(float seconds, float step = 0.125f)
    {
        for (var i = 0; i < MathF.Round(seconds / step); i++)
            World.Step(step);
    }

    /// <summary>
    /// One Frame serves each call, so use the returned views before drawing again.
    /// </summary>
    public List<SceneView> Draw()
    {
        World.Draw(frame);
        return frame.Views;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
