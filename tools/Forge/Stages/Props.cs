/*
 * Names the things that can stand on a stage and builds the ones that grow or lie there. Ground
 * looks a word up in All, calls Make with the stage line as its source of chance, and uses the
 * other values to choose a layer and a pool. Each builder returns a mesh near the origin, which
 * Ground then scales, turns and moves. Crag is also used on its own, for the underside of the
 * whole island.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Curves;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <param name="Make">From chance, a colour and an accent. It stands on the origin and faces -Z.</param>
/// <param name="Footprint">The radius of its shadow, or of its pool of light if it shines.</param>
sealed record PropKind(
    Func<StageLine, Vector3, Vector3, Mesh> Make,
    float Footprint,
    bool Shines = false,
    bool Inked = true
);

/// <summary>The things that stand on stages. These are the ones that grow or lie there.</summary>
static partial class Props
{
    /// <summary>
    /// Colours that stay the same whatever a stage line asks for; the built props use them too.
    /// </summary>
    static readonly Vector3 Bark = Colours.Rgb(0x7a4a4a);
    static readonly Vector3 Cream = Colours.Rgb(0xfff0dc);
    static readonly Vector3 Gold = Colours.Rgb(0xffc94d);

    /// <summary>
    /// The keys are the words that stage lines use. Footprint 0 means no pool at all; a shining
    /// prop's pool takes the accent colour and the others cast a shadow. Without ink a prop joins
    /// the flat floor layer, gets no outline and is not listed among the placed ones.
    /// </summary>
    public static IReadOnlyDictionary<string, PropKind> All { get; } =
        new Dictionary<string, PropKind>
        {
            ["crystal"] = new(Crystals, 1.7f, Shines: true),
            ["rock"] = new(Rock, 1.1f),
            ["islet"] = new(Islet, 0),
            ["tree"] = new(Tree, 1.6f),
            ["bush"] = new(Bush, 1.1f),
            ["pine"] = new(Pine, 1.3f),
            ["mushroom"] = new(Mushroom, 1.6f, Shines: true),
            ["cactus"] = new(Cactus, 0.8f),
            ["coral"] = new(Coral, 0.9f),
            ["tuft"] = new(Tuft, 0, Inked: false),
            ["flower"] = new(Flower, 0, Inked: false),
            ["pillar"] = new(Pillar, 1),
            ["ruin"] = new(Ruin, 1),
            ["arch"] = new(Arch, 0),
            ["fence"] = new(Fence, 0),
            ["lantern"] = new(Lantern, 1.5f, Shines: true),
            ["brazier"] = new(Brazier, 1.8f, Shines: true),
            ["banner"] = new(Banner, 0.5f),
            ["stands"] = new(Stands, 0),
            ["dais"] = new(Dais, 2.6f, Shines: true),
            ["telescope"] = new(Telescope, 0.9f),
            ["house"] = new(House, 2.2f),
            ["ship"] = new(Ship, 0),
            ["chest"] = new(Chest, 0.9f),
            ["tower"] = new(Tower, 1.6f),
            ["palisade"] = new(Palisade, 0),
        };

    /// <summary>The underside of an island of radius 1.</summary>
    public static Mesh Crag(StageLine dice, Vector3 colour) =>
        Roughen(dice, Lathe(13, (0, -0.85f), (0.3f, -0.62f), (0.62f, -0.42f), (0.86f, -0.18f), (0.98f, 0)), 0.07f)
            .Warp(point => point.Y < -0.09f ? point : Vector3.Normalize(point with { Y = 0 }))
            .Paint(colour)
            .Chiselled();

    /// <summary>
    /// The shift depends on a point's position and one shared phase, so vertices that coincide move
    /// together and the surface does not tear. It is at most "by" along each axis. Crag afterwards
    /// brings its rim back to a clean circle of radius 1, so that it still meets what lies on top.
    /// </summary>
    static Mesh Roughen(StageLine dice, Mesh mesh, float by)
    {
        var phase = dice.Between(0, 360);
        return mesh.Warp(point =>
            point
            + by
                * new Vector3(
                    Sin(point.Y * 700 + point.Z * 310 + phase),
                    Sin(point.X * 530 + point.Z * 410 + phase),
                    Sin(point.X * 370 + point.Y * 610 - phase)
                )
        );
    }

    static Mesh Crystals(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // Coloured before it is scaled, so the small shards also run through the whole blend from
        // foot to tip.
        var shard = Crystal(0.3f, 1.9f).Paint(point => colour.Mix(accent, point.Y / 1.9f));
        // The lean comes before the last turn, which spreads the shards to 70, 180 and 290
        // degrees, each leaning outwards.
        var small = Mesh.Many(
            3,
            i =>
                shard
                    .Scale(dice.Between(0.4f, 0.65f))
                    .Turn(dice.Between(22, 38), 0, 0)
                    .Move(0, 0, 0.15f)
                    .Turn(0, 70 + i * 110, 0)
        );
        // Sunk by 0.1 to hide the feet in the ground.
        return (shard.Turn(0, 0, dice.Between(-9, 9)) + small).Move(0, -0.1f, 0).Chiselled();
    }

    static Mesh Rock(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // The accent covers what lies above 0.42 of the ball's 0.6, measured before the stone is
        // moved.
        var stone = Roughen(dice, Ball(0.7f, 0.6f, 0.6f, 7), 0.1f)
            .Paint(colour)
            .PaintWhere(point => point.Y > 0.42f, accent);
        // The smaller stone is the same mesh, turned by 100 degrees so that the likeness does not
        // show. Both reach below the ground, so they look bedded in.
        return (stone.Move(0, 0.25f, 0) + stone.Turn(0, 100, 0).Scale(0.45f).Move(0.75f, 0.1f, -0.3f)).Chiselled();
    }

    /// <summary>
    /// The crag is stretched in Y alone, so its rim stays at radius 1 and the cap, 1.08 wide,
    /// covers the seam.
    /// </summary>
    static Mesh Islet(StageLine dice, Vector3 colour, Vector3 accent) =>
        Crag(dice, colour).Scale(1, 1.5f, 1)
        + Lathe(12, (0.9f, -0.14f), (1.08f, -0.02f), (0.95f, 0.1f), (0, 0.16f)).Paint(accent)
        + Rock(dice, colour, accent).Scale(0.4f).Move(0.2f, 0.1f, 0);

    static Mesh Tree(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // The trunk bends one way and then the other and ends at this X; the crown moves by the
        // same amount and so stays on top of it.
        var lean = dice.Between(-0.25f, 0.25f);
        var trunk = Tube(Through(0, 0, 0, -lean, 0.8f, 0, lean, 1.8f, 0), [0.3f, 0.17f, 0.14f, 0.14f], steps: 4)
            .Paint(Bark);
        return trunk
            + (
                Leaves(dice, colour, accent, sides: 16).Scale(1.35f) + Ball(0.7f, 16).Move(0.1f, 1.1f, 0).Paint(accent)
            ).Move(lean, 1.35f, 0);
    }

    static Mesh Bush(StageLine dice, Vector3 colour, Vector3 accent) => Leaves(dice, colour, accent, sides: 9);

    /// <summary>
    /// Three balls at 60, 180 and 300 degrees overlap into one clump. The accent grows with height:
    /// at 0.9 it makes up 0.7 of the colour. A tree asks for more sides than a bush because it
    /// enlarges the clump.
    /// </summary>
    static Mesh Leaves(StageLine dice, Vector3 colour, Vector3 accent, int sides) =>
        Mesh.Many(
                3,
                i =>
                    Ball(dice.Between(0.42f, 0.56f), sides)
                        .Move(Direction(i * 120 + 60, 0) * 0.42f + Vector3.UnitY * 0.35f)
            )
            .Paint(point => colour.Mix(accent, point.Y - 0.2f));

    static Mesh Pine(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // Used three times at scales 1, 0.78 and 0.56, rising by 0.72. The lowest tip reaches 1.7
        // while the next tier starts at 1.17, so no gap shows. A turn of up to 45 degrees is one
        // full side of the eight.
        var tier = Lathe(8, (0, 0, colour), (1, 0.05f), (0.62f, 0.5f, accent), (0, 1.25f));
        return Lathe(5, (0.2f, 0), (0.15f, 0.6f)).Paint(Bark)
            + Mesh.Many(3, i => tier.Scale(1 - i * 0.22f).Turn(0, dice.Between(0, 45), 0).Move(0, 0.45f + i * 0.72f, 0))
                .Chiselled();
    }

    static Mesh Mushroom(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // Bends the stem, shifts the cap onto its end and tilts it: a lean of 0.25 gives 12.5
        // degrees.
        var lean = dice.Between(-0.25f, 0.25f);
        // Starts on the axis above the lower edge, which leaves a hollow underside in the accent
        // colour.
        var cap = Lathe(
            14,
            (0, 0.05f, accent),
            (0.85f, -0.05f, colour),
            (1, 0.1f),
            (0.85f, 0.42f),
            (0.48f, 0.68f),
            (0, 0.76f)
        );
        // Even spots form a lower ring and odd ones an upper. Distance and height follow the cap's
        // profile, about 0.42 high at 0.85 and 0.68 at 0.48, and the tilt lays them flat against
        // it.
        var spots = Mesh.Many(
            6,
            i =>
                Ball(0.15f, 0.05f, 0.15f, 7)
                    .Turn(i % 2 == 0 ? 50 : 22, 0, 0)
                    .Move(0, i % 2 == 0 ? 0.44f : 0.69f, i % 2 == 0 ? 0.8f : 0.4f)
                    .Turn(0, i * 60, 0)
        );
        // The spots join the cap before the tilt, so they stay in place on it.
        return Tube(Through(0, 0, 0, -lean / 2, 0.6f, 0, lean, 1.3f, 0), [0.32f, 0.24f, 0.2f], 8, 3).Paint(Cream)
            + (cap + spots.Glow(accent)).Turn(0, 0, -lean * 50).Move(lean, 1.2f, 0);
    }

    static Mesh Cactus(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // The ball has the tube's final width of 0.19 and rounds off its end.
        var arm =
            Tube(Through(0, 0, 0, 0.45f, 0.05f, 0, 0.62f, 0.35f, 0, 0.62f, 0.7f, 0), [0.17f, 0.18f, 0.19f], 7, 5)
            + Ball(0.19f, 7).Move(0.62f, 0.7f, 0);
        var stem = Lathe(9, (0.24f, 0), (0.32f, 0.8f), (0.3f, 1.7f), (0.2f, 1.95f), (0, 2.02f));
        // One arm starts between 0.5 and 0.7 and the opposite one at 0.95, so the two do not come
        // out level.
        return (stem + arm.Move(0, dice.Between(0.5f, 0.7f), 0) + arm.Turn(0, 180, 0).Move(0, 0.95f, 0)).Paint(colour)
            + Extrude(Star(5, 0.22f, 0.13f), 0.14f, 0.05f).Turn(50, 0, 0).Move(0.05f, 2.02f, -0.08f).Paint(accent);
    }

    static Mesh Coral(StageLine dice, Vector3 colour, Vector3 accent) =>
        Mesh.Many(
                5,
                i =>
                {
                    // Branches spread from -0.72 to 0.72 and lose 0.3 of height per step from the
                    // middle, which rounds the outline.
                    var (reach, height) = ((i - 2) * 0.36f, dice.Between(1.2f, 1.7f) - Math.Abs(i - 2) * 0.3f);
                    var tip = new Vector3(reach, height, dice.Between(-0.25f, 0.25f));
                    // The middle point has 0.8 of the reach but 0.45 of the height, so a branch
                    // spreads first and then climbs.
                    return Tube([default, tip * new Vector3(0.8f, 0.45f, 0.8f), tip], [0.16f, 0.11f, 0.12f], 6, 4)
                        + Ball(0.15f, 6).Move(tip);
                }
            )
            .Paint(point => colour.Mix(accent, point.Y / 1.5f));

    /// <summary>
    /// The outer blades lean 26 degrees to the side they are shifted to, so the tuft fans out. The
    /// blend is all accent a third of a unit up.
    /// </summary>
    static Mesh Tuft(StageLine dice, Vector3 colour, Vector3 accent) =>
        Mesh.Many(
                3,
                i =>
                    Lathe(3, (0.07f, 0), (0, dice.Between(0.28f, 0.45f)))
                        .Turn(0, 0, (1 - i) * 26)
                        .Move((i - 1) * 0.06f, 0, 0)
            )
            .Paint(point => colour.Mix(accent, point.Y * 3))
            .Glow();

    static Mesh Flower(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var petal = Flats.Patch(Oval(0.055f, 0.075f, 6)).Move(0, 0, 0.095f);
        // Passing the colour twice gives stems of one tone. The petals are ringed while flat, then
        // the bloom is stood up to face -Z and tilted back by 35 degrees, so it can be seen from
        // above.
        return Tuft(dice, colour, colour).Scale(0.8f)
            + (petal.Around(5).Turn(-90, 0, 0).Paint(accent) + Ball(0.05f, 5).Paint(Gold))
                .Turn(35, 0, 0)
                .Move(0, 0.36f, -0.04f);
    }
}
