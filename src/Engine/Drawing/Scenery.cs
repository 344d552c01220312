namespace Sixfold.Engine;

/// <summary>The cameras of a world and all that they can see. Nothing here costs anything until it is drawn.</summary>
public sealed class Scenery : Service
{
    internal List<Camera> Cameras { get; } = [];
    internal List<Visual> Visuals { get; } = [];
    internal List<Atmosphere> Atmospheres { get; } = [];

    Frame? filling;

    /// <summary>
    /// Swaps the faces that cameras cull while set, for pictures seen in a mirror. A component sets it around one
    /// render and puts it back.
    /// </summary>
    public bool InvertCulling { get; set; }

    /// <summary>
    /// How many lights may shade a surface pixel by pixel. The toon shading lights by the air alone, so nothing
    /// reads it yet; a reflection turns it down while it renders and back afterwards, as a renderer that had them would need.
    /// </summary>
    public int PixelLightCount { get; set; } = 4;

    /// <summary>False in a run without pictures.</summary>
    internal bool HasBeenDrawn { get; private set; }

    /// <summary>The running camera that draws to the screen first.</summary>
    public Camera? MainCamera => Cameras.Find(camera => camera.Target == null);

    /// <summary>That of the atmosphere which was switched on last.</summary>
    public Air Air => Atmospheres is [.., var latest] ? latest.Air : Air.Clear;

    /// <summary>Adds what every running camera sees to a frame.</summary>
    public void Draw(Frame frame)
    {
        HasBeenDrawn = true;

        // What is drawn on the screen before a camera with a background would only be painted over.
        var firstSeen = Cameras.FindLastIndex(camera => camera is { Target: null, Background: not null });
        filling = frame;
        try
        {
            for (var i = 0; i < Cameras.Count; i++)
                if (i >= firstSeen || Cameras[i].Target != null)
                    Render(Cameras[i]);
        }
        finally
        {
            filling = null;
        }
    }

    /// <summary>Adds what one camera sees to the frame being filled, after what components ask for first.</summary>
    internal void Render(Camera camera)
    {
        if (filling is not { } frame)
            return;
        var view = camera.BeginView(new Vector2(frame.Width, frame.Height), Air);
        view.InvertsCulling = InvertCulling;
        foreach (var visual in Visuals)
            if (camera.Layers.Has(visual.Node.Layer))
                Draw(visual, camera, view);
        if (!view.Effects.Vertices.IsEmpty || !view.Shadows.Vertices.IsEmpty)
            view.Shapes = World.Service<ShapeSheet>().Texture;
        frame.Views.Add(view);
    }

    internal void Enlist(Camera camera)
    {
        Cameras.Remove(camera);
        Cameras.Insert(Cameras.FindLastIndex(other => other.Depth <= camera.Depth) + 1, camera);
    }

    static void Draw(Visual visual, Camera camera, SceneView view)
    {
        // A component may draw a picture of its own for this camera first, within which the visuals are walked again.
        var components = visual.Node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IBeforeDrawn { IsRunning: true } watcher)
                try
                {
                    watcher.BeforeDrawn(camera);
                }
                catch (Exception exception)
                {
                    components[i].Report(exception);
                }
        try
        {
            visual.Draw(view);
        }
        catch (Exception exception)
        {
            visual.Report(exception);
        }
    }
}

public sealed partial class World
{
    public Scenery Scenery => field ??= Service<Scenery>();
}

/// <summary>A component on the node of something that cameras see, told before each camera draws it.</summary>
public interface IBeforeDrawn
{
    bool IsRunning { get; }

    void BeforeDrawn(Camera camera);
}
