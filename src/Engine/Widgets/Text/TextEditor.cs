using System.Globalization;

namespace Sixfold.Engine;

/// <summary>A line of text with a caret and a selection. The caret never rests inside a character.</summary>
sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public string Selection => Text[Start..End];
    public int Next => Caret + StringInfo.GetNextTextElementLength(Text.AsSpan(Caret));
    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);
    public int PreviousWord => Text.AsSpan(0, Caret).TrimEnd().LastIndexOf(' ') + 1;
    public int NextWord => Text.IndexOf(' ', Next) is var space and >= 0 ? space : Text.Length;

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int place, bool select) => (Caret, Mark) = (place, select ? Mark : place);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Puts in place of the selection as many whole characters as the limit leaves room for.</summary>
    public void Replace(string inserted, int limit)
    {
        var room = limit - (Text.Length - Selection.Length);
        if (inserted.Length > room)
            inserted = inserted[..StringInfo.ParseCombiningCharacters(inserted).LastOrDefault(start => start <= room)];
        var start = Start;
        Text = Text[..start] + inserted + Text[End..];
        MoveTo(start + inserted.Length, select: false);
    }

    /// <summary>Removes the selection, or with none the text from the caret to that place.</summary>
    public void Erase(int place)
    {
        if (Caret == Mark)
            MoveTo(place, select: true);
        Replace("", int.MaxValue);
    }
}
