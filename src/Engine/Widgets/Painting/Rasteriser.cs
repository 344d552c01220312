using SkiaSharp;

namespace Sixfold.Engine;

/// <summary>Turns sprites and glyphs into pixels, each once for a size, the first time that it is drawn.</summary>
sealed class Rasteriser(Faults faults)
{
    /// <summary>A glyph is kept at this many places between two pixels, for even spacing.</summary>
    public const int Phases = 3;

    const int LargestSide = 4096;

    /// <summary>
    /// A picture with a texture to itself, as a loading screen's background has, is let go once it has not been drawn
    /// for this many seconds: it is large, and often not seen again for a long while.
    /// </summary>
    const double AloneKept = 10;

    readonly Atlas atlas = new();
    readonly Dictionary<(SpriteArt Art, int Width, int Height), AtlasCell> sprites = [];
    readonly Dictionary<GlyphKey, GlyphImage> glyphs = [];
    readonly Dictionary<SpriteArt, AtlasCell> latest = [];
    readonly Dictionary<AtlasCell, double> aloneDrawn = [];
    double now;

    /// <param name="Offset">Of the cell's top left corner from the pen, in pixels. A blank glyph has no cell.</param>
    public readonly record struct GlyphImage(AtlasCell? Cell, Vector2 Offset);

    readonly record struct GlyphKey(SKTypeface Face, ushort Id, float Size, float Outline, int Phase);

    public bool IsCrowded => atlas.IsCrowded;

    public void MarkAllInUse() => atlas.MarkAllInUse();

    public void Clear()
    {
        atlas.Clear();
        sprites.Clear();
        glyphs.Clear();
        latest.Clear();
        aloneDrawn.Clear();
    }

    /// <summary>Begins a painting of the screen; what is drawn in it is drawn at this time, in seconds.</summary>
    public void Begin(double time) => now = time;

    /// <summary>Lets go of the pictures with a texture to themselves that have not been drawn for a while.</summary>
    public void LetGoOfUnseen()
    {
        foreach (var (cell, drawn) in aloneDrawn)
        {
            if (now - drawn < AloneKept)
                continue;
            aloneDrawn.Remove(cell);
            atlas.Remove(cell);
            // Plain loops: the queries' code for these keys would be compiled in the frame that first lets one go,
            // which is in the middle of a fight, some seconds after its loading screen.
            foreach (var (key, value) in sprites)
                if (value == cell)
                    sprites.Remove(key);
            foreach (var (art, value) in latest)
                if (value == cell)
                    latest.Remove(art);
        }
    }

    /// <param name="anySize">For a sprite whose size is changing every frame: one already made will do.</param>
    public AtlasCell Sprite(SpriteArt art, Vector2 pixels, bool anySize)
    {
        if (!art.IsVector)
            pixels = Vector2.Min(pixels, art.Size);
        var key = (art, Width: Side(pixels.X), Height: Side(pixels.Y));
        if (sprites.TryGetValue(key, out var cell))
            return Drawn(latest[art] = cell);
        if (anySize && latest.TryGetValue(art, out cell) && 2 * cell.Size.X >= pixels.X)
            return Drawn(cell);
        return Drawn(latest[art] = sprites[key] = Rasterise(art, key.Width, key.Height));
    }

    AtlasCell Drawn(AtlasCell cell)
    {
        if (Atlas.IsAlone(cell))
            aloneDrawn[cell] = now;
        return cell;
    }

    /// <param name="outline">In pixels. Above 0, the image is the glyph grown by that much.</param>
    public GlyphImage Glyph(Glyph glyph, float size, float outline, int phase)
    {
        var key = new GlyphKey(glyph.Face, glyph.Id, size, outline, phase);
        return glyphs.TryGetValue(key, out var image) ? image : glyphs[key] = Rasterise(key);
    }

    static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LargestSide);

    AtlasCell Rasterise(SpriteArt art, int width, int height) =>
        atlas.Add(
            width,
            height,
            canvas =>
            {
                try
                {
                    art.Draw(canvas, width, height);
                }
                catch (ContentException problem)
                {
                    faults.Report(problem.Message);
                }
            }
        );

    GlyphImage Rasterise(GlyphKey key)
    {
        SKRectI bounds;
        using (var font = Typefaces.Font(key.Face, key.Size))
        using (var shape = font.GetGlyphPath(key.Id))
        {
            if (shape == null || shape.IsEmpty)
                return default;
            bounds = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, key.Outline + 1, key.Outline + 1), outwards: true);
        }
        var cell = atlas.Add(bounds.Width, bounds.Height, canvas => Draw(key, bounds, canvas));
        return new GlyphImage(cell, new Vector2(bounds.Left, bounds.Top));
    }

    /// <summary>Draws a glyph into its cell, whose top left corner lies at <paramref name="bounds"/>' from the pen.</summary>
    static void Draw(GlyphKey key, SKRectI bounds, SKCanvas canvas)
    {
        using var font = Typefaces.Font(key.Face, key.Size);
        using var shape = font.GetGlyphPath(key.Id);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = key.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * key.Outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Translate((float)key.Phase / Phases - bounds.Left, -bounds.Top);
        canvas.DrawPath(shape, paint);
    }
}
