namespace Sixfold.Engine;

/// <summary>A half line. Distances along it are counted in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    public Ray Transformed(in Matrix4x4 by) =>
        new(Vector3.Transform(Origin, by), Vector3.TransformNormal(Direction, by));

    /// <summary>How far along it enters a box; null if it misses or starts inside.</summary>
    public float? Meets(Bounds box)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (box.Min[axis] - Origin[axis], box.Max[axis] - Origin[axis]);
            if (Direction[axis] != 0)
            {
                enter = Math.Max(enter, Math.Min(low / Direction[axis], high / Direction[axis]));
                leave = Math.Min(leave, Math.Max(low / Direction[axis], high / Direction[axis]));
            }
            else if (low > 0 || high < 0)
                return null;
        }
        return enter >= 0 && enter <= leave ? enter : null;
    }

    /// <summary>
    /// How far along it enters what a ball covers as it moves from one point to another: a capsule. Null if it misses or
    /// starts inside.
    /// </summary>
    public float? Meets(Vector3 from, Vector3 to, float radius)
    {
        var axis = to - from;
        var length = axis.LengthSquared();
        if (length == 0)
            return Meets(from, radius);
        var along = Math.Clamp(Vector3.Dot(Origin - from, axis) / length, 0, 1);
        if (Vector3.DistanceSquared(Origin, from + axis * along) < radius * radius)
            return null;

        // From outside, it enters either one of the end balls or the round side between them.
        var nearest = Min(Meets(from, radius), Meets(to, radius));
        var (offset, heading) = (Origin - from, Direction);
        var (flatOffset, flatHeading) = (
            offset - axis * (Vector3.Dot(offset, axis) / length),
            heading - axis * (Vector3.Dot(heading, axis) / length)
        );
        var square = flatHeading.LengthSquared();
        var half = Vector3.Dot(flatOffset, flatHeading);
        var room = half * half - square * (flatOffset.LengthSquared() - radius * radius);
        if (square == 0 || room < 0)
            return nearest;
        var enter = (-half - MathF.Sqrt(room)) / square;
        var at = Vector3.Dot(offset + heading * enter, axis) / length;
        return enter >= 0 && at is >= 0 and <= 1 ? Min(nearest, enter) : nearest;

        static float? Min(float? a, float? b) => a is { } x && b is { } y ? Math.Min(x, y) : a ?? b;
    }

    /// <summary>How far along it enters a ball; null if it misses or starts inside.</summary>
    public float? Meets(Vector3 centre, float radius)
    {
        var closest = Vector3.Dot(centre - Origin, Direction) / Direction.LengthSquared();
        var room = radius * radius - Vector3.DistanceSquared(At(closest), centre);
        var enter = closest - MathF.Sqrt(room / Direction.LengthSquared());
        return room >= 0 && enter >= 0 ? enter : null;
    }
}
