/*
 * Renders the SVG files in the pack's icon folder to square images and tiles them 84 to a page.
 * Draw sorts the paths ordinally, so the order depends on neither the file system nor the culture,
 * and Cell renders and captions each one.
 */
using SkiaSharp;
using Svg.Skia;

namespace Sixfold.Dev;

/// <summary>Every icon of the pack, by name, a page at a time.</summary>
public sealed class IconSheet : Sheet
{
    const int Columns = 12;
    const int Rows = 7;
    const int CellSize = 136;

    public override string Name => "icons";

    public override void Draw(string folder)
    {
        var files = Directory.GetFiles(Path.Combine(Repository.Pack, "sprites", "icons")).Order(StringComparer.Ordinal);
        foreach (var (index, page) in files.Chunk(Columns * Rows).Index())
            ContactSheet.Write(
                Path.Combine(folder, $"icons-{index + 1}.png"),
                [.. page.Select(Cell)],
                Columns,
                CellSize
            );
    }

    static (string Caption, SKImage Picture) Cell(string file)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{file} is no SVG picture");
        using var surface = SKSurface.Create(new SKImageInfo(CellSize, CellSize));
        // One factor for both axes keeps the proportions: a 24 by 12 drawing is scaled by 136 / 24
        // and becomes 136 by 68.
        surface.Canvas.Scale(CellSize / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
        surface.Canvas.DrawPicture(picture);
        return (Path.GetFileNameWithoutExtension(file), surface.Snapshot());
    }
}
