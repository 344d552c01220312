namespace Sixfold.Engine;

/// <summary>
/// What a window or a driver feeds in. Events wait in a queue and are all handled, in order, when the next frame
/// begins, so none is lost between frames. Places are window pixels from the top left.
/// </summary>
public sealed class Input
{
    readonly Ui ui;
    readonly Queue<Action> waiting = [];
    string ownClipboard = "";

    internal Input(Ui ui)
    {
        this.ui = ui;
        Pointer = new Pointer(ui);
        ReadClipboard = () => ownClipboard;
        WriteClipboard = text => ownClipboard = text;
    }

    /// <summary>A key that no text field took. Escape is not among them: it presses the frontmost way back.</summary>
    public event Action<Key>? KeyPressed;

    public Pointer Pointer { get; }

    /// <summary>The text field that has the keyboard.</summary>
    public TextInput? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            var former = field;
            field = value;
            former?.FocusChanged();
            value?.FocusChanged();
        }
    }

    /// <summary>Where text is being entered. While there is none, the input method should be off.</summary>
    public Rect? TextArea => Focus?.ScreenRect;

    public Func<string> ReadClipboard { get; set; }
    public Action<string> WriteClipboard { get; set; }

    public void PointerMove(Vector2 pixel) => waiting.Enqueue(() => Pointer.Move(pixel));

    public void PointerDown(Vector2 pixel) => waiting.Enqueue(() => Pointer.Down(pixel));

    public void PointerUp(Vector2 pixel) => waiting.Enqueue(() => Pointer.Up(pixel));

    public void PointerLeave() => waiting.Enqueue(Pointer.Leave);

    /// <param name="notches">Above 0 when the wheel turns away from the player.</param>
    public void Wheel(float notches) => waiting.Enqueue(() => Pointer.Wheel(notches));

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        waiting.Enqueue(() =>
        {
            if (Focus is { } field)
                field.HandleKey(key, modifiers);
            else if (key == Key.Escape)
                ui.Escape();
            else
                KeyPressed?.Invoke(key);
        });

    public void Type(string text) => waiting.Enqueue(() => Focus?.Insert(text));

    /// <summary>What an input method has so far, before the player confirms it.</summary>
    public void Compose(string unconfirmed) => waiting.Enqueue(() => Focus?.Compose(unconfirmed));

    internal void Dispatch()
    {
        Pointer.BeginFrame();
        while (waiting.TryDequeue(out var handle))
        {
            try
            {
                handle();
            }
            catch (Exception exception)
            {
                ui.World.Faults.Report("handling input", exception);
            }
        }
    }
}
