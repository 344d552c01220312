/*
 * Builds tails that run from the rump towards negative Z. The long ones create a path first, shape
 * a tube along it and give the same path to AddSwinging with the mesh, so the two must stay in the
 * same coordinates. The short ones are plain meshes passed to Add and have no path.
 */
using static Sixfold.Forge.Craft;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Tails. Colours: the tail, then its tip.</summary>
[PartKit("tail", Place.Rump)]
static class Tails
{
    public static void Bushy(Site rump, Palette c)
    {
        var path = Curves.Through(0, 0, 0.05f, 0.08f, 0, -0.26f, 0.26f, 0.24f, -0.46f, 0.36f, 0.62f, -0.42f);
        var tail = Tube(path, [0.05f, 0.14f, 0.21f, 0.17f, 0], 10, 12).Paint(c.Main);
        // Repaints what lies within 0.3 of the path's end; without a second colour the tip stays
        // the main colour.
        rump.AddSwinging(
            "tail",
            path,
            tail.PaintWhere(point => Vector3.Distance(point, path[^1]) < 0.3f, c.Second ?? c.Main)
        );
    }

    public static void Slender(Site rump, Palette c)
    {
        var path = Curves.Through(0, 0, 0.05f, 0.05f, 0.08f, -0.25f, 0.22f, 0.42f, -0.26f, 0.4f, 0.7f, -0.36f);
        rump.AddSwinging(
            "tail",
            path,
            Tube(path, [0.06f, 0.055f, 0.05f], 6, 10).Paint(c.Main) + Star(0.18f, c.Trim).Move(path[^1]).Glow()
        );
    }

    public static void Scaly(Site rump, Palette c)
    {
        var path = Curves.Through(0, 0.04f, 0.1f, 0.06f, -0.12f, -0.25f, 0.3f, -0.1f, -0.55f, 0.56f, 0.16f, -0.62f);
        // Spines sit at 0.3, 0.5 and 0.7 of the path and shrink from 0.22 to 0.16 as the tube
        // thins. Each is rooted on the centre line, so its base is buried.
        var spines = Mesh.Many(
            3,
            index => Horn(0.06f, 0, 0, 0, 0, 0.22f - index * 0.03f, -0.06f).Move(Curves.At(path, 0.3f + index * 0.2f))
        );
        var barb = Leaf(0.12f, 0.32f).Turn(0, 0, -35).Move(Curves.At(path, 0.94f));
        rump.AddSwinging(
            "tail",
            path,
            Tube(path, [0.17f, 0.12f, 0.075f, 0.03f], 8, 10).Paint(c.Main) + (spines + barb).Paint(c.Trim)
        );
    }

    public static void Puff(Site rump, Palette c) => rump.Add(Ball(0.16f, 10).Move(0, 0.04f, -0.08f).Paint(c.Main));

    public static void Fan(Site rump, Palette c) =>
        rump.Add(Mesh.Many(3, index => Leaf(0.09f, 0.4f).Turn(0, 0, (index - 1) * 28)).Turn(-115, 0, 0).Paint(c.Main));

    /// <summary>
    /// Built upright, then turned by -120 degrees, which points it back and down: the tip at height
    /// 0.75 lands near Y -0.38, Z -0.65.
    /// </summary>
    public static void Sting(Site rump, Palette c) =>
        rump.Add(
            Lathe(
                    10,
                    (0.1f, -0.05f, c.Main),
                    (0.24f, 0.1f, c.Trim),
                    (0.27f, 0.22f, c.Main),
                    (0.24f, 0.34f, c.Trim),
                    (0.17f, 0.44f, c.Main),
                    (0.05f, 0.53f, Palette.Ivory),
                    (0, 0.75f)
                )
                .Turn(-120, 0, 0)
        );
}
