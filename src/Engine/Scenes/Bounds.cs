/*
 * Holds a box by its two extreme corners, and finds the smallest one around a set of points by
 * widening it point by point.
 */
namespace Sixfold.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(IEnumerable<Vector3> points)
    {
        Bounds? bounds = null;
        foreach (var point in points)
            bounds = bounds is var (min, max)
                ? new(Vector3.Min(min, point), Vector3.Max(max, point))
                : new(point, point);
        // No points give a box of zero size at the origin.
        return bounds ?? default;
    }
}
