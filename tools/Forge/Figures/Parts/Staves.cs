/*
 * Builds casting implements around a grip at the origin, with the shaft along Y, and passes each
 * to Wield with a stance and a point at or near its head. Most heads are modelled about their own
 * origin and go through AddStaff, which adds the shaft and fittings and lifts the head into place.
 * Shapes that need another shaft, or none, call Wield themselves. Orb supplies the shaded glowing
 * ball that several of them share.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>What spells are cast with. Colours: the light, its setting, the shaft.</summary>
[PartKit("right", Place.RightHand)]
static class Staves
{
    /// <summary>
    /// Height of a crown's origin above the grip. AddStaff derives the shaft's end and the collar
    /// from it, but the curve in Branch has its own fixed heights and won't follow a change.
    /// </summary>
    const float Top = 1;

    public static void FlameStaff(Site hand, Palette c) =>
        AddStaff(hand, c, Prongs(c, 3) + Flame(0.55f, c.Main, Colours.Rgb(0xfff08a)).Move(0, -0.1f, 0));

    /// <summary>
    /// Indexes 0, 1 and 2 turn the shards by -42, 0 and 42 degrees, and the middle one is the large
    /// one. The cluster is lowered by 0.16 so its base sinks into the collar.
    /// </summary>
    public static void CrystalStaff(Site hand, Palette c) =>
        AddStaff(
            hand,
            c,
            Mesh.Many(
                    3,
                    index =>
                        Features
                            .Shard(new Palette(c.Main), index == 1 ? 0.11f : 0.065f, index == 1 ? 0.58f : 0.34f)
                            .Turn(0, 0, (index - 1) * 42)
                )
                .Move(0, -0.16f, 0)
        );

    public static void SunStaff(Site hand, Palette c) =>
        AddStaff(hand, c, (Star(0.3f, c.Trim, 8).Scale(1, 1, 0.5f) + Ball(0.125f, 8).Glow(c.Main)).Move(0, 0.08f, 0));

    public static void MoonStaff(Site hand, Palette c) =>
        AddStaff(hand, c, (Crescent(0.2f, c.Trim).Turn(0, 0, 25) + Orb(0.09f, c.Main)).Move(0, 0.08f, 0));

    /// <summary>
    /// The trim paint covers only the prongs; the orb is added after it, because painting the whole
    /// sum would wipe out the orb's shading.
    /// </summary>
    public static void Trident(Site hand, Palette c) =>
        AddStaff(
            hand,
            c,
            (
                Horn(0.042f, 0, -0.14f, 0, 0.16f, -0.06f, 0, 0.17f, 0.14f, 0, 0.21f, 0.34f, 0).Paired()
                + Leaf(0.06f, 0.58f).Move(0, -0.1f, 0)
            ).Paint(c.Trim) + Orb(0.08f, c.Main).Move(0, -0.1f, 0)
        );

    /// <summary>
    /// The numbers are X, Y, Z triples: the wood rises to 1.16, then hooks over towards negative X
    /// and down to 0.9. The orb at (-0.06, 0.98) hangs inside that crook, so move both together.
    /// </summary>
    public static void Branch(Site hand, Palette c) =>
        hand.Wield(
            Stance.Staff,
            new(0, Top, 0),
            Tube(
                    Curves.Through(
                        0,
                        -0.62f,
                        0,
                        0.02f,
                        0,
                        0,
                        -0.03f,
                        0.5f,
                        0,
                        0.1f,
                        0.88f,
                        0,
                        0,
                        1.16f,
                        0,
                        -0.22f,
                        1.08f,
                        0,
                        -0.2f,
                        0.9f,
                        0
                    ),
                    [0.025f, 0.04f, 0.05f, 0.05f, 0],
                    5,
                    20
                )
                .Paint(c.Third ?? Wood),
            Orb(0.085f, c.Main).Move(-0.06f, 0.98f, 0),
            Mesh.Many(2, index => Leaf(0.07f, 0.26f).Turn(0, 0, -20 - index * 55)).Move(0.07f, 1.08f, 0).Paint(c.Trim)
        );

    public static void Lantern(Site hand, Palette c)
    {
        // Shared by the end of the pole, the point given to Wield and the lamp's position, so the
        // three stay joined when it changes.
        var hook = new Vector3(-0.3f, 1.04f, 0);
        hand.Wield(
            Stance.Staff,
            hook,
            Tube(
                    [new(0, -0.62f, 0), new(0, 0, 0), new(0, 0.6f, 0), new(0, 1.04f, 0), new(-0.15f, 1.18f, 0), hook],
                    [0.028f],
                    5,
                    20
                )
                .Paint(c.Third ?? Wood)
        );
        // Modelled hanging from its own origin, from 0.02 down to -0.43, so moving it by the hook
        // is enough to attach it.
        var lamp =
            Lathe(6, (0.13f, -0.14f), (0.04f, -0.05f), (0, 0.02f)).Paint(c.Trim)
            + Lathe(6, (0.08f, -0.36f), (0.125f, -0.26f), (0.1f, -0.13f)).Glow(c.Main)
            + Lathe(6, (0, -0.43f), (0.1f, -0.38f), (0.08f, -0.35f)).Paint(c.Trim);
        hand.Add(lamp.Move(hook));
    }

    public static void StarWand(Site hand, Palette c) =>
        hand.Wield(
            Stance.Staff,
            new(0, 0.72f, 0),
            Rod(0.026f, -0.2f, 0.6f).Paint(c.Third ?? White),
            Star(0.24f, c.Main).Move(0, 0.74f, 0).Map(vertex => vertex with { Lit = 0.4f }),
            Ribbon(0.14f, c.Trim).Move(0, 0.48f, 0.02f)
        );

    /// <summary>A ball of light that floats over the hand, inside two rings.</summary>
    public static void FloatingOrb(Site hand, Palette c) =>
        hand.Wield(
            Stance.Staff,
            new(0, 0.36f, 0),
            (
                Orb(0.17f, c.Main)
                + Mesh.Many(2, index => Torus(0.25f, 0.018f, 14, 4).Turn(20, 0, index * 70 - 35)).Paint(c.Trim)
            ).Move(0, 0.38f, 0)
        );

    /// <summary>
    /// Shading depends on height within the ball: the amount passed to Lighter runs from -0.2 at
    /// the bottom through 0.3 to 0.8 at the top. This holds only while the ball is centred on the
    /// origin, so callers move it afterwards.
    /// </summary>
    static Mesh Orb(float radius, Vector3 colour) =>
        Ball(radius).Paint(point => colour.Lighter(0.3f + point.Y / radius * 0.5f)).Glow();

    static Mesh Prongs(Palette c, int count) =>
        Horn(0.035f, 0, -0.18f, 0, 0, -0.1f, 0.15f, 0, 0.12f, 0.18f).Around(count).Paint(c.Trim);

    /// <summary>
    /// The rod stops at 0.85 and the collar, centred at 0.8 with radius 0.06, hides its end. A
    /// crown should therefore reach about 0.15 below its own origin to look attached.
    /// </summary>
    static void AddStaff(Site hand, Palette c, Mesh crown) =>
        hand.Wield(
            Stance.Staff,
            new(0, Top, 0),
            Rod(0.029f, -0.6f, Top - 0.15f).Paint(c.Third ?? Wood),
            (Ball(0.06f, 6).Move(0, Top - 0.2f, 0) + Ball(0.045f, 0.07f, 0.045f, 5).Move(0, -0.6f, 0)).Paint(c.Trim),
            crown.Move(0, Top, 0)
        );
}
