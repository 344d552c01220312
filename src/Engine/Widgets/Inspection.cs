namespace Sixfold.Engine;

/// <summary>What a driver or a test may ask about the screen. None of it draws anything.</summary>
public static class Inspection
{
    const float Slack = 1.5f;

    /// <summary>Shares of a box's width and height: its centre, then points ever nearer its edges.</summary>
    static readonly Vector2[] Probes =
    [
        .. from y in new[] { 0.5f, 0.2f, 0.8f, 0.03f, 0.97f }
        from x in new[] { 0.5f, 0.2f, 0.8f, 0.03f, 0.97f }
        select new Vector2(x, y),
    ];

    extension(Ui ui)
    {
        /// <summary>The widgets that show and are not scrolled out of sight, from back to front.</summary>
        public IReadOnlyList<Widget> VisibleWidgets() =>
            [.. ui.Stack.Where(widget => !widget.Placement.Visible.IsEmpty)];

        /// <summary>The texts on screen as a player reads them, from back to front.</summary>
        public IReadOnlyList<(Node Node, string Text)> VisibleTexts() =>
            [
                .. ui.VisibleWidgets()
                    .Select(widget => (widget.Node, Text: (widget as IShowsText)?.ShownText ?? ""))
                    .Where(shown => shown.Text != ""),
            ];

        /// <summary>Scrolls every view around a node, at once, until the node shows.</summary>
        public void ScrollIntoView(Node node)
        {
            for (var above = node.Parent; above != null; above = above.Parent)
                above.Get<Scroll>()?.Reveal(node);
        }

        /// <summary>
        /// A pixel of the node at which a tap reaches it, or the widget that it is part of. None if it is hidden or
        /// covered.
        /// </summary>
        public Vector2? TapPoint(Node node)
        {
            var widget = node.Widget;
            if (!ui.Stack.Contains(widget) || widget.Placement.Visible is not { IsEmpty: false } area)
                return null;
            Vector2? onChild = null;
            foreach (var pixel in Probes.Select(probe => area.Min + area.Size * probe))
            {
                var hit = ui.HitTest(pixel)?.Node;
                if (hit == node || (hit != null && !widget.TakesPointer && hit.Widget.Tappable && node.IsWithin(hit)))
                    return pixel;
                if (hit != null && !widget.Tappable && hit.IsWithin(node))
                    onChild ??= pixel;
            }
            return onChild;
        }

        /// <summary>
        /// Reports text that overflows its box, rows and columns that spill out of theirs, and tappable things that
        /// are off the screen or hidden under another. What is still moving is left alone.
        /// </summary>
        public void Audit()
        {
            foreach (var widget in ui.Stack.ToArray())
                if (ProblemOf(ui, widget) is { } problem && !IsMoving(widget.Node))
                    ui.World.Faults.Report($"{Ui.Describe(widget)}: {problem}");
        }
    }

    static string? ProblemOf(Ui ui, Widget widget)
    {
        if (widget is Label { Overflows: true } label)
            return $"the text \"{label.PlainText}\" overflows its box of {label.Size.X:0} by {label.Size.Y:0}";
        if (Spill(widget) is var spill and > Slack)
            return $"its children spill {spill:0} units out of its box";
        if (!widget.AcceptsTaps || widget.Blocks)
            return null;
        if (widget.Placement.Clip == ui.Screen && !ui.Screen.Contains(widget.Placement.Bounds.Center))
            return "it is tappable but off the screen";
        return CoverOf(ui, widget) is { } cover ? $"it is tappable but covered by {cover.Node.Path}" : null;
    }

    static float Spill(Widget widget)
    {
        if (widget.Layout == Layout.Free || widget.Clip)
            return 0;
        var spill = 0f;
        foreach (var child in widget.Flow)
        {
            var beyond = Vector2.Abs(child.Slot.Center) + (child.Slot.Size - widget.Slot.Size) / 2;
            spill = Math.Max(spill, Math.Max(beyond.X, beyond.Y));
        }
        return spill;
    }

    /// <summary>A window, a backdrop or another panel in front is meant to cover; a neighbouring button is not.</summary>
    static Widget? CoverOf(Ui ui, Widget widget)
    {
        var area = widget.Placement.Visible;
        if (area.IsEmpty || area.Size != widget.Placement.Bounds.Size && widget.Placement.Clip != ui.Screen)
            return null;
        var cover = ui.HitTest(area.Center);
        if (cover is not { Tappable: true } || cover.Node.IsWithin(widget.Node) || IsMoving(cover.Node))
            return null;
        return LayerOf(cover) == LayerOf(widget) && ui.TapPoint(widget.Node) == null ? cover : null;
    }

    static Widget? LayerOf(Widget? widget) =>
        widget is null or Panel or { Blocks: true } ? widget : LayerOf(widget.Parent);

    static bool IsMoving(Node? node) =>
        node != null && (node.Get<Tweener>()?.IsSettling == true || IsMoving(node.Parent));
}
