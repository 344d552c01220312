using SkiaSharp;

namespace Sixfold.Engine;

/// <summary>
/// The SVG files below effect/, side by side in one texture that is made when the first is drawn, or a little ahead
/// of that on another thread. What is black in a shape takes the effect's colour, and what is white stays white. Only
/// the device keeps the pixels; a device that comes later has them drawn again.
/// </summary>
public sealed class ShapeSheet : Service
{
    const int Cell = 256;
    const int Margin = 8;

    ContentFile[] files = [];
    readonly Dictionary<string, Shape> shapes = [];
    int columns;
    Texture? texture;
    Task<byte[][]>? early;

    public Texture Texture => texture ??= new(Side, Side, TakeLevels) { HasMipmaps = true };

    int Side => columns * Cell;

    /// <summary>Begins to draw the shapes on another thread, if the world is drawn at all and they have not been yet.</summary>
    public void Prepare()
    {
        if (texture == null && World.Scenery.HasBeenDrawn)
            early ??= Task.Run(Rasterise);
    }

    /// <exception cref="ContentException">There is no such shape.</exception>
    public Shape this[string name] =>
        shapes.TryGetValue(name, out var shape) ? shape : throw new ContentException($"there is no effect/{name}.svg");

    protected internal override void OnCreated()
    {
        files = [.. World.Content.Below("effect", ".svg")];
        columns = (int)MathF.Ceiling(MathF.Sqrt(files.Length));
        foreach (var (index, file) in files.Index())
            shapes[file.Name] = new Shape(CornerOf(index) / (columns * Cell), (Cell - 2f * Margin) / (columns * Cell));
    }

    Vector2 CornerOf(int index) => new Vector2(index % columns, index / columns) * Cell + new Vector2(Margin);

    byte[][] TakeLevels()
    {
        var ready = early;
        early = null;
        return ready?.GetAwaiter().GetResult() ?? Rasterise();
    }

    byte[][] Rasterise()
    {
        var side = Side;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (var (index, file) in files.Index())
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(CornerOf(index).X, CornerOf(index).Y));
            try
            {
                new SpriteArt(file).Draw(canvas, Cell - 2 * Margin, Cell - 2 * Margin);
            }
            catch (ContentException problem)
            {
                World.Faults.Report(problem.Message);
            }
        }
        return Texture.Levels(bitmap.GetPixelSpan(), side, side);
    }
}
