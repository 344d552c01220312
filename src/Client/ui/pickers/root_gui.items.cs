namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <summary>Lets the player pick among the units held of some items.</summary>
    /// <param name="hide_ids">One entry for each unit that is not offered.</param>
    /// <param name="next">The panel to bring back afterwards.</param>
    /// <param name="count">How many may be marked.</param>
    public void show_common_item_panel(
        string des,
        IEnumerable<int> show_ids,
        IEnumerable<int> hide_ids,
        string out_message,
        bool see_ok,
        Node? next,
        int count
    )
    {
        var window = panels.fresh<common_item_page_gui>("ui/common_item_page_gui");
        window.m_item_page_gui.m_out_message = out_message;
        window.m_item_page_gui.set_text(des);
        window.m_item_page_gui.item_reset(show_ids, [.. hide_ids], count);
        window.open(see_ok, next);
    }
}
