/*
 * Checks SmoothColliderObj, which keeps a list of sphere nodes and a list of SmoothColliderClass
 * records beside lists of radii and centres. A test changes the count or removes spheres, raises
 * SetSJCollider as the request and calls OnValidate, which carries it out. A removed sphere gets a
 * world step before that call. The last tests cover the push a set takes from its records, short
 * input lists, and the gathering of records by a chain.
 */
namespace Sixfold.Client.Tests;

public class ColliderTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));

    SmoothColliderObj Set(int spheres, string name = "Head")
    {
        var set = world.Root.AddChild(name).Add(new SmoothColliderObj { SJColliderNumber = spheres });
        set.OnValidate();
        // The value is thrown away: the property is read for what its getter does. Reports made
        // while building are then taken out, so a test sees its own.
        _ = set.SJCObject;
        world.Faults.Take();
        return set;
    }

    [Fact]
    public void A_set_is_built_named_by_its_object_and_grows_on_request()
    {
        var set = Set(2);
        Assert.Equal(2, set.SJCObject!.Count);

        // A sphere is named after its object, followed by _SJCollider_ and its index, and by the
        // next step the record carries that name in SCOName.
        set.SJCNumber = 0;
        Assert.Equal(["Head_SJCollider_0", "Head_SJCollider_1"], set.CTransform!.Select(sphere => sphere.Name));
        world.Step(0.02f);
        Assert.Equal("Head_SJCollider_1", set.SCCObjList![1].SCOName);

        (set.SJColliderNumber, set.SetSJCollider) = (4, true);
        set.Center!.AddRange([Vector3.Zero, new Vector3(0, 0.2f, 0)]);
        set.OnValidate();
        Assert.Equal(4, set.CTransform!.Count);
        // The two added records count from 0 again, so ThisNumber is not an index into the whole
        // list.
        Assert.Equal([0, 1, 0, 1], set.SCCObjList.Select(record => record.ThisNumber));
        Assert.Equal(new Vector3(0, 0.2f, 0), set.CTransform![3].LocalPosition);
        Assert.All(set.SCCObjList, record => Assert.Equal(0.3f, record.ThisRadius));
    }

    [Fact]
    public void A_set_whose_spheres_were_all_deleted_starts_again_with_one()
    {
        var set = Set(3);
        // The copy keeps hold of the first records, whatever the rebuild does to the set's own
        // list.
        var former = set.SCCObjList!.ToList();
        foreach (var sphere in set.CTransform!)
            sphere.Remove();
        world.Step(0.02f);

        set.SetSJCollider = true;
        set.OnValidate();

        Assert.Equal(1, set.SJColliderNumber);
        Assert.Single(set.CTransform);
        Assert.Equal(0.3f, Assert.Single(set.SCCObjList!).ThisRadius);
        Assert.Contains(
            world.Faults.Take(),
            line => line.EndsWith("SmoothCollider Null All", StringComparison.Ordinal)
        );
        // The old records stay on the node as components although the set no longer lists them.
        Assert.All(former, record => Assert.Contains(record, set.Node.Components));
    }

    [Fact]
    public void Deleting_one_sphere_of_three_drops_its_radius_and_centre_and_keeps_every_record()
    {
        var set = Set(3);
        set.SJCNumber = 0;
        (set.Radius![2], set.Center![2]) = (0.2f, new Vector3(0, 0.1f, 0));
        set.CTransform![1].Remove();
        world.Step(0.02f);

        set.SetSJCollider = true;
        set.OnValidate();

        Assert.Equal(2, set.SJColliderNumber);
        Assert.Equal([0.3f, 0.2f], set.Radius);
        Assert.Equal([Vector3.Zero, new Vector3(0, 0.1f, 0)], set.Center);
        Assert.All(set.CTransform, sphere => Assert.Equal(smooth_collider_set.placeholder_name, sphere.Name));
        // Two spheres now stand against three records, so the lists need not have the same length
        // after a deletion.
        Assert.Equal(3, set.SCCObjList!.Count);
    }

    /// <summary>
    /// A push of 0.1 moves an acting set by half of it the other way, to -0.05, and is then cleared
    /// to 0. A set that does not act stays at 0 and still holds the 0.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)] // Off: it keeps its place and the push waits.
    [InlineData(true, -0.05f, 0)]
    public void A_set_that_acts_yields_half_a_push_and_takes_it(bool acting, float moved, float leftX)
    {
        var set = Set(1);
        set.CollisionAction = acting;
        world.Step(0.02f);
        var record = set.SCCObjList![0];
        record.ThisHitVec = new Vector3(0.1f, 0, 0);

        world.Step(0.02f);

        Assert.Equal(moved, set.Node.Position.X, tolerance: 1e-6f);
        Assert.Equal(acting ? leftX : 0.1f, record.ThisHitVec.X);
        Assert.Equal(Quaternion.Identity, set.Node.Rotation);
    }

    [Fact]
    public void A_short_list_of_centres_or_radii_is_told_and_built_with_defaults()
    {
        var set = world
            .Root.AddChild("Tail")
            .Add(
                new SmoothColliderObj
                {
                    SJColliderNumber = 2,
                    Radius = [0.1f],
                    Center = [Vector3.Zero],
                    SCCObjList = [],
                }
            );
        set.colliderAddSet(false, 0);

        Assert.Equal([0.1f, 0.3f], set.SCCObjList?.Select(record => record.ThisRadius) ?? []);
        Assert.Equal(2, set.CTransform!.Count);
        Assert.Contains(world.Faults.Take(), line => line.Contains("no centre"));
    }

    [Fact]
    public void A_chains_gathering_takes_every_record_once()
    {
        var set = Set(2);
        var chain = world
            .Root.AddChild("springs")
            .Add(new SmoothJoint_j { ColliderRootObj = [set.Node, set.Node], ColliderAutoSetOn = true });

        chain.ColliderAutoSet();

        Assert.Equal(set.SCCObjList, chain.CollList);
        Assert.Equal("Head_SJCollider_0", set.CTransform![0].Name);
    }
}
