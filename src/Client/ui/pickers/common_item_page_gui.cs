namespace Sixfold.Client;

/// <summary>The window around the item picker. Its OK ends the choice, which is in <c>sys.m_select_items</c>.</summary>
public sealed class common_item_page_gui : selection_window
{
    [Bound]
    public item_page_gui m_item_page_gui = null!;

    public void click(Node button) => finish(button.Name == "ok" ? new s_message("common_select_item1") : null);
}
