namespace Sixfold.Engine;

public sealed partial class Node
{
    Widget? widget;

    /// <summary>The node's box among the widgets. A node without a widget of its own spans its parent's box.</summary>
    public Widget Widget => widget ??= new Widget { Node = this, FillsFreeParent = true };

    /// <summary>None for a node that has never been among widgets.</summary>
    internal Widget? KnownWidget => widget;

    void Adopt(Widget box)
    {
        widget = box;
        box.Relayout();
    }
}
