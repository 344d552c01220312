namespace Sixfold.Engine;

/// <summary>All that one picture shows, with no device in it. One frame object is refilled for every picture.</summary>
public sealed class Frame
{
    /// <summary>In real pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>What each camera sees, in the order of drawing.</summary>
    public List<SceneView> Views { get; } = [];

    /// <summary>The widgets, drawn over everything else.</summary>
    public QuadList Quads { get; } = new();

    /// <summary>
    /// The widgets cover the whole screen, so what the cameras see on it need not be drawn; the renderer readies it
    /// only, so that the first frame to show it costs no more than the rest.
    /// </summary>
    public bool HidesScene { get; set; }

    /// <summary>Empties the frame for a new picture.</summary>
    public void Begin(int width, int height)
    {
        (Width, Height) = (width, height);
        Views.Clear();
        Quads.Clear();
        HidesScene = false;
    }
}
