namespace Sixfold.Forge;

/// <summary>Smooth lines through a few points, and common flat outlines (counter-clockwise).</summary>
public static class Curves
{
    /// <summary>The point at <paramref name="t"/>, from 0 to 1, of a smooth curve through all the points.</summary>
    public static Vector3 At(IReadOnlyList<Vector3> points, float t)
    {
        var along = Math.Clamp(t, 0, 1) * (points.Count - 1);
        var span = Math.Min((int)along, points.Count - 2);
        var (b, c, s) = (points[span], points[span + 1], along - span);
        var a = span > 0 ? points[span - 1] : 2 * b - c;
        var d = span + 2 < points.Count ? points[span + 2] : 2 * c - b;
        return b + 0.5f * s * (c - a + s * (2 * a - 5 * b + 4 * c - d + s * (3 * (b - c) + d - a)));
    }

    /// <summary>The value at <paramref name="t"/>, from 0 to 1, of evenly spaced values joined smoothly.</summary>
    public static float At(IReadOnlyList<float> values, float t) =>
        values.Count == 1 ? values[0] : At([.. values.Select(value => new Vector3(value))], t).X;

    /// <summary>0 before <paramref name="from"/>, 1 past <paramref name="to"/>, and eased between them.</summary>
    public static float Ease(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static Vector2[] Oval(float halfWidth, float halfHeight, int points = 12) =>
        [
            .. Enumerable
                .Range(0, points)
                .Select(index => 360f * index / points)
                .Select(angle => new Vector2(Angles.Cos(angle) * halfWidth, Angles.Sin(angle) * halfHeight)),
        ];

    /// <summary>A star with a point straight up.</summary>
    public static Vector2[] Star(int points, float outer, float inner) =>
        [
            .. Enumerable
                .Range(0, points * 2)
                .Select(index => (Angle: 180f * index / points, Radius: index % 2 == 0 ? outer : inner))
                .Select(tip => new Vector2(-Angles.Sin(tip.Angle), Angles.Cos(tip.Angle)) * tip.Radius),
        ];

    /// <summary>An outline from coordinates in pairs.</summary>
    public static Vector2[] Outline(params float[] coordinates) =>
        [.. coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    /// <summary>A whole outline from its right half, given in pairs from bottom to top.</summary>
    public static Vector2[] Symmetric(params float[] coordinates)
    {
        var right = Outline(coordinates);
        return [.. right, .. right.Where(point => point.X != 0).Reverse().Select(point => point with { X = -point.X })];
    }

    /// <summary>A path from coordinates in threes.</summary>
    public static Vector3[] Through(params float[] coordinates) =>
        [.. coordinates.Chunk(3).Select(point => new Vector3(point))];
}
