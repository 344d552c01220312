/*
 * Simulates a strand of four joints and checks its motion, contacts, limits and editing. The
 * constructor lays the joints level behind an anchor on the body; Strand puts a chain on them,
 * after a test has adjusted its settings, and Frames lets time pass. Results are read from the
 * joints, mostly through Tip and AssertWhole, or from the contact records. Some tests call a
 * single stage such as LinePosHItTestSet, fixingSet or WindSet directly, to check its numbers
 * without a simulation. Ball has to come before Strand, because its record goes into the chain's
 * settings.
 */
namespace Sixfold.Client.Tests;

public class StrandTests
{
    const float link = 0.1f;
    const float frame = 1 / 60f;

    readonly World world = new(new ContentPack(), new Faults(_ => { }));
    readonly Node body;
    readonly Node[] joints;

    /// <summary>
    /// Joint 0 sits on the anchor at height 1.5 and the others follow 0.1 apart along -Z, so the
    /// tip starts at (0, 1.5, -0.3) and has room to droop.
    /// </summary>
    public StrandTests()
    {
        world.Root.AddChild("game_node").Add<cmessage_center>();
        body = world.Root.AddChild("body");
        var parent = body.AddChild("anchor");
        parent.LocalPosition = new Vector3(0, 1.5f, 0);
        joints = new Node[4];
        for (var i = 0; i < joints.Length; i++)
        {
            joints[i] = parent.AddChild($"spring_tail_{i}");
            joints[i].LocalPosition = i == 0 ? Vector3.Zero : new Vector3(0, 0, -link);
            parent = joints[i];
        }
    }

    /// <summary>
    /// The settings are applied before the chain is added to its node, so it starts with its final
    /// values. The radii need one entry per joint, as a chain with fewer stays still.
    /// </summary>
    SmoothJoint_j Strand(Action<SmoothJoint_j>? settings = null)
    {
        var chain = new SmoothJoint_j
        {
            JointObj = joints,
            Centroid = body,
            CollisionRadius = [0.01f, 0.01f, 0.01f, 0.01f],
        };
        settings?.Invoke(chain);
        return body.AddChild("springs").Add(chain);
    }

    /// <summary>
    /// Taken relative to the body, so that moving the body changes the tip only by how far the
    /// strand lags behind.
    /// </summary>
    Vector3 Tip => joints[^1].Position - body.Position;

    void Frames(int count, float seconds = frame)
    {
        for (var i = 0; i < count; i++)
            world.Step(seconds);
    }

    /// <summary>
    /// The rule every simulated pose must keep: finite positions, and links of 0.1 to within a
    /// thousandth. One NaN or infinity spoils the sum of the six coordinates, so a single test
    /// covers them.
    /// </summary>
    void AssertWhole()
    {
        for (var i = 0; i + 1 < joints.Length; i++)
        {
            var (a, b) = (joints[i].Position, joints[i + 1].Position);
            Assert.True(float.IsFinite(a.X + a.Y + a.Z + b.X + b.Y + b.Z), $"joint {i} is at {a}");
            Assert.Equal(link, Vector3.Distance(a, b), tolerance: 1e-3f);
        }
    }

    [Fact]
    public void A_strand_droops_trails_a_move_and_settles_again_without_stretching()
    {
        Strand();
        Frames(240);
        var rest = Tip;
        Assert.True(rest.Y < 1.5f - 0.02f, $"a level strand droops under gravity, its tip is at {rest}");

        body.Position += new Vector3(0.3f, 0, 0);
        // Two frames are few enough to catch the lag before the strand swings back.
        Frames(2);
        Assert.True(Tip.X < -0.01f, $"the tip trails behind a move to the right, it is at {Tip}");
        AssertWhole();

        Frames(400);
        Assert.Equal(rest.X, Tip.X, tolerance: 0.005f);
        Assert.Equal(rest.Y, Tip.Y, tolerance: 0.005f);
        AssertWhole();
    }

    [Fact]
    public void A_one_second_frame_leaves_the_strand_whole_and_it_settles_after()
    {
        Strand(chain => chain.SpringOn = true);
        Frames(240);
        var rest = Tip;

        // A jump of more than two units and a step sixty times the usual length come together. A
        // spring carried over such a step could stretch its links or run off to NaN, which
        // AssertWhole would catch.
        body.Position += new Vector3(2, 0, 1);
        Frames(1, seconds: 1);
        AssertWhole();
        Frames(1, seconds: 1);
        AssertWhole();

        Frames(400);
        AssertWhole();
        Assert.Equal(rest.Y, Tip.Y, tolerance: 0.005f);
    }

    [Fact]
    public void A_sphere_in_the_way_pushes_the_strand_out_and_records_the_contact()
    {
        var (sphere, record) = Ball();
        // Makes sure that the pose overlaps the ball before anything runs. Otherwise the check
        // after the frames could pass without a contact.
        Assert.True(Nearest() < 0.045f);

        var chain = Strand(chain => chain.CollList = [record]);
        Frames(60);

        Assert.True(Nearest() > 0.06f, $"the strand comes within {Nearest()} of the ball's centre");
        Assert.Contains(chain.HitPosition!, point => point != Vector3.Zero);
        Assert.NotEqual(Vector3.Zero, record.ThisHitVec);
        AssertWhole();

        // The least distance from the ball's centre to the strand. Clamping the share to 0..1
        // keeps the nearest point on the segment: for the strand hanging down, joints 1 and 2 are
        // at 1.4 and 1.3, and a centre at 1.35 gives 0.5.
        float Nearest() =>
            Enumerable
                .Range(0, joints.Length - 1)
                .Min(i =>
                {
                    var (a, b) = (joints[i].Position, joints[i + 1].Position);
                    var share = Math.Clamp(Vector3.Dot(sphere.Position - a, b - a) / (b - a).LengthSquared(), 0, 1);
                    return Vector3.Distance(sphere.Position, a + (b - a) * share);
                });
    }

    [Fact]
    public void A_pressing_segment_marks_the_ball_until_it_leaves_it()
    {
        var (sphere, record) = Ball();
        Strand(chain => (chain.CollList, chain.PressureOn, chain.AddPressure) = ([record], true, 1));
        Frames(10);
        // ThisHitNumber is the index of a segment, 0 to 2 for four joints, and -1 stands for no
        // contact.
        Assert.InRange(record.ThisHitNumber, 0, joints.Length - 2);
        Assert.NotEqual(Vector3.Zero, record.ThisHitNormal);

        // With the ball out of reach a single frame has to clear both the number and the normal.
        sphere.Position += new Vector3(1, 0, 0);
        Frames(1);
        Assert.Equal(-1, record.ThisHitNumber);
        Assert.Equal(Vector3.Zero, record.ThisHitNormal);
    }

    [Fact]
    public void A_segment_that_touches_nothing_forgets_its_contact_until_an_outside_reader_takes_it()
    {
        var chain = Strand();
        // The test keeps its own reference to the array, because reading chain.HitPosition is what
        // changes the behaviour and must not happen by accident.
        var contacts = new Vector3[joints.Length];
        contacts[1] = Vector3.One;
        chain.HitPosition = contacts;
        Frames(1);
        Assert.Equal(Vector3.Zero, contacts[1]);

        contacts[1] = Vector3.One;
        // This read counts as the outside reader. The segment touches nothing, as before, but the
        // frame now leaves the contact in place.
        _ = chain.HitPosition;
        Frames(1);
        Assert.Equal(Vector3.One, contacts[1]);
    }

    /// <summary>
    /// The point on the line is 0.3058 from the ball's centre. At rest the reach is 0.1 * 1.1 +
    /// 0.25 = 0.36, which leaves a depth of 0.0542. For the fast joint 0.1 + 0.25 * 4 / 3 - 0.3058
    /// = 0.1276, and a third more makes 0.1701. The push is as long as the depth.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.0542416f, 0.0325415f, -0.0433959f)] // Reach: a tenth more than the joint's radius, and the ball's.
    [InlineData(2, 0, 0.0542416f, 0.0325415f, -0.0433959f)] // A joint at rest reaches no further.
    [InlineData(2, 0.06f, 0.1701f, 0.1020489f, -0.1360882f)] // A fast one reaches 1 + 1/3 balls, and is pushed as much harder.
    public void A_fast_joint_reaches_further_into_a_ball_and_is_pushed_out_harder(
        float growth,
        float moved,
        float depth,
        float pushX,
        float pushY
    )
    {
        var line = world.Root.AddChild("line");
        var links = new Node[3];
        // Each new node becomes the parent of the next, one unit further along X, so the links
        // stand at 0, 1 and 2.
        for (var (i, parent) = (0, line); i < links.Length; parent = links[i++])
            (links[i] = parent.AddChild($"link_{i}")).LocalPosition = i == 0 ? Vector3.Zero : Vector3.UnitX;
        var chain = line.Add(
            new SmoothJoint_j
            {
                JointObj = links,
                Centroid = line,
                CollisionRadius = [0.1f, 0.1f, 0.1f],
                AddRadius = growth,
            }
        );
        // The line is moved after the chain was added and no frame is run, so the move counts as
        // the joint's speed. The ball and the expected points move by the same offset, which keeps
        // the three cases comparable.
        var offset = new Vector3(0, 0, moved);
        line.Position = offset;

        var (target, normal, push) = (new Vector3(2, 0, 0) + offset, Vector3.Zero, Vector3.Zero);
        var centre = new Vector3(1.5f, 0.3f, 0) + offset;
        var (deep, along, radius) = chain.LinePosHItTestSet(
            ref target,
            ref normal,
            ref push,
            1,
            links[1].Position,
            centre,
            0.25f
        );

        Assert.Equal(depth, deep, tolerance: 2e-5f);
        // The share of the way from link 1 to link 2, which puts the point on the line at x =
        // 1.4409.
        Assert.Equal(0.4409392f, along, tolerance: 1e-5f);
        Assert.Equal(0.1f, radius);
        Assert.True(Vector3.Distance(new Vector3(pushX, pushY, 0), push) < 2e-5f, $"pushed by {push}");
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0) + offset + push, target) < 1e-5f);
        // The normal runs from the ball's centre to that point, 1.4409 - 1.5 = -0.0591 in x, and
        // is not brought to unit length.
        Assert.True(Vector3.Distance(new Vector3(-0.0590608f, -0.3f, 0), normal) < 1e-5f);
        // The recorded contact is the point on the line moved towards the ball's centre by the
        // joint's plain radius of 0.1.
        var touched = chain.HitPosition![1] - offset;
        Assert.True(Vector3.Distance(new Vector3(1.4602554f, 0.0981167f, 0), touched) < 1e-5f, $"touched {touched}");
    }

    [Fact]
    public void Twist_restore_turns_a_joint_back_towards_rest_by_at_most_its_speed_a_frame()
    {
        Strand(chain => chain.TwistRestoreY = true);
        joints[0].LocalRotation = Rotations.About(Vector3.UnitY, 25);
        // The joint gives up 10 degrees in each frame of 1/30 s: 25, 15, 5. The last frame takes
        // just the 5 that are left and does not swing over to -5.
        foreach (var left in (float[])[15, 5, 0])
        {
            Frames(1, seconds: 1 / 30f);
            Assert.Equal(
                left,
                Rotations.Difference(0, Rotations.ToAngles(joints[0].LocalRotation).Y),
                tolerance: 0.05f
            );
        }
    }

    /// <summary>A ball that the strand, hanging straight down, would pass through the edge of.</summary>
    (Node sphere, SmoothColliderClass record) Ball()
    {
        joints[0].LocalRotation = Rotations.About(Vector3.UnitX, -90);
        var head = body.AddChild("head");
        var sphere = head.AddChild("head_SJCollider_0");
        // The centre is 0.04 beside the strand, level with the middle between joints 1 and 2. That
        // is less than the radius of 0.06, so the strand overlaps the ball from the start.
        sphere.Position = new Vector3(0.04f, 1.35f, 0);
        return (sphere, head.Add(new SmoothColliderClass { ThisTransform = sphere, ThisRadius = 0.06f }));
    }

    /// <summary>
    /// The range about Y is -30 to 45 degrees: 60 is cut to 45, -50 is raised to -30, and 20 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(60, 45)]
    [InlineData(-50, -30)]
    [InlineData(20, 20)]
    public void Rotation_limits_hold_a_turn_about_a_fixed_axis_within_its_range(float turn, float kept)
    {
        var chain = Strand(chain =>
        {
            chain.FixY = true;
            (chain.MiniRange, chain.MaxRange) = (new Vector3(0, -30, 0), new Vector3(0, 45, 0));
        });

        var limited = chain.fixingSet(1, Rotations.FromAngles(new Vector3(0, turn, 0)));

        // Difference from 0 gives a signed angle, so -30 matches even if ToAngles writes it as
        // 330.
        Assert.Equal(kept, Rotations.Difference(0, Rotations.ToAngles(limited).Y), tolerance: 0.01f);
    }

    /// <summary>
    /// On the first call the phase equals WindSpeed, so 90 gives a sine of 1. For joint 2 of 4 the
    /// wind of 0.4 becomes 0.4 * 2 / 4 = 0.2, and at 270 a tenth of that the other way, -0.02.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)] // The root joint gets no wind.
    [InlineData(2, 90, 1)]
    [InlineData(2, 270, -0.1f)] // The backward swing is weakened.
    [InlineData(2, 0, 0)] // A sine of exactly 0 adds nothing.
    public void Wind_grows_along_the_strand_and_swings_back_weaker(int joint, float phase, float share)
    {
        var chain = Strand(chain =>
        {
            (chain.WindOn, chain.Wind, chain.WindSpeed) = (true, new Vector3(0.4f, 0, 0), phase);
        });

        var blown = chain.WindSet(joint, Vector3.Zero);

        Assert.Equal(share * 0.4f * joint / joints.Length, blown.X, tolerance: 1e-5f);
        Assert.Equal(0, blown.Y);
    }

    /// <summary>
    /// Each entry is a label and an action that spoils the chain before it is added: a null in the
    /// third place of the joints, or two radii for four joints.
    /// </summary>
    public static TheoryData<string, Action<SmoothJoint_j, Node[]>> Broken =>
        new()
        {
            { "a joint is missing", (chain, joints) => chain.JointObj = [.. joints[..2], null!, joints[3]] },
            { "fewer collision radii", (chain, _) => chain.CollisionRadius = [0.01f, 0.01f] },
        };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_chain_with_broken_data_says_so_once_and_stays_still(
        string why,
        Action<SmoothJoint_j, Node[]> breaking
    )
    {
        _ = why;
        Strand(chain => breaking(chain, joints));
        Frames(30);
        // Moving the body between the two runs gives a working chain a reason to swing, so
        // unturned joints prove that this one is idle. The single report covers all 60 frames.
        body.Position += Vector3.UnitX;
        Frames(30);

        Assert.All(joints, joint => Assert.Equal(Quaternion.Identity, joint.LocalRotation));
        Assert.Single(world.Faults.Take(), line => line.Contains("stays still"));
    }

    [Fact]
    public void A_chain_without_a_centre_or_a_root_swings_outward_about_the_top_of_its_joints()
    {
        var chain = Strand(chain => chain.Centroid = null);
        Frames(30);
        Assert.NotEqual(Quaternion.Identity, joints[1].LocalRotation);
        Assert.Empty(world.Faults.Take());

        body.Position += new Vector3(0.2f, 0, 0);
        // The same call is made without a centre and then with the body as centre. The results
        // must agree, and the first must not be zero, since two zeros would match without proving
        // anything.
        var swung = chain.CentrifugalSet(1, Vector3.Zero);
        chain.Centroid = body;
        Assert.NotEqual(Vector3.Zero, swung);
        Assert.Equal(chain.CentrifugalSet(1, Vector3.Zero), swung);
    }

    /// <summary>
    /// An upper limit is held to 0..180, a lower one to -180..0 and the random wind to 0..1. The
    /// limits are reported axis by axis, while the wind gets one line although both its x and z
    /// were out of range.
    /// </summary>
    [Fact]
    public void Editing_a_chain_clamps_its_values_and_keeps_two_neighbour_slots()
    {
        var chain = Strand(chain =>
        {
            chain.MaxRange = new Vector3(0, 200, 250);
            chain.MiniRange = new Vector3(-10, -190, 0);
            chain.RandWind = new Vector3(1.5f, 0.5f, -1);
            chain.NexToSJData = new smooth_chain?[3];
            chain.TwistRestoreSpeed = -5;
        });

        chain.OnValidate();

        Assert.Equal(new Vector3(0, 180, 180), chain.MaxRange);
        Assert.Equal(new Vector3(-10, -180, 0), chain.MiniRange);
        Assert.Equal(new Vector3(1, 0.5f, 0), chain.RandWind);
        Assert.Equal(2, chain.NexToSJData.Length);
        Assert.Equal(0, chain.TwistRestoreSpeed);
        Assert.Equal(
            [
                "MaxRange.y Range: + Plus~ 0 ~ 180",
                "MaxRange.z Range: + Plus~ 0 ~ 180",
                "MiniRange.y Range: - Minus~ 0 ~ -180",
                "RandWind Range: 0 ~ 1",
                "You can not change the Array size",
                "TwistRestoreSpeed Range: 0 ~",
            ],
            world.Faults.Take().Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..])
        );
    }

    [Fact]
    public void Editing_fills_the_joints_from_the_root_and_finds_a_lone_neighbour_by_name()
    {
        var chain = Strand(chain => (chain.RootObj, chain.ChildAutoSetOn, chain.RadiusAllOn) = (joints[0], true, true));
        // Emptied so that the joints found below can only come from walking down from RootObj.
        chain.JointObj = null;
        var other = world.Root.AddChild("other");
        // The neighbour lives under another node. The chain is given one of its joints and the
        // node to search, and has to find the chain that holds this joint.
        var neighbour = other.Add(new SmoothJoint { JointObj = [other.AddChild("spring_cape_0")] });
        (chain.SearchSJO, chain.NexToSJ_1, chain.GroupAutoSetOn) = ([other], neighbour.JointObj![0], true);

        chain.OnValidate();

        Assert.Equal(joints, chain.JointObj);
        Assert.Equal([0.005f, 0.005f, 0.005f, 0.005f], chain.CollisionRadius!);
        Assert.Same(neighbour, chain.NexToSJData[0]);
        Assert.Null(chain.NexToSJData[1]);
        // The switches are requests for one run: OnValidate turns them off when it has carried
        // them out.
        Assert.False(chain.ChildAutoSetOn || chain.GroupAutoSetOn || chain.RadiusAllOn);
        world.Faults.Take();

        (chain.RootObj, chain.ChildAutoSetOn) = (joints[^1], true);
        chain.OnValidate();
        Assert.Equal([joints[^1]], chain.JointObj);
        Assert.Contains(world.Faults.Take(), line => line.EndsWith("Child not found", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bus_chain_waits_for_its_start_and_every_one_obeys_off_and_on()
    {
        var chain = body.AddChild("springs")
            .Add(
                new SmoothJoint
                {
                    JointObj = joints,
                    Centroid = body,
                    CollisionRadius = [0.01f, 0.01f, 0.01f, 0.01f],
                }
            );
        // After 3 frames the SmoothJoint has renamed its node but not yet turned a joint. After 12
        // more it is swinging.
        Frames(3);
        Assert.Equal("smooth_joint_root", chain.Node.Name);
        Assert.Equal(Quaternion.Identity, joints[1].LocalRotation);

        Frames(12);
        Assert.NotEqual(Quaternion.Identity, joints[1].LocalRotation);

        // A SmoothJoint_j beside it stays enabled after the same message, so the message acts on
        // the other kind.
        var free = world.Root.AddChild("other").Add(new SmoothJoint_j());
        client.post("off_sjoint");
        Frames(2);
        Assert.False(chain.Enabled);
        Assert.True(free.Enabled);
        var held = joints[1].LocalRotation;
        // A chain that was still running would swing after this move, so an unchanged rotation
        // shows that it is really off.
        body.Position += Vector3.UnitX;
        Frames(5);
        Assert.Equal(held, joints[1].LocalRotation);

        client.post("on_sjoint");
        Frames(5);
        Assert.True(chain.Enabled);
        Assert.NotEqual(held, joints[1].LocalRotation);
    }
}
