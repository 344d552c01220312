/*
 * Builds face coverings, crowns and small ornaments for the head, each added to the Site as one or
 * more meshes. Two ways of placing recur: a piece is modelled along the Y axis at its distance
 * from the head's centre and then swung into place by Aim, or a grid is computed point by point
 * and skinned by Loft. Only Goggles and Crown borrow the tilt from Hats.Perched, and only Screen
 * adds a swinging part.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Crowns, pins and gear for the head. Colours: the thing, its trim, its glass.</summary>
[PartKit("head", Place.Head)]
static class Ornaments
{
    /// <summary>A cloth over the nose and mouth.</summary>
    public static void Mask(Site head, Palette c) =>
        head.Add(
            Loft(
                    10,
                    3,
                    (column, row) =>
                        Angles.Direction(column * 20 - 100, float.Lerp(-85, column == 5 ? -19 : -26, row / 3f))
                        * new Vector3(1.17f, 1, 1.17f)
                )
                .Paint(c.Main)
        );

    /// <summary>
    /// The lenses need no Move: their profile starts 1.05 out from the head's centre, so Aim alone
    /// carries them to the brow. They stay outside Perched, so the strap's tilt of 20 degrees does
    /// not shift them.
    /// </summary>
    public static void Goggles(Site head, Palette c) =>
        head.Add(
            Hats.Perched(Band(1.2f, 0.3f, 0.11f, 14).Paint(c.Main), back: 20),
            Lathe(
                    14,
                    (0.37f, 1.05f, c.Trim),
                    (0.38f, 1.4f),
                    (0.28f, 1.42f, c.Third ?? White),
                    (0.14f, 1.46f, (c.Third ?? White).Lighter(0.6f)),
                    (0, 1.47f)
                )
                .Aim(Angles.Direction(21, 36))
                .Paired()
        );

    /// <summary>Ear pieces with swept fins, and a glass over one eye's brow.</summary>
    public static void Headset(Site head, Palette c) =>
        head.Add(
            Lathe(10, (0.36f, 0.95f, c.Main), (0.38f, 1.25f), (0.26f, 1.34f, c.Trim), (0, 1.38f))
                .Aim(Angles.Direction(90, -8))
                .Paired(),
            Extrude(Curves.Outline(0, 0, 0.3f, -0.05f, 0.62f, 1.2f, 0.05f, 0.55f), 0.12f, 0.06f, c.Trim, c.Main)
                .Turn(0, 50, 0)
                .Move(1.2f, 0, 0)
                .Paired()
        );

    /// <summary>The dark screen that a machine's eyes shine on, with a bolt at each ear and an aerial.</summary>
    public static void Screen(Site head, Palette c)
    {
        // Sixteen steps of 22.5 degrees make the full turn, so the step count in both lofts below
        // is tied to this angle.
        Vector2 Rim(int step) =>
            new Vector2(Squared(Angles.Cos(step * 22.5f)) * 0.74f, Squared(Angles.Sin(step * 22.5f)) * 0.38f);
        // A power below 1 pushes the oval out towards a rounded rectangle: at 45 degrees 0.707
        // becomes about 0.8. The sign is taken off and put back because a fractional power of a
        // negative number is NaN.
        float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), 0.65f), value);
        // Shared by the screen and its frame, so they stay lined up.
        var middle = new Vector2(0, -0.13f);
        // The screen's rings shrink from the rim to a single point at ring 4. The frame's rings
        // are at 1.12, 1.05 and 0.98 of the rim with only the middle one raised, which makes a
        // rounded bead whose inner edge overlaps the screen and leaves no gap.
        head.Add(
            Loft(16, 4, (step, ring) => Face.OnSkull(middle + Rim(step) * (1 - ring / 4f), 0.016f)).Glow(Ink),
            Loft(
                    16,
                    2,
                    (step, ring) => Face.OnSkull(middle + Rim(step) * (1.12f - ring * 0.07f), ring == 1 ? 0.07f : 0)
                )
                .Paint(c.Main),
            Lathe(10, (0.4f, 0.9f, c.Main), (0.4f, 1.2f), (0.24f, 1.26f, c.Trim), (0, 1.32f))
                .Aim(Angles.Direction(90, -8))
                .Paired(),
            Tube(
                    Curves.Through(0, 0.55f, 0.8f, 0, 1, 0.2f, 0, 0.85f, -0.55f, 0, 0.2f, -0.98f),
                    [0.12f, 0.2f, 0.2f, 0.1f],
                    5
                )
                .Paint(c.Main)
        );
        // The same curve guides the swing, shapes the rod and places the ball, so the three cannot
        // drift apart.
        var aerial = Curves.Through(0, 1, 0, 0, 1.75f, 0);
        head.AddSwinging(
            "aerial",
            aerial,
            Tube(aerial, [0.05f], 5, 3).Paint(Steel) + Ball(0.19f, 8).Move(aerial[1]).Glow(c.Trim)
        );
    }

    /// <summary>
    /// The balls, Around(6) at radius 0.85 and height 1.76, land on the tips of the six spikes that
    /// At makes on its even columns. Change the number of columns and this count together.
    /// </summary>
    public static void Crown(Site head, Palette c)
    {
        // Twelve columns of 30 degrees close the ring. Row 2 is the upper edge, at 1.72 on even
        // columns and 1.25 on odd ones, and row 3 drops back inside to give the metal an inner
        // wall.
        Vector3 At(int column, int row)
        {
            float[] radii = [0.66f, 0.7f, 0.84f, 0.6f];
            float[] heights = [0.82f, 1.02f, column % 2 == 0 ? 1.72f : 1.25f, 0.9f];
            return Angles.Direction(column * 30, 0) * (row == 2 && column % 2 == 1 ? 0.72f : radii[row])
                + Vector3.UnitY * heights[row];
        }
        head.Add(
            Hats.Perched(
                Loft(12, 3, At).Paint(c.Main)
                    + Ball(0.11f, 4).Move(0, 1.76f, 0.85f).Around(6).Paint(c.Main.Lighter(0.5f))
                    + Ball(0.6f, 0.45f, 0.6f, 6).Move(0, 1.05f, 0).Paint(c.Trim)
                    + Gem(0.15f, c.Trim).Move(0, 1.2f, 0.76f),
                back: 4,
                roll: -7
            )
        );
    }

    /// <summary>
    /// Five leaves, 0.46, 0.62, 0.78, 0.62 and 0.46 long, are each moved to the front and then
    /// turned round the head in steps of 20 degrees, from -40 to 40.
    /// </summary>
    public static void Tiara(Site head, Palette c) =>
        head.Add(
            Mesh.Many(
                    5,
                    index =>
                        Leaf(0.15f, 0.78f - Math.Abs(index - 2) * 0.16f)
                            .Turn(8, 0, 0)
                            .Move(0, 0.85f, 0.72f)
                            .Turn(0, (index - 2) * 20, (2 - index) * 5)
                )
                .Paint(c.Main),
            Gem(0.16f, c.Trim).Move(0, 1, 0.88f)
        );

    /// <summary>
    /// Ring and rays are assembled flat about the Y axis, where Around can repeat the ray, and only
    /// then stood up by 80 degrees and moved behind the head.
    /// </summary>
    public static void Halo(Site head, Palette c) =>
        head.Add(
            (Torus(1.42f, 0.06f, 20, 4) + Leaf(0.11f, 0.5f).Turn(90, 0, 0).Move(0, 0, 1.45f).Around(10))
                .Turn(80, 0, 0)
                .Move(0, 0.55f, -0.95f)
                .Glow(c.Main)
        );

    public static void Moon(Site head, Palette c) =>
        head.Add(
            Crescent(0.46f, c.Main).Turn(-10, 0, -18).Move(0, 1.62f, 0.25f).Glow(),
            Star(0.2f, c.Trim).Move(0.04f, 1.7f, 0.25f).Glow()
        );

    /// <summary>
    /// The flower is lifted 1.27 before it is aimed, so Aim swings it to the side of the head with
    /// its face outwards.
    /// </summary>
    public static void Flower(Site head, Palette c) =>
        head.Add(
            (Ball(0.11f, 0.04f, 0.14f, 6).Move(0, 0, 0.17f).Around(5).Paint(c.Main) + Ball(0.09f, 6).Paint(c.Trim))
                .Move(0, 1.27f, 0)
                .Aim(Angles.Direction(-52, 22))
        );

    /// <summary>
    /// Here Move comes last, so each star needs its own turn, close to the angles of its direction,
    /// to face away from the head.
    /// </summary>
    public static void StarPin(Site head, Palette c) =>
        head.Add(
            Star(0.34f, c.Main).Turn(-25, 45, 12).Move(Angles.Direction(50, 30) * 1.3f),
            Star(0.18f, c.Trim).Turn(-10, 60, -10).Move(Angles.Direction(66, 12) * 1.34f)
        );
}
