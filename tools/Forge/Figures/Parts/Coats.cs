/*
 * Builds a covering for a creature's trunk in the trunk's own coordinates and hands it to the site
 * in one Add call. PartKit finds the public static methods by reflection and lists them under
 * their snake-case names, so Bristles answers to "coat bristles". Such a method must take a Site
 * and a Palette and return nothing, or CreateDelegate throws while the table of parts is built.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>What covers a creature's trunk. Colours: the covering, then its trim or tips.</summary>
[PartKit("coat", Place.Trunk)]
static class Coats
{
    public static void Shell(Site trunk, Palette c) =>
        trunk.Add(
            Lathe(
                    18,
                    (0.9f, -0.2f, c.Trim),
                    (1.62f, -0.15f),
                    (1.62f, 0.12f),
                    (1.45f, 0.2f, c.Main),
                    (1.3f, 0.85f),
                    (0.8f, 1.4f),
                    (0, 1.58f)
                )
                .Scale(1.05f, 1, 0.7f)
                .Turn(-6, 0, 0)
                .Move(0, 0, -0.34f)
        );

    /// <summary>
    /// Each shard is lifted 0.8 along Y and then aimed, so it stands out from the trunk's middle in
    /// its own direction; aiming first would lift them all straight up.
    /// </summary>
    public static void Crystals(Site trunk, Palette c)
    {
        (float Round, float Up, float Height)[] shards =
        [
            (180, 80, 2.1f),
            (100, 52, 1.6f),
            (-100, 52, 1.7f),
            (180, 42, 1.3f),
            (125, 26, 1.2f),
            (-125, 26, 1.2f),
        ];
        trunk.Add(
            shards.Select(at =>
                Features
                    .Shard(c, 0.34f, at.Height)
                    .Move(0, 0.8f, 0)
                    .Aim(Angles.Direction(at.Round, at.Up))
                    .Scale(1, 1, 0.66f)
                    .Move(0, 0, -0.3f)
            )
        );
    }

    /// <summary>
    /// Steps of 137.5 degrees keep successive balls from lining up, while their angle above the
    /// horizon falls from 78 to -20.4 degrees.
    /// </summary>
    public static void Wool(Site trunk, Palette c) =>
        trunk.Add(
            Mesh.Many(
                    13,
                    index =>
                        Ball(0.62f, 0.62f, 0.42f, 9)
                            .Move(Angles.Direction(index * 137.5f, 78 - index * 8.2f) * new Vector3(0.9f, 0.9f, 0.8f))
                )
                .Paint(point => c.Main.Mix(c.Second ?? c.Main, 0.4f - point.Y * 0.6f))
        );

    /// <summary>
    /// Paint follows placing, so the tip colour goes by final height: the first tip, at 1.95,
    /// passes full weight, and the fifth, at 0.99, gets about a fifth.
    /// </summary>
    public static void Bristles(Site trunk, Palette c) =>
        trunk.Add(
            Mesh.Many(
                    5,
                    index =>
                        Horn(0.34f, 0, 0.7f, 0, 0, 1.4f, -0.06f, 0, 1.95f - index * 0.12f, -0.32f)
                            .Move(0, -index * index * 0.03f, 0.25f - index * 0.25f)
                )
                .Paint(point => c.Main.Mix(c.Second ?? c.Main, point.Y - 0.8f))
        );

    /// <summary>A shaggy collar.</summary>
    public static void Ruff(Site trunk, Palette c) =>
        trunk.Add(
            Horn(0.52f, 0, 0.5f, 0, 0, 1.25f, -0.06f, 0, 1.85f, -0.45f)
                .Turn(90, 0, 0)
                .Scale(1, -1, 1)
                .Around(9)
                .Turn(62, 0, 0)
                .Scale(1, 1, 0.62f)
                .Move(0, 0.45f, 0.72f)
                .Paint(c.Main)
        );
}
