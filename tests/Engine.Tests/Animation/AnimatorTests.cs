/*
 * Plays the clips of one small template and checks what they do to a child node, to a component's
 * property and to its methods. The constructor builds the template anew for each test and keeps
 * its animator, its Doorbell and its leaf. Tests then start a clip, run the scene for some seconds
 * and compare the leaf and the recorded rings with values worked out from the keys.
 */
using static Sixfold.Engine.Tests.TestScene;

namespace Sixfold.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Tracks and cues find their targets by name, so renaming a member of Doorbell or the leaf
    /// means changing this text too.
    /// </summary>
    const string Door = """
        <Animator script="Doorbell">
          <Clip name="open">
            <Track node="leaf" of="position" flow="linear" keys="0: 0 0 0; 1: 8 0 0" />
            <Track of="loudness" flow="linear" keys="0: 0; 1: 4" />
            <Track node="leaf" of="active" keys="0: 1; 1: 0" />
            <Cue time="0" call="Ring" argument="1" />
            <Cue time="1" call="Ring" argument="2" />
          </Clip>
          <Clip name="swell" loop="true" length="1">
            <Track node="leaf" of="scale" keys="0: 3" />
            <Cue time="0.5" call="Ring" argument="3" />
          </Clip>
          <Clip name="knock" length="0.25" next="swell" />
          <Clip name="give_up">
            <Cue time="0.01" call="Halt" />
            <Cue time="0.02" call="Ring" argument="4" />
          </Clip>
          <Clip name="faulty">
            <Track node="hinge" of="scale" keys="0: 1" />
            <Track of="pitch" keys="0: 1" />
            <Cue time="0" call="Buzz" />
          </Clip>
          <Node name="leaf" />
        </Animator>
        """;

    readonly TestScene scene = new();
    readonly Animator animator;
    readonly Doorbell bell;
    readonly Node leaf;

    public AnimatorTests()
    {
        var door = scene.Build(Door);
        (animator, bell, leaf) = (door.Require<Animator>(), door.Require<Doorbell>(), door.Child("leaf"));
    }

    [Fact]
    public void A_clip_moves_nodes_and_properties_then_ends_once_and_lets_go()
    {
        var ended = new List<string>();
        animator.Ended += ended.Add;

        animator.Play("open");
        scene.Run(0.5f);
        // Halfway through, the linear tracks stand at 4 of 8 and 2 of 4, while the active track,
        // which has no flow, still holds its first key.
        Assert.Equal((4, 2, true, 0.5f), (leaf.LocalPosition.X, bell.Loudness, leaf.Active, animator.Progress));

        scene.Run(1);
        Assert.Equal((8, false, 1), (leaf.LocalPosition.X, leaf.Active, animator.Progress));
        Assert.Equal([1, 2], bell.Rings);

        // Moved by hand after the end, the leaf must stay put: a finished clip writes no more.
        leaf.LocalPosition = default;
        scene.Run(1);
        Assert.Equal(0, leaf.LocalPosition.X);
        Assert.Equal(["open"], ended);
    }

    [Fact]
    public void A_cross_fade_blends_into_the_next_clip_and_returns_what_it_leaves_out_to_rest()
    {
        animator.Play("open", from: 0.5f);
        animator.CrossFade("swell", 0.5f);

        scene.Run(0.25f);
        // The fade starts from the pose at 0.5 seconds, where x is 4. Half of it later, x is
        // halfway to its rest at 0 and the scale halfway from 1 to 3.
        AssertNear(new(2, 0, 0), leaf.LocalPosition);
        AssertNear(new(2), leaf.LocalScale);

        // Asking again for the clip already being faded to must not restart the fade. If it did, x
        // would be 1 after the next quarter second instead of 0.
        animator.CrossFade("swell", 0.5f);
        scene.Run(0.25f);
        AssertNear(default, leaf.LocalPosition);
        AssertNear(new(3), leaf.LocalScale);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    public void A_clip_hands_over_to_a_loop_whose_cue_comes_once_a_round(float step)
    {
        animator.Play("knock");
        scene.Run(3.3f, step);

        Assert.True(animator.IsPlaying("swell"));
        // The knock takes 0.25 seconds, so the cue at 0.5 falls at 0.75, 1.75 and 2.75; the next,
        // at 3.75, lies beyond the run.
        Assert.Equal([3, 3, 3], bell.Rings);
    }

    [Fact]
    public void A_cue_that_stops_its_clip_silences_the_later_cues()
    {
        animator.Play("give_up");
        scene.Run(0.5f);

        Assert.Empty(bell.Rings);
    }

    [Fact]
    public void A_missing_clip_node_property_or_method_is_reported()
    {
        animator.Play("slam");
        animator.Play("faulty");
        scene.Run(0.25f);

        // Each message quotes the missing name first, so the piece after the first quotation mark
        // is that name.
        Assert.Equal(
            ["slam", "hinge", "pitch", "Buzz"],
            scene.World.Faults.Take().Select(fault => fault.Split('\'')[1])
        );
    }

    sealed class Doorbell : Component
    {
        public List<int> Rings { get; } = [];
        public float Loudness { get; set; }

        /// <summary>
        /// Private and without a direct caller: the cues reach it by name and pass their argument
        /// as the tune.
        /// </summary>
        void Ring(int tune) => Rings.Add(tune);

        void Halt() => Node.Require<Animator>().Stop();
    }
}
