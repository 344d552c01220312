/*
 * Builds what a person wears over an outfit, in the torso's coordinates with the front towards +Z.
 * PartKit offers the public static methods under the recipe keyword "wear". Pieces that keep their
 * shape go to Add, while the scarf's ends and the cape's cloth go to AddSwinging with a path to
 * bend along. Both capes share AddCape and differ only in length and width.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Palette;
using static Sixfold.Forge.PersonBody;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>What a person wears over an outfit. Colours: the thing, its trim, its lining.</summary>
[PartKit("wear", Place.Torso)]
static class Garments
{
    public static void Cape(Site body, Palette c) => AddCape(body, c, length: 0.92f, width: 0.52f);

    public static void ShortCape(Site body, Palette c) => AddCape(body, c, length: 0.62f, width: 0.44f);

    /// <summary>
    /// The ring round the neck is added apart from the ends, so it stays still while they swing.
    /// </summary>
    public static void Scarf(Site body, Palette c)
    {
        body.Add(Torus(0.14f, 0.066f, 10).Turn(10, 0, 0).Move(0, 1.17f, 0.01f).Paint(c.Main));
        var path = Curves.Through(0.06f, 1.17f, -0.15f, 0.28f, 1.08f, -0.36f, 0.48f, 0.86f, -0.46f, 0.72f, 0.8f, -0.6f);
        // Trim covers what lies within 0.19 of the last point, so each end gets its own coloured
        // tip wherever its path leads.
        Mesh End(Vector3[] along) =>
            Tube(along, [0.05f, 0.085f, 0.1f, 0.1f, 0.09f, 0], 4, 7, 0.3f)
                .Paint(c.Main)
                .PaintWhere(point => Vector3.Distance(point, along[^1]) < 0.19f, c.Trim);
        // Both ends start at path[0] and belong to one swinging part, which bends along the first
        // path alone.
        body.AddSwinging(
            "scarf",
            path,
            End(path) + End([path[0], new(0.14f, 0.98f, -0.32f), new(0.24f, 0.74f, -0.42f), new(0.4f, 0.55f, -0.5f)])
        );
    }

    public static void FurCollar(Site body, Palette c) =>
        body.Add(Fur(0.2f, 0.085f, 7).Scale(1.1f, 1, 0.9f).Turn(8, 0, 0).Move(0, 1.15f, -0.01f).Paint(c.Main));

    /// <summary>A short cloak round both shoulders.</summary>
    public static void Mantle(Site body, Palette c) =>
        body.Add(
            Lathe(
                    14,
                    (0.18f, 1.03f, c.Main.Darker(0.5f)),
                    (0.35f, 0.98f, c.Trim),
                    (0.34f, 1.02f, c.Main),
                    (0.3f, 1.13f),
                    (0.21f, 1.18f),
                    (0.1f, 1.22f)
                )
                .Warp(point =>
                    point with
                    {
                        Y = point.Y - 0.09f * Curves.Ease(0.15f, 0.35f, MathF.Abs(point.Z)),
                        Z = point.Z * 0.8f,
                    }
                ),
            Gem(0.04f, c.Third ?? c.Trim).Move(0, 1.1f, 0.225f)
        );

    public static void Epaulettes(Site body, Palette c) =>
        body.Add(
            OnArms(
                Lathe(8, (0.07f, -0.04f), (0.115f, -0.05f), (0.105f, 0.03f), (0, 0.07f))
                    .Turn(0, 0, -28)
                    .Move(0.03f, 0.02f, 0)
                    .Paint(c.Main)
            )
        );

    /// <summary>
    /// The sheet spans 84 degrees round the front, from -42 to 42, and the ribbon is tied behind at
    /// the waist.
    /// </summary>
    public static void Apron(Site body, Palette c) =>
        body.Add(
            OnSkirt(
                Lathe(4, -42, 42, (0.39f, 0.44f, c.Trim), (0.375f, 0.49f, c.Main), (0.335f, 0.62f), (0.21f, Waist))
                    .Scale(1, 1, 0.97f)
            ),
            OnTorso(Ribbon(0.2f, c.Main).Move(0, Waist, -0.22f))
        );

    public static void Backpack(Site body, Palette c) =>
        body.Add(
            Pillow(0.2f, 0.2f, 0.12f, sides: 10).Move(0, 0.98f, -0.28f).Paint(c.Main),
            Lathe(
                    8,
                    (0, 0.68f, c.Third ?? Gold),
                    (0.07f, 0.72f, Steel),
                    (0.05f, 0.78f, c.Trim),
                    (0.09f, 0.82f),
                    (0.09f, 1.2f, Steel),
                    (0, 1.34f)
                )
                .Move(0.24f, 0, -0.32f)
                .Paired()
        );

    /// <summary>
    /// Tube and feathers are joined upright and then tilted as one, so the feathers stay in line
    /// with the opening.
    /// </summary>
    public static void Quiver(Site body, Palette c) =>
        body.Add(
            (
                Lathe(7, (0, -0.3f, c.Main), (0.07f, -0.27f), (0.085f, 0.2f, c.Trim), (0.095f, 0.27f), (0, 0.24f))
                + Leaf(0.04f, 0.24f).Turn(12, 0, 0).Move(0, 0.26f, 0.035f).Around(3).Paint(Ivory)
            )
                .Turn(0, 0, 48)
                .Move(-0.1f, 1, -0.26f)
        );

    static void AddCape(Site body, Palette c, float length, float width)
    {
        const int Rows = 5;
        // Gives a point of the cape, with u running round the back and v from hem to neck. The
        // variable drop is 0 at the neck and 1 at the hem. Both of its formulas give 0.92 at v =
        // 0.2, so the bottom row takes 8% of the length and the cloth has no step there.
        Vector3 At(float u, float v)
        {
            // The first row is only the hem.
            var drop = v < 1f / Rows ? 1 - v * Rows * 0.08f : (1 - v) * Rows / (Rows - 1) * 0.92f;
            var round = Angles.Direction(float.Lerp(102, 258, u), 0);
            // Four waves over eight columns put a ridge or a hollow on each column line in turn,
            // so this 4 and the 8 passed to Cloth belong together. Scaling by drop leaves the neck
            // smooth.
            var fold = 1 + 0.09f * drop * Angles.Cos(u * 360 * 4);
            // A power below 1 widens the cape quickly under the shoulders and more slowly towards
            // the hem.
            var reach = float.Lerp(0.17f, width, MathF.Pow(drop, 0.6f)) * fold;
            return new Vector3(round.X * reach, 1.19f - drop * length, round.Z * reach * 0.72f - 0.04f - 0.13f * drop);
        }

        // The path follows the middle of the back from neck to hem, and row 0, the narrow one,
        // takes the trim.
        body.AddSwinging(
            "cape",
            [At(0.5f, 1), At(0.5f, 0.5f), At(0.5f, 0)],
            Cloth(8, Rows, At, (_, row) => row == 0 ? c.Trim : c.Main, c.Third ?? c.Main.Darker(0.3f))
        );
        // Collar and clasp are added without swinging and sit at the cape's upper edge.
        body.Add(
            Torus(0.145f, 0.04f, 10, 4).Turn(14, 0, 0).Move(0, 1.165f, 0.01f).Paint(c.Main),
            Ball(0.042f, 8).Move(0, 1.12f, 0.19f).Paint(c.Trim)
        );
    }
}
