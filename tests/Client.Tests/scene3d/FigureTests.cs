/*
 * Steps a small world through many short frames to check a head that turns towards a target and a
 * ghost that follows one, and reads a script of action sets from in-memory content. The movements
 * are checked by where they settle, within a tolerance, and not frame by frame.
 */
namespace Sixfold.Client.Tests;

public class FigureTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));

    [Theory]
    [InlineData(0, 9, 1, -30, 0)] // Far above: the neck's limit.
    [InlineData(1, 0, 1, 0, 45)]
    [InlineData(-1, 0, -9, 0, -80)] // Behind: the short way round, as far as the neck turns.
    public void A_head_turns_most_of_the_way_to_what_it_can_reach(float x, float y, float z, float pitch, float yaw)
    {
        var figure = world.Root.AddChild("figure");
        var head = figure.AddChild("neck").AddChild("Bip01 Head");
        var target = world.Root.AddChild("target");
        target.Position = new(x, y, z);
        figure.Add<head_look>().look_obj(target);

        for (var frame = 0; frame < 100; frame++)
        {
            head.LocalRotation = Quaternion.Identity; // As its clip would.
            world.Step(0.002f);
        }

        // Six tenths of the way is the goal: a target at 45 degrees leaves the head at 27. The
        // target behind lies at about -174 degrees, which the neck cuts to -80, so the head ends
        // near -48.
        Assert.Equal(0.6f * pitch, Rotations.Difference(0, head.Angles.X), tolerance: 1.5f);
        Assert.Equal(0.6f * yaw, Rotations.Difference(0, head.Angles.Y), tolerance: 1.5f);
    }

    [Theory]
    [InlineData(8, -8)] // Its wanted heading is above 360 before it is wrapped.
    [InlineData(-8, 8)]
    public void A_ghost_finds_its_target_and_vanishes_with_it(float x, float z)
    {
        var (follower, target) = (world.Root.AddChild("ghost"), world.Root.AddChild("target"));
        target.Position = new(x, 0, z);
        follower.Add<ghost>().m_target = target;

        for (var frame = 0; frame < 300; frame++)
            world.Step(1 / 30f);
        // Ten seconds have passed; the ghost need only come near, not reach the spot.
        Assert.InRange(Vector3.Distance(follower.Position, target.Position), 0, 1.5f);

        target.Destroy();
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.True(follower.IsDestroyed);
    }

    [Fact]
    public void The_heroines_script_keeps_the_sets_before_a_bad_step()
    {
        world.Content.With(
            "config/mm.xml",
            """
            <mms>
              <actions name="good"><action type="moveto" x="1" y="0" z="2.5"/></actions>
              <actions name="bad"><action type="wait" time="soon"/></actions>
              <actions name="late"/>
            </mms>
            """
        );

        // Single also proves that "late", though sound, is dropped with the bad set before it.
        var set = Assert.Single(s_mm_action_set.load(world, "config/mm"));

        // The fourth number is not in the script: it is filled in as 1.5.
        Assert.Equal([1, 0, 2.5f, 1.5f], set.m_actions[0].m_floats);
        Assert.Empty(s_mm_action_set.load(world, "config/../../secret"));
        // One fault for the bad step, one for the path that climbs out of the folder.
        Assert.Equal(2, world.Faults.Reported.Count);
    }
}
