using SkiaSharp;

namespace Sixfold.Engine;

/// <summary>Where one rasterised glyph or sprite lies.</summary>
readonly record struct AtlasCell(Texture Texture, PixelRect Area)
{
    public Vector2 Size => new(Area.Width, Area.Height);

    /// <param name="pixel">From the cell's top left corner.</param>
    public Vector2 Uv(Vector2 pixel) =>
        (new Vector2(Area.X, Area.Y) + pixel) / new Vector2(Texture.Width, Texture.Height);
}

/// <summary>
/// Big pages that glyphs and sprites share, so that a screen takes few draw calls. They are filled on demand, shelf
/// by shelf. A picture too big to share gets a texture to itself. Only the device keeps their pixels: each cell is
/// remembered by how it was drawn, and a device that comes later has its pages drawn again.
/// </summary>
sealed class Atlas
{
    const int PageSize = 2048;
    const int LargestShared = 512;
    const int Gutter = 1;
    const int ShelfStep = 8;
    const long MostPixels = 6L * PageSize * PageSize;

    readonly Dictionary<Texture, List<(PixelRect Area, Action<SKCanvas> Draw)>> textures = [];
    readonly Dictionary<int, (int X, int Y)> shelves = [];
    Texture? page;
    int pageBottom;
    long pixels;
    long pixelsInUse;

    /// <summary>Whether so much has gathered that it is time to start again with only what is on screen.</summary>
    public bool IsCrowded => pixels > Math.Max(MostPixels, 2 * pixelsInUse);

    /// <param name="draw">Draws the cell from its top left corner, now and whenever a device needs it again.</param>
    public AtlasCell Add(int width, int height, Action<SKCanvas> draw)
    {
        var cell =
            Math.Max(width, height) > LargestShared
                ? new AtlasCell(NewTexture(width, height), new PixelRect(0, 0, width, height))
                : Reserve(width, height);
        using var bitmap = Draw(width, height, draw);
        cell.Texture.Write(cell.Area, bitmap.GetPixelSpan());
        textures[cell.Texture].Add((cell.Area, draw));
        return cell;
    }

    /// <summary>Whether a picture is one that the atlas gave a texture to itself.</summary>
    public static bool IsAlone(AtlasCell cell) => Math.Max(cell.Area.Width, cell.Area.Height) > LargestShared;

    /// <summary>Frees a picture that had a texture to itself.</summary>
    public void Remove(AtlasCell alone)
    {
        if (!textures.Remove(alone.Texture))
            return;
        pixels -= (long)alone.Area.Width * alone.Area.Height;
        alone.Texture.Dispose();
    }

    /// <summary>Notes that all it holds is needed, so that one very full screen is not cleared again and again.</summary>
    public void MarkAllInUse() => pixelsInUse = pixels;

    public void Clear()
    {
        foreach (var texture in textures.Keys)
            texture.Dispose();
        textures.Clear();
        shelves.Clear();
        (page, pixels) = (null, 0);
    }

    AtlasCell Reserve(int width, int height)
    {
        var shelfHeight = (height + Gutter + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(shelfHeight, out var free) || free.X + width + Gutter > PageSize)
        {
            if (page == null || pageBottom + shelfHeight > PageSize)
            {
                (page, pageBottom) = (NewTexture(PageSize, PageSize), Gutter);
                shelves.Clear();
            }
            free = (Gutter, pageBottom);
            pageBottom += shelfHeight;
        }
        shelves[shelfHeight] = (free.X + width + Gutter, free.Y);
        return new AtlasCell(page!, new PixelRect(free.X, free.Y, width, height));
    }

    Texture NewTexture(int width, int height)
    {
        pixels += (long)width * height;
        List<(PixelRect Area, Action<SKCanvas> Draw)> cells = [];
        var texture = Texture.Blank(width, height, () => Redraw(width, height, cells));
        textures.Add(texture, cells);
        return texture;
    }

    static byte[] Redraw(int width, int height, List<(PixelRect Area, Action<SKCanvas> Draw)> cells)
    {
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        foreach (var (area, draw) in cells)
        {
            using var bitmap = Draw(area.Width, area.Height, draw);
            Texture.Copy(bitmap.GetPixelSpan(), area, pixels, width);
        }
        return pixels;
    }

    static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
