namespace Sixfold.Engine;

/// <summary>What particles, trails and lines have in common: a shape from the sheet, in a colour.</summary>
public abstract class Effect(string usualShape) : Visual
{
    /// <summary>The name of an SVG file below effect/.</summary>
    public string Shape { get; set; } = usualShape;

    public Color Color { get; set; } = Color.White;

    /// <summary>0 covers what is behind, 1 only adds light to it.</summary>
    public float Glow { get; set; } = 0.3f;

    protected Shape Cut => World.Service<ShapeSheet>()[Shape];

    /// <summary>The colour, faded with the model that the effect is a part of.</summary>
    protected Vector4 Paint => Color with { A = Color.A * InheritedLook().Tint.W };

    // A wrong name is then told of in a run without pictures too.
    protected override void OnCreated() => _ = Cut;

    /// <summary>Joins two cross-sections of a ribbon, along which the shape's middle row is drawn out.</summary>
    protected void AddRibbon(SceneView view, Rib from, Rib to)
    {
        var (left, right) = (Cut.At(0, 0.5f), Cut.At(1, 0.5f));
        var (fromColour, toColour) = (MeshVertex.Pack(from.Colour), MeshVertex.Pack(to.Colour));
        view.Effects.Add(
            new(from.Middle - from.Half, left, fromColour, Glow),
            new(from.Middle + from.Half, right, fromColour, Glow),
            new(to.Middle + to.Half, right, toColour, Glow),
            new(to.Middle - to.Half, left, toColour, Glow)
        );
    }

    /// <summary>The unit vector across a direction at a point, as the camera sees it.</summary>
    protected static Vector3 Across(SceneView view, Vector3 point, Vector3 direction) =>
        UnitOr(Vector3.Cross(direction, point - view.Eye), view.Right);

    protected static Vector3 UnitOr(Vector3 vector, Vector3 otherwise) =>
        vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : otherwise;

    /// <param name="Half">From the middle to one edge.</param>
    protected readonly record struct Rib(Vector3 Middle, Vector3 Half, Vector4 Colour);
}
