namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <param name="type">The type that a piece must have; 0 for any.</param>
    /// <param name="show">The picker's mode.</param>
    /// <param name="next">The panel to bring back afterwards.</param>
    /// <param name="show_remove">Kept on the page for its opener; the page itself offers no removal.</param>
    public void show_common_equip_panel(
        string des,
        bool show_remove,
        bool show_lock,
        int type,
        List<ulong> hide_guids,
        string out_message,
        bool see_ok,
        int show,
        Node? next
    )
    {
        var window = panels.fresh<common_equip_page_gui>("ui/common_equip_page_gui");
        set_up(window.m_equip_page_gui, des, show_remove, show_lock, type, hide_guids, out_message, show);
        window.m_equip_page_gui.equip_reset();
        window.open(see_ok, next);
    }

    /// <param name="count">How many treasures may be marked as fodder.</param>
    public void show_common_treasure_panel(
        string des,
        bool show_remove,
        bool show_lock,
        int type,
        List<ulong> hide_guids,
        string out_message,
        bool see_ok,
        int show,
        Node? next,
        int count
    )
    {
        var window = panels.fresh<common_treasure_page_gui>("ui/common_treasure_page_gui");
        set_up(window.m_treasure_page_gui, des, show_remove, show_lock, type, hide_guids, out_message, show);
        window.m_treasure_page_gui.m_count = count;
        window.m_treasure_page_gui.treasure_reset();
        window.open(see_ok, next);
    }

    static void set_up(
        gear_page page,
        string des,
        bool show_remove,
        bool show_lock,
        int type,
        List<ulong> hidden,
        string message,
        int show
    )
    {
        page.set_text(des);
        page.m_show_remove = show_remove;
        (page.m_show_lock, page.m_show_type, page.m_show) = (show_lock, type, show);
        (page.m_hide_guids, page.m_out_message) = (hidden, message);
    }
}
