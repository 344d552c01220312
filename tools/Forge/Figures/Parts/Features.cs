/*
 * Builds what grows on a head, in coordinates measured from the head's middle with the face
 * towards +Z. PartKit turns the public static methods into recipe words, such as "head fox_ears",
 * and calls the chosen one with a site and a palette. Stiff pieces go to Add; rabbit ears, the
 * sprout and the flames go to AddSwinging with a name and the path they bend along. Shard, Tipped
 * and Ear are shared builders, kept non-public so that the search for parts passes them by. Paired
 * pieces are modelled on one side and mirrored as a late step.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>What grows on a head: ears, horns, snouts and crests. Colours: the thing, then its inside or tip.</summary>
[PartKit("head", Place.Head)]
static class Features
{
    /// <summary>
    /// The ear is made upright at the origin, leaned outwards by 24 degrees, and only then moved to
    /// the skull. Moving it first would make the turn swing it round the head's middle instead of
    /// tilting it at its root.
    /// </summary>
    public static void FoxEars(Site head, Palette c) =>
        head.Add(Ear(c, 0.44f, 1.1f).Turn(0, 12, -24).Move(0.5f, 0.7f, 0).Paired());

    public static void CatEars(Site head, Palette c) =>
        head.Add(Ear(c, 0.42f, 0.8f).Turn(0, 12, -28).Move(0.52f, 0.66f, 0.05f).Paired());

    public static void BatEars(Site head, Palette c) =>
        head.Add(Ear(c, 0.52f, 1.35f).Turn(0, 12, -30).Move(0.45f, 0.58f, 0).Paired());

    /// <summary>
    /// At 74 degrees the ear lies almost level, so it is rooted low on the side of the head instead
    /// of on top.
    /// </summary>
    public static void ImpEars(Site head, Palette c) =>
        head.Add(Ear(c, 0.32f, 1.15f).Turn(0, 15, -74).Move(0.85f, -0.18f, 0.05f).Paired());

    /// <summary>
    /// The two ears differ in shape and swing separately, so they are built in a loop and not
    /// mirrored with Paired.
    /// </summary>
    public static void RabbitEars(Site head, Palette c)
    {
        foreach (var side in Bones.Sides)
        {
            // Only the left ear flops. With 0.45 its last point drops from 2.5 to 1.915, below the
            // third point at 2.01, so the ear folds over; with 0 it stands up.
            var flop = side == Bones.Left ? 0.45f : 0;
            var path = Curves.Through(
                0.35f * side,
                0.8f,
                0,
                0.5f * side,
                1.55f,
                0,
                (0.66f + flop * 0.4f) * side,
                2.1f - flop * 0.2f,
                0,
                (0.72f + flop * 1.5f) * side,
                2.5f - flop * 1.3f,
                flop * 0.3f
            );
            var outer = Tube(path, [0.14f, 0.25f, 0.32f, 0.27f, 0], 6, 12, 0.45f).Paint(c.Main);
            // The lining follows the same path as the outer ear, so it bends with the flop. The
            // shift of 0.1 along Z brings it out at the front, and its zero first radius closes it
            // at the root.
            var inner = Tube(path, [0, 0.13f, 0.18f, 0.11f, 0], 4, 12, 0.4f)
                .Move(0, -0.03f, 0.1f)
                .Paint(c.Second ?? Rose);
            // The name is made from the side, which gives each ear its own swinging part, and the
            // path passed here is the one both tubes were built on.
            head.AddSwinging(Bones.Sided("ear", side), path, outer + inner);
        }
    }

    /// <summary>
    /// Painting happens while the leaves still start at the origin, so the distance is measured
    /// from their shared root: 0 gives the main colour and 0.9, the longest tip, gives 90% trim.
    /// After the move it would measure from the head's middle.
    /// </summary>
    public static void Fins(Site head, Palette c) =>
        head.Add(
            Mesh.Many(3, index => Leaf(0.17f, 0.9f - index * 0.14f).Turn(0, 0, -48 - index * 27))
                .Paint(point => c.Main.Mix(c.Trim, point.Length()))
                .Move(1.05f, -0.15f, 0.25f)
                .Paired()
        );

    /// <summary>
    /// The path is written directly in head coordinates, as Tipped needs, because it measures from
    /// the head's middle.
    /// </summary>
    public static void Horns(Site head, Palette c) =>
        head.Add(Tipped(c, Horn(0.25f, 0.5f, 0.65f, 0.1f, 0.82f, 1.08f, 0.12f, 0.86f, 1.62f, 0.1f)).Paired());

    public static void GreatHorns(Site head, Palette c) =>
        head.Add(
            Tipped(c, Horn(0.28f, 0.6f, 0.65f, 0.15f, 1.15f, 1.05f, 0, 1.2f, 1.65f, -0.25f, 0.8f, 2.15f, -0.3f))
                .Paired()
        );

    /// <summary>
    /// The five points climb, pass behind, come down and turn forward again to make the curl.
    /// Tipped goes by distance from the head and not by length along the horn, so the tip, 1.44
    /// from the middle, is only part of the way to the tip colour.
    /// </summary>
    public static void RamHorns(Site head, Palette c) =>
        head.Add(
            Tipped(
                    c,
                    Horn(
                        0.32f,
                        0.5f,
                        0.7f,
                        0.2f,
                        1.05f,
                        0.9f,
                        -0.1f,
                        1.4f,
                        0.35f,
                        -0.35f,
                        1.38f,
                        -0.25f,
                        0.05f,
                        1.35f,
                        0.1f,
                        0.5f
                    )
                )
                .Paired()
        );

    /// <summary>
    /// The two smaller horns start close to the course of the main one, so the three read as one
    /// branch. Leaves get their own Paint before the join, since a Paint over the sum would
    /// recolour the horns too.
    /// </summary>
    public static void Antlers(Site head, Palette c) =>
        head.Add(
            (
                (
                    Horn(0.15f, 0.5f, 0.8f, 0, 0.95f, 1.35f, 0, 1.35f, 1.75f, -0.1f, 1.4f, 2.35f, -0.1f)
                    + Horn(0.11f, 0.85f, 1.25f, 0, 0.72f, 1.65f, 0.1f, 0.7f, 2, 0.1f)
                    + Horn(0.1f, 1.2f, 1.6f, -0.05f, 1.65f, 1.62f, 0, 1.95f, 1.85f, 0)
                ).Paint(c.Main)
                + Mesh.Many(2, index => Leaf(0.17f, 0.55f).Turn(20, 0, -75 + index * 70))
                    .Move(0.68f, 0.95f, 0.4f)
                    .Paint(c.Trim)
            ).Paired()
        );

    /// <summary>
    /// Stalk and ball are coloured before they are joined, so that the glow stays on the ball,
    /// whose centre lies just beyond the stalk's end.
    /// </summary>
    public static void Antennae(Site head, Palette c) =>
        head.Add(
            (
                Tube(Curves.Through(0.25f, 0.85f, 0.2f, 0.4f, 1.45f, 0.3f, 0.75f, 1.65f, 0.55f), [0.05f], 4, 4)
                    .Paint(c.Main) + Ball(0.18f, 12).Move(0.78f, 1.65f, 0.58f).Glow(c.Trim)
            ).Paired()
        );

    /// <summary>A dog's or fox's muzzle, with a tuft on each cheek.</summary>
    public static void Muzzle(Site head, Palette c) =>
        head.Add(
            Lathe(14, (0.42f, 0), (0.34f, 0.3f), (0.22f, 0.56f), (0, 0.64f))
                .Turn(90, 0, 0)
                .Scale(1, 0.72f, 1)
                .Move(0, -0.42f, 0.76f)
                .Paint(c.Main),
            Ball(0.13f, 0.095f, 0.1f, 7).Move(0, -0.33f, 1.37f).Paint(Ink),
            Tube(Curves.Through(-0.33f, -0.46f, 1.07f, -0.16f, -0.54f, 1.25f, 0, -0.47f, 1.38f), [0.008f], 3, 4)
                .Paired()
                .Paint(Ink),
            Mesh.Many(
                    2,
                    index =>
                        Horn(0.26f, 0, 0, 0, 0.62f - index * 0.1f, -0.05f - index * 0.2f, -0.1f)
                            .Move(0.82f - index * 0.1f, -0.28f - index * 0.24f, 0.15f)
                )
                .Paint(c.Main)
                .Paired()
        );

    /// <summary>
    /// A path of two points is the shortest case for Horn: its step formula gives 1 here, and the
    /// lower limit raises that to 2.
    /// </summary>
    public static void Fangs(Site head, Palette c) =>
        head.Add(Horn(0.07f, 0.2f, -0.54f, 1.14f, 0.2f, -0.82f, 1.17f).Paint(c.Main).Paired());

    /// <summary>
    /// The two whiskers on a side spread apart: the upper one rises by 0.1 towards its end and the
    /// lower one falls by 0.12. The palette colours them alone; the nose is always Rose.
    /// </summary>
    public static void Whiskers(Site head, Palette c) =>
        head.Add(
            Ball(0.075f, 0.05f, 0.05f, 6).Move(0, -0.22f, 1.04f).Paint(Rose),
            Mesh.Many(
                    2,
                    index =>
                        Tube(
                            Curves.Through(0.8f, -0.32f - index * 0.1f, 0.68f, 1.35f, -0.22f - index * 0.32f, 0.7f),
                            [0.025f, 0],
                            4,
                            1
                        )
                )
                .Paint(c.Main)
                .Paired()
        );

    /// <summary>
    /// The last two rows share the height 0.5, which makes the end a flat disc. Turned to face +Z
    /// and moved by 0.8, that disc lies at 1.3, the depth at which the nostrils are centred; change
    /// these numbers together.
    /// </summary>
    public static void Snout(Site head, Palette c) =>
        head.Add(
            Lathe(10, (0.42f, 0), (0.38f, 0.42f), (0.3f, 0.5f), (0, 0.5f))
                .Turn(90, 0, 0)
                .Scale(1, 0.75f, 1)
                .Move(0, -0.42f, 0.8f)
                .Paint(c.Main),
            Ball(0.06f, 0.1f, 0.04f, 6).Move(0.13f, -0.42f, 1.3f).Paint(Ink).Paired(),
            Horn(0.14f, 0.4f, -0.68f, 0.75f, 0.7f, -0.58f, 1.1f, 0.8f, -0.08f, 1.2f).Paint(Ivory).Paired()
        );

    /// <summary>A dragon's broad muzzle, with a row of spines over the skull.</summary>
    public static void Maw(Site head, Palette c) =>
        head.Add(
            Pillow(0.52f, 0.25f, 0.5f, 0.75f, 16).Move(0, -0.42f, 0.88f).Paint(c.Main),
            Pillow(0.44f, 0.16f, 0.44f, 0.75f, 10).Move(0, -0.68f, 0.82f).Paint(c.Trim),
            Ball(0.055f, 0.04f, 0.04f, 5).Move(0.18f, -0.29f, 1.32f).Paint(Ink).Paired(),
            Horn(0.07f, 0.3f, -0.55f, 1.2f, 0.3f, -0.78f, 1.23f).Paint(White).Paired(),
            Mesh.Many(3, index => Horn(0.18f, 0, 0.9f, 0, 0, 1.38f, -0.12f).Turn(20 - index * 36, 0, 0))
                .Paint(c.Third ?? c.Trim)
        );

    /// <summary>An owl's beak and the pale discs about its eyes.</summary>
    public static void Beak(Site head, Palette c) =>
        head.Add(
            Horn(0.17f, 0, -0.2f, 0.9f, 0, -0.26f, 1.2f, 0, -0.52f, 1.24f).Paint(c.Main),
            Loft(
                    18,
                    3,
                    (step, ring) =>
                        Face.OnSkull(
                            new Vector2(0.41f, -0.06f) + Curves.Oval(0.42f, 0.46f, 18)[step % 18] * (1 - ring / 3f),
                            0.008f
                        )
                )
                .Glow(c.Trim)
                .Paired()
        );

    /// <summary>The point that makes a blob a drop, with a seedling on it.</summary>
    public static void Sprout(Site head, Palette c)
    {
        // The point takes the figure's skin colour, not the palette's, so that it passes for part
        // of the head. It begins at radius 0.76 and height 0.63, about 0.99 from the middle.
        head.Add(Lathe(24, (0.76f, 0.63f), (0.5f, 0.93f), (0.22f, 1.2f), (0, 1.5f)).Paint(head.Figure.SkinColour));
        // The stem starts at 1.35, below the point's peak at 1.5, so no gap shows between them.
        var stem = Curves.Through(0, 1.35f, 0, 0.05f, 1.8f, 0);
        var leaves = Mesh.Many(2, index => Leaf(0.24f, 0.75f - index * 0.15f, 0.1f).Turn(15, 0, index * 125 - 60))
            .Move(stem[1]);
        head.AddSwinging("sprout", stem, (Tube(stem, [0.045f], 5, 3) + leaves).Paint(c.Main));
    }

    /// <summary>
    /// Five tongues lean out by 32 degrees and are then spread 72 degrees apart; the lean must come
    /// first, or all would tip the same way. The middle flame starts at 0.3 and is 2.1 high, so it
    /// ends at 2.4, where the swinging path ends.
    /// </summary>
    public static void Flames(Site head, Palette c)
    {
        var tongues = Mesh.Many(
            5,
            index => Flame(1.25f, c.Main, c.Trim).Move(0, 0.45f, 0).Turn(32, 0, 0).Turn(0, 72 * index + 36, 0)
        );
        head.AddSwinging(
            "flame",
            Curves.Through(0, 0.8f, 0, 0, 2.4f, 0),
            Flame(2.1f, c.Main, c.Trim).Move(0, 0.3f, 0) + tongues
        );
    }

    /// <summary>A curly tuft, like a lamb's.</summary>
    public static void Curls(Site head, Palette c) =>
        head.Add(Mesh.Many(5, index => Ball(0.36f, 10).Move(Angles.Direction(index * 72, 62) * 0.92f)).Paint(c.Main));

    /// <summary>A heavy brow and jaw of rock.</summary>
    public static void Crags(Site head, Palette c) =>
        head.Add(
            Pillow(0.56f, 0.2f, 0.36f, 0.5f, 8).Turn(0, 22, 17).Move(0.44f, 0.32f, 0.62f).Paint(c.Main).Paired(),
            Pillow(0.92f, 0.3f, 0.72f, 0.5f, 10).Move(0, -0.88f, 0.42f).Paint(c.Main),
            Mesh.Many(
                    4,
                    index =>
                        Horn(0.13f, 0, 0, 0, 0, index is 0 or 3 ? 0.34f : 0.2f, 0)
                            .Move(index * 0.44f - 0.66f, -0.68f, 0.98f)
                )
                .Glow(c.Trim)
        );

    /// <summary>
    /// Lifting each crystal before turning it makes the three fan out from the head's middle, at
    /// -28, 0 and 28 degrees, with the tallest between the others.
    /// </summary>
    public static void Shards(Site head, Palette c) =>
        head.Add(
            Mesh.Many(
                3,
                index => Shard(c, 0.24f, index == 1 ? 1.15f : 0.8f).Move(0, 0.8f, 0).Turn(12, 0, (index - 1) * 28)
            )
        );

    /// <summary>
    /// Internal because Coats builds its crystals with it too. The colour is a share of the height,
    /// so it has to be painted before the caller moves the mesh, and height must not be 0. Each
    /// vertex is then set to a partial glow of 0.6.
    /// </summary>
    internal static Mesh Shard(Palette c, float radius, float height) =>
        Crystal(radius, height)
            .Paint(point => c.Main.Mix(c.Second ?? White, point.Y / height))
            .Map(vertex => vertex with { Lit = 0.6f });

    /// <summary>
    /// Blends to the second colour between 1.1 and 2 from the head's middle, so the horn must
    /// already be in place. The end point of GreatHorns, at 2.31, gets the full tip colour, while
    /// that of Horns, at 1.84, falls a little short.
    /// </summary>
    static Mesh Tipped(Palette c, Mesh horn) =>
        horn.Paint(point => c.Main.Mix(c.Second ?? c.Main, Curves.Ease(1.1f, 2, point.Length())));

    /// <summary>
    /// Returns an upright ear with its root at the origin. It is painted here, before any turn or
    /// move, because the third colour is placed by the share of the length: none up to 0.55, full
    /// from 0.8.
    /// </summary>
    static Mesh Ear(Palette c, float halfWidth, float length)
    {
        var shape = Tube(
            Curves.Through(0, 0, 0, 0, length, 0),
            [halfWidth * 0.85f, halfWidth, halfWidth * 0.65f, 0],
            6,
            6,
            0.5f
        );
        // The lining is a smaller copy of the ear pushed towards +Z so that it shows at the front.
        // Its top comes to 0.72 + 0.08 = 0.8 of the length, just where the tip colour is full.
        return shape.Paint(point => c.Main.Mix(c.Third ?? c.Main, Curves.Ease(0.55f, 0.8f, point.Y / length)))
            + shape.Scale(0.58f, 0.72f, 0.5f).Move(0, length * 0.08f, halfWidth * 0.32f).Paint(c.Second ?? Rose);
    }
}
