/*
 * Rasterises meshes in plain code into one shared depth buffer and one shared colour buffer, both
 * larger than the picture. Draw fills a mesh and, if asked, a swollen ink shell behind it; both go
 * triangle by triangle through Fill, which tests depth and shades with Light. Since the buffers
 * persist between calls, a figure may be drawn in several meshes, as Portraits does with skin and
 * face. ToPng comes last and shrinks the result.
 */
using SkiaSharp;

namespace Sixfold.Forge;

/// <summary>
/// Draws figures as the game does, with two tones, a rim light and an ink line, but without a graphics device, so that
/// the pack builds anywhere and comes out the same. It looks down -Z at the square from -1 to 1.
/// </summary>
sealed class ToonCanvas(int pixels)
{
    /// <summary>
    /// Samples along each side, so each pixel of the picture comes from 2 * 2 = 4 of them.
    /// </summary>
    const int Samples = 2;

    static readonly Vector3 ToLight = Vector3.Normalize(new(-0.45f, 0.62f, 0.7f));
    static readonly Vector3 Shade = new(0.72f, 0.66f, 0.86f);
    static readonly Vector3 RimLight = new(0.3f, 0.26f, 0.24f);

    readonly int size = pixels * Samples;
    /// <summary>
    /// Greater Z is nearer, so the lowest float lets the first surface win.
    /// </summary>
    readonly float[] depths = [.. Enumerable.Repeat(float.MinValue, pixels * pixels * Samples * Samples)];
    readonly byte[] rgba = new byte[pixels * pixels * Samples * Samples * 4];

    /// <summary>
    /// The shell is pushed out along the normals and turned inside out. Fill then drops its near
    /// side, and its far side shows only where it sticks out round the figure. The width is in
    /// canvas units: 0.03 on 192 pixels is 0.03 * 96 = 2.88 pixels.
    /// </summary>
    public void Draw(Mesh mesh, float inkWidth)
    {
        Fill(mesh);
        if (inkWidth > 0)
            Fill(
                mesh.Map(vertex =>
                        vertex with
                        {
                            Position = vertex.Position + vertex.Normal * inkWidth,
                            Colour = Palette.Ink,
                            Lit = 0,
                        }
                    )
                    .Flip()
            );
    }

    public byte[] ToPng()
    {
        using var large = SKImage.FromPixelCopy(
            new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul),
            rgba
        );
        using var small = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = small.PeekPixels();
        // At exactly half size, linear sampling falls between four samples and averages them. A
        // greater Samples would leave some unread.
        large.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
        using var png = target.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    void Fill(Mesh mesh)
    {
        for (var first = 0; first < mesh.Vertices.Count; first += 3)
            Fill(mesh.Vertices[first], mesh.Vertices[first + 1], mesh.Vertices[first + 2]);
    }

    void Fill(Vertex a, Vertex b, Vertex c)
    {
        var (pa, pb, pc) = (ToPixels(a.Position), ToPixels(b.Position), ToPixels(c.Position));
        // Twice the triangle's area in pixels, positive when its corners run anticlockwise to the
        // viewer. Back faces and empty triangles stop here, which also keeps the division below
        // from meeting zero.
        var area = Cross(pc - pa, pb - pa);
        if (area <= 0)
            return;
        var min = Vector2.Max(Vector2.Min(pa, Vector2.Min(pb, pc)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(pa, Vector2.Max(pb, pc)), new Vector2(size - 1));
        for (var y = (int)min.Y; y <= max.Y; y++)
        for (var x = (int)min.X; x <= max.X; x++)
        {
            var point = new Vector2(x + 0.5f, y + 0.5f);
            // The weight of each corner at the pixel's centre. They add up to 1, and a negative
            // one means that the point lies outside.
            var share =
                new Vector3(Cross(pc - point, pb - point), Cross(pa - point, pc - point), Cross(pb - point, pa - point))
                / area;
            if (share.X < 0 || share.Y < 0 || share.Z < 0)
                continue;
            var depth = share.X * a.Position.Z + share.Y * b.Position.Z + share.Z * c.Position.Z;
            var index = y * size + x;
            if (depth <= depths[index])
                continue;

            depths[index] = depth;
            var colour = share.X * a.Colour + share.Y * b.Colour + share.Z * c.Colour;
            var lit = share.X * a.Lit + share.Y * b.Lit + share.Z * c.Lit;
            if (lit > 0)
                colour = Vector3.Lerp(
                    colour,
                    Light(colour, Vector3.Normalize(share.X * a.Normal + share.Y * b.Normal + share.Z * c.Normal)),
                    lit
                );
            colour = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255;
            (rgba[index * 4], rgba[index * 4 + 1], rgba[index * 4 + 2], rgba[index * 4 + 3]) = (
                (byte)colour.X,
                (byte)colour.Y,
                (byte)colour.Z,
                255
            );
        }
    }

    /// <summary>
    /// The narrow step from 0.2 to 0.26 makes two tones instead of a smooth fall. The rim needs a
    /// normal turned away from the viewer and towards the upper right, opposite the light's side.
    /// </summary>
    static Vector3 Light(Vector3 colour, Vector3 normal)
    {
        var sunlit = Curves.Ease(0.2f, 0.26f, Vector3.Dot(normal, ToLight));
        var rim = Curves.Ease(0.42f, 0.32f, normal.Z) * Curves.Ease(0.2f, 0.6f, normal.X * 0.8f + normal.Y * 0.5f);
        return colour * Vector3.Lerp(Shade, Vector3.One, sunlit) + RimLight * rim * 0.6f;
    }

    Vector2 ToPixels(Vector3 position) => new Vector2(1 + position.X, 1 - position.Y) * (size / 2f);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
