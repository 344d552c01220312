/*
 * Checks when a world calls its components and how long nodes, calls and routines live. Each test
 * gets a fresh world, adds a Probe to a node, moves time on with Frames and then compares the
 * Probe's log or a counter. Some things happen at once, such as waking a component, and others
 * wait for the next step, such as its start, its delayed calls and the end of a destroyed node.
 * The tests keep the two apart by looking before and after a step.
 */
namespace Sixfold.Engine.Tests;

public class ComponentLifeTests
{
    readonly World world = new(
        new ContentPack().With("scenes/next.xml", "<Scene><Node name='floor'/></Scene>"),
        new Faults(_ => { })
    );

    [Fact]
    public void A_component_lives_through_its_callbacks_in_order()
    {
        var node = world.Root.AddChild("thing");
        var probe = node.Add<Probe>();
        Assert.Equal("created enabled", probe.TakeLog());

        Frames(1);
        Assert.Equal("start update animate late", probe.TakeLog());

        // The frame spent hidden adds nothing between disabled and enabled, and start does not
        // come a second time.
        node.Active = false;
        Frames(1);
        node.Active = true;
        node.Destroy();
        // Destroying takes effect at the end of the next step: until then the node still counts as
        // true, and its component gets one more round of update, animate and late.
        Assert.True(node);
        Frames(1);
        Assert.Equal("disabled enabled update animate late disabled destroyed", probe.TakeLog());
        Assert.False(node);
        Assert.False(probe);
        Assert.Empty(world.Root.Children);
    }

    [Fact]
    public void A_component_that_throws_is_reported_once_and_the_others_go_on()
    {
        // This update throws whenever it runs. The fault must name the component and its node, and
        // must be told once over three frames, while the other node gets its three updates.
        world.Root.AddChild("bad").Add<Probe>().Updated = () => throw new InvalidOperationException("boom");
        var updates = 0;
        world.Root.AddChild("good").Add<Probe>().Updated = () => updates++;

        Frames(3);

        Assert.Equal(3, updates);
        Assert.Contains("Probe on bad", Assert.Single(world.Faults.Reported));
    }

    [Fact]
    public void Calls_run_in_game_time_and_never_inside_the_call_that_asks()
    {
        var probe = world.Root.AddChild("thing").Add<Probe>();
        var (once, repeated) = (0, 0);
        // A named function, since Cancel finds the call by its delegate: two delegates made from
        // this function are equal, while a second lambda with the same body would not match.
        void Repeat() => repeated++;
        probe.After(0, () => once++);
        probe.Every(1, Repeat, delay: 1);
        Assert.Equal(0, once);

        world.Clock.Scale = 2;
        // Eight frames of 0.25 at double speed are 4 seconds of game time, so the repeated call is
        // due at 1, 2, 3 and 4. The last falls exactly on the final step and still counts.
        Frames(8);
        Assert.Equal((1, 4), (once, repeated));

        probe.Cancel(Repeat);
        Frames(8);
        Assert.Equal(4, repeated);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_ends_when_its_node_is_hidden()
    {
        var probe = world.Root.AddChild("thing").Add<Probe>();
        var reached = 0;
        IEnumerable<Wait> Steps()
        {
            for (reached = 1; ; reached++)
                yield return Wait.Seconds(0.5f);
        }

        probe.Run(Steps());
        Assert.Equal(1, reached);
        Frames(2);
        Assert.Equal(2, reached);

        // Hiding and showing again with no frame between is enough to end the routine. Had it gone
        // on, the next 2 seconds would have raised the count from 2 to 6.
        probe.Node.Active = false;
        probe.Node.Active = true;
        Frames(8);
        Assert.Equal(2, reached);
    }

    [Fact]
    public void Only_persistent_nodes_outlive_a_scene()
    {
        var passing = world.Root.AddChild("passing");
        // The lasting node starts as a child of one that goes with the old scene, so persisting
        // must also save it from its parent's end.
        var lasting = passing.AddChild("lasting");
        lasting.Persist();

        var load = world.Scenes.Load("next");
        Assert.False(load.IsDone);
        Frames(2);

        Assert.True(load.IsDone);
        Assert.Equal((false, true), ((bool)passing, (bool)lasting));
        Assert.NotNull(world.Find("floor"));
    }

    [Fact]
    public void Angles_turn_about_z_then_x_then_y_and_children_follow()
    {
        var parent = world.Root.AddChild("parent");
        var child = parent.AddChild("child");
        child.LocalPosition = Vector3.UnitX;
        Assert.Equal(Vector3.UnitX, child.Position);

        // Z takes +X to +Y, X takes that to +Z, and Y takes that back to +X.
        parent.LocalAngles = new Vector3(90, 90, 90);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Position) < 1e-5f);

        // Angles are read back within a full turn, so -30 becomes 330 and -90 becomes 270. The
        // comparison is loose because the angles may pass through a rotation and pick up rounding.
        parent.LocalAngles = new Vector3(-30, -90, 10);
        Assert.True(Vector3.Distance(new Vector3(330, 270, 10), parent.LocalAngles) < 1e-3f);
    }

    void Frames(int count)
    {
        // A quarter of a second is exact in binary, so sums of steps meet the whole seconds the
        // tests count on.
        for (var i = 0; i < count; i++)
            world.Step(0.25f);
    }

    sealed class Probe : Component
    {
        readonly List<string> log = [];

        public Action? Updated { get; set; }

        public string TakeLog()
        {
            // Taking the log empties it, so each check sees just the callbacks since the one
            // before.
            var text = string.Join(' ', log);
            log.Clear();
            return text;
        }

        protected override void OnCreated() => log.Add("created");

        protected override void OnEnabled() => log.Add("enabled");

        protected override void OnStart() => log.Add("start");

        protected override void OnUpdate()
        {
            // Logged before the hook runs, so an update that throws still leaves its mark.
            log.Add("update");
            Updated?.Invoke();
        }

        protected override void OnAnimate() => log.Add("animate");

        protected override void OnLateUpdate() => log.Add("late");

        protected override void OnDisabled() => log.Add("disabled");

        protected override void OnDestroyed() => log.Add("destroyed");
    }
}
