/*
 * Builds the things held on the guarding arm as meshes and hands each finished set to the site's
 * Guard. Pieces are stacked along Z, with larger Z nearer the front. The round ones start from
 * Disc, whose centre lies at 0.175, so emblems placed near 0.17 break through its face.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>What the left hand holds before the body. Colours: the field, its rim, its emblem.</summary>
[PartKit("left", Place.LeftHand)]
static class Shields
{
    public static void RoundShield(Site hand, Palette c) =>
        hand.Guard(Disc(c, 0.32f), Ball(0.09f, 0.09f, 0.07f, 8).Move(0, 0, 0.17f).Paint(c.Third ?? c.Trim));

    public static void PotLid(Site hand, Palette c) =>
        hand.Guard(
            Disc(c, 0.28f),
            Lathe(8, (0.025f, 0), (0.025f, 0.06f), (0.06f, 0.09f), (0, 0.12f))
                .Turn(90, 0, 0)
                .Move(0, 0, 0.16f)
                .Paint(c.Third ?? Wood)
        );

    /// <summary>
    /// The 0.46 star sits at 0.07, level with the back of the 0.3 disc, so only its outer rays show
    /// past the rim.
    /// </summary>
    public static void SunShield(Site hand, Palette c) =>
        hand.Guard(
            Star(0.46f, c.Trim, 10).Scale(1, 1, 0.3f).Move(0, 0, 0.07f),
            Disc(c, 0.3f),
            Star(0.17f, c.Third ?? c.Trim, 4).Move(0, 0, 0.17f)
        );

    public static void KiteShield(Site hand, Palette c) =>
        hand.Guard(
            Extrude(
                    Curves.Symmetric(0, -0.48f, 0.2f, -0.26f, 0.29f, 0.02f, 0.29f, 0.28f, 0.14f, 0.3f, 0, 0.39f),
                    0.08f,
                    0.055f,
                    c.Main,
                    c.Trim
                )
                .Move(0, 0, 0.11f),
            Star(0.17f, c.Third ?? White, 6).Move(0, 0, 0.15f)
        );

    /// <summary>
    /// One half is moved sideways before it is turned, so it hinges on the spine at X = 0; Paired
    /// must follow that to mirror it, and the tilt then applies to both halves.
    /// </summary>
    public static void Book(Site hand, Palette c) =>
        hand.Guard(
            (
                Pillow(0.12f, 0.17f, 0.016f, 0.25f, 8).Paint(c.Main)
                + Pillow(0.105f, 0.15f, 0.026f, 0.25f, 8).Move(0, 0, -0.025f).Paint(Ivory)
                + Star(0.06f, c.Trim, 4).Move(0, 0, 0.018f)
            )
                .Move(0.11f, 0, 0)
                .Turn(0, 22, 0)
                .Paired()
                .Turn(25, 0, 0)
                .Move(0, 0.1f, 0.13f)
        );

    /// <summary>
    /// The profile is radius and height, turned so height becomes Z. Keep radius above 0.1, or the
    /// middle ring falls outside the field's edge.
    /// </summary>
    static Mesh Disc(Palette c, float radius) =>
        Lathe(
                18,
                (0, 0.07f, Leather),
                (radius, 0.07f, c.Trim),
                (radius, 0.12f),
                (radius - 0.05f, 0.13f, c.Main),
                (radius * 0.5f, 0.165f),
                (0, 0.175f)
            )
            .Turn(90, 0, 0);
}
