namespace Sixfold.Desktop;

/// <summary>Turns a frame into pixels.</summary>
public sealed class Renderer(Graphics graphics) : IDisposable
{
    static readonly Vector4 Black = new(0, 0, 0, 1);

    readonly ScenePass scenes = new(graphics);
    readonly QuadPass quads = new(graphics);

    public Graphics Graphics => graphics;

    /// <summary>Of the last frame.</summary>
    public int DrawCalls => graphics.DrawCalls;

    /// <param name="offScreen">Draw into a texture of our own, not straight into the window.</param>
    /// <param name="ground">What shows where nothing is drawn, premultiplied; black if not given.</param>
    public void Draw(Frame frame, bool offScreen, Vector4? ground = null)
    {
        graphics.BeginFrame(frame.Width, frame.Height, offScreen);
        if (frame.HidesScene || !IsCoveredFirst(frame.Views))
            graphics.Clear(ground ?? Black);
        scenes.Draw(frame.Views, frame.HidesScene);
        quads.Draw(frame.Quads);
    }

    /// <summary>Whether the first camera to draw on the screen fills it with a background, so nothing else shows.</summary>
    static bool IsCoveredFirst(List<SceneView> views)
    {
        foreach (var view in views)
            if (view.Target == null)
                return view.Background != null;
        return false;
    }

    public void Dispose()
    {
        scenes.Dispose();
        quads.Dispose();
        graphics.Dispose();
    }
}
