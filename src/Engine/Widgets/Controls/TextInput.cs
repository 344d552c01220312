/*
 * Turns keys, typed text and pointer presses into edits of a TextEditor, and keeps the widget's
 * Text equal to it. The editor holds the text, caret and selection, while composing holds input
 * that is not yet confirmed and is only displayed. Insert and most keys end in Edited, which
 * copies the editor's text into Text and reports a change. In the other direction, TextChanged
 * resets the editor when Text is set from code.
 */
namespace Sixfold.Engine;

/// <summary>A field that the player types into: one line, or with <see cref="Label.Wrap"/> a paragraph.</summary>
public sealed partial class TextInput : Label
{
    const char Mask = '•';

    readonly TextEditor editor = new();
    string composing = "";

    public TextInput() => (Tappable, Literal) = (true, true);

    /// <summary>The player has edited the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player has pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The script methods that are called on the same two occasions.</summary>
    public string OnChange { get; set; } = "";

    public string OnSubmit { get; set; } = "";

    /// <summary>Shown while the field is empty.</summary>
    [InMarkup("hint_raw")]
    public string Hint
    {
        get;
        set => Rewrite(ref field, value);
    } = "";

    [InMarkup("hint")]
    public string HintKey
    {
        get;
        set => Hint = Ui.TextOf(field = value, this);
    } = "";

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool Password
    {
        get;
        set => Rewrite(ref field, value);
    }

    /// <summary>Takes digits only.</summary>
    public bool Digits { get; set; }

    /// <summary>
    /// Applied as text is inserted; a Text set from code is not cut to it.
    /// </summary>
    public int MaxLength { get; set; } = 1000;
    public bool HasFocus => Ui.Input.Focus == this;

    internal override bool Overflows => false;
    private protected override bool NeedsTapHandler => false;

    private protected override string Shown =>
        ShowsHint ? Hint : Masked(editor.Text[..editor.Caret] + composing + editor.Text[editor.Caret..]);

    /// <summary>
    /// Unconfirmed input hides the hint too, though Text is still empty then.
    /// </summary>
    bool ShowsHint => Text == "" && composing == "";

    public void Focus() => Ui.Input.Focus = this;

    internal void FocusChanged()
    {
        Compose("");
        // Moving the caret to where it already is drops the selection.
        editor.MoveTo(editor.Caret, select: false);
        WakeCaret();
    }

    internal void Insert(string text)
    {
        Compose("");
        // Line ends become spaces before the filter, which would otherwise drop them and join the
        // words: "a" and "b" on two lines give "a b". With Digits, "12-3" gives "123".
        var allowed = string.Concat(text.ReplaceLineEndings(" ").Where(Digits ? char.IsAsciiDigit : IsPrintable));
        // When nothing is left to insert, the selection stays as it is.
        if (allowed != "")
            editor.Replace(allowed, MaxLength);
        Edited();
    }

    internal void Compose(string unconfirmed) => Rewrite(ref composing, unconfirmed);

    internal void HandleKey(Key key, KeyModifiers modifiers)
    {
        // Until it is confirmed, the keys belong to the input method.
        if (composing != "")
            return;
        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Enter:
                Submit();
                return;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                return;
            case Key.Escape:
                Ui.Input.Focus = null;
                return;
            case Key.Backspace or Key.Delete:
                editor.Erase(Beside(forward: key == Key.Delete, byWord: control));
                break;
            // Must stand before the plain arrow case: with a selection, an arrow goes to its edge
            // instead of one step on from the caret.
            case Key.Left or Key.Right when editor.Selection != "" && !shift:
                editor.MoveTo(key == Key.Left ? editor.Start : editor.End, select: false);
                break;
            case Key.Left or Key.Right:
                editor.MoveTo(Beside(forward: key == Key.Right, byWord: control), shift);
                break;
            case Key.Home or Key.Up or Key.End or Key.Down:
                // Up and Down go to the start and end of the whole text, in a paragraph too.
                editor.MoveTo(key is Key.Home or Key.Up ? 0 : Text.Length, shift);
                break;
            case Key.A or Key.C or Key.V or Key.X when control:
                Shortcut(key);
                break;
        }
        // Also reached when only the caret moved, to restart its blinking. After a paste, Insert
        // has already reported the change, and this call finds the texts equal.
        Edited();
    }

    internal override void Press()
    {
        Focus();
        // Sets the fixed end of the selection that a following Drag extends.
        editor.MoveTo(PlaceUnderPointer(), select: false);
        WakeCaret();
        base.Press();
    }

    internal override void Tap()
    {
        if (Tapped != null || OnTap != null)
            base.Tap();
    }

    /// <summary>
    /// A field with focus takes the drag in any direction, to select text.
    /// </summary>
    internal override bool BeginDrag(Vector2 direction) => HasFocus;

    internal override void Drag(Vector2 move)
    {
        editor.MoveTo(PlaceUnderPointer(), select: true);
        WakeCaret();
    }

    protected override void OnDisabled()
    {
        if (HasFocus)
            Ui.Input.Focus = null;
        base.OnDisabled();
    }

    private protected override void TextChanged()
    {
        // Equal when the change came from Edited; a reset is for text set from elsewhere.
        if (Text != editor.Text)
            editor.Reset(Text);
    }

    static bool IsPrintable(char character) => !char.IsControl(character) && character != Markup.Joiner;

    string Masked(string text) => Password ? new string(Mask, text.EnumerateRunes().Count()) : text;

    int Beside(bool forward, bool byWord) =>
        byWord ? (forward ? editor.NextWord : editor.PreviousWord) : (forward ? editor.Next : editor.Previous);

    void Shortcut(Key key)
    {
        if (key == Key.A)
            editor.SelectAll();
        else if (key == Key.V)
            Insert(Ui.Input.ReadClipboard());
        else if (!Password && editor.Selection != "")
        {
            Ui.Input.WriteClipboard(editor.Selection);
            // The caret itself as the target leaves only the selection to erase.
            if (key == Key.X)
                editor.Erase(editor.Caret);
        }
    }

    void Edited()
    {
        WakeCaret();
        if (Text == editor.Text)
            return;
        // Assigned before the event and the script call, so both find the new Text in place.
        Text = editor.Text;
        Changed?.Invoke(Text);
        CallScript(OnChange);
    }

    void Submit()
    {
        // With nobody to receive the text, Enter just leaves the field.
        if (Submitted == null && OnSubmit == "")
            Ui.Input.Focus = null;
        Submitted?.Invoke(Text);
        CallScript(OnSubmit);
    }

    void FocusNeighbour(int step)
    {
        // Keeps this field in the list even when it is not reachable, so that its index can be
        // found.
        var fields = Ui.Stack.OfType<TextInput>().Where(other => other == this || other.IsReachable()).ToList();
        if (fields.Count == 0)
            return;
        // Adding the count keeps the remainder from going negative: back from the first of three
        // gives (0 - 1 + 3) % 3 = 2, the last.
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        // Has to follow Focus, because FocusChanged drops any selection.
        next.editor.SelectAll();
    }

    bool IsReachable() => AcceptsTaps && Ui.TapPoint(Node) != null;
}
