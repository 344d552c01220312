using System.Globalization;
using System.Text;

namespace Sixfold.Engine;

/// <summary>One character to show, with the colour that mark-up gave it, if any.</summary>
public readonly record struct Letter(Rune Rune, Color? Color);

/// <summary>
/// Colour mark-up: "[rrggbb]" starts a colour and "[-]" returns to the one before. Every other bracket is ordinary
/// text, and a "[-]" with nothing to close does nothing.
/// </summary>
public static class Markup
{
    const string Close = "[-]";
    const int ColorTagLength = 8;

    /// <summary>Takes no room and is never drawn; after a bracket it stops a tag from being read.</summary>
    internal const char Joiner = '\u2060';

    /// <summary>Makes text that a player wrote safe to put among mark-up: it shows exactly as written.</summary>
    public static string Escape(string text) => text.Replace("[", "[" + Joiner);

    /// <summary>The text as it is read on screen.</summary>
    public static string Strip(string text)
    {
        List<Letter> letters = [];
        Read(text, letters);
        return string.Concat(letters.Select(letter => letter.Rune));
    }

    /// <param name="literal">Reads no tags at all.</param>
    public static void Read(ReadOnlySpan<char> text, List<Letter> letters, bool literal = false)
    {
        Stack<Color>? open = null;
        while (!text.IsEmpty)
        {
            if (!literal && text.StartsWith(Close))
            {
                open?.TryPop(out _);
                text = text[Close.Length..];
            }
            else if (!literal && ColorTag(text) is { } color)
            {
                (open ??= []).Push(color);
                text = text[ColorTagLength..];
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                if (rune.Value is not (Joiner or '\r'))
                    letters.Add(new Letter(rune, open is { Count: > 0 } ? open.Peek() : null));
                text = text[length..];
            }
        }
    }

    static Color? ColorTag(ReadOnlySpan<char> text) =>
        text is ['[', _, _, _, _, _, _, ']', ..]
        && uint.TryParse(text[1..7], NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? Color.FromRgb(rgb)
            : null;
}
