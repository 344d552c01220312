namespace Sixfold.Client;

/// <summary>Makes a long list's rows as they come into view, and the others a few a frame.</summary>
public sealed class lazy_list : Component
{
    const int rows_a_frame = 2;

    /// <summary>The empty boxes that stand in for rows not made yet, in order.</summary>
    readonly List<(int index, Node box)> m_waiting = [];
    Template m_row = null!;
    Action<Node, int> m_draw = null!;

    public void start(Template row, int count, Action<Node, int> draw)
    {
        forget();
        Node.Clear();
        (m_row, m_draw) = (row, draw);
        if (count == 0)
            return;

        // The others stand by before the first is measured, because alone it might be stretched.
        var first = row.Instantiate(Node);
        draw(first, 0);
        for (var index = 1; index < count; index++)
            m_waiting.Add((index, Node.AddChild("waiting")));
        var (size, list) = (first.Widget.Size, Node.Widget);
        var shares_width = list.Layout == Layout.Column || list.Columns > 0;
        foreach (var (_, box) in m_waiting)
            (box.Widget.MinWidth, box.Widget.MinHeight) = (shares_width ? 0 : size.X, size.Y);
        make_rows(spare: 0);
    }

    public void forget() => m_waiting.Clear();

    protected override void OnLateUpdate()
    {
        if (m_waiting.Count > 0)
            make_rows(spare: rows_a_frame);
    }

    // Rows are mostly made before they scroll into view, so their pictures can be read in the meantime.
    void prepare_sprites(Node row)
    {
        foreach (var node in row.Tree())
            if (node.Widget is { Sprite: not "" } widget)
                World.Ui.Sprites.Prepare(widget.Sprite);
    }

    void make_rows(int spare)
    {
        m_waiting.RemoveAll(entry => entry.box.Parent != Node);
        var view = Node.Widget.ScreenRect;
        var due = m_waiting.FindAll(entry => !entry.box.Widget.ScreenRect.Intersect(view).IsEmpty || spare-- > 0);
        foreach (var (index, box) in due)
        {
            m_waiting.Remove((index, box));
            var row = m_row.Instantiate(Node);
            row.SiblingIndex = box.SiblingIndex;
            box.Remove();
            m_draw(row, index);
            prepare_sprites(row);
        }
    }
}
