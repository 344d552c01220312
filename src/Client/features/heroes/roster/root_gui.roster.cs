namespace Sixfold.Client;

// The hero picker. The choice comes back as a message of the type that the caller names.
public sealed partial class root_gui
{
    /// <summary>A lineup with fewer heroes than this may not lose one.</summary>
    const int removable_from = 4;

    /// <param name="out_message">Carries the hero's guid, or 0 from the remove button.</param>
    /// <param name="next">The panel to bring back afterwards.</param>
    public void show_common_card_panel(
        string des,
        bool show_remove,
        int min_color,
        List<ulong> hide_guids,
        string out_message,
        bool see_ok,
        Node? next
    )
    {
        var window = show_common_card_page_gui(des, min_color, out_message);
        window.is_zhanhun = false;
        window.reset();
        window.m_remove.Active = show_remove && self.zhen_count() >= removable_from;
        window.m_card_page_gui.m_hide_guids = hide_guids;
        window.m_card_page_gui.card_reset();
        window.open(see_ok, next);
    }

    /// <param name="min_color">0 lists the fragments held, with their counts; anything else lists all there are.</param>
    public void show_common_jiyin_panel(
        string des,
        bool show_remove,
        int min_color,
        List<int> hide_sps,
        string out_message,
        bool see_ok,
        Node? next
    )
    {
        var window = show_common_card_page_gui(des, min_color, out_message);
        window.m_remove.Active = show_remove;
        window.m_card_page_gui.m_hide_sps = hide_sps;
        window.m_card_page_gui.sp_reset();
        window.open(see_ok, next);
    }

    common_card_page_gui show_common_card_page_gui(string des, int min_color, string message)
    {
        var window = panels.fresh<common_card_page_gui>("ui/common_card_page_gui");
        var page = window.m_card_page_gui;
        (page.m_min_color, page.m_out_message) = (min_color, message);
        page.set_text(des);
        return window;
    }
}
