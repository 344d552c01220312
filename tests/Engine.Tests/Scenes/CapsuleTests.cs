namespace Sixfold.Engine.Tests;

public sealed class CapsuleTests
{
    // An upright capsule half a unit round and two high, standing on the ground: its ends are balls about y 0.5 and
    // 1.5. A distance of -1 is a miss.
    [Theory]
    [InlineData(0, 1, -5, 0, 0, 1, 2, 4.5f)] // into its side
    [InlineData(0, 1, -5, 0, 0, 2, 2, 2.25f)] // counted in lengths of the ray's direction
    [InlineData(0, 5, 0, 0, -1, 0, 2, 3)] // down onto its top
    [InlineData(0.3f, -5, 0, 0, 1, 0, 2, 5.1f)] // up its length, into the lower end off the middle
    [InlineData(5, 1.8f, 0, -1, 0, 0, 2, 4.6f)] // into the rounded top, where it is narrower
    [InlineData(0.45f, 1.95f, -5, 0, 0, 1, 2, -1)] // past the rounded top, through the corner of the box about it
    [InlineData(0.6f, -5, 0, 0, 1, 0, 2, -1)] // up beside it
    [InlineData(0, 1, -5, 0, 0, -1, 2, -1)] // away from it
    [InlineData(0, 1, 0, 0, 0, 1, 2, -1)] // from inside
    [InlineData(0, 5, 0, 0, -1, 0, 0.6f, 3.5f)] // one no longer than it is wide is a ball
    public void A_ray_meets_a_capsule_where_it_enters_it(
        float x,
        float y,
        float z,
        float dx,
        float dy,
        float dz,
        float height,
        float distance
    )
    {
        var world = new World(new ContentPack(), new Faults(_ => { }));
        var capsule = world
            .Templates.Parse($"""<Collider position="3 0 2" centre="0 1 0" radius="0.5" height="{height}" />""")
            .Instantiate();
        var ray = new Ray(new Vector3(x, y, z) + capsule.Position, new(dx, dy, dz));

        var met = world.Colliders.Nearest(ray);

        Assert.Equal(distance, met?.Distance ?? -1, tolerance: 0.001f);
        if (met is { } hit)
            Assert.Equal(0.5f, DistanceToAxis(hit.Point - capsule.Position, height), tolerance: 0.001f);
    }

    static float DistanceToAxis(Vector3 point, float height)
    {
        var reach = Math.Max(0, height / 2 - 0.5f);
        return Vector3.Distance(point, new(0, Math.Clamp(point.Y, 1 - reach, 1 + reach), 0));
    }
}
