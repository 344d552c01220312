/*
 * Checks how SmoothJointCatch hangs the target of a spring chain on a collider that the chain
 * touches, and how it lets the target go. The constructor builds a model with a ribbon of four
 * joints, a hand with one sphere and a target for joint 2, and runs the world until the chain is
 * ready. The tests then write a contact into the chain with Touch and call confirmation
 * themselves, which moves the target. The contact in HitPosition and HitSCC, the target's parent
 * and IKRangeOn carry the state from one call to the next.
 */
namespace Sixfold.Client.Tests;

public class CatchTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));
    readonly Node model;
    readonly Node hand;
    readonly Node target;
    readonly SmoothJoint chain;
    readonly SmoothColliderClass palm;
    readonly SmoothJointCatch grip;

    public CatchTests()
    {
        world.Root.AddChild("game_node").Add<cmessage_center>();
        model = world.Root.AddChild("model");
        var parent = model;
        var joints = new Node[4];
        for (var i = 0; i < joints.Length; i++)
        {
            joints[i] = parent.AddChild($"spring_ribbon_{i}");
            // Joint 0 is at height 1 and the rest hang 0.1 apart, so joint 1 is at 0.9, level with
            // the sphere of the hand.
            joints[i].LocalPosition = i == 0 ? new Vector3(0, 1, 0) : new Vector3(0, -0.1f, 0);
            parent = joints[i];
        }
        target = model.AddChild("ribbon_target");
        target.Position = new Vector3(0, 0.5f, 0);
        hand = model.AddChild("hand");
        var sphere = hand.AddChild("hand_SJCollider_0");
        sphere.Position = new Vector3(0.05f, 0.9f, 0);
        palm = hand.Add(new SmoothColliderClass { ThisTransform = sphere, ThisRadius = 0.05f });
        var holder = model.AddChild("springs");
        chain = holder.Add(
            new SmoothJoint
            {
                JointObj = joints,
                Centroid = model,
                CollisionRadius = [0.02f, 0.02f, 0.02f, 0.02f],
                FixedTarget = [target],
                FixedJointNo = [2],
                IKRangeOn = [true],
            }
        );
        grip = model.AddChild("grip").Add(new SmoothJointCatch { SmoothJointObj = [holder], SmoothCatchOn = false });
        grip.Init();
        // The chain needs some frames to start, and Touch writes into its HitPosition, which must
        // exist by then. What was reported meanwhile is taken out afterwards.
        for (var frame = 0; frame < 12; frame++)
            world.Step(0.02f);
        world.Faults.Take();
    }

    /// <summary>
    /// Fakes a contact of segment 1, which runs from joint 1 to joint 2, the joint that the target
    /// belongs to. Point and collider are set together, as a release resets both, to zero and to
    /// null.
    /// </summary>
    void Touch(Vector3 point)
    {
        chain.HitPosition![1] = point;
        chain.HitSCC = palm;
    }

    /// <summary>
    /// The two radii of 0.1 reach 0.2 together. At 0.1 the joint is 0.1 too deep and goes to 0.1 +
    /// 0.1 = 0.2. At 0.5 it is out of reach, and at 0 there is no direction to push in.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 0.5f)] // Farther than both radii: the joint's own place.
    [InlineData(0.1f, 0.1f, 0.2f)] // Inside both radii: out again by as much as it reached in.
    [InlineData(0, 0.1f, 0)] // At the centre there is no way out.
    public void HitTest_puts_a_joint_as_far_out_again_as_it_reached_in(float distance, float radius, float expected)
    {
        var point = SmoothJointCatch.HitTest(Vector3.Zero, new Vector3(distance, 0, 0), radius, 0.1f);
        Assert.Equal(expected, point.X, tolerance: 1e-6f);
    }

    [Fact]
    public void A_touched_target_hangs_on_the_collider_until_it_moves_away_then_goes_home()
    {
        Touch(new Vector3(0.02f, 0.9f, 0));
        grip.confirmation();

        Assert.Same(hand, target.Parent);
        Assert.False(chain.IKRangeOn![0]);
        var caught = target.Position;
        Assert.NotEqual(new Vector3(0, 0.5f, 0), caught);

        // A move of 0.02 keeps the target on the hand, while the move of 1 below tears it off.
        hand.Position += new Vector3(0.02f, 0, 0);
        grip.confirmation();
        Assert.Same(hand, target.Parent);

        hand.Position += new Vector3(1, 0, 0);
        grip.confirmation();
        Assert.Equal(new Vector3(0, 0.5f, 0), target.Position);
        Assert.True(chain.IKRangeOn[0]);
        Assert.Null(chain.HitSCC);
        Assert.Equal(Vector3.Zero, chain.HitPosition![1]);

        // Caught once, it is not caught again until the latches are cleared.
        Touch(new Vector3(0.02f, 0.9f, 0));
        // The hand is back where the first catch worked, so only the latch can keep the target
        // from being caught.
        hand.Position -= new Vector3(1, 0, 0);
        grip.confirmation();
        Assert.NotSame(hand, target.Parent);
        grip.CatchAllClear();
        Touch(new Vector3(0.02f, 0.9f, 0));
        grip.confirmation();
        Assert.Same(hand, target.Parent);
    }

    /// <summary>
    /// The first catch puts the target on the contact itself. The second leaves it at the share
    /// given by the friction on the way back from the new contact: with 0.99 the height is 0.95 -
    /// 0.05 * 0.99 = 0.9005.
    /// </summary>
    [Theory]
    [InlineData(0)] // It jumps to each new contact.
    [InlineData(0.99f)]
    [InlineData(1)] // It never leaves its first place.
    public void Caught_again_each_frame_a_target_keeps_towards_its_last_place_by_the_friction(float friction)
    {
        (grip.Friction, grip.RangeOutOn, grip.AvoidanceOn) = (friction, true, false);
        var (first, second) = (new Vector3(0.02f, 0.9f, 0), new Vector3(0.02f, 0.95f, 0.03f));
        Touch(first);
        grip.confirmation();
        Touch(second);
        grip.confirmation();

        var expected = second + (first - second) * friction;
        Assert.True(Vector3.Distance(expected, target.Position) < 1e-5f, $"it is at {target.Position}");
    }

    [Fact]
    public void A_released_target_goes_when_its_model_goes()
    {
        Touch(new Vector3(0.02f, 0.9f, 0));
        grip.confirmation();
        // Without a collider the next confirmation releases the target, which then lies outside
        // the model. Destroying the model therefore does not reach it through the tree, and its
        // end has to come about in the steps that follow.
        chain.HitSCC = null;
        grip.confirmation();
        Assert.False(target.IsWithin(model));

        model.Destroy();
        world.Step(0.02f);
        world.Step(0.02f);

        Assert.True(target.IsDestroyed);
    }
}
