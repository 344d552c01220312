using System.Diagnostics.CodeAnalysis;

namespace Sixfold.Client;

/// <summary>The vector rules that spring bones and their colliders share.</summary>
static class spring_math
{
    /// <summary>Two vectors closer than this, squared, are the same.</summary>
    public const float same_distance = 9.9999994e-11f;
    public const float deg_to_rad = 0.017453292f;
    public const float rad_to_deg = 57.29578f;

    public static bool same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < same_distance;

    public static bool is_zero(Vector3 v) => v.LengthSquared() < same_distance;

    public static Vector3 unit(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>Normalised linear blend along the shorter arc, the share clamped to 0..1.</summary>
    public static Quaternion blend(Quaternion from, Quaternion to, float share)
    {
        share = Math.Clamp(share, 0, 1);
        if (Quaternion.Dot(from, to) < 0)
            to = -to;
        var mixed = Quaternion.Lerp(from, to, share);
        return mixed.LengthSquared() > 0 ? Quaternion.Normalize(mixed) : from;
    }

    /// <summary>Spherical blend without a clamp on the share.</summary>
    public static Quaternion slerp(Quaternion from, Quaternion to, float share)
    {
        var dot = Quaternion.Dot(from, to);
        if (dot < 0)
            (to, dot) = (-to, -dot);
        if (dot > 0.9995f)
            return Quaternion.Normalize(Quaternion.Lerp(from, to, share));
        var angle = MathF.Acos(Math.Clamp(dot, -1, 1));
        var sine = MathF.Sin(angle);
        var (a, b) = (MathF.Sin((1 - share) * angle) / sine, MathF.Sin(share * angle) / sine);
        return new Quaternion(
            from.X * a + to.X * b,
            from.Y * a + to.Y * b,
            from.Z * a + to.Z * b,
            from.W * a + to.W * b
        );
    }

    public static Quaternion euler(Vector3 angles) => Rotations.FromAngles(angles);

    public static Vector3 angles(Quaternion rotation) => Rotations.ToAngles(rotation);

    /// <summary>A world direction in a node's own axes, turned only.</summary>
    public static Vector3 to_local(Node node, Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(node.Rotation));

    public static Vector3 to_world(Node node, Vector3 direction) => Vector3.Transform(direction, node.Rotation);

    /// <summary>The top of the hierarchy that a node hangs in, just below the world's root.</summary>
    public static Node top(Node node)
    {
        while (node.Parent is { Parent: not null } parent)
            node = parent;
        return node;
    }

    public static bool exists([NotNullWhen(true)] Node? node) => node is { IsDestroyed: false };

    public static float no_nan(float value) => float.IsNaN(value) ? 0 : value;
}
