/*
 * Each builder draws its proportions from the line's dice and returns a painted mesh whose foot is
 * at y = 0. The dice are seeded from the recipe line's text, so an unchanged line repeats its
 * shapes, while adding, dropping or reordering a draw alters those drawn after it. Peaks, hills
 * and mesas take their light from the negative X side, clouds from above.
 */
using static Sixfold.Forge.Curves;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>The shapes that far ridges are made of, each flat, about two wide and one high, with a sunlit side.</summary>
static class Skylines
{
    public delegate Mesh Skyline(StageLine dice, Vector3 colour, Vector3 sunlit);

    public static IReadOnlyDictionary<string, Skyline> All { get; } =
        new Dictionary<string, Skyline>
        {
            ["peaks"] = Peak,
            ["hills"] = Hill,
            ["mesas"] = Mesa,
            ["towers"] = Tower,
            ["clouds"] = Cloud,
        };

    static Mesh Peak(StageLine dice, Vector3 colour, Vector3 sunlit)
    {
        var (top, knee) = (dice.Between(-0.2f, 0.2f), dice.Between(0.45f, 0.7f));
        // Both polygons follow this ragged line of x, y pairs from summit to ground, so the two
        // faces meet without a gap.
        float[] spine = [top, 1, top - 0.1f, knee + 0.08f, top + 0.06f, knee - 0.15f, top - 0.15f, 0];
        return Polygon(Outline([.. spine, -1, 0, -0.45f, knee - 0.1f])).Paint(sunlit)
            + Polygon(Outline([.. spine, 1, 0, 0.5f, knee, top + 0.2f, 0.88f])).Paint(colour);
    }

    static Mesh Hill(StageLine dice, Vector3 colour, Vector3 sunlit)
    {
        // The angle makes a full turn in 16 steps: height is 0 at x = -1, 1 at step 8 (180
        // degrees) and 0 again at x = 1.
        var hill = Loft(16, 1, (step, row) => new(step / 8f - 1, row * (1 - Angles.Cos(step * 22.5f)) / 2, 0));
        // Painting comes before the widening, while X still spans -1 to 1.
        return hill.Paint(point => colour.Mix(sunlit, point.Y - point.X)).Scale(dice.Between(1.2f, 1.7f), 1, 1);
    }

    static Mesh Mesa(StageLine dice, Vector3 colour, Vector3 sunlit)
    {
        var half = dice.Between(0.12f, 0.4f);
        float[] edge = [-half / 3, 1, -half / 2, 0.5f, -half, 0];
        return Polygon(Outline([.. edge, -half - 0.5f, 0, -half - 0.1f, 0.4f, -half - 0.04f, 0.9f, -half, 1]))
                .Paint(sunlit)
            + Polygon(
                    Outline([
                        .. edge,
                        half + 0.5f,
                        0,
                        half + 0.14f,
                        0.35f,
                        half + 0.1f,
                        0.7f,
                        half + 0.02f,
                        0.72f,
                        half,
                        1,
                    ])
                )
                .Paint(colour);
    }

    static Mesh Tower(StageLine dice, Vector3 colour, Vector3 sunlit)
    {
        var (half, eaves) = (dice.Between(0.16f, 0.3f), dice.Between(0.55f, 0.75f));
        var body = Symmetric(
            0.8f,
            0,
            0.8f,
            0.2f,
            half,
            0.3f,
            half,
            eaves,
            half * 1.4f,
            eaves,
            half * 0.4f,
            eaves + 0.14f,
            0,
            1
        );
        var window = Polygon(Oval(0.035f, 0.035f, 4)).Paint(sunlit);
        // The factor 0.6 keeps windows within the shaft: at its narrowest, 0.096 + 0.035 is under
        // 0.16.
        return Polygon(body).Paint(colour)
            + Mesh.Many(3, floor => window.Move(dice.Between(-half, half) * 0.6f, eaves - 0.1f - floor * 0.13f, 0.7f));
    }

    static Mesh Cloud(StageLine dice, Vector3 colour, Vector3 sunlit) =>
        Mesh.Many(
            4,
            puff =>
            {
                var size = puff is 1 or 2 ? dice.Between(0.75f, 1) : dice.Between(0.4f, 0.6f);
                // The z offsets come to 0, 0.8, 0.4 and 1.2, so overlapping puffs do not share a
                // plane.
                return Loft(
                        12,
                        1,
                        (step, row) => new Vector3(Angles.Cos(step * 15) * 0.4f, Angles.Sin(step * 15), 0) * row * size
                    )
                    .Paint(point => colour.Mix(sunlit, point.Y / size))
                    .Move((puff - 1.5f) * 0.38f, 0, puff % 2 * 0.6f + puff * 0.2f);
            }
        );
}
