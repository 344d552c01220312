/*
 * Builds the meshes of made things, from pillars and fences to a house and a sky ship. Most
 * builders turn simple profiles of radius and height into solids, set them in place and join them,
 * sharing Block, Rod and Emblem; All offers them to stage lines by name. They take chance, a
 * colour and an accent, even where one goes unused, because PropKind.Make has that shape. Paint
 * has to come before Chiselled, which works its shading into the colours already there, and
 * turning a piece afterwards turns that shading with it.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Curves;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

// The props that somebody has built.
static partial class Props
{
    /// <summary>
    /// A four-sided lathe of radius 1, turned by 45 degrees, is a square 1.414 wide, and Sin(45)
    /// brings that back to 1: width 2 gives 1.414 * 2 * 0.707 = 2. It stands on Y = 0 and is
    /// centred in X and Z.
    /// </summary>
    static Mesh Block(float width, float height, float depth) =>
        Lathe(4, (0, 0), (1, 0), (1, 1), (0, 1)).Turn(0, 45, 0).Scale(width * Sin(45), height, depth * Sin(45));

    /// <summary>
    /// Closed at the top and open at the foot, so the foot has to stay out of sight.
    /// </summary>
    static Mesh Rod(float radius, float height) => Lathe(6, (radius, 0), (radius, height), (0, height));

    /// <summary>
    /// The other measures follow from the radius, so the star keeps its proportions from the
    /// chest's 0.12 to the arch's 0.55.
    /// </summary>
    static Mesh Emblem(float radius) => Extrude(Star(6, radius, radius * 0.45f), radius / 3, radius / 5).Paint(Gold);

    /// <summary>
    /// Arch sets its span at this height of 2.9, so the two have to change together.
    /// </summary>
    static Mesh Pillar(StageLine dice, Vector3 colour, Vector3 accent) =>
        Lathe(
                8,
                (0.55f, 0, colour),
                (0.55f, 0.25f, accent),
                (0.36f, 0.42f, colour),
                (0.3f, 2.5f, accent),
                (0.48f, 2.7f, colour),
                (0.5f, 2.9f),
                (0, 2.9f)
            )
            .Chiselled();

    static Mesh Ruin(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var height = dice.Between(0.9f, 1.7f);
        // Bends what lies above 0.5 alone, so the base stays level. The top slopes with X, by
        // about 0.24 at the rim, and the sine adds a ragged edge.
        var stump = Lathe(
                8,
                (0.55f, 0, colour),
                (0.55f, 0.25f, accent),
                (0.36f, 0.42f, colour),
                (0.34f, height),
                (0, height)
            )
            .Warp(point =>
                point.Y > 0.5f ? point + Vector3.UnitY * (point.X * 0.7f + 0.08f * Sin(point.Z * 900)) : point
            );
        // Closed at both ends because it lies on its side. Its centre is 0.26 up against a radius
        // of 0.3, which beds it slightly in the ground.
        var drum = Lathe(8, (0, 0), (0.3f, 0), (0.3f, 0.6f), (0, 0.6f))
            .Turn(90, 50, 0)
            .Move(0.7f, 0.26f, -0.5f)
            .Paint(colour);
        return (stump + drum).Chiselled();
    }

    static Mesh Arch(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // Half a ring whose profile returns to its first point, so it has all four faces. It is
        // made lying down and then stood up; the open ends rest on the pillars, whose 1.68 is the
        // middle of 1.4 and 1.95.
        var span = Lathe(16, -90, 90, (1.4f, -0.28f), (1.95f, -0.28f), (1.95f, 0.28f), (1.4f, 0.28f), (1.4f, -0.28f));
        return Pillar(dice, colour, accent).Move(1.68f, 0, 0).Paired()
            + span.Turn(-90, 0, 0).Move(0, 2.9f, 0).Paint(colour).Chiselled()
            + Emblem(0.55f).Move(0, 4.6f, -0.36f);
    }

    static Mesh Fence(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var baluster = Lathe(5, (0.05f, 0), (0.1f, 0.22f), (0.045f, 0.66f)).Paint(colour);
        // A post at the +X end alone: sections set 2 apart close each other's open ends without
        // doubling a post.
        var post = Block(0.28f, 0.9f, 0.28f).Paint(colour).Chiselled() + Ball(0.13f, 7).Move(0, 1, 0).Paint(accent);
        // The four balusters stand evenly about the middle, from -0.57 to 0.57, and reach 0.02
        // into the rail so that no gap shows.
        return Block(2, 0.12f, 0.2f).Move(0, 0.64f, 0).Paint(colour).Chiselled()
            + Mesh.Many(4, i => baluster.Move(i * 0.38f - 0.57f, 0, 0))
            + post.Move(1, 0, 0);
    }

    /// <summary>A stronghold's round tower: a stone drum, a ring of battlements, a lit loophole and a pennant.</summary>
    static Mesh Tower(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var lamp = Colours.Rgb(0xffd070);
        var drum = Lathe(
                10,
                (1.15f, 0, colour.Darker(0.3f)),
                (1.05f, 0.4f, colour),
                (0.92f, 3.4f, colour),
                (1.18f, 3.55f, accent),
                (1.18f, 3.85f, colour),
                (0.85f, 3.85f),
                (0, 3.85f)
            )
            .Chiselled();
        // Set on the rim at -Z for Around to repeat. Its outer face at 1.17 stays just within the
        // rim's 1.18.
        var merlon = Block(0.42f, 0.46f, 0.3f).Paint(colour).Chiselled().Move(0, 3.85f, -1.02f);
        // At height 2.1 the tapering wall has a radius of about 0.98, so the frame sits on its
        // surface. The copy is raised by 1 and turned a third of the way round.
        var loophole = Extrude(Symmetric(0.13f, 0, 0.13f, 0.55f, 0, 0.7f), 0.14f, 0.04f, lamp, Bark)
            .Glow()
            .Move(0, 2.1f, -0.98f);
        // Drawn upright and then laid over, so that its length runs out sideways from the pole.
        var pennant = Extrude(Symmetric(0, 0, 0.3f, 0.2f, 0.3f, 0.62f, 0, 0.62f), 0.05f, 0.03f, accent, accent)
            .Turn(0, 0, -90)
            .Glow();
        return drum
            + merlon.Around(8)
            + loophole
            + loophole.Move(0, 1, 0).Turn(0, 120, 0)
            + Rod(0.04f, 1.5f).Move(0, 3.85f, 0).Paint(Bark)
            + pennant.Move(0.02f, 5.32f, 0)
            + Emblem(0.26f).Move(0, 2.95f, -1.02f);
    }

    /// <summary>A length of palisade: sharpened stakes lashed to two rails.</summary>
    static Mesh Palisade(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var stake = Lathe(6, (0.13f, 0), (0.13f, 1.5f), (0, 1.85f));
        // Chance is drawn per stake and stretches the height alone, from 1.57 to 2.04, so all
        // stakes stay equally thick.
        return Mesh.Many(7, i => stake.Scale(1, dice.Between(0.85f, 1.1f), 1).Move(i * 0.3f - 0.9f, 0, 0).Paint(colour))
            + Block(2.2f, 0.1f, 0.12f).Move(0, 0.45f, -0.14f).Paint(accent).Chiselled()
            + Block(2.2f, 0.1f, 0.12f).Move(0, 1.15f, -0.14f).Paint(accent).Chiselled();
    }

    /// <summary>A treasure chest with gold bands and a lock, its lid bevelled.</summary>
    static Mesh Chest(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // The same square as in Block, but with a bevelled profile. It comes out 1.36 by 0.88 and
        // so overhangs the box of 1.3 by 0.84 a little on all sides.
        var lid = Lathe(4, (1, 0), (1, 0.55f), (0.72f, 1), (0, 1)).Turn(0, 45, 0).Scale(0.96f, 0.34f, 0.62f);
        // Deeper than box and lid, so it shows around both. At 0.74 it ends on the lid's steep
        // side, below the bevel that starts at about 0.81.
        var band = Block(0.1f, 0.74f, 0.9f).Paint(Gold).Chiselled();
        return Block(1.3f, 0.62f, 0.84f).Paint(colour).Chiselled()
            + lid.Move(0, 0.62f, 0).Paint(accent).Chiselled()
            + band.Move(-0.42f, 0, 0)
            + band.Move(0.42f, 0, 0)
            + Block(0.24f, 0.26f, 0.08f).Move(0, 0.46f, -0.43f).Paint(Gold).Chiselled()
            + Emblem(0.12f).Move(0, 0.58f, -0.47f);
    }

    /// <summary>
    /// The pane starts 0.44 lighter than the accent at its foot and reaches the plain accent at
    /// 2.3, under the roof.
    /// </summary>
    static Mesh Lantern(StageLine dice, Vector3 colour, Vector3 accent) =>
        Lathe(6, (0.22f, 0), (0.18f, 0.2f), (0.06f, 0.35f), (0.05f, 1.75f), (0.17f, 1.86f)).Paint(colour)
        + Lathe(6, (0.15f, 1.86f), (0.25f, 2.3f)).Paint(point => accent.Lighter(2.3f - point.Y)).Glow()
        + Lathe(6, (0, 2.28f), (0.35f, 2.28f), (0.1f, 2.5f), (0, 2.68f)).Paint(colour);

    static Mesh Brazier(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // The widths follow the curve's points and end at 0, which gives a pointed tip. The colour
        // is already all accent at height 0.5, since 0.3 + 0.5 * 1.4 = 1.
        var tongue = Tube(
                Through(0, 0, 0, 0.06f, 0.35f, 0, -0.06f, 0.65f, 0, 0.05f, 1, 0),
                [0.2f, 0.3f, 0.15f, 0],
                6,
                5
            )
            .Paint(point => Cream.Mix(accent, 0.3f + point.Y * 1.4f))
            .Glow();
        // The bowl's middle lies lower than its rim, and the flames start at 1.05, just beneath
        // its surface, so their feet are hidden.
        return Lathe(8, (0.42f, 0), (0.2f, 0.25f), (0.16f, 0.7f), (0.55f, 1), (0.58f, 1.15f), (0, 1.1f))
                .Paint(colour)
                .Chiselled()
            + (tongue + tongue.Scale(0.6f).Turn(0, 0, -22).Move(0.2f, 0, -0.1f).Paired()).Move(0, 1.05f, 0);
    }

    static Mesh Banner(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var cloth = Extrude(Symmetric(0, 0.35f, 0.5f, 0, 0.5f, 1.8f), 0.08f, 0.07f, colour, accent).Glow();
        // The crossbar is laid on its side and moved by half its length of 1.3 to centre it. Its
        // height of 2.9 is where the cloth ends, 1.1 + 1.8.
        var frame = Rod(0.05f, 3.2f) + Rod(0.04f, 1.3f).Turn(0, 0, 90).Move(0.65f, 2.9f, -0.08f);
        return frame.Paint(Bark)
            + Crystal(0.1f, 0.4f).Move(0, 3.15f, 0).Paint(Gold)
            + cloth.Move(0, 1.1f, -0.1f)
            + Emblem(0.3f).Move(0, 2.2f, -0.16f);
    }

    /// <summary>Three rows of seats with a crowd of small round people.</summary>
    static Mesh Stands(StageLine dice, Vector3 colour, Vector3 accent)
    {
        Vector3[] coats = [accent, Gold, Cream, Colours.Rgb(0x5fd0ff), Colours.Rgb(0x7fe89a), Colours.Rgb(0xff8fb8)];
        // Stands on its own origin, so moving it to a row's height seats it on the step.
        var onlooker = Lathe(5, (0.17f, 0), (0.17f, 0.2f), (0.08f, 0.27f), (0.15f, 0.38f), (0, 0.52f));
        // The steps are 0.55, 0.91 and 1.27 high. The crowd's height repeats that formula, so
        // change both together. Coats are mixed almost halfway into the dark stand colour, which
        // keeps the crowd in the background.
        return Mesh.Many(
                3,
                row =>
                    Block(3 + row * 0.16f, 0.55f + row * 0.36f, 0.55f).Paint(colour).Chiselled().Move(0, 0, row * 0.55f)
                    + Mesh.Many(
                        5,
                        seat =>
                            onlooker
                                .Paint(coats[(int)dice.Between(0, coats.Length)].Mix(colour.Darker(0.3f), 0.45f))
                                .Move(
                                    (seat - 2) * 0.56f + dice.Between(-0.15f, 0.15f),
                                    0.55f + row * 0.36f,
                                    row * 0.55f
                                )
                    )
            ) + Extrude(Symmetric(0, 0, 0.7f, 0.18f, 0.7f, 0.42f), 0.05f, 0.05f, accent, Gold).Move(0, 0.1f, -0.3f);
    }

    /// <summary>A round platform whose top is 0.3 high.</summary>
    static Mesh Dais(StageLine dice, Vector3 colour, Vector3 accent) =>
        Lathe(
                36,
                (1.7f, 0, colour.Darker(0.25f)),
                (1.68f, 0.13f, colour),
                (1.42f, 0.14f, Gold),
                (1.4f, 0.3f, colour.Lighter(0.15f)),
                (1.3f, 0.3f),
                (0, 0.3f)
            )
            .Glow()
        + (Flats.Band(1.08f, 1.15f, 36) + Flats.Patch(Star(6, 1, 0.4f))).Move(0, 0.305f, 0).Glow(accent)
        + Crystal(0.05f, 0.2f).Move(0, 0.12f, 1.56f).Around(12).Glow(accent);

    static Mesh Telescope(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // Built around its own middle, so that it tilts about the mount and not about one end.
        var barrel = Lathe(
            10,
            (0, -0.9f, accent),
            (0.08f, -0.9f),
            (0.09f, -0.6f, colour),
            (0.16f, -0.58f),
            (0.22f, 0.6f, accent),
            (0.28f, 0.62f),
            (0.28f, 0.85f, Colours.Rgb(0x9fe8ff)),
            (0, 0.88f)
        );
        // A leg of 1.35 tilted by 22 degrees leans in by 0.51 and rises to 1.25. With its foot at
        // 0.52, the three meet on the axis just under the ball.
        return Rod(0.045f, 1.35f).Turn(-22, 0, 0).Move(0, 0, 0.52f).Around(3).Paint(Bark)
            + Ball(0.16f, 7).Move(0, 1.28f, 0).Paint(accent)
            + barrel.Turn(0, 0, -58).Move(0, 1.5f, 0);
    }

    static Mesh House(StageLine dice, Vector3 colour, Vector3 accent)
    {
        var lamp = Colours.Rgb(0xffe08a);
        // Starts on the axis, which gives the eaves an underside where they reach past the wall,
        // from 1.25 out to 1.6. It also covers the open top of the wall.
        var roof = Lathe(
            14,
            (0, 2.1f, Gold),
            (1.6f, 2.05f),
            (1.6f, 2.2f, accent),
            (1.35f, 2.75f),
            (0.85f, 3.25f),
            (0.2f, 3.55f, Gold),
            (0.05f, 4.1f),
            (0, 4.1f)
        );
        // Set at about the wall's radius at that height, then turned by 48 degrees and mirrored,
        // so that the windows flank the door.
        var window = Extrude(Oval(0.26f, 0.34f, 10), 0.16f, 0.06f, lamp, Bark).Glow().Move(0, 1.35f, -1.3f);
        var door = Extrude(
                Symmetric(0.42f, 0, 0.42f, 1, 0.28f, 1.3f, 0, 1.42f),
                0.2f,
                0.09f,
                lamp.Mix(Gold, 0.6f),
                Bark
            )
            .Glow();
        return Lathe(14, (1.45f, 0, colour.Darker(0.3f)), (1.4f, 0.3f, colour), (1.25f, 2.1f))
            + roof
            + window.Turn(0, 48, 0).Paired()
            + door.Move(0, 0, -1.4f)
            + Emblem(0.32f).Move(0, 4.3f, 0);
    }

    /// <summary>The guild's sky ship, heading along +X.</summary>
    static Mesh Ship(StageLine dice, Vector3 colour, Vector3 accent)
    {
        // A sphere from pole to pole in 12 rows of 15 degrees, stretched 2.2 times along Y. The
        // stripes are two sides wide, and 16 sides hold eight of them, so the pattern meets at the
        // seam; the rows at both ends are gold.
        var envelope = Loft(
            16,
            12,
            (side, row) => Direction(22.5f * side, 15 * row - 90) * new Vector3(1, 2.2f, 1),
            (side, row) =>
                row is 0 or 11 ? Gold
                : side / 2 % 2 == 0 ? colour
                : accent
        );
        // Placed low on the upright envelope, which becomes the stern when both are laid along X.
        var fins = Extrude(Outline(0.3f, -1.3f, 0.2f, -2.1f, 1.15f, -2.6f, 1.1f, -1.9f), 0.1f, 0.06f, accent, Gold)
            .Around(4);
        // Stretched along X and narrowed in Z. The square of X lifts both ends, by 0.25 where X
        // was 1, and leaves the middle as it was.
        var hull = Lathe(
                12,
                (0, -0.55f, Bark),
                (0.6f, -0.42f),
                (0.92f, -0.1f, Gold),
                (1, 0.1f, Bark.Lighter(0.3f)),
                (0, 0.05f)
            )
            .Warp(point => new(point.X * 1.5f, point.Y + point.X * point.X * 0.25f, point.Z * 0.55f));
        // Long enough to end inside the envelope, which hides the tops.
        var ropes = Rod(0.02f, 1.1f).Turn(0, 0, -10).Move(0.85f, 0.1f, -0.35f).Paired().Paint(Cream);
        var portholes = Mesh.Many(3, i => Ball(0.09f, 6).Move((i - 1) * 0.45f, -0.16f, -0.46f))
            .Glow(Colours.Rgb(0xffe08a));
        // Fins join the envelope before the turn, so that both are laid along X together.
        return (envelope + fins).Turn(0, 0, -90).Move(0, 1.85f, 0)
            + hull
            + ropes
            + portholes
            + Emblem(0.5f).Move(0, 1.85f, -1.02f);
    }
}
