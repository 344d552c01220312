namespace Sixfold.Engine;

/// <summary>A shape in its node's space that rays can hit: a ball if it has a radius, otherwise a box.</summary>
public sealed class Collider : Component
{
    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public float Radius { get; set; }

    /// <summary>How far along a ray in the world it is met; none if the ray misses it or starts inside it.</summary>
    public float? Meet(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var local = ray.Transformed(toLocal);
        return Radius > 0 ? local.Meets(Centre, Radius) : local.Meets(new Bounds(Centre - Size / 2, Centre + Size / 2));
    }

    protected override void OnEnabled() => World.Colliders.Running.Add(this);

    protected override void OnDisabled() => World.Colliders.Running.Remove(this);
}
