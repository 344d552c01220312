/*
 * Draws the field's text, selection and caret, and finds the place in the text under the pointer.
 * Text blocks count letters as runes, while the editor counts UTF-16 units, so LettersBefore and
 * PlaceUnderPointer convert between the two. Paint breaks the text, scrolls it to the caret and
 * only then asks for its Origin, which depends on that scroll. PlaceUnderPointer uses the same
 * breaking and origin, so a click lands on what was drawn.
 */
namespace Sixfold.Engine;

public sealed partial class TextInput
{
    const float BlinkSeconds = 0.53f;
    const float CaretWidth = 2;
    const string SolidSprite = "white";

    double caretMovedAt;
    bool caretIsLit;

    /// <summary>How far the text is moved left and up to keep the caret in view.</summary>
    Vector2 scrolled;

    public string FocusSprite { get; set; } = "";
    public Color HintColor { get; set; } = Color.White with { A = 0.4f };

    /// <summary>Of the caret and, paler, the selection.</summary>
    public Color CaretColor { get; set; } = Color.White;

    internal override void Paint(Painter painter)
    {
        painter.Sprite(HasFocus && FocusSprite != "" ? FocusSprite : Sprite, painter.Box, Color.White);
        var (text, room) = (Broken(), painter.Box.Inside(Padding));
        // The caret stands behind the unconfirmed text, which Shown inserts at the editor's caret.
        var caret = PointOf(text, LettersBefore(editor.Caret) + composing.EnumerateRunes().Count());
        var caretSize = new Vector2(CaretWidth, text.LineHeight);
        // Without focus the empty rectangle brings the text back to its start.
        ScrollTo(text, HasFocus ? Rect.At(caret, caretSize) : default, room.Size);

        var origin = Origin(text);
        // Widened by the caret, which at the very end of a full line reaches past the room.
        painter.ClipTo(room.Inside(new Edges(-CaretWidth)));
        if (HasFocus && composing != "")
            PaintSpan(painter, text, origin, LettersBefore(editor.Caret), composing.EnumerateRunes().Count());
        else if (HasFocus)
            PaintSpan(painter, text, origin, LettersBefore(editor.Start), editor.Selection.EnumerateRunes().Count());
        painter.Text(text, Rect.At(origin, text.Size), Align.Start, ShowsHint ? new Ink(HintColor) : Ink);
        if (HasFocus && caretIsLit)
            painter.Sprite(SolidSprite, Rect.At(origin + caret - Vector2.UnitX, caretSize), CaretColor);
    }

    protected override void OnUpdate()
    {
        // Lit for the first 0.53 seconds after the caret last woke, dark for the next, and so on.
        if (HasFocus)
            Restyle(ref caretIsLit, (int)((World.Clock.RealTime - caretMovedAt) / BlinkSeconds) % 2 == 0);
    }

    /// <summary>A field does not grow with what is typed into it.</summary>
    private protected override Vector2 MeasureContent(float room) => new(0, MathF.Round(FontSize * 1.25f));

    void WakeCaret()
    {
        (caretMovedAt, caretIsLit) = (World.Clock.RealTime, true);
        Repaint();
    }

    TextBlock Broken()
    {
        var text = Read();
        text.Break(FontSize, Wrap ? LaidOutSize.X - Padding.Total.X : float.PositiveInfinity);
        return text;
    }

    /// <summary>
    /// Text smaller than the room is aligned in it, or starts at the top left when wrapped. Larger
    /// text has no spare room, and only the scroll moves it.
    /// </summary>
    Vector2 Origin(TextBlock text)
    {
        var room = new Rect(Vector2.Zero, LaidOutSize).Inside(Padding);
        var spare = Vector2.Max(room.Size - text.Size, Vector2.Zero);
        return room.Min + spare * (Wrap ? Vector2.Zero : new Vector2(Align.Lead, 0.5f)) - scrolled;
    }

    void ScrollTo(TextBlock text, Rect caret, Vector2 view)
    {
        // Moves no further than the caret needs: in a view 100 wide, a caret from 150 to 152 turns
        // a scroll of 0 into 52. The next line then allows no empty space past the text's end.
        scrolled = Vector2.Min(Vector2.Max(scrolled, caret.Max - view), caret.Min);
        scrolled = Vector2.Clamp(scrolled, Vector2.Zero, Vector2.Max(text.Size - view, Vector2.Zero));
    }

    int LettersBefore(int place) => editor.Text[..place].EnumerateRunes().Count();

    /// <summary>
    /// A letter that begins a line counts as on that line, not at the end of the one before. The
    /// text must have at least one line.
    /// </summary>
    static Vector2 PointOf(TextBlock text, int letter)
    {
        var row = 0;
        while (row + 1 < text.Lines.Count && text.Lines[row + 1].Start <= letter)
            row++;
        return new Vector2(
            text.WidthOf(text.Lines[row].Start, Math.Min(letter, text.Letters.Count)),
            row * text.LineHeight
        );
    }

    void PaintSpan(Painter painter, TextBlock text, Vector2 origin, int first, int count)
    {
        foreach (var line in text.Lines)
        {
            var (from, to) = (Math.Max(first, line.Start), Math.Min(first + count, line.End));
            if (from >= to)
                continue;
            var area = Rect.At(origin + PointOf(text, from), new(text.WidthOf(from, to), text.LineHeight));
            painter.Sprite(SolidSprite, area, CaretColor with { A = 0.35f });
        }
    }

    int PlaceUnderPointer()
    {
        var local = ToLocal(Ui.Input.Pointer.Pixel);
        var text = Broken();
        // From the centre with y up to the text's top left with y down.
        var point = new Vector2(local.X, -local.Y) + LaidOutSize / 2 - Origin(text);
        var line = text.Lines[Math.Clamp((int)(point.Y / text.LineHeight), 0, text.Lines.Count - 1)];
        var letter = line.Start;
        // Passes a letter once the pointer is beyond its middle, which picks the nearest gap.
        while (letter < line.End && text.WidthOf(line.Start, letter) + text.WidthOf(letter, letter + 1) / 2 < point.X)
            letter++;
        // Take stops at the end of the typed text, so a click on a long hint gives 0.
        return editor.Text.EnumerateRunes().Take(letter).Sum(rune => rune.Utf16SequenceLength);
    }
}
