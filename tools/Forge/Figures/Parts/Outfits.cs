/*
 * Dresses a figure by adding a complete set of body meshes to the torso Site: chest, arms, hands
 * and legs, plus whatever skirt, belt or collar the outfit needs. Public methods choose colours
 * and sizes; the private builders below them make the shared garments and wrap each in OnTorso,
 * OnArms, OnHands, OnLegs or OnSkirt. Torso and leg heights are measured up from the ground, while
 * arm heights run down from the shoulder at 0. Layers are kept apart by small steps in radius, so
 * a change to one garment must be checked against those above and below it.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.PersonBody;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Whole sets of clothes, which are a person's body too. Colours: the cloth, its trim, the legs.</summary>
[PartKit("outfit", Place.Torso)]
static class Outfits
{
    /// <summary>A plain close suit that any other outfit can be worn over.</summary>
    public static void Suit(Site body, Palette c) =>
        body.Add(
            OnTorso(
                Flattened(
                    Lathe(
                        10,
                        (0, 0.58f, Legwear(c)),
                        (0.18f, 0.63f),
                        (0.16f, Waist, c.Main),
                        (0.185f, 1),
                        (0.16f, 1.1f),
                        (0.06f, 1.17f)
                    )
                )
            ),
            OnArms(
                Lathe(6, (0.034f, -0.45f), (0.04f, -0.3f), (0.042f, -0.16f), (0.05f, -0.02f), (0, 0.03f)).Paint(c.Main)
            ),
            OnLegs(
                Lathe(6, (0.045f, 0.06f), (0.055f, 0.29f), (0.06f, 0.45f), (0.08f, 0.66f)).Paint(Legwear(c))
                    + Ball(0.06f, 0.05f, 0.11f, 6).Move(0, 0.06f, 0.04f).Paint(Legwear(c))
            ),
            OnHands(Ball(0.045f, 6).Paint(body.Figure.SkinColour))
        );

    /// <summary>
    /// The placket's 9 degrees count to each side, so the strip is 18 degrees wide.
    /// </summary>
    public static void Tunic(Site body, Palette c) =>
        body.Add(
            Chest(c.Main, Legwear(c)),
            Collar(c.Trim),
            Placket(c.Trim, 9),
            Skirt(c, hem: 0.52f, flare: 0.29f),
            Belt(Leather, Gold),
            Sleeves(c.Main, c.Trim),
            Hands(body.Figure.SkinColour),
            Legs(Legwear(c), Leather, c.Trim)
        );

    /// <summary>
    /// The arm is one profile whose colours change on the way up: leather bracer, bare skin, then a
    /// linen sleeve that steps out from 0.06 to 0.088. With no skirt to hide the thighs, the legs
    /// are given extra width through baggy.
    /// </summary>
    public static void Vest(Site body, Palette c) =>
        body.Add(
            Chest(c.Main, Legwear(c)),
            Placket(Linen, 24),
            Lapels(c.Trim),
            Belt(c.Trim, Gold),
            OnTorso(Pillow(0.06f, 0.065f, 0.045f, sides: 8).Turn(0, 55, 0).Move(0.19f, 0.7f, 0.12f).Paint(Leather)),
            OnArms(
                Lathe(
                    8,
                    (0.05f, -0.44f, Leather),
                    (0.066f, -0.42f),
                    (0.066f, -0.33f, body.Figure.SkinColour),
                    (0.056f, -0.31f),
                    (0.06f, -0.2f, Linen),
                    (0.088f, -0.19f),
                    (0.086f, -0.02f),
                    (0, 0.07f)
                )
            ),
            Hands(body.Figure.SkinColour),
            Legs(Legwear(c), Leather, Leather.Lighter(0.25f), baggy: 0.035f)
        );

    /// <summary>
    /// There is no skirt under the tails, so the legs show through the open front. The cuff of
    /// 0.092 is wider than the default of 0.078.
    /// </summary>
    public static void Coat(Site body, Palette c) =>
        body.Add(
            Chest(c.Main, Legwear(c)),
            Placket(Linen, 17),
            Lapels(c.Trim),
            Collar(c.Main),
            CoatTails(c, flare: 0.38f),
            Belt(Leather, Gold),
            Sleeves(c.Main, c.Trim, cuff: 0.092f),
            Hands(body.Figure.SkinColour),
            Legs(Legwear(c), Night.Darker(0.3f), c.Trim)
        );

    /// <summary>A fitted coat over a long pleated skirt, which takes the third colour.</summary>
    public static void CoatDress(Site body, Palette c) =>
        body.Add(
            Chest(c.Main, Legwear(c)),
            Placket(Legwear(c), 16),
            Collar(Legwear(c)),
            OnTorso(
                Ribbon(0.125f, c.Trim).Scale(1, 0.75f, 1).Move(0, 1.1f, 0.19f)
                    + Mesh.Many(2, index => Ball(0.02f, 0.015f, 0.012f, 6).Move(0, 0.9f + index * 0.08f, 0.192f))
                        .Paint(Gold)
            ),
            Skirt(new Palette(Legwear(c), Gold), hem: 0.33f, flare: 0.39f, pleats: 0.07f),
            CoatTails(c, flare: 0.47f),
            Belt(c.Trim, Gold),
            OnArms(
                Lathe(
                    10,
                    (0.04f, -0.43f, c.Trim),
                    (0.076f, -0.44f),
                    (0.062f, -0.37f, c.Main),
                    (0.054f, -0.3f),
                    (0.056f, -0.16f),
                    (0.084f, -0.09f),
                    (0.08f, 0),
                    (0.05f, 0.045f),
                    (0, 0.055f)
                )
            ),
            Hands(body.Figure.SkinColour),
            Legs(Night, c.Main, Gold, top: 0.25f)
        );

    /// <summary>
    /// The third colour is the front panel and the buckle here, not the legs, so it falls back to
    /// Ivory and the seat takes the main colour. Each sleeve starts on the axis 0.07 above its rim
    /// in a dark shade, which makes the mouth look hollow. The hem is at 0.13, so a shoe and a
    /// plain tube are enough for each leg.
    /// </summary>
    public static void Robe(Site body, Palette c) =>
        body.Add(
            Chest(c.Main, c.Main),
            Lapels(c.Trim),
            Placket(c.Third ?? Ivory, 14),
            Skirt(c, hem: 0.13f, flare: 0.37f, panel: c.Third ?? Ivory),
            Belt(c.Trim, c.Third ?? Ivory),
            OnArms(
                Lathe(
                    8,
                    (0, -0.36f, c.Main.Darker(0.6f)),
                    (0.125f, -0.43f, c.Trim),
                    (0.135f, -0.41f),
                    (0.12f, -0.35f, c.Main),
                    (0.088f, -0.22f),
                    (0.075f, -0.02f),
                    (0, 0.06f)
                )
            ),
            Hands(body.Figure.SkinColour),
            OnLegs(Shoe(Leather) + Lathe(6, (0.065f, 0.08f), (0.07f, 0.32f)).Paint(Night))
        );

    /// <summary>
    /// The ivory underskirt reaches down to 0.35 while the skirt ends at 0.4, so 0.05 of it shows.
    /// Its radius of 0.375 must stay below the skirt's flare of 0.39, or it would poke through.
    /// </summary>
    public static void Dress(Site body, Palette c) =>
        body.Add(
            Chest(c.Main, Legwear(c)),
            Collar(Linen),
            Placket(c.Trim, 8),
            OnTorso(Ribbon(0.13f, c.Trim).Move(0, 1.08f, 0.18f)),
            Skirt(c, hem: 0.4f, flare: 0.39f, pleats: 0.06f),
            OnSkirt(Flattened(Lathe(16, (0.2f, 0.42f), (0.375f, 0.35f), (0.35f, 0.43f)), 0.92f).Paint(Ivory)),
            Belt(c.Trim, Gold),
            OnArms(
                Lathe(
                    8,
                    (0.05f, -0.44f, c.Trim),
                    (0.074f, -0.43f),
                    (0.066f, -0.36f, Linen),
                    (0.056f, -0.28f),
                    (0.06f, -0.17f, c.Main),
                    (0.105f, -0.1f),
                    (0.1f, 0.01f),
                    (0, 0.08f)
                )
            ),
            Hands(body.Figure.SkinColour),
            Legs(Legwear(c), c.Main.Darker(0.45f), c.Trim, top: 0.24f)
        );

    /// <summary>
    /// The chest is all cloth, and the breastplate is a wider shell over it, 0.255 against 0.218
    /// near height 1. The skirt gets a new Palette, because it paints itself with Main and that
    /// must be the cloth here. Each hip plate covers 35 to 145 degrees, centred on the side, so the
    /// pair leaves 70 degrees open at front and back. Gauntlets replace the skin colour on the
    /// hands.
    /// </summary>
    public static void Armour(Site body, Palette c) =>
        body.Add(
            Chest(Legwear(c), Legwear(c)),
            OnTorso(
                Flattened(
                    Lathe(
                        12,
                        (0.19f, 0.85f, c.Trim),
                        (0.228f, 0.87f),
                        (0.238f, 0.9f, c.Main),
                        (0.255f, 1),
                        (0.22f, 1.12f),
                        (0.12f, 1.18f, c.Trim),
                        (0.12f, 1.22f)
                    )
                )
            ),
            OnTorso(Star(0.085f, c.Trim, 4).Move(0, 1.01f, 0.215f)),
            Skirt(new Palette(Legwear(c), c.Trim), hem: 0.5f, flare: 0.28f),
            OnSkirt(
                Lathe(
                        5,
                        35,
                        145,
                        (0.24f, 0.58f, c.Trim),
                        (0.31f, 0.57f),
                        (0.3f, 0.61f, c.Main),
                        (0.265f, 0.72f),
                        (0.2f, Waist)
                    )
                    .Scale(1, 1, 0.92f)
                    .Paired()
            ),
            Belt(Leather, c.Trim),
            OnArms(
                Lathe(
                    8,
                    (0.05f, -0.44f, c.Main),
                    (0.075f, -0.42f),
                    (0.088f, -0.3f, c.Trim),
                    (0.09f, -0.27f, Legwear(c)),
                    (0.06f, -0.26f),
                    (0.07f, -0.05f)
                )
            ),
            OnArms(
                Lathe(
                        10,
                        (0.05f, -0.12f, c.Trim),
                        (0.135f, -0.14f),
                        (0.138f, -0.1f, c.Main),
                        (0.125f, -0.01f),
                        (0.075f, 0.065f),
                        (0, 0.085f)
                    )
                    .Move(0.025f, 0, 0)
            ),
            Hands(c.Main.Darker(0.25f)),
            Legs(Night, c.Main, c.Trim, top: 0.34f)
        );

    /// <summary>A body of boulders, with light between them.</summary>
    public static void Stone(Site body, Palette c)
    {
        // Paint runs after Move, so height is taken off again to measure from the rock's own
        // centre. The lightening is 0.12 at y above the centre and -0.12 at y below it, so rocks
        // of different sizes get the same range of shade.
        Mesh Rock(float x, float y, float z, float height) =>
            Pillow(x, y, z, 0.7f, 7)
                .Turn(8, 20, 6)
                .Move(0, height, 0)
                .Paint(point => c.Main.Lighter((point.Y - height) / y * 0.12f));

        // The glowing ball and rods run through the gaps between neighbouring rocks: the leg's rod
        // spans 0.2 to 0.5, between rocks centred at 0.17 and 0.5. Moving a rock means checking
        // that its rod still reaches into it.
        body.Add(
            OnTorso(
                Rock(0.27f, 0.22f, 0.21f, 1.02f)
                    + Rock(0.19f, 0.13f, 0.16f, 0.68f)
                    + Ball(0.17f, 0.12f, 0.15f, 8).Move(0, Waist, 0).Glow(c.Trim)
            ),
            OnTorso(Gem(0.085f, c.Trim).Move(0, 1, 0.21f)),
            OnArms(
                Rock(0.13f, 0.13f, 0.13f, -0.02f).Move(0.04f, 0, 0)
                    + Rod(0.055f, -0.4f, -0.1f).Glow(c.Trim)
                    + Rock(0.095f, 0.1f, 0.095f, -0.31f)
            ),
            OnArms(
                Mesh.Many(
                    2,
                    index =>
                        Features
                            .Shard(new Palette(c.Trim, Gold), 0.045f, 0.24f - index * 0.06f)
                            .Turn(0, 0, -35 - index * 35)
                            .Move(0.08f, 0.02f, 0)
                )
            ),
            OnHands(Rock(0.125f, 0.15f, 0.125f, -0.03f)),
            OnLegs(
                Rock(0.095f, 0.13f, 0.1f, 0.5f)
                    + Rod(0.06f, 0.2f, 0.5f).Glow(c.Trim)
                    + Rock(0.11f, 0.17f, 0.135f, 0.17f)
            )
        );
    }

    /// <summary>
    /// Keeps the fallback for a missing third colour in one place, so that the seat of the chest
    /// and the trousers agree.
    /// </summary>
    static Vector3 Legwear(Palette c) => c.Third ?? Night;

    /// <summary>
    /// Only Z is scaled, about the body's axis. Pieces with a measured Z, such as the belt's
    /// buckle, must be added after this or they are pulled inwards.
    /// </summary>
    static Mesh Flattened(Mesh round, float depth = Depth) => round.Scale(1, 1, depth);

    /// <summary>
    /// Chest uses this curve as it is and Placket uses it 0.009 larger, so the strip follows the
    /// chest closely without sinking in. The top point also rises by that amount, to clear the
    /// shoulder.
    /// </summary>
    static Ring[] ChestProfile(float over) =>
        [
            (0.19f + over, Waist),
            (0.212f + over, 0.92f),
            (0.218f + over, 1.02f),
            (0.19f + over, 1.12f),
            (0.08f + over, 1.2f + over),
        ];

    /// <summary>
    /// The shared curve's first ring is dropped because the waist is already given here with a
    /// colour, which switches from the seat to the top. The profile starts on the axis, so the body
    /// is closed below.
    /// </summary>
    static Mesh Chest(Vector3 top, Vector3 seat) =>
        OnTorso(
            Flattened(Lathe(12, [(0, 0.55f, seat), (0.205f, 0.63f), (0.19f, Waist, top), .. ChestProfile(0)[1..]]))
        );

    /// <summary>
    /// Covers from -degrees to +degrees about the front.
    /// </summary>
    static Mesh Placket(Vector3 colour, float degrees) =>
        OnTorso(Flattened(Lathe(2, -degrees, degrees, ChestProfile(0.009f))).Paint(colour));

    /// <summary>
    /// One lapel runs from the belt up the chest and over the shoulder to z -0.07 behind the neck,
    /// with one radius for each of its four points. Paired makes the other.
    /// </summary>
    static Mesh Lapels(Vector3 colour) =>
        OnTorso(
            Tube(
                    Curves.Through(
                        0.045f,
                        0.83f,
                        0.168f,
                        0.085f,
                        1.02f,
                        0.178f,
                        0.11f,
                        1.15f,
                        0.11f,
                        0.07f,
                        1.2f,
                        -0.07f
                    ),
                    [0.018f, 0.034f, 0.045f, 0.035f],
                    4,
                    5,
                    0.45f
                )
                .Paired()
                .Paint(colour)
        );

    /// <summary>
    /// Narrows to 0.11 at height 1.2, where the chest ends, then opens again, so it hides the edge
    /// of the neck.
    /// </summary>
    static Mesh Collar(Vector3 colour) =>
        OnTorso(Flattened(Lathe(12, (0.175f, 1.145f), (0.11f, 1.2f), (0.125f, 1.25f)), 0.9f).Paint(colour));

    /// <summary>
    /// The radius of 0.232 is larger than the waist of the chest, the skirt and the coat tails, so
    /// the belt covers the join where they meet. The buckle is joined after the flattening and
    /// keeps its own depth.
    /// </summary>
    static Mesh Belt(Vector3 strap, Vector3 buckle) =>
        OnTorso(
            Flattened(Band(0.232f, Waist, 0.04f)).Paint(strap)
                + Ball(0.052f, 0.045f, 0.025f, 8).Move(0, Waist, 0.197f).Paint(buckle)
        );

    /// <summary>
    /// Here hem is the height of the lower edge and must be below Waist, flare is the radius there,
    /// and pleats is the share by which every second side stands out. Without a panel the front
    /// takes the main colour.
    /// </summary>
    static Mesh Skirt(Palette c, float hem, float flare, float pleats = 0.02f, Vector3? panel = null)
    {
        // Must be even, so that the alternating pleats still alternate across the seam.
        const int Sides = 16;
        // Ring 0 lies inside and above the hem to close the underside, and rings 1 and 2 bound the
        // trim. Ring 3 has 0.62 of the flare at 0.45 of the drop, which gives a bell and not a
        // straight cone.
        Ring[] profile =
        [
            (0.1f, hem + 0.1f),
            (flare, hem),
            (flare - 0.012f, hem + 0.055f),
            (float.Lerp(0.2f, flare, 0.62f), float.Lerp(Waist, hem, 0.45f)),
            (0.195f, Waist),
        ];
        // Even sides and the waist ring keep the plain radius. The waist has to stay round to fit
        // under the belt.
        Vector3 At(int side, int ring) =>
            Angles.Direction(360f * side / Sides, 0)
                * profile[ring].Radius
                * (1 + (side % 2 == 0 || ring == 4 ? 0 : pleats))
            + Vector3.UnitY * profile[ring].Y;
        // Sides 0 and 15 meet at 0 degrees, so together they form a front panel 45 degrees wide.
        Vector3 ColourOf(int side, int ring) =>
            ring switch
            {
                0 => c.Main.Darker(0.6f),
                1 => c.Trim,
                _ => side is 0 or Sides - 1 ? panel ?? c.Main : c.Main,
            };
        return OnSkirt(Flattened(Loft(Sides, 4, At, ColourOf), 0.9f));
    }

    /// <summary>The skirts of a coat, open at the front.</summary>
    static Mesh CoatTails(Palette c, float flare)
    {
        // Here v climbs from the hem to the waist: at 0, 1/3, 2/3 and 1 the drop is 1, 0.88, 0.44
        // and 0. The maximum keeps a v just over 1 from giving a negative drop, which the power
        // below would turn into NaN.
        Vector3 At(float u, float v)
        {
            // The first of the three rows is only the hem.
            var drop = v < 0.34f ? 1 - v * 0.36f : MathF.Max(0, 1 - v) * 1.32f;
            // The opening widens downwards, from 16 degrees each side of the front at the waist to
            // 42 at the hem.
            var gap = 16 + 26 * drop;
            // As u goes from 0 to 1 the cloth passes round the back, which is at 0.5, from one
            // front edge to the other.
            var round = Angles.Direction(float.Lerp(gap, 360 - gap, u), 0);
            // The power below 1 spreads the cloth early: at a drop of 0.44 it is already 0.56 of
            // the way to the flare.
            var reach = float.Lerp(0.205f, flare, MathF.Pow(drop, 0.7f));
            // The front has positive Z and the back negative, so the hem hangs 0.48 below the top
            // edge at the back but only about 0.375 at the front edges.
            return round * new Vector3(1, 1, 0.9f) * reach
                + Vector3.UnitY * (Waist - 0.015f - drop * (0.42f - round.Z * 0.06f));
        }

        return OnSkirt(Cloth(12, 3, At, (_, row) => row == 0 ? c.Trim : c.Main, c.Main.Darker(0.45f)));
    }

    /// <summary>
    /// The cuff is a wider step from -0.43 to -0.35, and the sleeve then narrows to 0.062 above it.
    /// The last point, on the axis, closes the shoulder.
    /// </summary>
    static Mesh Sleeves(Vector3 cloth, Vector3 trim, float cuff = 0.078f) =>
        OnArms(
            Lathe(
                8,
                (0.04f, -0.43f, trim),
                (cuff, -0.43f),
                (cuff, -0.35f, cloth),
                (0.062f, -0.33f),
                (0.066f, -0.2f),
                (0.078f, -0.02f),
                (0, 0.065f)
            )
        );

    static Mesh Hands(Vector3 colour) => OnHands(Ball(0.072f, 10).Paint(colour));

    /// <summary>
    /// The ball's underside is cut off at -0.055 before the shoe is raised by 0.056, which leaves a
    /// flat sole just above the ground. Moved first, it would be cut at the wrong height.
    /// </summary>
    static Mesh Shoe(Vector3 colour) =>
        Ball(0.092f, 0.095f, 0.15f, 8)
            .Warp(point => point with { Y = MathF.Max(point.Y, -0.055f) })
            .Move(0, 0.056f, 0.04f)
            .Paint(colour);

    /// <summary>
    /// The height top is where boot gives way to cloth, with the cuff in the 0.07 below it; keep it
    /// under 0.445 so that the profile still climbs to the next point. The full baggy width goes on
    /// at 0.45 and 0.4 of it at the hip: 0.035 gives radii of 0.118 and 0.114.
    /// </summary>
    static Mesh Legs(Vector3 cloth, Vector3 boot, Vector3 cuff, float top = 0.29f, float baggy = 0) =>
        OnLegs(
            Lathe(
                8,
                (0.074f, 0.07f, boot),
                (0.078f, top - 0.07f, cuff),
                (0.094f, top - 0.06f),
                (0.098f, top, cloth),
                (0.072f, top + 0.005f),
                (0.083f + baggy, 0.45f),
                (0.1f + baggy * 0.4f, 0.67f)
            ) + Shoe(boot)
        );
}
