namespace Sixfold.Engine;

/// <summary>
/// A picture to draw with: premultiplied RGBA pixels, top row first, or a target that a camera draws into. The
/// renderer keeps a copy on the device, uploads what has changed, and frees it when the texture is disposed or gone.
/// </summary>
public sealed class Texture : IDisposable
{
    public const int BytesPerPixel = 4;

    readonly byte[]? pixels;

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

    /// <summary>One white pixel, for plain colour.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    /// <summary>A target for a camera. Like any texture, it is sampled with (0, 0) at its top left.</summary>
    public static Texture Target(int width, int height) => new(width, height, null);

    public int Width { get; }
    public int Height { get; }
    public bool IsTarget => pixels == null;
    public bool IsDisposed { get; private set; }

    /// <summary>Whether coordinates beyond 0..1 tile the picture.</summary>
    public bool Repeats { get; init; }

    /// <summary>For a picture that is seen from afar.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>After writing here, call <see cref="MarkDirty"/>.</summary>
    public Span<byte> Pixels => pixels;

    /// <summary>What has changed since the renderer last took the pixels.</summary>
    public PixelRect Dirty { get; private set; }

    /// <summary>Copies rows of premultiplied RGBA into a region.</summary>
    public void Write(PixelRect region, ReadOnlySpan<byte> source)
    {
        var rowBytes = region.Width * BytesPerPixel;
        for (var row = 0; row < region.Height; row++)
            source
                .Slice(row * rowBytes, rowBytes)
                .CopyTo(Pixels[(((region.Y + row) * Width + region.X) * BytesPerPixel)..]);
        MarkDirty(region);
    }

    public void MarkDirty(PixelRect region) => Dirty = Dirty.Union(region.Intersect(new(0, 0, Width, Height)));

    public void MarkClean() => Dirty = default;

    public void Dispose() => IsDisposed = true;
}
