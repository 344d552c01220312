/*
 * Makes colours from packed numbers and text, and converts them to and from Vector4. Parse builds
 * on FromRgb, and Lerp blends through the two implicit conversions. No step clamps a channel to 0
 * to 1.
 */
using System.Globalization;

namespace Sixfold.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "rrggbb" or "rrggbbaa", bare, after a "#", or in the brackets of mark-up.</summary>
    public static Color Parse(string text)
    {
        // Strips these characters from both ends in any mix, so "[#ff0000]" reads too.
        var digits = text.AsSpan().Trim("#[]");
        if (
            digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value)
        )
            throw new FormatException($"'{text}' is no colour");
        // Eight digits carry alpha in the lowest byte: "ff000080" shifts down to ff0000 and takes
        // 128 / 255, about 0.5.
        return digits.Length == 6 ? FromRgb(value) : FromRgb(value >> 8) with { A = (value & 255) / 255f };
    }

    public static Color Lerp(Color from, Color to, float share) => Vector4.Lerp(from, to, share);

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Color(Vector4 color) => new(color.X, color.Y, color.Z, color.W);
}
