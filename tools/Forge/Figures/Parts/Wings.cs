/*
 * Builds three styles of wing as meshes and hands each to the site on the back. Each method shapes
 * only the left wing, about its own root at zero and reaching out along +X, then paints it and
 * turns it a little about the upright axis. AddWings then makes the mirrored right wing, moves
 * both off the middle and binds them to the wing bones, so nothing here deals with sides or bones.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Pairs of wings, which beat in every clip. Colours: the wing, then its tips or skin.</summary>
[PartKit("wings", Place.Back)]
static class Wings
{
    public static void Feathered(Site back, Palette c)
    {
        var arm = Curves.Through(0, 0, 0, 0.24f, 0.1f, 0, 0.46f, 0.36f, 0);
        // Six feathers fan out along the arm: the first sits at 0.25 of the curve, 0.34 long and
        // turned -168 degrees, the last at its end (0.25 + 5 * 0.15 = 1), 0.64 long and turned
        // -53. Each lies 0.004 further back, which keeps overlapping feathers out of one plane.
        var feathers = Mesh.Many(
                6,
                index =>
                    Leaf(0.095f, 0.34f + index * 0.06f, -0.05f)
                        .Turn(0, 0, -168 + index * 23)
                        .Move(Curves.At(arm, 0.25f + index * 0.15f) - Vector3.UnitZ * index * 0.004f)
            )
            .Paint(point => c.Main.Mix(c.Second ?? c.Main, Curves.Ease(0.5f, 1, point.Length())));
        back.AddWings(
            (feathers + Tube(arm, [0.05f, 0.1f, 0.11f, 0], 5, 4, 0.55f).Move(0.03f, 0.02f, 0).Paint(c.Main)).Turn(
                0,
                18,
                0
            )
        );
    }

    public static void Leathery(Site back, Palette c)
    {
        // The outline, the arm and the horn all repeat this point, so they must move together.
        var wrist = new Vector3(0.5f, 0.46f, 0);
        var skin = Curves.Outline(
            0,
            -0.08f,
            0.2f,
            -0.08f,
            0.38f,
            -0.26f,
            0.5f,
            -0.06f,
            0.62f,
            -0.04f,
            0.78f,
            -0.18f,
            0.8f,
            0.06f,
            0.9f,
            0.16f,
            1.1f,
            0.14f,
            0.84f,
            0.4f,
            0.5f,
            0.46f,
            0.25f,
            0.16f
        );
        var fingers = Mesh.Join(
            new[] { skin[2], skin[5] }.Select(tip => Tube([wrist, new(tip, 0)], [0.03f, 0.026f, 0], 4, 2))
        );
        var arm =
            Tube([Vector3.Zero, new(0.25f, 0.17f, 0), wrist], [0.05f, 0.04f, 0.045f], 5, 3)
            + Horn(0.045f, 0.5f, 0.46f, 0, 0.84f, 0.41f, 0, 1.13f, 0.12f, 0);
        var claw = Horn(0.045f, 0.5f, 0.44f, 0, 0.47f, 0.62f, 0).Paint(Palette.Ivory);
        back.AddWings((Extrude(skin, 0.03f, 0.025f, c.Trim) + (arm + fingers).Paint(c.Main) + claw).Turn(0, 18, 0));
    }

    /// <summary>
    /// Each lobe is moved outwards before it is turned, so it swings about the root.
    /// </summary>
    public static void Gauzy(Site back, Palette c) =>
        back.AddWings(
            Mesh.Many(
                    2,
                    index =>
                        Ball(0.42f - index * 0.1f, 0.17f - index * 0.04f, 0.025f)
                            .Move(0.44f - index * 0.08f, 0, 0)
                            .Turn(0, 0, 32 - index * 44)
                )
                .Paint(point => c.Main.Mix(c.Second ?? c.Main, point.X))
                .Glow()
                .Turn(0, 15, 0)
        );
}
