/*
 * Shows treasures and fragments on two tabs that share one treasure_page_gui; baowu() and
 * suipian() refill it and record the tab in m_select. A tapped treasure comes back through
 * message() as click_treasure and opens either the detail window or the little card. Room is
 * bought in two steps: buy_room() asks the player, and the treasure_kc message then leads to
 * confirm_room(), which asks the server. The routes hide_treasure_gui and show_treasure_gui2 put
 * the panel aside and bring it back on the same tab.
 */
namespace Sixfold.Client;

/// <summary>The player's treasures and treasure fragments, and more room for treasures.</summary>
public sealed class treasure_gui : panel
{
    const string template = "ui/treasure_gui";
    const int treasures_tab = 0;
    const int fragments_tab = 1;
    /// <summary>
    /// Matches neither tab, so until the first fill OnEnabled() hides the purchase and taps on
    /// treasures are ignored.
    /// </summary>
    const int no_tab = 9;

    [Bound]
    treasure_page_gui m_treasure_page_gui = null!;

    /// <summary>The purchase of room ("kucun").</summary>
    [Bound]
    Node m_kc = null!;

    /// <summary>The little card of an experience treasure.</summary>
    [Bound]
    Node m_detail_gui = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_dec = null!;

    [Bound]
    Node m_main_button = null!;

    int m_select = no_tab;

    public void init() => m_treasure_page_gui.init();

    public void reset() => baowu();

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide_treasure":
                select_first_tab();
                close_to_hall();
                break;
            case "bao_wu":
                baowu();
                break;
            case "sui_pian":
                suipian();
                break;
            case "kc":
                buy_room();
                break;
            case "hide":
                panel_slots.close(m_detail_gui);
                break;
        }
    }

    /// <summary>
    /// An empty m_long does not match the list pattern, so a click_treasure without a guid does
    /// nothing.
    /// </summary>
    public override void message(s_message message)
    {
        if (message.m_type == "treasure_kc")
            confirm_room();
        else if (message.m_type == "click_treasure" && m_select == treasures_tab && message.m_long is [var guid, ..])
            open_treasure(guid);
    }

    protected override void OnEnabled() => m_kc.Active = m_select == treasures_tab;

    /// <summary>Opens the panel on the treasures. The bag's button for treasures posts this.</summary>
    [route("show_treasure_gui")]
    static void open()
    {
        var page = hall_gui._instance.panels.ensure<treasure_gui>(template);
        page.init();
        page.reset();
        page.show();
    }

    [route("hide_treasure_gui")]
    static void step_aside()
    {
        if (hall_gui._instance.panels.find<treasure_gui>(template) is { } page)
        {
            // Hidden rather than closed, so that come_back() finds the same page with its tab;
            // m_remove stays off until then.
            page.Node.Require<gui_remove>().m_remove = false;
            page.Node.Active = false;
        }
    }

    /// <summary>Back from a growth page: the list may have changed.</summary>
    [route("show_treasure_gui2")]
    static void come_back()
    {
        if (hall_gui._instance.panels.find<treasure_gui>(template) is not { } page)
            return;
        page.Node.Require<gui_remove>().m_remove = true;
        page.show();
        if (page.m_select == fragments_tab)
            page.suipian();
        else
            page.baowu();
    }

    void select_first_tab() => m_main_button.Child<Toggle>("bao_wu").On = true;

    void baowu()
    {
        m_kc.Active = true;
        m_detail_gui.Active = false;
        select_first_tab();
        m_select = treasures_tab;
        m_treasure_page_gui.Node.Active = true;
        m_treasure_page_gui.init();
        m_treasure_page_gui.set_text($"{self.get_un_treasure_num()} / {self.get_max_treasure_num()}");
        // message() listens for this name, so the two must change together.
        m_treasure_page_gui.m_out_message = "click_treasure";
        m_treasure_page_gui.treasure_reset();
    }

    void suipian()
    {
        m_kc.Active = false;
        m_detail_gui.Active = false;
        m_main_button.Child<Toggle>("sui_pian").On = true;
        m_select = fragments_tab;
        m_treasure_page_gui.Node.Active = true;
        m_treasure_page_gui.init();
        m_treasure_page_gui.sp_reset();
    }

    void buy_room()
    {
        // Tested before the question is put, so a player at the limit gets a toast and is never
        // shown a price.
        if (self.m_t_player.treasure_kc_num >= treasure_space.most_purchases)
        {
            toast(text_of("treasure_gui_86_15"));
            return;
        }
        confirm(text_of("treasure_gui_94_31", treasure_space.price(self)), new s_message("treasure_kc"));
    }

    void confirm_room()
    {
        // Checked here too, as the player's state may have changed while the question stood open.
        // Once the purchase is booked, baowu() redraws the count of room.
        if (!allowed(treasure_space.check(self), close))
            return;
        ask(opclient_t.CMSG_TREASURE_EXPAND, new cmsg_common(), book: () => treasure_space.apply(self), redraw: baowu);
    }

    void open_treasure(ulong guid)
    {
        // Experience treasures have only the little card, so they are kept out of the list given
        // to the detail window.
        var listed = m_treasure_page_gui.m_treasures.Where(piece => !is_experience(piece.template_id)).ToList();
        windows.add_treasure(listed, false);
        if (self.get_treasure_guid(guid) is not { } piece)
            return;
        if (!is_experience(piece.template_id))
        {
            windows.show_treasure_detail(piece, treasure_detail.from_treasures, null, false);
            return;
        }
        // The row cannot be null here, since is_experience() is true only when one was found.
        var row = data.get_t_baowu(piece.template_id)!;
        m_icon.set_icon(icon_manager.create_treasure_icon(row.id), tappable: false);
        m_name.Text = treasure.get_treasure_real_name(data, row.id);
        m_dec.Text = text_of("treasure_46_41", row.exp);
        m_detail_gui.Active = true;
    }

    /// <summary>
    /// An id without a row gives null, which does not equal the type, so it counts as no experience
    /// treasure.
    /// </summary>
    static bool is_experience(int id) => data.get_t_baowu(id)?.type == treasure.experience;
}
