/*
 * Turns each flipbook recipe into a model of one flat card with an animated star. Plan makes one
 * job for each recipe file, and Make checks the recipe's 'star' line, has Twinkles paint the sheet
 * of frames, and puts that picture on the square from Card. The sheet holds the frames in square
 * cells from top to bottom, so whatever is drawn for a frame must stay inside its own cell.
 */
using SkiaSharp;

namespace Sixfold.Forge;

/// <summary>
/// Makes flipbooks/NAME.glb from each recipe in art/flipbooks: a flat card, one cell high, whose picture is a sheet of
/// frames in one column, the first at the top, for a scene to step through.
/// </summary>
public sealed class FlipbookMaker : Maker
{
    const int CellPixels = 128;

    public override IReadOnlyList<string> CodeFolders => ["Flipbooks", "Meshes"];

    public override IEnumerable<Job> Plan(Workshop shop) =>
        shop.Files("art/flipbooks", "*.txt").Select(file => new Job(file, [file], () => Make(shop.ReadRecipe(file))));

    /// <summary>
    /// The 'star' line gives two colours, the star's and then the glint's. As an iterator, this
    /// checks and draws nothing until its result is enumerated.
    /// </summary>
    public static IEnumerable<Product> Make(Recipe recipe)
    {
        var line = recipe.Require("star");
        line.AllowOnly("frames", "size");
        // The cast drops any fraction before the check, so 4.9 gives 4 frames and 0.5 is refused
        // as 0.
        var frames = (int)line.Number("frames", 4);
        if (frames is < 1 or > 16)
            throw line.Error("frames is from 1 to 16");
        var sheet = Twinkles(line.ToColour(line.Word(0)), line.ToColour(line.Word(1)), frames);
        var half = line.Number("size", 0.5f) / 2;
        var model = new Model();
        model.Nodes.Add(
            new ModelNode("card")
            {
                Mesh = Card(half).Scale(-1, 1, 1),
                Finish = new Finish(Outline: 0, Unlit: true, Blend: true, DoubleSided: true, Picture: sheet),
            }
        );
        yield return new Product($"flipbooks/{recipe.Name}.glb", model.ToGlb());
    }

    /// <summary>A square facing -Z, in white, so that the picture shows in its own colours.</summary>
    static Mesh Card(float half)
    {
        Vertex At(float x, float y) => new(new(x, y, 0), -Vector3.UnitZ, Vector3.One, 1, default);
        var (a, b, c, d) = (At(-half, -half), At(half, -half), At(half, half), At(-half, half));
        // Two triangles share the diagonal from a to c, wound so that they face -Z like their
        // normals.
        return new Mesh([a, c, b, a, d, c]);
    }

    /// <summary>A star that twinkles: its glints turn and swell from frame to frame.</summary>
    static byte[] Twinkles(Vector3 colour, Vector3 glint, int frames)
    {
        using var bitmap = new SKBitmap(CellPixels, CellPixels * frames, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        for (var frame = 0; frame < frames; frame++)
        {
            // The share stops short of 1, so the last frame does not repeat the first when the
            // clip loops. With 4 frames, swell runs 0.5, 1, 0.5, 0.
            var share = (float)frame / frames;
            var swell = 0.5f + 0.5f * MathF.Sin(share * MathF.Tau);
            canvas.Save();
            canvas.Translate(CellPixels / 2f, CellPixels * (frame + 0.5f));
            // The gradient is fully clear at 0.34 to 0.44 of a cell, inside the circle of 0.46, so
            // the halo shows no hard edge and stays in its cell.
            using var halo = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(
                    default,
                    CellPixels * (0.34f + 0.1f * swell),
                    [Colour(glint, 0.7f), Colour(colour, 0)],
                    SKShaderTileMode.Clamp
                ),
            };
            canvas.DrawCircle(default, CellPixels * 0.46f, halo);

            using var rays = new SKPaint { IsAntialias = true, Color = Colour(glint, 0.9f) };
            // Four frames turn the rays by 0, 22.5, 45 and 67.5 degrees.
            canvas.RotateDegrees(share * 90);
            for (var ray = 0; ray < 4; ray++)
            {
                // One pair of opposite rays grows as the other shrinks: at full swell they are
                // 0.44 and 0.2 of a cell, at none both are 0.3. Half a cell is the limit before a
                // ray would reach the next frame.
                var length = CellPixels * (ray % 2 == 0 ? 0.3f + 0.14f * swell : 0.2f + 0.1f * (1 - swell));
                canvas.DrawPath(Spike(length, CellPixels * 0.035f), rays);
                canvas.RotateDegrees(90);
            }
            canvas.Restore();

            // The rays' turning was undone by the restore, so the star starts from a fresh place
            // and stays upright.
            canvas.Save();
            canvas.Translate(CellPixels / 2f, CellPixels * (frame + 0.5f));
            using var star = new SKPaint { IsAntialias = true, Color = Colour(colour, 1) };
            canvas.DrawPath(Star(CellPixels * (0.24f + 0.02f * swell), CellPixels * 0.11f), star);
            canvas.Restore();
        }
        using var png = bitmap.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 6))!;
        return png.ToArray();
    }

    static SKColor Colour(Vector3 colour, float alpha) =>
        new((byte)(colour.X * 255), (byte)(colour.Y * 255), (byte)(colour.Z * 255), (byte)(alpha * 255));

    /// <summary>
    /// The tip points up, and the short tail passes the centre so that the four rays overlap there.
    /// </summary>
    static SKPath Spike(float length, float width) => Outline([(0, -length), (width, 0), (0, width * 2), (-width, 0)]);

    /// <summary>
    /// Ten corners, 36 degrees apart, switch between the outer and inner radius. The first is at
    /// -90 degrees, which is the top because Y runs down.
    /// </summary>
    static SKPath Star(float outer, float inner) =>
        Outline([
            .. Enumerable
                .Range(0, 10)
                .Select(point =>
                {
                    var (radius, angle) = (point % 2 == 0 ? outer : inner, MathF.PI * point / 5 - MathF.PI / 2);
                    return (radius * MathF.Cos(angle), radius * MathF.Sin(angle));
                }),
        ]);

    /// <summary>
    /// The corners pass through SVG path text, so the numbers need the invariant culture: a decimal
    /// comma would be read as a separator.
    /// </summary>
    static SKPath Outline((float X, float Y)[] corners) =>
        SKPath.ParseSvgPathData(
            "M"
                + string.Join(" L", corners.Select(corner => FormattableString.Invariant($"{corner.X} {corner.Y}")))
                + " Z"
        );
}
