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

/// <summary>The shapes that Chinese characters take: mainland China's, or Taiwan's and Hong Kong's.</summary>
public enum HanForms
{
    Simplified,
    Traditional,
}

/// <summary>A character's shape in the typeface that has it.</summary>
/// <param name="Advance">How far the pen moves on, at a font size of 1.</param>
sealed record Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// Inter, which measures the same on every machine; for Chinese, the Han typefaces that come with the game, which hold
/// the characters in common use and those of its texts, so that what players type is drawn alike on every machine; and
/// the system's fonts for the rare character that all of them lack.
/// </summary>
public static class Typefaces
{
    /// <summary>The height of Inter's capitals at a font size of 1.</summary>
    public const float CapHeight = 0.727f;

    const float MeasuringSize = 256;

    static readonly Lazy<Dictionary<FontWeight, SKTypeface>> Inter = new(LoadInter);
    static readonly Lazy<Dictionary<(HanForms, FontWeight), SKTypeface>> Han = new(LoadHan);
    static readonly HashSet<SKTypeface> Emboldened = [];
    static readonly ConcurrentDictionary<(int Character, FontWeight Weight, HanForms Forms), Glyph> Glyphs = [];

    /// <summary>The forms of the player's language, which is set before the first text is measured.</summary>
    public static HanForms Forms { get; set; }

    internal static Glyph Find(Rune rune, FontWeight weight) => Glyphs.GetOrAdd((rune.Value, weight, Forms), Measure);

    /// <summary>The characters of a text that neither Inter nor the Han typeface of these forms has.</summary>
    public static IEnumerable<Rune> Lacking(string text, HanForms forms) =>
        text.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune) && rune.Value != Markup.Joiner)
            .Distinct()
            .Where(rune =>
                Measure(Inter.Value[FontWeight.Medium], rune.Value).Id == 0
                && Measure(Han.Value[(forms, FontWeight.Medium)], rune.Value).Id == 0
            );

    /// <summary>Unhinted, so that a text is as wide at one screen scale as at another.</summary>
    internal static SKFont Font(SKTypeface face, float size) =>
        new(face, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            Edging = SKFontEdging.Antialias,
            Embolden = Emboldened.Contains(face),
        };

    static Glyph Measure((int Character, FontWeight Weight, HanForms Forms) wanted)
    {
        var character = Rune.IsControl(new Rune(wanted.Character)) ? ' ' : wanted.Character;
        var inter = Inter.Value[wanted.Weight];
        var glyph = Measure(inter, character);
        var other = wanted.Forms == HanForms.Simplified ? HanForms.Traditional : HanForms.Simplified;
        foreach (var han in new[] { wanted.Forms, other })
            if (glyph.Id == 0)
                glyph = Measure(Han.Value[(han, wanted.Weight)], character) is { Id: > 0 } found ? found : glyph;
        return glyph.Id == 0 && SystemFace(character, inter.FontStyle, wanted.Forms) is { } face
            ? Measure(face, character)
            : glyph;
    }

    static Glyph Measure(SKTypeface face, int character)
    {
        using var font = Font(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    static SKTypeface? SystemFace(int character, SKFontStyle style, HanForms forms) =>
        SKFontManager.Default.MatchCharacter(
            null,
            style,
            [forms == HanForms.Traditional ? "zh-Hant" : "zh-Hans"],
            character
        );

    /// <summary>
    /// One medium cut of each, which keeps the game small; the bold weight draws it a little heavier, from a face of its
    /// own so that the glyphs of the two are kept apart.
    /// </summary>
    static Dictionary<(HanForms, FontWeight), SKTypeface> LoadHan()
    {
        var faces = new Dictionary<(HanForms, FontWeight), SKTypeface>();
        foreach (var forms in Enum.GetValues<HanForms>())
        {
            using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream($"han-{forms}".ToLowerInvariant())!;
            var data = SKData.Create(stream);
            var (medium, bold) = (SKTypeface.FromData(data), SKTypeface.FromData(data));
            Emboldened.Add(bold);
            foreach (var weight in Enum.GetValues<FontWeight>())
                faces[(forms, weight)] = weight == FontWeight.Bold ? bold : medium;
        }
        return faces;
    }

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
