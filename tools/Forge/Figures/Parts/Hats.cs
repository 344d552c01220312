/*
 * Builds headgear as meshes coloured from a Palette and hands them to the head's Site. The usual
 * start is a Lathe profile of radius and height pairs spun about the Y axis; ornaments are joined
 * on with + and the whole goes through Perched, so hat and ornaments tilt together. Hood skips
 * Perched, while FurHat and Bandana keep some pieces outside it. Positions are in head space, with
 * +Y up and +Z towards the face. Order matters in the chains: Turn before Move spins a piece in
 * place, Turn after Move swings it round the head.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Hats, hoods and helmets. Colours: the thing, its trim, its jewel or feather.</summary>
[PartKit("head", Place.Head)]
static class Hats
{
    /// <summary>
    /// The band and the peak both use the third colour, or Night when the palette has none, so they
    /// match. The star sits at z 1.3, inside the crown's widest radius of 1.38 but in front of the
    /// narrower part at its own height.
    /// </summary>
    public static void PeakedCap(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                    20,
                    (1.08f, 0.5f, c.Third ?? Night),
                    (1.12f, 0.72f, c.Trim),
                    (1.14f, 0.8f, c.Main),
                    (1.38f, 1.08f),
                    (1.25f, 1.27f),
                    (0, 1.38f)
                )
                    + Ball(0.85f, 0.07f, 0.62f).Turn(12, 0, 0).Move(0, 0.53f, 0.88f).Paint(c.Third ?? Night)
                    + Star(0.27f, c.Trim).Turn(22, 0, 0).Move(0, 0.94f, 1.3f),
                roll: 6
            )
        );

    /// <summary>
    /// The brim slopes down as it goes out, from height 0.46 at radius 1 to 0.26 at radius 1.62.
    /// The crest is a tube over four points from front to back, with one radius for each point; the
    /// last radius of 0 closes it to a tip.
    /// </summary>
    public static void KettleHelm(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                    20,
                    (1, 0.46f, c.Main.Darker(0.4f)),
                    (1.62f, 0.26f, c.Trim),
                    (1.62f, 0.35f, c.Main),
                    (1.22f, 0.55f, c.Trim),
                    (1.2f, 0.7f, c.Main),
                    (1, 1.08f),
                    (0.55f, 1.36f),
                    (0, 1.44f)
                )
                    + Tube(
                            Curves.Through(0, 1.35f, 0.1f, 0, 1.85f, -0.1f, 0, 1.8f, -0.7f, 0, 1.35f, -1.1f),
                            [0.08f, 0.27f, 0.24f, 0],
                            6
                        )
                        .Paint(c.Third ?? c.Trim)
            )
        );

    /// <summary>
    /// One horn is modelled on the +X side and Paired supplies its twin. Paired comes before the +
    /// with the helm, so only the horns are doubled.
    /// </summary>
    public static void HornedHelm(Site head, Palette c) =>
        head.Add(
            Perched(
                Helm(c)
                    + Horn(0.3f, 0.95f, 0.8f, 0, 1.55f, 0.95f, 0.05f, 1.8f, 1.45f, 0.1f, 1.6f, 1.95f, 0.1f)
                        .Paint(Ivory)
                        .Paired()
            )
        );

    /// <summary>
    /// Each wing is a fan of four leaves that get shorter as they tilt further: lengths 1.4, 1.2, 1
    /// and 0.8 at -14, -36, -58 and -80 degrees. The fan is placed on the +X side first and then
    /// paired.
    /// </summary>
    public static void WingedHelm(Site head, Palette c) =>
        head.Add(
            Perched(
                Helm(c)
                    + Mesh.Many(4, index => Leaf(0.21f, 1.4f - index * 0.2f, 0.12f).Turn(0, 0, -14 - index * 22))
                        .Turn(0, 35, 0)
                        .Move(1.12f, 0.55f, 0)
                        .Paint(White)
                        .Paired()
            )
        );

    /// <summary>
    /// The lathe makes only the brim and band and stops open at radius 0.96; the bent cone is a
    /// tube whose base radius of 0.99 covers that opening. The warp acts on the brim alone and is
    /// uneven: at x = 1.96 the edge rises about 0.02, at x = -1.96 it drops about 0.17. The star
    /// hangs 0.23 below the cone's last point, so move the two together.
    /// </summary>
    public static void WitchHat(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                        20,
                        (0.9f, 0.58f, c.Main.Darker(0.45f)),
                        (1.95f, 0.5f, c.Trim),
                        (1.96f, 0.57f),
                        (1.84f, 0.6f, c.Main),
                        (1.08f, 0.72f, c.Trim),
                        (0.96f, 1.02f)
                    )
                    .Warp(point =>
                        point with
                        {
                            Y =
                                point.Y
                                + 0.035f * point.X * point.X * MathF.Sin(point.X * 1.2f)
                                - 0.02f * point.X * point.X,
                        }
                    )
                    + Tube(
                            Curves.Through(
                                0,
                                0.95f,
                                0,
                                0,
                                1.6f,
                                -0.05f,
                                0.2f,
                                2.2f,
                                -0.15f,
                                0.75f,
                                2.4f,
                                -0.2f,
                                1.15f,
                                2.05f,
                                -0.2f
                            ),
                            [0.99f, 0.62f, 0.34f, 0.18f, 0],
                            12,
                            10
                        )
                        .Paint(c.Main)
                    + Star(0.3f, c.Third ?? Gold).Move(1.17f, 1.82f, -0.2f).Glow()
                    + Gem(0.2f, c.Third ?? Gold).Move(0, 0.88f, 1.06f),
                back: 16,
                roll: 7
            )
        );

    /// <summary>
    /// The profile ends at height 1.42 after reaching 1.6, which dents the top of the crown. The
    /// warp depends on the distance from the middle in X, so the brim curls up at both sides while
    /// its front and back stay low.
    /// </summary>
    public static void WideHat(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                        20,
                        (0.9f, 0.58f, c.Main.Darker(0.4f)),
                        (1.4f, 0.55f),
                        (1.85f, 0.55f, c.Main),
                        (1.85f, 0.63f),
                        (1.4f, 0.65f),
                        (1.08f, 0.68f, c.Trim),
                        (1.04f, 0.9f, c.Main),
                        (0.88f, 1.5f),
                        (0.55f, 1.6f),
                        (0, 1.42f)
                    )
                    .Warp(point => point with { Y = point.Y + 0.5f * Curves.Ease(1, 2, MathF.Abs(point.X)) })
                    + Star(0.26f, c.Third ?? Gold).Move(0, 0.98f, 1.06f),
                back: 15,
                roll: -5
            )
        );

    /// <summary>
    /// The ribbon's offset of 0.95 and 0.8 lies at about 50 degrees round the hat, the same as its
    /// turn, so it faces outwards. Its distance of about 1.24 from the axis puts it just outside
    /// the band's radius of 1.2.
    /// </summary>
    public static void SunHat(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                    24,
                    (0.9f, 0.6f, c.Main.Darker(0.25f)),
                    (2, 0.36f, c.Main),
                    (2, 0.43f),
                    (1.6f, 0.6f),
                    (1.2f, 0.68f, c.Trim),
                    (1.14f, 0.92f, c.Main),
                    (0.9f, 1.28f),
                    (0, 1.44f)
                ) + Ribbon(0.55f, c.Trim).Turn(0, 50, 0).Move(0.95f, 0.85f, 0.8f),
                back: 18
            )
        );

    /// <summary>
    /// The first point is on the axis at height 1.1, so the underside is a closed dark cone. The
    /// upper surface then climbs from the rim back to the axis at 1.72, leaving the straw its
    /// thickness.
    /// </summary>
    public static void StrawHat(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                    20,
                    (0, 1.1f, c.Main.Darker(0.45f)),
                    (1.95f, 0.42f, c.Trim),
                    (1.96f, 0.5f),
                    (1.78f, 0.6f, c.Main),
                    (1.2f, 0.94f, c.Main.Darker(0.14f)),
                    (1.08f, 1.01f, c.Main),
                    (0.3f, 1.5f, c.Trim),
                    (0, 1.72f)
                ),
                back: 15
            )
        );

    /// <summary>
    /// A round hat with a flat brim is turned first, and the warp then folds that brim into three
    /// corners. The feathers are added after the warp, so the fold does not bend them.
    /// </summary>
    public static void Tricorn(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                        24,
                        (1.05f, 0.5f, c.Main),
                        (1.4f, 0.6f),
                        (1.62f, 0.62f, c.Trim),
                        (1.74f, 0.66f),
                        (1.62f, 0.72f, c.Main.Darker(0.3f)),
                        (1.05f, 0.7f, c.Main),
                        (0.95f, 1.15f),
                        (0, 1.42f)
                    )
                    .Warp(point =>
                    {
                        // The cosine makes the fold 0 at 0, 120 and 240 degrees, which stay as
                        // corners with one at the front, and 1 halfway between them at 60, 180 and
                        // 300. The ease works on the distance from the axis and starts at 1.1, so
                        // the crown, at most 1.05 wide, keeps its shape.
                        var fold =
                            (0.5f - 0.5f * MathF.Cos(3 * MathF.Atan2(point.X, point.Z)))
                            * Curves.Ease(1.1f, 1.8f, (point with { Y = 0 }).Length());
                        // At a full fold the brim is drawn in to 0.74 of its distance and lifted
                        // by 0.72, which stands it up against the crown.
                        return point * new Vector3(1 - fold * 0.26f, 1, 1 - fold * 0.26f)
                            + new Vector3(0, fold * 0.72f, 0);
                    })
                    + Mesh.Many(2, index => Leaf(0.26f, 1.35f - index * 0.3f, 0.4f).Turn(-15, 0, -15 - index * 28))
                        .Move(0.55f, 1.05f, 0.1f)
                        .Paint(c.Third ?? White)
            )
        );

    /// <summary>
    /// The star is moved to the front edge before it is turned, so the turn carries it 30 degrees
    /// round the beret. Turned first, it would stay in the middle and only face aside.
    /// </summary>
    public static void Beret(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                    20,
                    (0.98f, 0.62f, c.Trim),
                    (1.04f, 0.76f, c.Main),
                    (1.36f, 0.9f),
                    (1.34f, 1.12f),
                    (0.85f, 1.38f),
                    (0, 1.46f)
                )
                    + Ball(0.17f, 6).Move(0, 1.55f, 0).Paint(c.Trim)
                    + Star(0.24f, c.Third ?? Gold).Move(0, 1, 1.38f).Turn(0, -30, 0),
                back: 14,
                roll: -14
            )
        );

    /// <summary>
    /// The warp leaves points below 1.4 alone, so the band and the neck at 1.35 stay round. Above
    /// that it scales X and Z by 0.91 to 1.09 in five waves, taking the radius of 1.28 to between
    /// 1.16 and 1.4. The product sets Y to zero, so the height has to be added back.
    /// </summary>
    public static void ChefHat(Site head, Palette c) =>
        head.Add(
            Perched(
                Lathe(
                        20,
                        (0.92f, 0.72f, c.Trim),
                        (0.92f, 0.9f, c.Main),
                        (0.86f, 1.35f),
                        (1.2f, 1.55f),
                        (1.28f, 1.9f),
                        (0.9f, 2.2f),
                        (0, 2.25f)
                    )
                    .Warp(point =>
                        point.Y < 1.4f
                            ? point
                            : point * new Vector3(1, 0, 1) * (1 + 0.09f * MathF.Cos(MathF.Atan2(point.X, point.Z) * 5))
                                + Vector3.UnitY * point.Y
                    ),
                roll: 9
            )
        );

    /// <summary>
    /// Spots are placed by angle on an ellipsoid that stands in for the lathed cap, then joined to
    /// the cap before both are perched.
    /// </summary>
    public static void Toadstool(Site head, Palette c)
    {
        // These radii, with the centre raised by 0.6, must follow the profile below: the top comes
        // to 0.6 + 1.15 = 1.75, and the side reaches 1.72 against the cap's 1.73. Change one
        // without the other and the spots float or sink.
        var radii = new Vector3(1.72f, 1.15f, 1.72f);
        (float Round, float Up, float Size)[] spots =
        [
            (-15, 24, 0.36f),
            (35, 42, 0.28f),
            (68, 16, 0.3f),
            (-62, 36, 0.3f),
            (-105, 18, 0.3f),
            (130, 36, 0.36f),
            (200, 24, 0.36f),
            (-60, 74, 0.3f),
        ];
        // Multiplying the direction by the radii gives the point on the ellipsoid, and dividing by
        // them gives the surface normal there, so each disc lies flat on the slope. The disc's rim
        // is 0.04 under the surface and its middle 0.05 above, which hides the edge in the cap.
        Mesh Spot((float Round, float Up, float Size) at) =>
            Lathe(12, (at.Size, -0.04f), (0, 0.05f))
                .Aim(Angles.Direction(at.Round, at.Up) / radii)
                .Move(Angles.Direction(at.Round, at.Up) * radii + new Vector3(0, 0.6f, 0));
        head.Add(
            Perched(
                Lathe(
                    20,
                    (0.8f, 0.6f, c.Trim.Darker(0.2f)),
                    (1.55f, 0.45f, c.Main),
                    (1.73f, 0.6f),
                    (1.62f, 1),
                    (1.27f, 1.38f),
                    (0.7f, 1.65f),
                    (0, 1.75f)
                ) + Mesh.Join(spots.Select(Spot)).Paint(c.Trim),
                back: 14
            )
        );
    }

    /// <summary>
    /// Two thick rings tilted opposite ways, by 13 and -15 degrees, cross like wound cloth, and the
    /// second is a little darker so that the wraps can be told apart. The lathed dome fills the
    /// hole in their middle.
    /// </summary>
    public static void Turban(Site head, Palette c) =>
        head.Add(
            Perched(
                Torus(0.98f, 0.33f, 12).Turn(0, 0, 13).Move(0, 0.76f, 0).Paint(c.Main)
                    + Torus(0.96f, 0.33f, 12).Turn(0, 0, -15).Move(0, 0.86f, 0).Paint(c.Main.Darker(0.1f))
                    + Lathe(12, (1.02f, 0.95f), (1, 1.35f), (0.55f, 1.7f), (0, 1.9f)).Paint(c.Trim)
                    + Gem(0.24f, c.Third ?? Gold).Move(0, 0.82f, 1.33f)
                    + Leaf(0.22f, 1.25f, 0.3f).Turn(-12, 0, 0).Move(0, 0.95f, 1.26f).Paint(c.Third ?? Gold)
            )
        );

    /// <summary>
    /// The ear flaps are a separate argument outside Perched, so they stay level at the ears while
    /// the hat tips back.
    /// </summary>
    public static void FurHat(Site head, Palette c) =>
        head.Add(
            Perched(
                Fur(1.05f, 0.25f).Move(0, 0.66f, 0).Paint(c.Trim)
                    + Lathe(14, (1.08f, 0.75f), (0.98f, 1.2f), (0.55f, 1.55f), (0, 1.66f)).Paint(c.Main)
                    + Ball(0.32f, 8).Move(0, 1.86f, 0).Paint(c.Trim)
                    + Star(0.24f, c.Third ?? White, 6).Turn(-22, 0, 0).Move(0, 1.16f, 1.03f).Glow()
            ),
            Ball(0.22f, 0.38f, 0.38f, 8).Move(1.16f, -0.12f, 0).Paint(c.Trim).Paired()
        );

    /// <summary>
    /// The cloth is a fixed part, and the knot with its two loose ends is a second, swinging one.
    /// </summary>
    public static void Bandana(Site head, Palette c)
    {
        head.Add(
            Perched(
                Lathe(
                    20,
                    (1.12f, 0.36f, c.Trim),
                    (1.2f, 0.42f),
                    (1.17f, 0.54f, c.Main),
                    (0.98f, 0.92f),
                    (0.55f, 1.22f),
                    (0, 1.3f)
                ),
                back: 14,
                roll: 8
            )
        );
        // The ends are built round the origin, where the ball is the knot, so that one Move can
        // place them all.
        var ends =
            Mesh.Many(2, index => Leaf(0.22f, 1.1f - index * 0.2f, 0.2f).Turn(-20, 0, -70 - index * 48))
            + Ball(0.2f, 6);
        // The curve begins at the same point that the mesh is moved to, so the ends hang from the
        // root of their swing. Change both together. Neither goes through Perched, so a new tilt
        // for the cloth does not carry the knot along.
        head.AddSwinging(
            "knot",
            Curves.Through(1.05f, 0.4f, -0.55f, 1.9f, 0.2f, -0.8f),
            ends.Move(1.05f, 0.4f, -0.55f).Paint(c.Main)
        );
    }

    /// <summary>
    /// This one is not perched, because its lean is part of the warp.
    /// </summary>
    public static void Hood(Site head, Palette c)
    {
        // The profile is drawn upright and turned 90 degrees, so its height becomes depth: the
        // closed end at -1.85 points backwards and the opening at 1 faces front. The last two
        // points run back inside as a dark lining. The warp follows the turn, so its Y is true
        // height: it raises a peak near x = 0 above 0.9, by up to 0.36 in all, and leans the top
        // forwards by 0.14 of its height.
        var cowl = Lathe(
                22,
                (0, -1.85f, c.Main),
                (0.45f, -1.3f),
                (1.05f, -0.75f),
                (1.3f, -0.05f),
                (1.26f, 0.55f),
                (1.08f, 0.9f, c.Trim),
                (0.98f, 1),
                (0.9f, 0.9f, c.Main.Darker(0.7f)),
                (1, 0.3f)
            )
            .Turn(90, 0, 0)
            .Warp(point =>
                point
                + new Vector3(
                    0,
                    0.04f + 0.32f * Curves.Ease(0.55f, 0, MathF.Abs(point.X)) * Curves.Ease(0.9f, 1.3f, point.Y),
                    0.14f * point.Y
                )
            );
        head.Add(cowl);
    }

    /// <summary>Sets a hat back on the head, so that the brim clears the eyes.</summary>
    internal static Mesh Perched(Mesh hat, float back = 11, float roll = 0) => hat.Turn(-back, 0, roll);

    /// <summary>
    /// The helmet shared by HornedHelm and WingedHelm. It is returned untilted, so that callers can
    /// add their pieces first and perch everything at once. The nose guard at z 1.26 and the gem at
    /// 1.34 are set just clear of the rim's radius of 1.25; widening the rim means moving them too.
    /// </summary>
    static Mesh Helm(Palette c) =>
        Lathe(
            20,
            (1.1f, 0.34f, c.Trim),
            (1.25f, 0.36f),
            (1.25f, 0.58f),
            (1.19f, 0.6f, c.Main),
            (1.02f, 1),
            (0.58f, 1.32f),
            (0.12f, 1.42f, c.Trim),
            (0, 1.7f)
        )
        + Extrude(Curves.Symmetric(0, -0.34f, 0.27f, 0.05f, 0, 0.55f), 0.14f, 0.07f, c.Trim)
            .Turn(-8, 0, 0)
            .Move(0, 0.55f, 1.26f)
        + Gem(0.12f, c.Third ?? White).Move(0, 0.6f, 1.34f);
}
