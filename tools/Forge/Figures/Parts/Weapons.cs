/*
 * Builds hand-held weapons from simple solids and passes each to Wield with a stance, a reference
 * point and its meshes. The grip is at the origin: striking weapons extend along positive Y, while
 * gun barrels are modelled upright and then turned to point along positive Z. The reference point
 * is given separately from the meshes, usually near the tip, head or muzzle, so it must be changed
 * by hand when a weapon's length changes. Straight blades and cross-guards come from the Blade and
 * Hilt helpers. Optional third colours fall back to a default that differs between weapons.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Weapons that strike or shoot. Colours: the blade or body, its fittings, its jewel.</summary>
[PartKit("right", Place.RightHand)]
[PartKit("left", Place.LeftHand)]
static class Weapons
{
    public static void Sword(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 1, 0),
            Blade(c, 0, 0.1f, 0.065f, 0.12f, 0.092f, 0.82f, 0, 1.04f),
            Hilt(c, 0.19f)
        );

    /// <summary>
    /// The outline narrows to 0.1 at height 0.3 before widening to 0.14, which gives the blade its
    /// waist. The glowing strip is made three times deeper in Z so that it can show on both flat
    /// faces instead of vanishing inside the blade.
    /// </summary>
    public static void Greatsword(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 1.3f, 0),
            Blade(c, 0, 0.1f, 0.13f, 0.12f, 0.1f, 0.3f, 0.14f, 1.08f, 0, 1.36f),
            Hilt(c, 0.28f),
            Leaf(0.04f, 0.8f).Scale(1, 1, 3).Move(0, 0.2f, 0).Glow(c.Third ?? c.Trim)
        );

    /// <summary>
    /// The blade isn't symmetrical, so the full outline is listed: up the right side to the tip at
    /// (-0.17, 1.36), then back down the left. The reference point stays on the grip's axis, not at
    /// the bent tip.
    /// </summary>
    public static void Sabre(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 1.2f, 0),
            Extrude(
                Curves.Outline(
                    -0.04f,
                    0.12f,
                    0.045f,
                    0.12f,
                    0.05f,
                    0.55f,
                    0.01f,
                    0.95f,
                    -0.06f,
                    1.22f,
                    -0.17f,
                    1.36f,
                    -0.09f,
                    0.95f,
                    -0.05f,
                    0.55f
                ),
                0.04f,
                0.028f,
                c.Main,
                White
            ),
            Rod(0.032f, -0.22f, 0.1f).Paint(c.Third ?? Night),
            Ball(0.11f, 0.025f, 0.09f, 8).Move(0, 0.11f, 0).Paint(c.Trim)
        );

    public static void Dagger(Site hand, Palette c) =>
        hand.Wield(
            Stance.Twin,
            new(0, 0.55f, 0),
            Blade(c, 0, 0.08f, 0.045f, 0.1f, 0.08f, 0.3f, 0, 0.62f),
            Rod(0.026f, -0.11f, 0.1f).Paint(Leather),
            Ball(0.11f, 0.03f, 0.04f, 6).Move(0, 0.1f, 0).Paint(c.Trim)
        );

    /// <summary>
    /// The three knuckles are centred on the hand, at X -0.095, 0 and 0.095.
    /// </summary>
    public static void Gauntlet(Site hand, Palette c) =>
        hand.Wield(
            Stance.Twin,
            new(0, 0.25f, 0),
            Pillow(0.17f, 0.19f, 0.16f, 0.6f, 10).Move(0, 0.07f, 0).Paint(c.Main),
            Band(0.17f, -0.07f, 0.045f, 10).Paint(c.Trim),
            Mesh.Many(3, index => Ball(0.052f, 5).Move((index - 1) * 0.095f, 0.25f, -0.04f)).Glow(c.Third ?? c.Trim)
        );

    /// <summary>
    /// The spikes start 0.12 from the centre of a ball of radius 0.16, so their bases are hidden
    /// and no gap shows. Ball and spikes are both lifted to 0.64; change those together.
    /// </summary>
    public static void Mace(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 0.65f, 0),
            Rod(0.032f, -0.14f, 0.55f).Paint(Wood),
            Ball(0.16f).Move(0, 0.64f, 0).Paint(c.Main),
            (Horn(0.06f, 0, 0, 0.12f, 0, 0, 0.27f).Around(6) + Horn(0.06f, 0, 0.12f, 0, 0, 0.28f, 0))
                .Move(0, 0.64f, 0)
                .Paint(c.Trim)
        );

    /// <summary>
    /// Spikes are 72 degrees apart and alternate in height: 0.55, 0.7, 0.55, 0.7, 0.55. With an odd
    /// count the last and first are neighbours at the same height. Each starts 0.1 from the axis,
    /// inside the wood, which is about 0.13 thick there. Turning before lifting keeps them around
    /// the shaft.
    /// </summary>
    public static void Club(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 0.75f, 0),
            Lathe(8, (0, -0.15f), (0.045f, -0.12f), (0.045f, 0.15f), (0.15f, 0.62f), (0.13f, 0.8f), (0, 0.87f))
                .Paint(c.Main),
            Mesh.Many(
                    5,
                    index =>
                        Horn(0.05f, 0, 0, 0.1f, 0, 0.03f, 0.25f)
                            .Turn(0, index * 72, 0)
                            .Move(0, 0.55f + index % 2 * 0.15f, 0)
                )
                .Paint(c.Trim)
        );

    /// <summary>
    /// The profile runs out along the underside, over the rim at 0.3 and back along the inside,
    /// leaving a floor 0.03 thick. The food is added before the turn so it stays in the pan, which
    /// then opens towards positive Z. The pan's lower edge lands at 0.32 and overlaps the handle,
    /// which ends at 0.36.
    /// </summary>
    public static void Pan(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 0.6f, 0),
            Rod(0.032f, -0.12f, 0.36f).Paint(Wood),
            (
                Lathe(
                    14,
                    (0, -0.04f, c.Main),
                    (0.24f, -0.04f),
                    (0.3f, 0.05f, Steel),
                    (0.275f, 0.055f, c.Main.Darker(0.3f)),
                    (0.23f, -0.01f),
                    (0, -0.01f)
                )
                + Ball(0.15f, 0.018f, 0.13f, 8).Paint(White)
                + Ball(0.06f, 0.04f, 0.06f, 7).Move(0.02f, 0.012f, 0).Paint(c.Trim)
            )
                .Turn(90, 0, 0)
                .Move(0, 0.62f, 0)
        );

    /// <summary>
    /// Only the right-hand blade is outlined and Paired mirrors it. The outline begins and ends at
    /// X = 0, inside the shaft, so the two halves meet out of sight.
    /// </summary>
    public static void Axe(Site hand, Palette c) =>
        hand.Wield(
            Stance.Sword,
            new(0, 0.75f, 0),
            Rod(0.036f, -0.18f, 0.92f).Paint(Wood),
            Extrude(
                    Curves.Outline(
                        0,
                        0.62f,
                        0.14f,
                        0.6f,
                        0.26f,
                        0.44f,
                        0.37f,
                        0.6f,
                        0.38f,
                        0.8f,
                        0.27f,
                        0.98f,
                        0.14f,
                        0.8f,
                        0,
                        0.78f
                    ),
                    0.07f,
                    0.04f,
                    c.Main,
                    White
                )
                .Paired(),
            Ball(0.07f, 0.13f, 0.07f, 6).Move(0, 0.7f, 0).Paint(c.Trim)
        );

    /// <summary>
    /// The head is a profile turned about the upright axis, then laid on its side by the 90 degree
    /// turn so its ends reach 0.36 to the left and right. The shaft ends at 1, inside the head. The
    /// gem's 0.2 forward offset equals the head's waist radius, so half of it stands out; change
    /// the two together.
    /// </summary>
    public static void Hammer(Site hand, Palette c) =>
        hand.Wield(
            Stance.Heavy,
            new(0, 1, 0),
            Rod(0.038f, -0.35f, 1).Paint(Wood),
            Lathe(
                    10,
                    (0, -0.36f, Ivory),
                    (0.19f, -0.36f, c.Trim),
                    (0.24f, -0.32f),
                    (0.24f, -0.24f, c.Main),
                    (0.2f, -0.22f),
                    (0.2f, 0.22f, c.Trim),
                    (0.24f, 0.24f),
                    (0.24f, 0.32f),
                    (0.19f, 0.36f, Ivory),
                    (0, 0.36f)
                )
                .Turn(0, 0, 90)
                .Move(0, 1.02f, 0),
            Gem(0.09f, c.Third ?? c.Trim).Move(0, 1.02f, 0.2f)
        );

    /// <summary>
    /// It is held by the ring end, with the arms at the far end. The ring stands upright with its
    /// top at -0.14, exactly where the shaft begins. Each fluke is tilted and moved to the end of
    /// the right arm before Paired, so the left one gets the mirrored tilt as well as the mirrored
    /// place.
    /// </summary>
    public static void Anchor(Site hand, Palette c) =>
        hand.Wield(
            Stance.Heavy,
            new(0, 1, 0),
            Rod(0.048f, -0.14f, 1.12f).Paint(c.Main),
            Torus(0.09f, 0.028f, 8, 4).Turn(90, 0, 0).Move(0, -0.23f, 0).Paint(c.Trim),
            Rod(0.04f, -0.2f, 0.2f).Turn(0, 0, 90).Move(0, 0.24f, 0).Paint(c.Trim),
            Tube(Curves.Through(0, 1.14f, 0, 0.26f, 1.04f, 0, 0.41f, 0.78f, 0), [0.085f, 0.07f, 0.045f], 6, 4)
                .Paired()
                .Paint(c.Main),
            Extrude(Curves.Symmetric(0, -0.2f, 0.12f, 0.06f, 0, 0.02f), 0.08f, 0.03f, c.Trim)
                .Turn(0, 0, 16)
                .Move(0.41f, 0.8f, 0)
                .Paired(),
            Horn(0.08f, 0, 1.12f, 0, 0, 1.32f, 0).Paint(c.Main)
        );

    /// <summary>
    /// The blade is outlined flat, reaching 0.84 towards negative X, then turned 42 degrees about
    /// the shaft. That brings its point forward to about X -0.62, Z 0.56. The turn is about X = 0,
    /// so the outline has to keep crossing the shaft there to stay attached.
    /// </summary>
    public static void Scythe(Site hand, Palette c) =>
        hand.Wield(
            Stance.Heavy,
            new(0, 1.25f, 0),
            Rod(0.03f, -0.55f, 1.32f).Paint(c.Trim),
            Extrude(
                    Curves.Outline(
                        0,
                        1.14f,
                        -0.28f,
                        1.17f,
                        -0.56f,
                        1.06f,
                        -0.84f,
                        0.74f,
                        -0.7f,
                        1.18f,
                        -0.38f,
                        1.4f,
                        0,
                        1.38f,
                        0.2f,
                        1.3f
                    ),
                    0.05f,
                    0.04f,
                    c.Main,
                    White
                )
                .Turn(0, 42, 0),
            Star(0.15f, c.Third ?? Gold, 4).Scale(1, 1, 2).Move(0, 1.28f, 0).Glow()
        );

    /// <summary>
    /// One profile makes guard and spike. It starts at the axis at 0.14 and drops to 0.1 at the
    /// rim, leaving a shallow hollow facing the hand; the grip's end at 0.15 reaches into it.
    /// Colours alternate ring by ring up the cone.
    /// </summary>
    public static void Lance(Site hand, Palette c) =>
        hand.Wield(
            Stance.Lance,
            new(0, 1.55f, 0),
            Rod(0.032f, -0.4f, 0.15f).Paint(Night),
            Lathe(
                10,
                (0, 0.14f, c.Trim),
                (0.18f, 0.1f),
                (0.17f, 0.16f),
                (0.115f, 0.26f, c.Main),
                (0.088f, 0.58f, c.Third ?? c.Trim),
                (0.076f, 0.72f, c.Main),
                (0.055f, 0.98f, c.Third ?? c.Trim),
                (0.045f, 1.1f, c.Main),
                (0, 1.62f)
            )
        );

    /// <summary>
    /// The last profile point steps back from 0.46 to 0.42, which hollows the muzzle. After the
    /// turn, height along the profile becomes Z, so the reference point at Z 0.5 is just in front
    /// of the barrel, and its Y of 0.11 matches the barrel's lift.
    /// </summary>
    public static void Pistol(Site hand, Palette c) =>
        hand.Wield(
            Stance.Gun,
            new(0, 0.11f, 0.5f),
            Rod(0.04f, -0.1f, 0.08f).Turn(15, 0, 0).Paint(Wood),
            Lathe(
                    8,
                    (0, -0.12f, c.Main),
                    (0.075f, -0.07f),
                    (0.09f, 0.1f, c.Trim),
                    (0.05f, 0.17f, c.Main),
                    (0.045f, 0.36f, c.Trim),
                    (0.08f, 0.46f, c.Third ?? Ink),
                    (0, 0.42f)
                )
                .Turn(90, 0, 0)
                .Move(0, 0.11f, 0)
        );

    /// <summary>
    /// The outer profile stops at the muzzle's inner lip, and a separate glowing piece closes the
    /// bore, slightly sunk from 0.9 to 0.88. The glowing bands have radius 0.13 against a barrel of
    /// about 0.11, so they stand proud. These parts are joined before the turn to share one axis.
    /// The fin is turned to lie along the barrel, leans backwards, and has its base sunk just below
    /// the barrel's top at 0.305.
    /// </summary>
    public static void Cannon(Site hand, Palette c) =>
        hand.Wield(
            Stance.Gun,
            new(0, 0.12f, 0.95f),
            (
                Lathe(
                    10,
                    (0, -0.36f, c.Trim),
                    (0.12f, -0.3f, c.Main),
                    (0.165f, -0.12f),
                    (0.165f, 0.2f, c.Trim),
                    (0.115f, 0.28f, c.Main),
                    (0.105f, 0.7f, c.Trim),
                    (0.16f, 0.76f),
                    (0.16f, 0.9f),
                    (0.11f, 0.91f)
                )
                + (
                    Lathe(10, (0.115f, 0.9f), (0, 0.88f))
                    + Band(0.13f, 0.42f, 0.03f, 10)
                    + Band(0.13f, 0.56f, 0.03f, 10)
                ).Glow(c.Third ?? White)
            )
                .Turn(90, 0, 0)
                .Move(0, 0.14f, 0),
            Extrude(Curves.Outline(-0.2f, 0, 0.15f, 0, 0.32f, 0.2f, 0.05f, 0.14f), 0.05f, 0.02f, c.Trim)
                .Turn(0, 90, 0)
                .Move(0, 0.28f, 0)
        );

    /// <summary>
    /// One limb is modelled upwards, and each value in Bones.Sides scales its Y, so a negative
    /// value gives the lower limb. The limb curves back to Z -0.2 at height 0.66, and the string, a
    /// thin three-sided rod at Z -0.21 reaching 0.64 each way, meets it there. Reshaping the limb
    /// means moving the string too. The path lies wholly in the X = 0 plane, so X is a facing
    /// direction that is never parallel to it.
    /// </summary>
    public static void Bow(Site hand, Palette c) =>
        hand.Wield(
            Stance.Bow,
            new(0, 0, 0.15f),
            Mesh.Join(
                Bones.Sides.Select(end =>
                    (
                        Tube(
                                Curves.Through(
                                    0,
                                    0,
                                    0,
                                    0,
                                    0.24f,
                                    0.03f,
                                    0,
                                    0.5f,
                                    -0.14f,
                                    0,
                                    0.66f,
                                    -0.2f,
                                    0,
                                    0.76f,
                                    -0.12f
                                ),
                                [0.035f, 0.052f, 0.036f, 0.026f, 0],
                                5,
                                7,
                                facing: Vector3.UnitX
                            )
                            .Paint(c.Main) + Leaf(0.05f, 0.24f).Turn(35, 0, 0).Move(0, 0.16f, 0.04f).Paint(c.Trim)
                    ).Scale(1, end, 1)
                )
            ),
            Lathe(3, (0.006f, -0.64f), (0.006f, 0.64f)).Move(0, 0, -0.21f).Glow(Ivory)
        );

    /// <summary>A straight blade from the right half of its outline.</summary>
    static Mesh Blade(Palette c, params float[] half) =>
        Extrude(Curves.Symmetric(half), 0.055f, 0.04f, c.Main, c.Main.Lighter(0.7f));

    /// <summary>
    /// Reach scales only the sideways spread of the cross-guard, whose tips end at 1.15 times it:
    /// 0.19 gives about 0.22. Heights are fixed, so a blade should start near 0.1, where the grip
    /// ends. The jewel is deeper in Z than the other two axes so that it shows in front of and
    /// behind the blade's base.
    /// </summary>
    static Mesh Hilt(Palette c, float reach) =>
        Rod(0.03f, -0.13f, 0.1f).Paint(Leather)
        + (
            Horn(0.052f, 0, 0.11f, 0, reach * 0.6f, 0.11f, 0, reach * 1.15f, 0.2f, 0).Paired()
            + Ball(0.05f, 6).Move(0, -0.15f, 0)
        ).Paint(c.Trim)
        + Ball(0.045f, 0.055f, 0.068f, 6).Move(0, 0.12f, 0).Glow(c.Third ?? c.Trim);
}
