/*
 * Breaks marked-up text into lines for a width or a box by adding up glyph advances. Set comes
 * first and fills letters and glyphs, which run in step, one glyph to a letter. Break or Fit then
 * fills lines with index ranges into both, so they must run again after another Set. Advances are
 * for a size of 1, so trying another size needs no new glyphs.
 */
using System.Text;

namespace Sixfold.Engine;

/// <summary>A text broken into lines. It measures without drawing, so its size is known at once.</summary>
sealed class TextBlock
{
    /// <summary>Text may shrink to this share of its size to fit its box.</summary>
    const float SmallestShare = 0.65f;
    const float ShrinkStep = 0.5f;
    /// <summary>
    /// EndOfLine scales each advance but WidthOf scales their sum, so rounding can part them
    /// slightly; the slack keeps a line that just fits from breaking.
    /// </summary>
    const float Slack = 0.01f;
    const float SingleLineHeight = 1.25f;
    const float WrappedLineHeight = 1.35f;
    const string NeverStartALine = "，。、；：！？）》」』】…,.!?:;)";

    static readonly Rune Ellipsis = new('…');

    readonly List<Letter> letters = [];
    readonly List<Glyph> glyphs = [];
    readonly List<Line> lines = [];
    FontWeight weight;

    /// <summary>Letters from <paramref name="Start"/> up to, but not including, <paramref name="End"/>.</summary>
    public readonly record struct Line(int Start, int End, float Width, bool IsCut = false);

    public List<Letter> Letters => letters;
    public List<Glyph> Glyphs => glyphs;
    public List<Line> Lines => lines;
    public Glyph CutMark => Typefaces.Find(Ellipsis, weight);

    /// <summary>The size in use, after any shrinking.</summary>
    public float FontSize { get; private set; }

    public float LineHeight => MathF.Round(FontSize * (lines.Count > 1 ? WrappedLineHeight : SingleLineHeight));
    public Vector2 Size { get; private set; }

    /// <summary>Whether all of it shows.</summary>
    public bool IsWhole => !lines.Exists(static line => line.IsCut);

    public void Set(string text, FontWeight weight, bool literal = false)
    {
        this.weight = weight;
        letters.Clear();
        glyphs.Clear();
        Markup.Read(text, letters, literal);
        foreach (var letter in letters)
            glyphs.Add(Typefaces.Find(letter.Rune, weight));
    }

    /// <summary>Breaks at each line feed, and wherever a line would be wider than <paramref name="width"/>.</summary>
    public void Break(float fontSize, float width = float.PositiveInfinity)
    {
        FontSize = fontSize;
        lines.Clear();
        var widest = 0f;
        // The end counts as a start too, so an empty text gets one line and "ab\n" gets two, the
        // second empty. EndOfLine then returns one past the end, which stops the loop.
        for (var start = 0; start <= letters.Count; )
        {
            var (end, next) = EndOfLine(start, width);
            lines.Add(new Line(start, end, WidthOf(start, end)));
            widest = Math.Max(widest, lines[^1].Width);
            start = next;
        }
        Size = new Vector2(MathF.Ceiling(widest), lines.Count * LineHeight);
    }

    /// <summary>Breaks the text for a box, as small as needed and allowed. What is still too much is cut off.</summary>
    public void Fit(float fontSize, Vector2 box, bool wrap, bool shrink)
    {
        var smallest = shrink ? fontSize * SmallestShare : fontSize;
        for (var size = fontSize; size >= smallest; size -= ShrinkStep)
        {
            Break(size, wrap ? box.X : float.PositiveInfinity);
            // Size.X is already rounded up, so the box is too: text 99.2 wide would otherwise fail
            // a box of 99.5. A single line passes whatever its height.
            if (Size.X <= MathF.Ceiling(box.X) && (lines.Count == 1 || Size.Y <= box.Y + Slack))
                return;
        }
        Cut(box);
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var index = start; index < end; index++)
            width += glyphs[index].Advance;
        return width * FontSize;
    }

    (int End, int Next) EndOfLine(int start, float width)
    {
        var (used, lastChance) = (0f, start);
        for (var index = start; index < letters.Count; index++)
        {
            if (letters[index].Rune.Value == '\n')
                return (index, index + 1);
            if (index > start && MayBreakBefore(index))
                lastChance = index;
            used += glyphs[index].Advance * FontSize;
            // The first letter is taken even if it is too wide, or the loop in Break would never
            // move on. A space never forces a break.
            if (used <= width + Slack || index == start || IsSpace(index))
                continue;

            // With no place to break, the word is split here. For "ab cd" at 10 a character and a
            // width of 45, d overflows: next is 3, the c, and end falls back to 2, before the
            // space.
            var next = lastChance > start ? lastChance : index;
            var end = next;
            while (end > start && IsSpace(end - 1))
                end--;
            return (end, next);
        }
        return (letters.Count, letters.Count + 1);
    }

    bool MayBreakBefore(int index)
    {
        var (before, rune) = (letters[index - 1].Rune, letters[index].Rune);
        // Tested first, so closing punctuation stays with what precedes it even after an
        // ideograph. IsBmp keeps the cast from turning a larger value into some other character.
        if (IsSpace(index) || (rune.IsBmp && NeverStartALine.Contains((char)rune.Value)))
            return false;
        return IsSpace(index - 1) || IsIdeographic(before) || IsIdeographic(rune);
    }

    bool IsSpace(int index) => letters[index].Rune.Value == ' ';

    static bool IsIdeographic(Rune rune) => rune.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;

    void Cut(Vector2 box)
    {
        // Worked out before lines are removed, because LineHeight depends on their number: at size
        // 20 it is 27 for several lines but 25 for one.
        var room = Math.Clamp((int)(box.Y / LineHeight), 1, lines.Count);
        var losesLines = room < lines.Count;
        lines.RemoveRange(room, lines.Count - room);

        var markWidth = CutMark.Advance * FontSize;
        for (var index = 0; index < lines.Count; index++)
        {
            var (start, end, width, _) = lines[index];
            // The last line kept gets the mark even if it fits, since the text after it is lost.
            if (width <= box.X && !(losesLines && index == room - 1))
                continue;
            while (end > start && width + markWidth > box.X)
                width -= glyphs[--end].Advance * FontSize;
            lines[index] = new Line(start, end, width + markWidth, IsCut: true);
        }
        Size = new Vector2(Math.Min(Size.X, box.X), lines.Count * LineHeight);
    }
}
