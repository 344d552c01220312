namespace Sixfold.Client;

/// <summary>The window around the item picker. Its OK ends the choice, which is in <c>sys.m_select_items</c>.</summary>
public sealed class common_item_page_gui : panel
{
    [Bound]
    public item_page_gui m_item_page_gui = null!;

    [Bound]
    public Node m_ok = null!;

    /// <summary>The panel to bring back afterwards.</summary>
    public Node? m_next;

    public void click(Node button)
    {
        close();
        if (button.Name == "ok")
            post("common_select_item1");
        if (m_next)
            m_next.Active = true;
    }
}
