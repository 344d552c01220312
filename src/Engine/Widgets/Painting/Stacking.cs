/*
 * Flattens the widget tree into one list from back to front, used for painting and for finding
 * what lies under the pointer. Rebuild walks down from the root: each widget derives its Placement
 * from its parent's and joins the list, then its children follow by depth, in front of it. The
 * carried node's widget is put off and added last. HitTest reads what the last Rebuild left.
 */
namespace Sixfold.Engine;

/// <summary>Every widget that shows, from back to front, each with its place on the screen.</summary>
sealed class Stacking
{
    readonly List<Widget> widgets = [];

    /// <summary>The sorted children of each widget on the way down, one run after another.</summary>
    readonly List<Widget> siblings = [];

    Node? carried;
    (Widget Widget, Placement Parent)? putOff;

    public List<Widget> Widgets => widgets;

    /// <param name="carriedNode">Goes in front of all the rest, clipped by nothing.</param>
    public void Rebuild(Widget root, Placement screen, Node? carriedNode)
    {
        widgets.Clear();
        (carried, putOff) = (carriedNode, null);
        Add(root, screen);
        // Cleared first, or the second Add would put the same widget off again and it would never
        // be listed.
        carried = null;
        if (putOff is var (widget, parent))
            Add(widget, parent with { Clip = screen.Clip });
    }

    public Widget? HitTest(Vector2 pixel, Node? ignoring)
    {
        for (var i = widgets.Count - 1; i >= 0; i--)
            if (Covers(widgets[i], pixel) && widgets[i].TakesPointer)
                if (ignoring == null || !widgets[i].Node.IsWithin(ignoring))
                    return widgets[i];
        return null;
    }

    // A box of its own may reach past the widget's edges, though never out of what clips it.
    static bool Covers(Widget widget, Vector2 pixel) =>
        (widget.HitSize == null ? widget.Placement.Visible : widget.Placement.Clip).Contains(pixel)
        && Matrix3x2.Invert(widget.Placement.ToPixels, out var toLocal)
        && Vector2.LessThanOrEqualAll(
            Vector2.Abs(Vector2.Transform(pixel, toLocal)),
            (widget.HitSize ?? widget.Slot.Size) / 2
        );

    void Add(Widget widget, in Placement parent)
    {
        if (widget.Node == carried)
        {
            putOff = (widget, parent);
            return;
        }

        widget.BeforePlacing();
        var toPixels = widget.ToParent() * parent.ToPixels;
        var placement = widget.Placement = new Placement(
            toPixels,
            Rect.Around(Vector2.Zero, widget.Slot.Size).Transformed(toPixels),
            parent.Clip,
            parent.Alpha * Math.Min(widget.Alpha, 1),
            parent.Grey || widget.Grey,
            parent.IsScaling || widget.Dip != 1 || widget.Node.IsTweening(Tweened.Scale)
        );
        widgets.Add(widget);
        // The widget itself keeps its parent's clip; only what hangs below it is held to its
        // visible part.
        if (widget.Clip)
            placement = placement with { Clip = placement.Visible };

        var first = siblings.Count;
        QueueByDepth(widget.Node.Children, first);
        // Each nested Add appends its own run after this one and removes it before returning, so
        // the end is read once, and indices stay good where an enumerator would fail.
        for (int i = first, end = siblings.Count; i < end; i++)
            Add(siblings[i], placement);
        siblings.RemoveRange(first, siblings.Count - first);
    }

    void QueueByDepth(IReadOnlyList<Node> children, int first)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Widget is not { IsShown: true, Alpha: > 0 } child)
                continue;
            var place = siblings.Count;
            while (place > first && IsInFront(siblings[place - 1], child))
                place--;
            siblings.Insert(place, child);
        }
    }

    /// <summary>
    /// At equal depth a widget goes behind an earlier one only if its own recency is above 0 and
    /// the lower: recencies 5, 3 become 3, 5, while 5, 0 stay, with the 0 in front.
    /// </summary>
    static bool IsInFront(Widget earlier, Widget later) =>
        earlier.Depth != later.Depth
            ? earlier.Depth > later.Depth
            : later.Recency > 0 && earlier.Recency > later.Recency;
}
