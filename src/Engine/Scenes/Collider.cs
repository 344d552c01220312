namespace Sixfold.Engine;

/// <summary>
/// A shape in its node's space that rays can hit: a ball if it has a radius, a capsule if it has a height too,
/// otherwise a box.
/// </summary>
public sealed class Collider : Component
{
    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public float Radius { get; set; }

    /// <summary>
    /// How long a capsule is from end to end, upright in the node's space, its rounded ends included. One no longer
    /// than its width is a ball.
    /// </summary>
    public float Height { get; set; }

    /// <summary>How far along a ray in the world it is met; none if the ray misses it or starts inside it.</summary>
    public float? Meet(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var local = ray.Transformed(toLocal);
        if (Radius <= 0)
            return local.Meets(new Bounds(Centre - Size / 2, Centre + Size / 2));
        var reach = Vector3.UnitY * Math.Max(0, Height / 2 - Radius);
        return local.Meets(Centre - reach, Centre + reach, Radius);
    }

    protected override void OnEnabled() => World.Colliders.Running.Add(this);

    protected override void OnDisabled() => World.Colliders.Running.Remove(this);
}
