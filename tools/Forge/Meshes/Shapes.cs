namespace Sixfold.Forge;

/// <summary>A step of a lathe's profile. A colour holds from this ring to the next that names one.</summary>
public readonly record struct Ring(float Radius, float Y, Vector3? Colour = null)
{
    public static implicit operator Ring((float Radius, float Y) ring) => new(ring.Radius, ring.Y);

    public static implicit operator Ring((float Radius, float Y, Vector3 Colour) ring) =>
        new(ring.Radius, ring.Y, ring.Colour);
}

/// <summary>Smooth shapes to build from. They are white until painted.</summary>
public static class Shapes
{
    /// <summary>A grid of quads. Seen from outside, columns run to the right and rows run up.</summary>
    /// <param name="pointAt">The corner at a column and row, each up to and including its count.</param>
    /// <param name="colourOf">The colour of the quad at a column and row.</param>
    public static Mesh Loft(
        int columns,
        int rows,
        Func<int, int, Vector3> pointAt,
        Func<int, int, Vector3>? colourOf = null
    )
    {
        var grid = new Vector3[columns + 1, rows + 1];
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
            grid[column, row] = pointAt(column, row);

        var vertices = new List<Vertex>();
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var colour = colourOf?.Invoke(column, row) ?? Vector3.One;
            AddTriangle(vertices, grid[column, row], grid[column + 1, row], grid[column + 1, row + 1], colour);
            AddTriangle(vertices, grid[column, row], grid[column + 1, row + 1], grid[column, row + 1], colour);
        }
        return new Mesh([.. vertices]).Smooth();
    }

    /// <summary>Spins a profile about Y. The profile runs up the outside: from the underside's middle to the top's.</summary>
    public static Mesh Lathe(int sides, params Ring[] profile) => Lathe(sides, 0, 360, profile);

    /// <summary>Spins a profile through part of a turn, in degrees from +Z towards +X.</summary>
    public static Mesh Lathe(int sides, float from, float to, params Ring[] profile) =>
        Loft(
            sides,
            profile.Length - 1,
            (side, ring) =>
                Angles.Direction(float.Lerp(from, to, (float)side / sides), 0) * profile[ring].Radius
                + Vector3.UnitY * profile[ring].Y,
            (_, ring) => profile.Take(ring + 1).LastOrDefault(step => step.Colour is not null).Colour ?? Vector3.One
        );

    public static Mesh Ball(float radius, int sides = 10) => Ball(radius, radius, radius, sides);

    public static Mesh Ball(float x, float y, float z, int sides = 10)
    {
        var rows = Math.Max(3, sides * 3 / 5);
        return Loft(
            sides,
            rows,
            (side, row) => Angles.Direction(360f * side / sides, 180f * row / rows - 90) * new Vector3(x, y, z)
        );
    }

    /// <summary>A box with well rounded edges, given its half sizes.</summary>
    /// <param name="roundness">1 is a ball; towards 0 the edges sharpen.</param>
    public static Mesh Pillow(float x, float y, float z, float roundness = 0.45f, int sides = 12) =>
        Ball(1, sides)
            .Warp(point =>
            {
                var size = Vector3.Abs(point);
                var power = 2 / roundness;
                var sum = MathF.Pow(size.X, power) + MathF.Pow(size.Y, power) + MathF.Pow(size.Z, power);
                return point / MathF.Pow(sum, 1 / power) * new Vector3(x, y, z);
            });

    /// <summary>A ring that lies flat around the Y axis.</summary>
    public static Mesh Torus(float radius, float thickness, int sides = 14, int around = 5) =>
        Lathe(
            sides,
            [
                .. Enumerable
                    .Range(0, around + 1)
                    .Select(step => 360f * step / around)
                    .Select(angle => new Ring(radius + thickness * Angles.Cos(angle), thickness * Angles.Sin(angle))),
            ]
        );

    /// <summary>Sweeps a tapering tube along a smooth curve. An end is open unless its radius is 0.</summary>
    /// <param name="radii">Evenly spaced along the way, and joined smoothly.</param>
    /// <param name="flat">Below 1, squashes the tube in the direction <paramref name="facing"/> (+Z unless given).</param>
    public static Mesh Tube(
        Vector3[] path,
        float[] radii,
        int sides = 6,
        int steps = 6,
        float flat = 1,
        Vector3? facing = null
    )
    {
        var frames = new (Vector3 Middle, Vector3 Across, Vector3 Out)[steps + 1];
        var outward = facing ?? Vector3.UnitZ;
        for (var step = 0; step <= steps; step++)
        {
            var t = (float)step / steps;
            var forward = Vector3.Normalize(Curves.At(path, t + 0.01f) - Curves.At(path, t - 0.01f));
            var across = Vector3.Cross(forward, outward);
            across = Vector3.Normalize(across.Length() > 0.01f ? across : Vector3.Cross(forward, new(0.1f, 1, 0.1f)));
            outward = Vector3.Cross(across, forward);
            var radius = MathF.Max(0, Curves.At(radii, t));
            frames[step] = (Curves.At(path, t), across * radius, outward * radius * flat);
        }
        return Loft(
            sides,
            steps,
            (side, step) =>
                frames[step].Middle
                + frames[step].Across * Angles.Sin(360f * side / sides)
                + frames[step].Out * Angles.Cos(360f * side / sides)
        );
    }

    /// <summary>A flat piece in the XY plane that faces +Z. The outline may be concave and run either way round.</summary>
    public static Mesh Polygon(Vector2[] outline)
    {
        var left = CounterClockwise(outline).ToList();
        var vertices = new List<Vertex>();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(index => IsEar(left, index));
            var (a, b, c) = CornerAt(left, ear);
            AddTriangle(vertices, new(a, 0), new(b, 0), new(c, 0), Vector3.One);
            left.RemoveAt(ear);
        }
        return new Mesh([.. vertices]);
    }

    /// <summary>A plate in the XY plane whose faces slope to a crisp rim, like a blade or a badge.</summary>
    /// <param name="bevel">How far inside the outline the flat faces start.</param>
    public static Mesh Extrude(
        Vector2[] outline,
        float thickness,
        float bevel,
        Vector3? face = null,
        Vector3? rim = null
    )
    {
        var outer = CounterClockwise(outline);
        var inner = outer.Select((_, index) => Inset(CornerAt(outer, index), bevel)).ToArray();
        var slope = Loft(
            outer.Length,
            1,
            (index, row) =>
                row == 0 ? new(outer[index % outer.Length], 0) : new(inner[index % outer.Length], thickness / 2)
        );
        var front =
            slope.Paint(rim ?? face ?? Vector3.One)
            + Polygon(inner).Move(0, 0, thickness / 2).Paint(face ?? Vector3.One);
        return (front + front.Scale(1, 1, -1)).Smooth();
    }

    /// <summary>A pointed crystal that stands on the origin.</summary>
    public static Mesh Crystal(float radius, float height, int sides = 5) =>
        Lathe(sides, (0, 0), (radius * 0.7f, height * 0.12f), (radius, height * 0.62f), (0, height));

    static void AddTriangle(List<Vertex> vertices, Vector3 a, Vector3 b, Vector3 c, Vector3 colour)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-16f)
            return;
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
            vertices.Add(new Vertex(corner, Vector3.Normalize(normal), colour, 1, default));
    }

    static Vector2[] CounterClockwise(Vector2[] outline) =>
        outline.Select((point, index) => Cross(point, outline[(index + 1) % outline.Length])).Sum() >= 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    static (Vector2 Before, Vector2 At, Vector2 After) CornerAt(IReadOnlyList<Vector2> outline, int index) =>
        (outline[(index + outline.Count - 1) % outline.Count], outline[index], outline[(index + 1) % outline.Count]);

    static bool IsEar(List<Vector2> outline, int index)
    {
        var (a, b, c) = CornerAt(outline, index);
        return Cross(b - a, c - b) > 0
            && !outline.Any(point =>
                point != a
                && point != b
                && point != c
                && Cross(b - a, point - a) >= 0
                && Cross(c - b, point - b) >= 0
                && Cross(a - c, point - c) >= 0
            );
    }

    static Vector2 Inset((Vector2 Before, Vector2 At, Vector2 After) corner, float distance)
    {
        var arriving = Vector2.Normalize(corner.At - corner.Before);
        var along = Vector2.Normalize(arriving + Vector2.Normalize(corner.After - corner.At));
        var reach = distance / MathF.Max(0.3f, Vector2.Dot(along, arriving));
        return corner.At + new Vector2(-along.Y, along.X) * reach;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
