/*
 * Keeps the state of one press from down to release and decides what it becomes. Input empties its
 * queue into these methods once a frame, after BeginFrame. Down finds the touched widget and may
 * hold it; Move turns the press into a drag once it strays; Finish ends it as a drop, a drag's
 * end, a tap or nothing. What no widget was under goes to the scene.
 */
namespace Sixfold.Engine;

/// <summary>The mouse as a finger: turns its downs, moves and ups into presses, drags and taps.</summary>
public sealed class Pointer
{
    /// <summary>In units. A press that strays further is a drag.</summary>
    const float DragThreshold = 8;

    readonly Ui ui;
    Vector2 pressedAt;
    bool hasStrayed;
    Widget? touched;
    Widget? dragged;
    Draggable? carried;

    internal Pointer(Ui ui) => this.ui = ui;

    /// <summary>In window pixels from the top left.</summary>
    public Vector2 Pixel { get; private set; }

    /// <summary>In widget units from the centre of the screen, y up.</summary>
    public Vector2 Position => ui.ToUnits(Pixel);

    public bool IsDown { get; private set; }

    /// <summary>Whether it went down in this frame, even if it is already up again.</summary>
    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }
    public bool IsOverWidget => ui.HitTest(Pixel) != null;

    internal Widget? Hovered { get; private set; }
    internal Widget? Held { get; private set; }
    internal Node? Carried => carried?.Node;

    internal void BeginFrame() => (WentDown, WentUp) = (false, false);

    internal void Down(Vector2 pixel)
    {
        // A second down without an up ends the earlier press first, without a tap. That also
        // clears IsDown, so the Move below refreshes Hovered, which becomes the touched widget.
        if (IsDown)
            Finish(mayTap: false);
        Move(pixel);
        (IsDown, WentDown, pressedAt, hasStrayed, touched) = (true, true, pixel, false, Hovered);
        for (var widget = touched; widget != null; widget = widget.Parent)
            (widget as Scroll)?.Stop();
        if (touched != ui.Input.Focus)
            ui.Input.Focus = null;

        if (touched == null)
            ui.OfferPressToScene(pixel);
        else if (touched.AcceptsTaps && ui.Admits(touched))
        {
            Held = touched;
            Held.Repaint();
            Held.Press();
        }
    }

    internal void Move(Vector2 pixel)
    {
        var from = Pixel;
        Pixel = pixel;
        if (!IsDown)
        {
            Hover(ui.HitTest(pixel));
            return;
        }

        // The threshold grows with the scale: at scale 2 it is 16 pixels. Restarting from
        // pressedAt keeps the distance already covered: pressed at x 100 and moved to 105, then
        // 112, the first drag step spans 12 pixels, not 7.
        if (!hasStrayed && Vector2.Distance(pixel, pressedAt) > DragThreshold * ui.Scale)
        {
            (hasStrayed, from) = (true, pressedAt);
            OfferDrag(ui.ToUnits(pixel) - ui.ToUnits(pressedAt));
        }
        var move = ui.ToUnits(pixel) - ui.ToUnits(from);
        if (carried)
            carried.Follow(pixel);
        else if (dragged)
            dragged.Drag(move);
        else if (touched == null && hasStrayed)
            ui.OfferDragToScene(move);
    }

    internal void Up(Vector2 pixel)
    {
        if (!IsDown)
            return;
        // Moving first lets a last jump still become a drag. Hover waits until after Finish, since
        // it stands still during a press and a tap may change the screen.
        Move(pixel);
        Finish(mayTap: true);
        Hover(ui.HitTest(pixel));
    }

    internal void Leave() => Hover(null);

    internal void Wheel(float notches)
    {
        var widget = ui.HitTest(Pixel);
        while (widget != null && !widget.Wheel(notches))
            widget = widget.Parent;
    }

    void OfferDrag(Vector2 direction)
    {
        // The nearest taker going up wins, and on one node a Draggable comes before the widget's
        // own drag. If none takes it, Held stays, so a release over that same widget still taps.
        for (var widget = touched; widget && widget.Node.ActiveInTree; widget = widget.Parent)
        {
            if (widget.Node.Get<Draggable>() is { Enabled: true } item)
                (carried = item).PickUp(pressedAt);
            else if (widget.BeginDrag(direction))
                dragged = widget;
            else
                continue;

            if (dragged != Held)
                LetGo();
            return;
        }
    }

    void Finish(bool mayTap)
    {
        // The state is copied and cleared before any handler runs, so handlers already find the
        // press over.
        var (held, drag, item) = (Held, dragged, carried);
        var isTap = mayTap && drag == null && item == null && (!hasStrayed || ui.HitTest(Pixel) == held);
        (IsDown, WentUp, dragged, carried) = (false, true, null, null);
        LetGo();

        // The carried node lies under the pointer itself, so the hit test must ignore it to find
        // the target.
        if (item)
            item.Drop(ui.HitTest(Pixel, ignoring: item.Node)?.Node);
        else if (drag)
            drag.EndDrag();
        else if (isTap && held is { AcceptsTaps: true, Node.ActiveInTree: true } && ui.Admits(held))
            ui.Tap(held);
        else if (mayTap && touched == null && !hasStrayed)
            ui.OfferTapToScene(Pixel);
    }

    void LetGo()
    {
        var held = Held;
        Held = null;
        if (!held)
            return;
        held.Repaint();
        held.Release();
    }

    void Hover(Widget? widget)
    {
        if (widget == Hovered)
            return;
        if (widget is Button || Hovered is Button)
            ui.MarkChanged();
        Hovered = widget;
    }
}
