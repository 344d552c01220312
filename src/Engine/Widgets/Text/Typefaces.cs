using System.Collections.Concurrent;
using System.Reflection.PortableExecutable;
using System.Text;
using SkiaSharp;

namespace Sixfold.Engine;

public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
}

/// <summary>A character's shape in the typeface that has it.</summary>
/// <param name="Advance">How far the pen moves on, at a font size of 1.</param>
sealed record Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>Inter, which measures the same on every machine, and the system's fonts for what Inter lacks.</summary>
static class Typefaces
{
    /// <summary>The height of Inter's capitals at a font size of 1.</summary>
    public const float CapHeight = 0.727f;

    const float MeasuringSize = 256;

    static readonly Lazy<Dictionary<FontWeight, SKTypeface>> Inter = new(LoadInter);
    static readonly ConcurrentDictionary<(int Character, FontWeight Weight), Glyph> Glyphs = [];

    public static Glyph Find(Rune rune, FontWeight weight) => Glyphs.GetOrAdd((rune.Value, weight), Measure);

    /// <summary>Unhinted, so that a text is as wide at one screen scale as at another.</summary>
    public static SKFont Font(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
        };

    static Glyph Measure((int Character, FontWeight Weight) wanted)
    {
        var character = Rune.IsControl(new Rune(wanted.Character)) ? ' ' : wanted.Character;
        var inter = Inter.Value[wanted.Weight];
        var glyph = Measure(inter, character);
        return glyph.Id == 0 && SystemFace(character, inter.FontStyle) is { } face ? Measure(face, character) : glyph;
    }

    static Glyph Measure(SKTypeface face, int character)
    {
        using var font = Font(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    static SKTypeface? SystemFace(int character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], character);

    /// <summary>
    /// The font files lie in the one resource of the package's assembly: its length, the length of an index, a
    /// version, a count, then a name, an offset and a size for each file, then the files.
    /// </summary>
    static Dictionary<FontWeight, SKTypeface> LoadInter()
    {
        using var package = new PEReader(typeof(Typefaces).Assembly.GetManifestResourceStream("Inter")!);
        var resources = package.PEHeaders.CorHeader!.ResourcesDirectory;
        var bytes = package.GetSectionData(resources.RelativeVirtualAddress).GetReader().ReadBytes(resources.Size);

        using var index = new BinaryReader(new MemoryStream(bytes, sizeof(int), bytes.Length - sizeof(int)));
        var firstFile = 2 * sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32();
        Dictionary<string, (int Offset, int Size)> files = [];
        for (var left = index.ReadInt32(); left > 0; left--)
            files[index.ReadString()] = (firstFile + index.ReadInt32(), index.ReadInt32());

        return Enum.GetValues<FontWeight>().ToDictionary(weight => weight, Load);

        SKTypeface Load(FontWeight weight)
        {
            var (offset, size) = files[$"/Assets/Inter-{weight}.ttf"];
            return SKTypeface.FromData(SKData.CreateCopy(bytes.AsSpan(offset, size)));
        }
    }
}
