using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Flat pieces that lie on the ground, and shading that is painted on once and for all.</summary>
static class Flats
{
    static readonly Vector3 Sun = Vector3.Normalize(new(-0.6f, 0.7f, -0.4f));

    /// <summary>An outline in X and Z, facing up.</summary>
    public static Mesh Patch(Vector2[] outline) => Polygon(outline).Turn(90, 0, 0).Flip();

    public static Mesh Band(float inner, float outer, int sides = 72) => Lathe(sides, (outer, 0), (inner, 0));

    /// <summary>A disc that thins out to nothing at its edge.</summary>
    public static Mesh Pool(float radius, Vector3 colour, float strength) =>
        Lathe(20, (1, 0), (0.7f, 0), (0.35f, 0), (0, 0))
            .Map(vertex =>
                vertex with
                {
                    Colour = colour,
                    Lit = strength * Curves.Ease(1, 0, vertex.Position.Length()),
                }
            )
            .Scale(radius);

    public static Mesh Opacity(this Mesh mesh, Func<Vector3, float> at) =>
        mesh.Map(vertex => vertex with { Lit = at(vertex.Position) });

    /// <summary>Paints each facet its own tone but keeps smooth normals, without which an outline would tear.</summary>
    public static Mesh Chiselled(this Mesh mesh) =>
        mesh.Faceted()
            .Map(vertex =>
            {
                var light = Vector3.Dot(vertex.Normal, Sun);
                var tone = vertex.Colour.Darker((0.55f - light) * 0.5f).Lighter((light - 0.55f) * 0.7f);
                return vertex with { Colour = tone, Lit = 0 };
            })
            .Smooth();
}
