/*
 * Checks particles and trails by the quads they put into the drawn picture. The constructor places
 * a camera, without which there would be no view to read; each test then builds an effect, runs
 * the scene and calls Quads, which draws it and returns the middle of each quad. Counts of quads
 * give the particles alive, and the middles give their positions.
 */
using static Sixfold.Engine.Tests.TestScene;

namespace Sixfold.Engine.Tests;

public class EffectTests
{
    readonly TestScene scene = new();

    public EffectTests() => scene.Build("""<Camera position="0 0 -20" />""");

    /// <summary>
    /// Four births over one second come at 0, 0.25, 0.5 and 0.75, so three have happened by 0.625.
    /// Looped with a life of 2, four a second leave 8 alive, and a delay of -2 starts the effect
    /// with that number already reached.
    /// </summary>
    [Theory]
    [InlineData("""count="5" life="1" """, 0.5f, 5)]
    [InlineData("""count="5" life="1" """, 1.25f, 0)]
    [InlineData("""count="5" life="1" playback="4" """, 0.5f, 0)]
    [InlineData("""count="5" life="1" delay="1" """, 0.5f, 0)]
    [InlineData("""count="4" over="1" life="9" """, 0.625f, 3)]
    [InlineData("""count="4" over="1" life="9" """, 3, 4)]
    [InlineData("""count="4" over="1" life="2" loop="true" """, 30.125f, 8)]
    [InlineData("""count="4" over="1" life="2" loop="true" delay="-2" """, 0.125f, 8)]
    public void Particles_are_born_and_die_on_time(string settings, float seconds, int alive)
    {
        scene.Build($"<Particles {settings}/>");
        scene.Run(seconds);

        Assert.Equal(alive, Quads().Length);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void A_particle_flies_and_falls_with_its_node_unless_it_lingers(bool linger, float x)
    {
        var node = scene.Build($"""<Particles life="2" velocity="0 3 1" gravity="4" linger="{linger}" />""");
        scene.Draw();
        node.Position = new(7, 0, 0);
        scene.Run(1);

        // After one second the height is 3 - 4 / 2 = 1. Only the particle that does not linger is
        // carried along to x = 7.
        AssertNear(new(x, 1, 1), Quads().Single());
    }

    [Theory]
    [InlineData(0f, -20f, 3f)]
    [InlineData(0.5f, -4f, 2f)]
    [InlineData(1f, -1f, 2.5f)]
    public void A_particle_with_weight_falls_under_the_worlds_gravity_as_well(float weight, float gravity, float y)
    {
        scene.World.Gravity = new(0, gravity, 0);
        scene.Build($"""<Particles life="2" velocity="0 3 0" weight="{weight}" />""");
        scene.Run(1);

        // The world's pull is scaled by the weight: 3 - 0.5 * 4 / 2 = 2 in the second case.
        AssertNear(new(0, y, 0), Quads().Single());
    }

    [Fact]
    public void A_trail_follows_its_node_and_dies_away_when_it_stops_emitting()
    {
        var node = scene.Build("""<Trail seconds="0.3" />""");
        for (var x = 1; x <= 5; x++)
        {
            node.Position = new(x, 0, 0);
            scene.Run(0.125f);
        }
        // Points are 0.125 seconds apart and last 0.3, so those at 3, 4 and 5 remain and span two
        // quads.
        Assert.Equal([3.5, 4.5], Quads().Select(middle => Math.Round(middle.X, 1)));

        node.Require<Trail>().Emitting = false;
        scene.Run(0.5f);
        Assert.Empty(Quads());
    }

    [Fact]
    public void An_unknown_shape_is_reported_without_drawing()
    {
        scene.Build("""<Particles shape="teapot" />""");

        Assert.Contains("effect/teapot.svg", scene.World.Faults.Take().Single());
    }

    /// <summary>
    /// A quad is six vertices, of which the first and third are opposite corners, so their mean is
    /// its middle.
    /// </summary>
    Vector3[] Quads() =>
        [
            .. scene
                .Draw()[0]
                .Effects.Vertices.ToArray()
                .Chunk(6)
                .Select(quad => (quad[0].Position + quad[2].Position) / 2),
        ];
}
