/*
 * Damages sample data by drawing random edits and applying each to the result of the one before.
 * Bytes edits one list in place through Change, while Text passes a string through helpers that
 * each return a new one, and borrows Bytes for damage below the character level. The tables of odd
 * bytes, wire pieces and texts supply the material for both. FrameTarget and MessageFiller also
 * draw their own choices through this class, so a single Random decides the whole sequence.
 * Adding, removing or reordering a draw therefore changes every later input made from the same
 * seed.
 */
using System.Text;

namespace Sixfold.Dev;

/// <summary>Spoils good input in the ways that a broken or hostile peer would: a few changes stacked on one sample.</summary>
sealed class Mutator(Random dice)
{
    /// <summary>About the most that any reader is handed at once; the link, the host and the disk give no more.</summary>
    const int Longest = 1 << 20;

    static readonly byte[] OddBytes = [0x00, 0x01, 0x7f, 0x80, 0xfe, 0xff];

    // Protocol-buffer pieces: a huge or negative number, a length that runs past the end, a field of the wrong kind.
    static readonly byte[][] WirePieces =
    [
        [0x08, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff, 0x01],
        [0x10, 0x80, 0x80, 0x80, 0x80, 0x08],
        [0x08, 0xff, 0xff, 0xff, 0xff, 0x07],
        [0x12, 0xff, 0xff, 0xff, 0xff, 0x07],
        [0x1a, 0x80, 0x80, 0x80, 0x80, 0x10],
        [0x0a, 0x05, 0x0a, 0x03, 0x0a, 0x01],
        [0x0b, 0x0c],
        [0x0d, 0xff, 0xff, 0xff, 0x7f],
        [0x09, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0xf0, 0x7f],
        [0xff, 0xff, 0xff, 0xff, 0x0f],
    ];

    /// <summary>
    /// Order matters here: ChangeNumber takes the entries at indexes 1 to 9, "0" to "NaN", as its
    /// replacements for a number. An entry put in before or among them shifts that slice.
    /// </summary>
    static readonly string[] OddTexts =
    [
        "",
        "0",
        "-1",
        "-2147483648",
        "2147483647",
        "2147483648",
        "99999999999999999999",
        "-99999999999999999999",
        "1e309",
        "NaN",
        "0x10",
        "1,5",
        " 7 ",
        "abc",
        "{nn}{nn}{nn}",
        "\0",
        "\ud800",
        "\u202e\u0661\u0662",
        "𝕏𝕐",
        "e\u0301\u0301\u0301",
        "\ufeff",
        "%s%n{0}{1}",
        "<>&\"'",
        "&amp;&#0;&#xffff;",
        "\t\t\t",
        "\r\n",
    ];

    public Random Dice => dice;

    /// <summary>
    /// The list must not be empty, since the index would then be out of range; callers with
    /// optional lists check the count first.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>
    /// The draw is 0 to 99, so 40 is true for 0 to 39, 0 is never true and 100 always is.
    /// </summary>
    public bool Chance(int percent) => dice.Next(100) < percent;

    /// <summary>A text of the odd kind: an edge of a number, a lone surrogate, a control character, a long run.</summary>
    public string OddText() =>
        dice.Next(10) switch
        {
            0 => new string((char)dice.Next(0x20, 0x3000), dice.Next(1, 5000)),
            1 => string.Concat(Enumerable.Repeat(Pick(OddTexts), dice.Next(2, 200))),
            _ => Pick(OddTexts),
        };

    /// <summary>One to four changes to a copy of the bytes; <paramref name="others"/> lend pieces to splice in.</summary>
    public byte[] Bytes(byte[] sample, IReadOnlyList<byte[]> others)
    {
        // The copy leaves the caller's sample intact, so it can be picked again for later inputs.
        var bytes = new List<byte>(sample);
        for (var changes = dice.Next(1, 5); changes > 0; changes--)
            Change(bytes, others);
        // The length is cut only after the last change, so the list may grow past the limit in
        // between.
        return [.. bytes.Take(Longest)];
    }

    /// <summary>One to four changes to a text, by lines, by tab-separated cells, by markup or by its bytes.</summary>
    public string Text(string sample, IReadOnlyList<string> others)
    {
        var text = sample;
        for (var changes = dice.Next(1, 5); changes > 0; changes--)
        {
            text = dice.Next(12) switch
            {
                0 or 1 or 2 => ChangeCell(text),
                3 => ChangeLines(text),
                4 => Splice(text, others.Count > 0 ? Pick(others) : text),
                5 => Nest(text),
                6 => ChangeAttribute(text),
                7 => text[..dice.Next(text.Length + 1)],
                8 => Insert(text, OddText()),
                9 => Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(text), [])),
                10 => Insert(text, Pick(["<", ">", "\"", "</x>", "<!DOCTYPE x [<!ENTITY a \"aaaa\">]>", "&a;", "\t"])),
                _ => ChangeNumber(text),
            };
            // The cut comes after each change, because the next one may multiply what it is given.
            if (text.Length > Longest)
                text = text[..Longest];
        }
        return text;
    }

    /// <summary>
    /// A case whose guard fails falls to the default, which inserts odd text, so empty input can
    /// still grow.
    /// </summary>
    void Change(List<byte> bytes, IReadOnlyList<byte[]> others)
    {
        // The position may equal the count, which suits insertion at the end; the cases that
        // overwrite a byte step back to the last one.
        var at = dice.Next(bytes.Count + 1);
        switch (dice.Next(10))
        {
            case 0 when bytes.Count > 0:
                bytes[Math.Min(at, bytes.Count - 1)] ^= (byte)(1 << dice.Next(8));
                break;
            case 1 when bytes.Count > 0:
                bytes[Math.Min(at, bytes.Count - 1)] = Pick(OddBytes);
                break;
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3:
                bytes.InsertRange(at, Enumerable.Range(0, dice.Next(1, 9)).Select(_ => (byte)dice.Next(256)));
                break;
            case 4 when bytes.Count > 0:
                var start = dice.Next(bytes.Count);
                // The length stays within what follows the start: with 10 bytes and a start of 8,
                // it is 1 or 2.
                bytes.RemoveRange(start, dice.Next(1, Math.Min(16, bytes.Count - start) + 1));
                break;
            case 5 when bytes.Count > 0:
                // A repeated piece makes long lists of repeated fields.
                var from = dice.Next(bytes.Count);
                var piece = bytes.GetRange(from, dice.Next(1, Math.Min(32, bytes.Count - from) + 1)).ToArray();
                // At most 2999 copies of 32 bytes go in, about 94 KB for one change.
                var copies = Chance(20) ? dice.Next(100, 3000) : dice.Next(1, 8);
                for (var copy = 0; copy < copies; copy++)
                    bytes.InsertRange(at, piece);
                break;
            case 6 when others.Count > 0:
                var other = Pick(others);
                var cut = dice.Next(other.Length + 1);
                bytes.RemoveRange(at, bytes.Count - at);
                bytes.AddRange(other[cut..]);
                break;
            case 7 or 8:
                bytes.InsertRange(at, Pick(WirePieces));
                break;
            default:
                var text = OddText();
                // Encoding turns a lone surrogate into the replacement character's three bytes, so
                // this piece is valid UTF-8 in itself, though it may land inside another
                // character.
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(text[..Math.Min(64, text.Length)]));
                break;
        }
    }

    string ChangeCell(string text)
    {
        var lines = text.Split('\n');
        var row = dice.Next(lines.Length);
        var cells = lines[row].Split('\t');
        var column = dice.Next(cells.Length);
        // Of four draws, one empties the cell, one adds a cell after it and so shifts the rest of
        // the row, and two replace it. Odd text may hold tabs or line breaks of its own, which
        // alter the table further.
        cells[column] = dice.Next(4) switch
        {
            0 => "",
            1 => cells[column] + "\t" + OddText(),
            _ => OddText(),
        };
        lines[row] = string.Join('\t', cells);
        return string.Join('\n', lines);
    }

    string ChangeLines(string text)
    {
        var lines = text.Split('\n').ToList();
        var at = dice.Next(lines.Count);
        switch (dice.Next(4))
        {
            case 0:
                lines.RemoveAt(at);
                break;
            case 1:
                lines.InsertRange(at, Enumerable.Repeat(lines[at], Chance(10) ? 2000 : dice.Next(1, 4)));
                break;
            case 2:
                (lines[at], lines[dice.Next(lines.Count)]) = (lines[dice.Next(lines.Count)], lines[at]);
                break;
            default:
                // Without its tabs the row collapses into a single cell.
                lines[at] = lines[at].Replace("\t", "", StringComparison.Ordinal);
                break;
        }
        return string.Join('\n', lines);
    }

    string Splice(string text, string other)
    {
        var cut = dice.Next(text.Length + 1);
        // The two cuts are independent, so even a text spliced with itself can lose or repeat its
        // middle.
        return text[..cut] + other[dice.Next(other.Length + 1)..];
    }

    string Nest(string text)
    {
        // The deep range strains readers that recurse once per level.
        var depth = Chance(30) ? dice.Next(1000, 20_000) : dice.Next(2, 60);
        var (open, close) = Pick<(string, string)>([
            ("<a>", "</a>"),
            ("<a x=\"1\">", "</a>"),
            ("[", "]"),
            ("{\"a\":", "}"),
        ]);
        var nested = string.Concat(Enumerable.Repeat(open, depth)) + string.Concat(Enumerable.Repeat(close, depth));
        // In "<r>x</r>" the first bracket is at 2, so the nest usually goes in at 3, just inside
        // the root element. Text without a bracket gets it anywhere.
        var at = text.IndexOf('>') is >= 0 and var end && Chance(80) ? end + 1 : dice.Next(text.Length + 1);
        return text.Insert(at, nested);
    }

    string ChangeAttribute(string text)
    {
        var quote = text.IndexOf('"', dice.Next(text.Length + 1));
        if (quote < 0)
            return Insert(text, $" {OddText()}=\"{OddText()}\"");
        var close = text.IndexOf('"', quote + 1);
        // Escaping keeps quotes and angle brackets in the odd text from ending the value early.
        var value = System.Security.SecurityElement.Escape(OddText()) ?? "";
        return close < 0 ? text : text[..(quote + 1)] + value + text[close..];
    }

    string ChangeNumber(string text)
    {
        // The search may start inside a number, so "1234" entered at index 2 keeps "12" before the
        // replacement. Digits that lie only before the start are not found, and the text stays as
        // it was.
        var digit = text.IndexOfAny("0123456789".ToCharArray(), dice.Next(text.Length + 1));
        if (digit < 0)
            return text;
        var end = digit;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
            end++;
        return text[..digit] + Pick(OddTexts[1..10]) + text[end..];
    }

    string Insert(string text, string piece) => text.Insert(dice.Next(text.Length + 1), piece);
}
