/*
 * Makes the flat meshes that floor lines ask for by name. Ground.Floor picks an entry from All and
 * hands it the line, a colour and two radii, then lifts, shades and stores the mesh that comes
 * back. The entries build around the origin: Flagstones and Hexes tint their pieces through
 * Weathered, while Patches and Ripples leave size and placing to Strew. Options and chance both
 * come from the StageLine, so no state is kept here between calls.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Flats;
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>Patterns that fill the floor between two radii. One that glows keeps its colour out to the edge.</summary>
static class FloorPatterns
{
    /// <summary>
    /// Taken off both neighbours, so two courses of flagstones lie 0.07 apart.
    /// </summary>
    const float Joint = 0.035f;

    public delegate Mesh Pattern(StageLine line, Vector3 colour, float inner, float outer);

    /// <summary>
    /// The disc has a ring of vertices halfway because Ground shades vertex by vertex; without it
    /// the darkening would run straight from edge to edge.
    /// </summary>
    public static IReadOnlyDictionary<string, Pattern> All { get; } =
        new Dictionary<string, Pattern>
        {
            ["disc"] = (_, colour, inner, outer) =>
                Lathe(72, (outer, 0), ((inner + outer) / 2, 0), (inner, 0)).Paint(colour),
            ["line"] = (line, colour, _, outer) => Band(outer - line.Number("size", 0.08f), outer).Glow(colour),
            ["flags"] = Flagstones,
            ["hexes"] = Hexes,
            ["patches"] = Patches,
            ["ripples"] = Ripples,
            ["cracks"] = Cracks,
            ["runes"] = Runes,
            ["compass"] = Compass,
        };

    /// <summary>
    /// Called once per stone or tile, so that neighbours differ slightly in tone.
    /// </summary>
    static Vector3 Weathered(StageLine line, Vector3 colour) =>
        colour.Darker(line.Between(0, 0.09f)).Lighter(line.Between(0, 0.035f));

    static Mesh Flagstones(StageLine line, Vector3 colour, float inner, float outer)
    {
        // Rounded to whole courses that fill the floor exactly: from 0 to 10 at size 1.2 gives 8
        // courses, each 1.25 deep.
        var courses = Math.Max(1, (int)MathF.Round((outer - inner) / line.Number("size", 1.2f)));
        var depth = (outer - inner) / courses;
        return Mesh.Many(
            courses,
            course =>
            {
                var (near, far) = (inner + course * depth, inner + (course + 1) * depth);
                // Outer courses get more stones, in multiples of six. In the example, course 3
                // ends at radius 5, and 5 / 1.25 / 1.6 = 2.5 is cut to 2, which makes 12 stones.
                var count = Math.Max(1, (int)(far / depth / 1.6f)) * 6;
                // The joint becomes an angle at the outer radius, so it narrows towards the
                // middle.
                var (step, gap) = (360f / count, float.RadiansToDegrees(Joint / far));
                // Twelve stones get 6 sides each, which keeps the whole ring at 72.
                var stone = Lathe(Math.Max(2, 72 / count), gap, step - gap, (far - Joint, 0), (near + Joint, 0));
                // The half step on odd courses staggers their joints against a neighbour with the
                // same count.
                return Mesh.Many(count, i => stone.Turn(0, (i + course / 2f) * step, 0).Paint(Weathered(line, colour)));
            }
        );
    }

    static Mesh Hexes(StageLine line, Vector3 colour, float inner, float outer)
    {
        // The lower limit bounds the work, since the tiles tried grow with the square of outer /
        // size: at 10 and 0.8 they are 25 by 25.
        var size = Math.Max(0.2f, line.Number("size", 0.8f));
        var (tile, reach) = (Patch(Curves.Oval(size - Joint, size - Joint, 6)), (int)(outer / size));
        // Columns stand 1.5 sizes apart and shift by half a row each, as hexagons interlock. A
        // tile must fit whole inside the outer radius, but at the inner one its centre alone is
        // tested.
        return Mesh.Join(
            from column in Enumerable.Range(-reach, 2 * reach + 1)
            from row in Enumerable.Range(-reach, 2 * reach + 1)
            let centre = new Vector3(column * 1.5f, 0, (row + column / 2f) * MathF.Sqrt(3)) * size
            where centre.Length() >= inner && centre.Length() < outer - size
            select tile.Move(centre).Paint(Weathered(line, colour))
        );
    }

    static Mesh Patches(StageLine line, Vector3 colour, float inner, float outer) =>
        Strew(
            line,
            inner,
            outer,
            size =>
            {
                var phase = line.Between(0, 360);
                // Twenty points at 54 degrees make three full waves, so the wobble closes without
                // a step. It scales the radius by 0.7 to 1.
                var blob = Curves
                    .Oval(size, size * 0.75f, 20)
                    .Select((point, i) => point * (0.85f + 0.15f * Sin(i * 54 + phase)));
                return Patch([.. blob]).Paint(colour);
            }
        );

    static Mesh Ripples(StageLine line, Vector3 colour, float inner, float outer) =>
        Strew(
            line,
            inner,
            outer,
            size =>
                Loft(
                        10,
                        1,
                        (step, row) =>
                            new Vector3(1 - step / 5f, 0, 0.12f * Sin(step * 36) + row * 0.11f * Sin(step * 18)) * size
                    )
                    .Paint(colour)
        );

    /// <summary>
    /// The square root keeps pieces from crowding the middle: with radii 0 and 10 and size 1, a
    /// draw of 0.25 lands at 4.5, not 2.25. Turning 137.5 degrees each time keeps them from lining
    /// up in spokes.
    /// </summary>
    static Mesh Strew(StageLine line, float inner, float outer, Func<float, Mesh> make) =>
        Mesh.Many(
            line.Count(30),
            i =>
            {
                var size = line.Pick("size", 0.5f, 1.2f);
                var distance = float.Lerp(inner, outer - size, MathF.Sqrt(line.Between(0, 1)));
                return make(size).Move(Direction(i * 137.5f, 0) * distance);
            }
        );

    static Mesh Cracks(StageLine line, Vector3 colour, float inner, float outer)
    {
        const int Steps = 8;
        var count = line.Count(14);
        return Mesh.Many(
            count,
            crack =>
            {
                var start = line.Between(inner, (inner + outer) / 2);
                // Drawn once per row, ends included, so both sides of a crack bend together and
                // its width grows evenly from 0 to 0.3.
                var bends = Enumerable.Range(0, Steps + 1).Select(_ => line.Between(-0.35f, 0.35f)).ToArray();
                return Loft(
                        1,
                        Steps,
                        (side, step) =>
                            new(
                                bends[step] + (0.5f - side) * 0.3f * step / Steps,
                                0,
                                float.Lerp(start, outer, (float)step / Steps)
                            )
                    )
                    .Turn(0, (crack + line.Between(0, 0.6f)) * 360 / count, 0)
                    .Glow(colour);
            }
        );
    }

    static Mesh Runes(StageLine line, Vector3 colour, float inner, float outer)
    {
        var (size, count) = (line.Number("size", 0.25f), line.Count(24));
        // Both lie on the outer radius, the dot half a step on: with 24, stars come every 15
        // degrees and dots at 7.5 between them.
        var (star, dot) = (Patch(Curves.Star(4, size, size / 3)), Patch(Curves.Oval(size / 3, size / 3, 8)));
        return (star.Move(0, 0, outer) + dot.Move(0, 0, outer).Turn(0, 180f / count, 0)).Around(count).Glow(colour);
    }

    /// <summary>The guild's six-pointed star.</summary>
    static Mesh Compass(StageLine line, Vector3 colour, float inner, float outer)
    {
        // The side corner lies 30 degrees off the ray's axis (0.17 / 0.2944 = tan 30), so six
        // mirrored rays meet edge to edge.
        var half = Patch(Curves.Outline(0, 0, outer * 0.17f, outer * 0.2944f, 0, outer));
        return (half.Paint(colour) + half.Scale(-1, 1, 1).Paint(line.Colour(2, colour.Darker(0.2f)))).Around(6);
    }
}
