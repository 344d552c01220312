/*
 * Keeps the list of colliders that rays are tested against; each collider enters it when enabled
 * and leaves it when disabled. Both queries pass through one test of layer, shape and reach, and
 * differ in whether they keep the closest hit or sort them all.
 */
namespace Sixfold.Engine;

/// <summary>Casts rays against the running colliders of a world.</summary>
public sealed class Colliders : Service
{
    internal List<Collider> Running { get; } = [];

    public RayHit? Nearest(Ray ray, float reach = float.PositiveInfinity, Layers? layers = null)
    {
        RayHit? nearest = null;
        // Each hit shortens the reach for the rest: after one at 5, one at 7 is refused, while
        // another at exactly 5 replaces it.
        foreach (var collider in Running)
            nearest = Hit(collider, ray, nearest?.Distance ?? reach, layers) ?? nearest;
        return nearest;
    }

    /// <summary>Nearest first.</summary>
    public List<RayHit> All(Ray ray, float reach = float.PositiveInfinity, Layers? layers = null) =>
        [
            .. Running
                .Select(collider => Hit(collider, ray, reach, layers))
                .OfType<RayHit>()
                .OrderBy(hit => hit.Distance),
        ];

    static RayHit? Hit(Collider collider, Ray ray, float reach, Layers? layers) =>
        (layers ?? Layers.All).Has(collider.Node.Layer) && collider.Meet(ray) is { } distance && distance <= reach
            ? new RayHit(collider.Node, ray.At(distance), distance)
            : null;
}

public readonly record struct RayHit(Node Node, Vector3 Point, float Distance);

public sealed partial class World
{
    public Colliders Colliders => Service<Colliders>();
}
