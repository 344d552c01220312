using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Small things that many parts are made of.</summary>
static class Craft
{
    /// <summary>A tube from a base to a point, along coordinates in threes.</summary>
    public static Mesh Horn(float radius, params float[] path) =>
        Tube(
            Curves.Through(path),
            [radius, radius * 0.85f, radius * 0.55f, 0],
            radius > 0.2f ? 8 : 6,
            Math.Max(2, (path.Length / 3 - 1) * (radius > 0.2f ? 4 : 2) - 1)
        );

    /// <summary>A flat shape that is widest in the middle, like a leaf or a feather. It points up and faces +Z.</summary>
    public static Mesh Leaf(float halfWidth, float length, float curl = 0) =>
        Tube(
            Curves.Through(0, 0, 0, 0, length / 2, 0, curl, length, 0),
            [halfWidth * 0.3f, halfWidth * 0.85f, halfWidth, halfWidth * 0.7f, 0],
            4,
            halfWidth > 0.15f ? 6 : 4,
            flat: 0.35f
        );

    /// <summary>A straight shaft along Y, closed at both ends.</summary>
    public static Mesh Rod(float radius, float from, float to) =>
        Lathe(6, (0, from - radius * 0.6f), (radius, from), (radius, to), (0, to + radius * 0.6f));

    /// <summary>A raised band around the Y axis.</summary>
    public static Mesh Band(float radius, float y, float halfHeight, int sides = 12) =>
        Lathe(
            sides,
            (radius - halfHeight, y - halfHeight),
            (radius, y - halfHeight * 0.7f),
            (radius, y + halfHeight * 0.7f),
            (radius - halfHeight, y + halfHeight)
        );

    /// <summary>A cut stone that faces +Z and shines.</summary>
    public static Mesh Gem(float radius, Vector3 colour) =>
        Lathe(
                6,
                (0, -radius * 0.4f),
                (radius, 0),
                (radius * 0.55f, radius * 0.45f, colour.Lighter(0.6f)),
                (0, radius * 0.5f)
            )
            .PaintWhere(point => point.Y < radius * 0.4f, colour)
            .Turn(90, 0, 0)
            .Scale(1, 1.2f, 1)
            .Glow();

    /// <summary>A plump star that faces +Z.</summary>
    public static Mesh Star(float radius, Vector3 colour, int points = 5)
    {
        var outline = Curves.Star(points, radius, radius * 0.5f);
        var front = Loft(
            outline.Length,
            1,
            (index, row) => row == 0 ? new(outline[index % outline.Length], 0) : new(0, 0, radius * 0.32f)
        );
        return (front + front.Scale(1, 1, -1)).Smooth().Paint(colour);
    }

    /// <summary>A crescent that faces +Z, with its points up.</summary>
    public static Mesh Crescent(float radius, Vector3 colour) =>
        Tube(
                [
                    .. Enumerable
                        .Range(0, 7)
                        .Select(step =>
                            new Vector3(Angles.Sin(35 + step * 48.3f), Angles.Cos(35 + step * 48.3f), 0) * radius
                        ),
                ],
                [0, radius * 0.26f, radius * 0.36f, radius * 0.26f, 0],
                4,
                14,
                flat: 0.5f
            )
            .Paint(colour);

    /// <summary>A flame of the given height that stands on the origin.</summary>
    public static Mesh Flame(float height, Vector3 outer, Vector3 inner) =>
        Tube(
                Curves.Through(0, 0, 0, 0, 0.3f, 0, 0.06f, 0.6f, 0, -0.04f, 0.8f, 0, 0.08f, 1, 0),
                [0, 0.3f, 0.27f, 0.15f, 0.08f, 0],
                8,
                10
            )
            .Paint(point => inner.Mix(outer, point.Y * 1.5f - 0.15f))
            .Scale(height)
            .Glow();

    /// <summary>A ring of fluff around the Y axis.</summary>
    public static Mesh Fur(float radius, float thickness, int tufts = 9) =>
        Torus(radius, thickness, tufts * 2, 5)
            .Warp(point =>
            {
                var core = Vector3.Normalize(point with { Y = 0 }) * radius;
                return core + (point - core) * (1 + 0.22f * MathF.Cos(MathF.Atan2(point.X, point.Z) * tufts));
            });

    /// <summary>A tied ribbon that faces +Z.</summary>
    public static Mesh Ribbon(float size, Vector3 colour) =>
        (
            Lathe(6, (0.1f, 0), (0.36f, 0.5f), (0.46f, 0.85f), (0.3f, 1), (0, 0.96f))
                .Scale(1, 1, 0.45f)
                .Turn(0, 0, -78)
                .Paired() + Ball(0.22f, 0.24f, 0.26f, 6)
        )
            .Scale(size)
            .Paint(colour);

    /// <summary>A sheet with a lining and a soft edge. Seen from outside, u runs to the right and v up, from 0 to 1.</summary>
    public static Mesh Cloth(
        int columns,
        int rows,
        Func<float, float, Vector3> pointAt,
        Func<int, int, Vector3> colourOf,
        Vector3 lining,
        float thickness = 0.014f
    )
    {
        Vector3 Side(int column, int row, float outwards)
        {
            var (u, v) = ((float)column / columns, (float)row / rows);
            if (column == 0 || column == columns || row == 0 || row == rows)
                return pointAt(u, v);
            var normal = Vector3.Cross(
                pointAt(u + 0.01f, v) - pointAt(u - 0.01f, v),
                pointAt(u, v + 0.01f) - pointAt(u, v - 0.01f)
            );
            return pointAt(u, v) + Vector3.Normalize(normal) * outwards;
        }

        return (
            Loft(columns, rows, (column, row) => Side(column, row, thickness), colourOf)
            + Loft(columns, rows, (column, row) => Side(column, row, -thickness)).Flip().Paint(lining)
        ).Smooth();
    }
}
