/*
 * Holds a width and height in pixels and converts them to and from text; Parse gives null unless
 * exactly two whole numbers above zero surround one 'x'.
 */
namespace Sixfold.Dev;

/// <summary>In pixels, written like 1136x640.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public static ScreenSize Usual => new(1136, 640);

    public static ScreenSize? Parse(string text) =>
        text.Split('x') is [var across, var down]
        && int.TryParse(across, out var width)
        && int.TryParse(down, out var height)
        && Math.Min(width, height) > 0
            ? new ScreenSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";
}
