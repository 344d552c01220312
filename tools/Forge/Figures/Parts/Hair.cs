/*
 * Builds hair from flat locks and tubes laid round a head whose middle is the origin. PartKit
 * offers the public static methods under the keyword "hair"; each style joins the pieces it needs,
 * from Cap, Fringe, Sideburns, Nape and the like, and adds the result to the site. Dyed colours by
 * position, so it has to receive hair that is already in place. Long hair goes to AddSwinging,
 * close hair to Add. Fall, Tail and Knots are parts in their own right and also the last step of
 * Long, Ponytail and Buns.
 */
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Hair styles. Colours: the hair, its tips, its ties.</summary>
[PartKit("hair", Place.Head)]
static class Hair
{
    /// <summary>Close-cut, to go under a helmet.</summary>
    public static void Short(Site head, Palette c) =>
        head.Add(Dyed(c, Cap() + Fringe(sweep: 8) + Sideburns(-22) + Nape(5, -30)));

    /// <summary>Only what shows in the opening of a hood.</summary>
    public static void Bangs(Site head, Palette c) =>
        head.Add(Dyed(c, (Cap() + Fringe(sweep: 12)).Where(point => point.Z > 0.2f)));

    /// <summary>
    /// The flick of 0.3 carries the ends of the nape locks out to 1.38 from the head's middle,
    /// against 1.18 with the default.
    /// </summary>
    public static void Swept(Site head, Palette c) =>
        head.Add(Dyed(c, Cap() + Fringe(sweep: 20) + Sideburns(-28) + Nape(6, -30, flick: 0.3f) + Cowlick()));

    /// <summary>
    /// A negative sweep leans the fringe to the other side.
    /// </summary>
    public static void Messy(Site head, Palette c) =>
        head.Add(Dyed(c, Cap() + Fringe(sweep: -12) + Sideburns(-30) + Nape(6, -24, flick: 0.34f)));

    /// <summary>
    /// The spikes stand in three rings: five all round the crown, in alternating lengths of 0.78
    /// and 0.92, then six from 72 to 287 degrees and four from 120 to 240. The lower rings stop
    /// short of the front to keep the face clear.
    /// </summary>
    public static void Spiky(Site head, Palette c) =>
        head.Add(
            Dyed(
                c,
                Cap()
                    + Fringe(sweep: -6)
                    + Sideburns(-24)
                    + Mesh.Many(5, index => Spike(index * 72 + 10, 58, 0.78f + index % 2 * 0.14f))
                    + Mesh.Many(6, index => Spike(72 + index * 43, 24, 0.62f))
                    + Mesh.Many(4, index => Spike(120 + index * 40, -16, 0.5f))
            )
        );

    /// <summary>
    /// The rings narrow as they go down, from 80 to 280 degrees at the top to 120 to 240 at the
    /// neck, so the face stays open.
    /// </summary>
    public static void Mane(Site head, Palette c) =>
        head.Add(
            Dyed(
                c,
                Cap()
                    + Parted()
                    + Sideburns(-42)
                    + Mesh.Many(5, index => Spike(80 + index * 50, 22, 0.6f))
                    + Mesh.Many(6, index => Spike(88 + index * 37, -16, 0.72f))
                    + Mesh.Many(3, index => Spike(120 + index * 60, -48, 0.7f))
            )
        );

    public static void Bob(Site head, Palette c) => head.Add(Dyed(c, Cap() + Fringe(sweep: 0) + Curtain(9, 66)));

    /// <summary>
    /// The locks that frame the face are fixed to the head; only the hair down the back, added by
    /// Fall, swings.
    /// </summary>
    public static void Long(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Fringe(sweep: 7) + Tresses()));
        Fall(head, c);
    }

    /// <summary>
    /// Calls AddFall directly, because Fall has its own fixed wave and spread.
    /// </summary>
    public static void Wavy(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Parted() + Tresses()));
        AddFall(head, c, wave: 0.17f, spread: 1.3f);
    }

    public static void Ponytail(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Fringe(sweep: 14) + Sideburns(-48) + Nape(4, -42)));
        Tail(head, c);
    }

    /// <summary>
    /// Each tail gets a swinging part named for its side, while its ribbon is added to the head and
    /// stays put.
    /// </summary>
    public static void Twintails(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Fringe(sweep: 0) + Sideburns(-44)));
        foreach (var side in Bones.Sides)
        {
            var path = Curves.Through(
                0.85f * side,
                0.55f,
                -0.35f,
                1.42f * side,
                0.45f,
                -0.5f,
                1.55f * side,
                -0.6f,
                -0.55f,
                1.35f * side,
                -1.5f,
                -0.55f,
                1.65f * side,
                -2.3f,
                -0.5f
            );
            head.AddSwinging(Bones.Sided("locks", side), path, Dyed(c, Bunch(path, 0.36f)));
            head.Add(
                Craft
                    .Ribbon(0.42f, c.Third ?? Palette.Gold)
                    .Turn(0, 25 * side, -50 * side)
                    .Move(1.02f * side, 0.68f, -0.15f)
            );
        }
    }

    public static void Braid(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Fringe(sweep: -14) + Sideburns(-40) + Nape(4, -46)));
        AddPlait(head, c, Bones.Left);
    }

    public static void Braids(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Parted() + Sideburns(-30)));
        foreach (var side in Bones.Sides)
            AddPlait(head, c, side);
    }

    public static void Buns(Site head, Palette c)
    {
        head.Add(Dyed(c, Cap() + Fringe(sweep: 0) + Sideburns(-50) + Nape(5, -46)));
        Knots(head, c);
    }

    /// <summary>Only the long hair down the back, to add to a shorter style.</summary>
    public static void Fall(Site head, Palette c) => AddFall(head, c, wave: 0.03f, spread: 1.08f);

    /// <summary>Only the high tail, to add to a shorter style.</summary>
    public static void Tail(Site head, Palette c)
    {
        // The path leaves the crown towards +X, rises to 1.35 and then falls to -1.45, so the tail
        // hangs to one side.
        var path = Curves.Through(
            0.35f,
            0.72f,
            -0.55f,
            0.75f,
            1.35f,
            -0.9f,
            1.4f,
            0.9f,
            -1.3f,
            1.45f,
            -0.3f,
            -1.3f,
            1.85f,
            -1.45f,
            -1.4f
        );
        head.AddSwinging("locks", path, Dyed(c, Bunch(path, 0.46f)));
        head.Add(Craft.Ribbon(0.55f, c.Third ?? Palette.Gold).Turn(-20, 10, -28).Move(0.5f, 1.06f, -0.42f));
    }

    /// <summary>Only the two buns, to add to a shorter style.</summary>
    public static void Knots(Site head, Palette c)
    {
        // Ball and band are lifted along Y by different amounts and then aimed alike, so the band,
        // at 1.2, circles the inner part of a bun that reaches from 1.0 to 1.84.
        Mesh Placed(Mesh mesh) => mesh.Aim(Angles.Direction(102, 34)).Paired();
        // Dyed is applied outside Placed because it needs the bun's final position. The band skips
        // it and keeps the plain colour of the tie.
        head.Add(
            Dyed(c, Placed(Ball(0.42f, 12).Move(0, 1.42f, 0))),
            Placed(Craft.Band(0.38f, 1.2f, 0.07f, 10)).Paint(c.Third ?? Palette.Gold)
        );
    }

    /// <summary>
    /// Adds the moustache first, so a recipe needs only one line for both.
    /// </summary>
    public static void Beard(Site head, Palette c)
    {
        Moustache(head, c);
        head.Add(
            Mesh.Many(
                    7,
                    index =>
                    {
                        // Seven locks spread from -75 to 75 degrees round the chin.
                        var round = (index - 3) * 25f;
                        // The roots follow the jaw: 48 degrees below level in the middle, rising
                        // to 16.5 below at the outermost locks.
                        var top = Angles.Direction(round, -48 + MathF.Abs(round) * 0.42f);
                        var length = 0.95f - MathF.Abs(round) * 0.002f;
                        // Each lock starts inside the head at 0.9, so its root is hidden.
                        // Shrinking x and z to 0.6 at the end draws the tips together, and the
                        // added 0.5 brings them forward of the chest.
                        Vector3[] path =
                        [
                            top * 0.9f,
                            top * 1.14f + new Vector3(0, -0.3f, 0.12f),
                            new(top.X * 0.6f, top.Y - length, top.Z * 0.6f + 0.5f),
                        ];
                        return Tube(path, [0.16f, 0.3f, 0.24f, 0], 4, 4, 0.6f, top with { Y = 0 });
                    }
                )
                .Paint(c.Main)
        );
    }

    public static void Moustache(Site head, Palette c) =>
        head.Add(
            Tube(Curves.Through(0, -0.43f, 1, 0.26f, -0.52f, 0.98f, 0.56f, -0.42f, 0.9f), [0.05f, 0.13f, 0.1f, 0], 5, 4)
                .Paired()
                .Paint(c.Main)
        );

    /// <summary>Colours hair: darker underneath, with a shine round the crown and the tips in their own colour.</summary>
    static Mesh Dyed(Palette c, Mesh hair) =>
        hair.Paint(point =>
        {
            // The product of a rising and a falling ramp makes a band: nothing below 0.45, full
            // from 0.75 to 0.85, and nothing again above 1.15.
            var shine = Curves.Ease(0.45f, 0.75f, point.Y) * Curves.Ease(1.15f, 0.85f, point.Y);
            // The tip colour goes by distance from the head's middle, from 1.15 to 2.3. The cap,
            // at 1.12 or less, therefore keeps the main colour.
            var dyed = c.Main.Mix(c.Second ?? c.Main.Darker(0.2f), Curves.Ease(1.15f, 2.3f, point.Length()));
            // Points nearer than 1.1 are darkened, by up to 12% at 1.02, which shades the roots
            // and the edge of the cap.
            return dyed.Lighter(shine * 0.24f).Darker(Curves.Ease(1.1f, 1.02f, point.Length()) * 0.12f);
        });

    /// <summary>Covers the scalp, from high on the brow to low on the neck.</summary>
    static Mesh Cap() =>
        Loft(
            16,
            5,
            (column, row) =>
            {
                // Sixteen columns of 22.5 degrees make a full turn, so the last column line meets
                // the first.
                var round = column * 22.5f;
                // The inner term is the angle away from the front, the same on both sides. The
                // hairline stays at 30 degrees up within 40 degrees of the front and reaches 52
                // below level from 125 degrees on.
                var hairline = float.Lerp(30, -52, Curves.Ease(40, 125, 180 - MathF.Abs(180 - round)));
                // Row 5 comes to 90 degrees in every column, which closes the cap at the crown.
                var up = float.Lerp(hairline, 90, row / 5f);
                // The edge row lies closer in than the rest, so the cap curves in towards the skin
                // at the hairline.
                return Angles.Direction(round, up) * (row == 0 ? 1.03f : 1.12f);
            }
        );

    /// <summary>A flat lock through points given as degrees round, degrees up and distance from the head's middle.</summary>
    static Mesh Lock(float halfWidth, params (float Round, float Up, float Out)[] points)
    {
        const int Steps = 7;
        // The angles and the distance travel as one vector, so the curve is drawn in degrees and
        // only then turned into positions. That bends the lock round the skull where straight
        // blending could cut through it. Degrees do not wrap: going from 350 to 10 would run the
        // long way, through 180.
        var course = points.Select(point => new Vector3(point.Round, point.Up, point.Out)).ToArray();
        var path = Enumerable
            .Range(0, Steps + 1)
            .Select(step => Curves.At(course, (float)step / Steps))
            .Select(point => Angles.Direction(point.X, point.Y) * point.Z)
            .ToArray();
        // The first point also serves as the direction that the flat side faces, which is outwards
        // from the head at the root.
        return Tube(
            path,
            [halfWidth * 0.45f, halfWidth * 0.9f, halfWidth, halfWidth * 0.72f, 0],
            4,
            Steps,
            0.42f,
            path[0]
        );
    }

    /// <summary>
    /// A larger sweep moves the roots one way and the tips the other. For the middle lock, a sweep
    /// of 20 puts the root at -30 degrees, the middle at -10 and the tip at 9. The factor 0.6
    /// gathers the roots closer together than the tips.
    /// </summary>
    static Mesh Fringe(float sweep)
    {
        (float Round, float End)[] locks = [(-50, 0), (-25, 13), (0, 4), (25, 15), (50, 2)];
        return Mesh.Join(
            locks.Select(at =>
                Lock(
                    0.27f,
                    (at.Round * 0.6f - sweep * 1.5f, 80, 1.04f),
                    (at.Round * 0.9f - sweep * 0.5f, 46, 1.15f),
                    (at.Round + sweep * 0.45f, at.End, 1.1f)
                )
            )
        );
    }

    /// <summary>
    /// The thin lock in the middle is added after Paired, so it is not doubled.
    /// </summary>
    static Mesh Parted() =>
        (
            Lock(0.28f, (2, 66, 1.02f), (20, 44, 1.2f), (44, 16, 1.17f), (62, -10, 1.12f))
            + Lock(0.28f, (12, 80, 1.04f), (48, 52, 1.18f), (68, 20, 1.2f), (80, -8, 1.2f))
        ).Paired() + Lock(0.15f, (0, 62, 1.04f), (-4, 38, 1.16f), (5, 10, 1.08f));

    /// <summary>
    /// The parameter is the tip's height in degrees, so a lower number makes longer sideburns.
    /// </summary>
    static Mesh Sideburns(float end) => Lock(0.23f, (68, 58, 1.04f), (72, 14, 1.13f), (64, end, 1.11f)).Paired();

    /// <summary>Long locks that frame the face and rest on the shoulders.</summary>
    static Mesh Tresses() => Lock(0.27f, (70, 58, 1.04f), (76, 10, 1.17f), (72, -36, 1.28f), (56, -62, 1.72f)).Paired();

    /// <summary>
    /// Spreads the locks evenly round the back of the head. The count has to be 2 or more, since 1
    /// would divide 0 by 0.
    /// </summary>
    static Mesh Nape(int count, float end, float flick = 0.1f) =>
        Mesh.Many(
            count,
            index =>
            {
                // Five locks, for example, stand 40 degrees apart, from 100 to 260.
                var round = float.Lerp(100, 260, index / (count - 1f));
                return Lock(
                    0.38f,
                    (round, 62, 1.02f),
                    (round, 22, 1.14f),
                    (round, end * 0.45f, 1.14f),
                    (round + 6, end, 1.08f + flick)
                );
            }
        );

    /// <summary>Chin-length locks all round, turned in at their ends.</summary>
    static Mesh Curtain(int count, float from) =>
        Mesh.Many(
            count,
            index =>
            {
                // With 9 locks from 66 degrees, they run to 294 in steps of 28.5 and leave the
                // face open. Here too the count must exceed 1.
                var round = float.Lerp(from, 360 - from, index / (count - 1f));
                // The first and last locks border the face, so they are narrower.
                var width = index == 0 || index == count - 1 ? 0.27f : 0.42f;
                return Lock(width, (round, 70, 1.03f), (round, 24, 1.16f), (round, -20, 1.26f), (round, -52, 1.2f));
            }
        );

    /// <summary>
    /// The root starts at 0.9, inside the hair cap, and the tip lies at 1 + length from the middle.
    /// The added vector then bends each tip a little up and back, so spikes from different rings
    /// share one drift.
    /// </summary>
    static Mesh Spike(float round, float up, float length)
    {
        var root = Angles.Direction(round, up);
        return Tube(
            [root * 0.9f, root * (1 + length * 0.5f), root * (1 + length) + new Vector3(0, 0.2f, -0.22f)],
            [0.42f, 0.3f, 0],
            5,
            4
        );
    }

    static Mesh Cowlick() =>
        Tube(
            Curves.Through(0, 1, 0.1f, 0.02f, 1.38f, 0.15f, 0.3f, 1.58f, 0.25f, 0.55f, 1.42f, 0.3f),
            [0.07f, 0.11f, 0.08f, 0],
            4,
            8,
            0.6f
        );

    /// <summary>A thick tail of hair with two strands that break away from it.</summary>
    static Mesh Bunch(Vector3[] path, float radius) =>
        Tube(path, [radius * 0.35f, radius * 0.85f, radius, radius * 0.68f, 0], 7, 12)
        + Mesh.Join(
            Bones.Sides.Select(side =>
                Tube(
                    [
                        Curves.At(path, 0.2f),
                        Curves.At(path, 0.48f) + new Vector3(side, 0, 0.3f) * radius * 0.6f,
                        Curves.At(path, 0.8f) + new Vector3(side, side * 0.4f, 0.4f) * radius * 1.15f,
                    ],
                    [radius * 0.3f, radius * 0.55f, 0],
                    4,
                    6
                )
            )
        );

    static void AddFall(Site head, Palette c, float wave, float spread)
    {
        // Builds one of seven strands, which stand 28 degrees apart from 96 to 264 round the back.
        Mesh Strand(int index)
        {
            var round = 96 + index * 28f;
            var outwards = Angles.Direction(round, 0);
            // Strands get shorter away from the middle one, and odd ones get 0.16 more, which
            // makes the hem uneven: strand 0 is 1.83 long, strand 1 is 2.13 and strand 3 is 2.41.
            var length = 2.25f - MathF.Abs(index - 3) * 0.14f + index % 2 * 0.16f;
            // Gives a point at a share of the strand's length below the head's middle, held away
            // from the axis and drifting backwards as it falls.
            Vector3 Down(float share, float away) =>
                outwards * away * new Vector3(1, 1, 0.85f) + new Vector3(0, -length * share, -0.28f * share);
            // Two points lie on the scalp and three hang free. The wave is added, taken away and
            // added again: Wavy gets distances of 1.37, 1.03 and 1.39, whereas Fall stays between
            // 0.95 and 1.09.
            Vector3[] path =
            [
                Angles.Direction(round, 62) * 1.02f,
                Angles.Direction(round, 14) * 1.17f,
                Down(0.3f, spread + wave * 0.4f),
                Down(0.65f, spread - wave - 0.1f),
                Down(1, spread + wave - 0.08f),
            ];
            return Tube(path, [0.22f, 0.38f, 0.4f, 0.33f, 0], 4, 10, 0.5f, outwards);
        }

        // The seven strands are joined into one swinging part, so they move together along a
        // single path behind the head.
        head.AddSwinging("locks", Curves.Through(0, 0, -1, 0, -2.2f, -1.1f), Dyed(c, Mesh.Many(7, Strand)));
    }

    static void AddPlait(Site head, Palette c, int side)
    {
        var path = Curves.Through(
            0.82f * side,
            -0.3f,
            -0.45f,
            1.12f * side,
            -0.85f,
            -0.3f,
            1.22f * side,
            -1.4f,
            -0.35f,
            1.3f * side,
            -1.8f,
            -0.4f
        );
        // Wide and narrow radii take turns to form the bulges of a plait, each smaller than the
        // one before.
        var plait = Tube(path, [0.2f, 0.32f, 0.17f, 0.3f, 0.15f, 0.26f, 0.13f, 0.22f, 0.08f], 6, 16);
        var end = path[^1];
        // The loose end starts where the plait stops and hangs 0.55 below it.
        var tuft = Tube([end, end + new Vector3(0.08f * side, -0.55f, 0)], [0.08f, 0.2f, 0.13f, 0], 5, 3);
        // The tie covers the join between plait and tuft. It is added after Dyed, so it keeps its
        // own colour, yet it belongs to the same swinging part and moves with the plait.
        head.AddSwinging(
            Bones.Sided("locks", side),
            path,
            Dyed(c, plait + tuft) + Ball(0.16f, 0.1f, 0.16f, 6).Move(end).Paint(c.Third ?? Palette.Gold)
        );
    }
}
