/*
 * Scales captioned images to a common width and writes them as one PNG grid. Write sizes the
 * canvas from the number of cells, then places each picture by its index, left to right and top to
 * bottom. An empty list writes no file.
 */
using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>A grid of captioned pictures.</summary>
public static class ContactSheet
{
    const int Gap = 8;
    const int CaptionHeight = 20;

    public static void Write(
        string file,
        IReadOnlyList<(string Caption, SKImage Picture)> cells,
        int columns,
        int cellWidth
    )
    {
        if (cells.Count == 0)
            return;
        // The tallest scaled picture sets the height of every row, so captions line up. An 1136 by
        // 640 picture in a 480 wide cell gets 640 * 480 / 1136 = 270.
        var cellHeight = cells.Max(cell => cell.Picture.Height * cellWidth / cell.Picture.Width);
        var (pitchX, pitchY) = (cellWidth + Gap, cellHeight + CaptionHeight + Gap);
        // Rounds up: 10 cells in 4 columns give (10 + 3) / 4 = 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * pitchX + Gap, rows * pitchY + Gap));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        surface.Canvas.Clear(new SKColor(0x1b, 0x20, 0x4a));
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var (x, y) = (Gap + index % columns * pitchX, Gap + index / columns * pitchY);
            var place = SKRect.Create(x, y, cellWidth, picture.Height * cellWidth / picture.Width);
            surface.Canvas.DrawImage(picture, place, sampling);
            surface.Canvas.DrawText(caption, place.MidX, y + cellHeight + 15, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }
}
