namespace Sixfold.Engine;

/// <summary>The cameras of a world and all that they can see. Nothing here costs anything until it is drawn.</summary>
public sealed class Scenery : Service
{
    internal List<Camera> Cameras { get; } = [];
    internal List<Visual> Visuals { get; } = [];
    internal List<Atmosphere> Atmospheres { get; } = [];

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
        for (var i = 0; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            if (i < firstSeen && camera.Target == null)
                continue;
            var view = camera.BeginView(new Vector2(frame.Width, frame.Height), Air);
            foreach (var visual in Visuals)
                if (camera.Layers.Has(visual.Node.Layer))
                    Draw(visual, view);
            if (!view.Effects.Vertices.IsEmpty || !view.Shadows.Vertices.IsEmpty)
                view.Shapes = World.Service<ShapeSheet>().Texture;
            frame.Views.Add(view);
        }
    }

    internal void Enlist(Camera camera)
    {
        Cameras.Remove(camera);
        Cameras.Insert(Cameras.FindLastIndex(other => other.Depth <= camera.Depth) + 1, camera);
    }

    static void Draw(Visual visual, SceneView view)
    {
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
