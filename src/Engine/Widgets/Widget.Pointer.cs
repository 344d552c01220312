namespace Sixfold.Engine;

// A tap goes to the handler that code has set, or else to a method of the nearest enclosing script: `click`, unless
// the template names another.
public partial class Widget
{
    const string UsualTapMethod = "click";

    /// <summary>When off, the pointer goes through to whatever lies behind.</summary>
    public bool Tappable { get; set; }

    /// <summary>The box around its centre that takes the pointer, where that is not the widget's own.</summary>
    public Vector2? HitSize { get; set; }

    /// <summary>Keeps the pointer from what lies behind, as a window or a backdrop does.</summary>
    public bool Blocks { get; set; }

    /// <summary>
    /// Its sprite leaves nothing behind it to be seen, as a loading screen's picture does: while it fills the screen,
    /// fully shown, what the cameras see there is not drawn.
    /// </summary>
    public bool HidesScene { get; set; }

    /// <summary>Played on a tap.</summary>
    public string Sound { get; set; } = "";

    /// <summary>The script method that a tap calls. Empty for none.</summary>
    public string? OnTap
    {
        get;
        set => Route(ref field, value);
    }

    public string? OnPress
    {
        get;
        set => Route(ref field, value);
    }

    public string? OnRelease
    {
        get;
        set => Route(ref field, value);
    }

    /// <summary>Where the search for those methods begins, if not at this node.</summary>
    public Node? Target { get; set; }

    /// <summary>Takes the taps in place of any script method.</summary>
    public Action<Node>? Tapped
    {
        get;
        set => Route(ref field, value);
    }

    public Action<Node>? Pressed
    {
        get;
        set => Route(ref field, value);
    }

    /// <summary>Follows every press, wherever the pointer has gone.</summary>
    public Action<Node>? Released
    {
        get;
        set => Route(ref field, value);
    }

    /// <summary>Is told each move, in units with y up, of a drag that began on the widget or its children.</summary>
    public Action<Vector2>? Dragged { get; set; }

    public Action? DragEnded { get; set; }

    /// <summary>Whether a tap on it would do anything.</summary>
    public bool AcceptsTaps => Tappable && Enabled;

    internal virtual bool TakesPointer =>
        Tappable || Blocks || Dragged != null || Node.Get<Draggable>() is { Enabled: true };

    /// <summary>Whether a tap that no script takes is a fault.</summary>
    private protected virtual bool NeedsTapHandler => true;

    internal virtual void Press() => Send(Pressed, OnPress);

    internal virtual void Release() => Send(Released, OnRelease);

    internal virtual void Tap()
    {
        var goesUnheard = !NeedsTapHandler || Pressed != null || Released != null || (OnPress ?? OnRelease) != null;
        Send(Tapped, OnTap ?? UsualTapMethod, mayBeMissing: OnTap == null && goesUnheard);
    }

    /// <summary>Offers a drag that sets out in the given direction.</summary>
    internal virtual bool BeginDrag(Vector2 direction) => Dragged != null;

    internal virtual void Drag(Vector2 move) => Dragged?.Invoke(move);

    internal virtual void EndDrag() => DragEnded?.Invoke();

    /// <returns>Whether the widget used the turn of the wheel.</returns>
    internal virtual bool Wheel(float notches) => false;

    private protected void CallScript(string method) => Send(null, method);

    void Route<T>(ref T? route, T? handler)
        where T : class
    {
        route = handler;
        Tappable |= handler is not (null or "");
    }

    void Send(Action<Node>? handler, string? method, bool mayBeMissing = false)
    {
        if (handler != null)
            handler(Node);
        else if (method is not (null or "") && !ScriptCalls.TryCall(Target ?? Node, method, Node) && !mayBeMissing)
            World.Faults.Report($"{Ui.Describe(this)}: no enclosing script has a method '{method}'");
    }
}
