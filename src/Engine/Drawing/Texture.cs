namespace Sixfold.Engine;

/// <summary>
/// A picture to draw with: premultiplied RGBA pixels, top row first, or a target that a camera draws into. The
/// renderer keeps a copy on the device, uploads what has changed, and frees it when the texture is disposed or gone.
/// A picture can instead be made on demand, so that only the device keeps its pixels; what is written into one later
/// waits here only until a device has taken it.
/// </summary>
public sealed class Texture : IDisposable
{
    public const int BytesPerPixel = 4;

    readonly byte[]? pixels;
    readonly Func<byte[][]>? make;
    readonly List<(PixelRect Region, byte[] Rows)> written = [];

    /// <summary>A transparent texture to be written into.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    /// <param name="pixels">Kept, not copied. Null makes a render target.</param>
    public Texture(int width, int height, byte[]? pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels != null)
            ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        (Width, Height, this.pixels) = (width, height, pixels);
    }

    /// <summary>A picture that is made whenever a device needs it, and not kept here.</summary>
    /// <param name="make">
    /// The pixels; with <see cref="HasMipmaps"/>, those of every smaller level too, each half the last, down to one
    /// pixel. Each call makes them afresh, with all that has been written so far.
    /// </param>
    public Texture(int width, int height, Func<byte[][]> make)
        : this(width, height, (byte[]?)null) => this.make = make;

    /// <summary>
    /// A transparent picture to be written into, whose pixels only the device keeps: what is written waits here until
    /// a device has taken it. A device that comes after that has the whole picture drawn again.
    /// </summary>
    /// <param name="redraw">All that has been written so far, drawn afresh.</param>
    public static Texture Blank(int width, int height, Func<byte[]> redraw) =>
        new(width, height, () => [redraw()]) { StartsBlank = true };

    /// <summary>A picture and each smaller level of it, down to one pixel, every pixel the mean of the four above it.</summary>
    public static byte[][] Levels(ReadOnlySpan<byte> pixels, int width, int height)
    {
        List<byte[]> levels = [pixels.ToArray()];
        while (width > 1 || height > 1)
        {
            var (above, aboveWidth, aboveHeight) = (levels[^1], width, height);
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var level = new byte[width * height * BytesPerPixel];
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (left, top) = (2 * x, 2 * y);
                var (right, bottom) = (Math.Min(left + 1, aboveWidth - 1), Math.Min(top + 1, aboveHeight - 1));
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    int At(int column, int row) => above[(row * aboveWidth + column) * BytesPerPixel + channel];
                    var sum = At(left, top) + At(right, top) + At(left, bottom) + At(right, bottom);
                    level[(y * width + x) * BytesPerPixel + channel] = (byte)((sum + 2) / 4);
                }
            }
            levels.Add(level);
        }
        return [.. levels];
    }

    /// <summary>One white pixel, for plain colour.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    /// <summary>A target for a camera. Like any texture, it is sampled with (0, 0) at its top left.</summary>
    public static Texture Target(int width, int height) => new(width, height, (byte[]?)null);

    public int Width { get; }
    public int Height { get; }
    public bool IsTarget => pixels == null && make == null;

    /// <summary>Whether the pixels are made on demand rather than kept; see <see cref="MakeLevels"/>.</summary>
    public bool IsMade => make != null;
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Made by <see cref="Blank"/>. Until a device has taken something written, all there is to it is in
    /// <see cref="Written"/>, and a device need not make it.
    /// </summary>
    public bool StartsBlank { get; private init; }

    /// <summary>Whether a device has taken what was written, so that one that comes later must have it made.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>Whether coordinates beyond 0..1 tile the picture.</summary>
    public bool Repeats { get; init; }

    /// <summary>For a picture that is seen from afar.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>After writing here, call <see cref="MarkDirty"/>. Empty for a picture that is made on demand.</summary>
    public Span<byte> Pixels => pixels;

    /// <summary>The pixels of a picture that is made on demand, largest level first.</summary>
    public byte[][] MakeLevels()
    {
        var levels = make?.Invoke() ?? throw new InvalidOperationException("this picture keeps its pixels");
        for (var (level, width, height) = (0, Width, Height); level < levels.Length; level++)
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(levels[level].Length, width * height * BytesPerPixel);
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return levels;
    }

    /// <summary>What has changed since the renderer last took the pixels.</summary>
    public PixelRect Dirty { get; private set; }

    /// <summary>
    /// Of a picture that is made on demand, the regions written since the renderer last took them, each with its rows.
    /// </summary>
    public IReadOnlyList<(PixelRect Region, byte[] Rows)> Written => written;

    /// <summary>
    /// Copies rows of premultiplied RGBA into a region. A picture made on demand keeps them until a device has taken
    /// them, and its maker must draw them too from then on.
    /// </summary>
    public void Write(PixelRect region, ReadOnlySpan<byte> source)
    {
        if (IsMade)
            written.Add((region, source[..(region.Width * region.Height * BytesPerPixel)].ToArray()));
        else
            Copy(source, region, Pixels, Width);
        MarkDirty(region);
    }

    /// <summary>Copies rows of premultiplied RGBA into a region of a picture's pixels.</summary>
    public static void Copy(ReadOnlySpan<byte> source, PixelRect region, Span<byte> target, int targetWidth)
    {
        var rowBytes = region.Width * BytesPerPixel;
        for (var row = 0; row < region.Height; row++)
            source
                .Slice(row * rowBytes, rowBytes)
                .CopyTo(target[(((region.Y + row) * targetWidth + region.X) * BytesPerPixel)..]);
    }

    public void MarkDirty(PixelRect region) => Dirty = Dirty.Union(region.Intersect(new(0, 0, Width, Height)));

    public void MarkClean()
    {
        Dirty = default;
        IsTaken |= written.Count > 0;
        written.Clear();
    }

    public void Dispose() => IsDisposed = true;
}
