using SkiaSharp;

namespace Sixfold.Engine;

/// <summary>The pack's sprites, which share one flat namespace whatever folder holds them.</summary>
public sealed class SpriteLibrary(ContentPack content, Faults faults)
{
    const string Folder = "sprites";

    readonly Dictionary<string, SpriteArt?> loaded = [];
    readonly Dictionary<string, string[]> frames = [];

    public bool Has(string name) => File(name) != null;

    /// <summary>The sprites whose names start with a prefix, in order: the frames of a flip-book.</summary>
    public IReadOnlyList<string> Frames(string prefix)
    {
        if (frames.TryGetValue(prefix, out var names))
            return names;
        return frames[prefix] = [
            .. content
                .Below(Folder, ".svg")
                .Concat(content.Below(Folder, ".png"))
                .Select(file => file.Name)
                .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                .Distinct()
                .OrderBy(name => name.Length)
                .ThenBy(name => name, StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// Draws a sprite outside the widgets, as for a window's icon, on another thread: its first picture takes the SVG
    /// reader a while, which nothing else need wait for. Unpremultiplied RGBA; null, and a fault, if it is missing or bad.
    /// </summary>
    public Task<SKBitmap?> DrawAside(string name, int width, int height)
    {
        var file = File(name);
        return Task.Run(() =>
        {
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            try
            {
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear();
                new SpriteArt(file ?? throw new ContentException($"there is no sprite '{name}'")).Draw(
                    canvas,
                    width,
                    height
                );
                return bitmap;
            }
            catch (ContentException problem)
            {
                faults.Report(problem.Message);
                bitmap.Dispose();
                return null;
            }
        });
    }

    /// <summary>Begins to read a sprite that is about to be drawn for the first time; see <see cref="SpriteArt.Prepare"/>.</summary>
    public void Prepare(string name) => Find(name)?.Prepare();

    /// <summary>Null for a sprite that is missing or cannot be read.</summary>
    internal SpriteArt? Find(string name)
    {
        if (loaded.TryGetValue(name, out var art))
            return art;
        try
        {
            art = File(name) is { } file ? new SpriteArt(file) : null;
        }
        catch (ContentException problem)
        {
            faults.Report(problem.Message);
        }
        return loaded[name] = art;
    }

    /// <summary>A path such as "ui/half/kessa" means the sprite of its last name.</summary>
    ContentFile? File(string name) => content.Find($"{Folder}/{Path.GetFileName(name)}", ".svg", ".png");
}
