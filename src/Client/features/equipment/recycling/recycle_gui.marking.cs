namespace Sixfold.Client;

// Picking several at once: pieces to sell, heroes to dismiss, and hero fragments to break down for arena points.
public sealed partial class recycle_gui
{
    /// <summary>The pieces picked for sale. Every refill of a tab empties this, so a sale takes only what is marked.</summary>
    List<ulong> m_shells = [];

    /// <summary>The classes of the heroes picked for dismissal.</summary>
    List<int> m_cards = [];

    /// <summary>The fragments picked to be broken down ("jiyin").</summary>
    List<int> m_jiyins = [];

    long m_add_gold,
        m_add_mw,
        m_add_zhanhun;

    /// <summary>The marks that the pickers set, each added to what the bar shows.</summary>
    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "select_equip" }:
                m_shells = [.. sys._instance.m_select_equips];
                (m_add_gold, m_add_mw) = recycling.sale_worth(self, m_shells);
                show_sale();
                break;
            case { m_type: "select_jiegu", m_long: [var id, ..] }:
                toggle(m_cards, (int)id);
                m_add_zhanhun = recycling.dismissal_points(self, chosen_heroes());
                show_points();
                break;
            case { m_type: "select_jiyin", m_long: [var id, ..] }:
                toggle(m_jiyins, (int)id);
                m_add_zhanhun = item_sale.dismantle_worth(self, chosen_fragments());
                show_points();
                break;
            case { m_type: "update_recycle" }:
                show_tab(recycle_kind.chongsheng);
                break;
            case { m_type: "update_pet_chongsheng" }:
                show_tab(recycle_kind.pet_chongsheng);
                break;
            case { m_type: "update_pet_fenjie" }:
                show_tab(recycle_kind.pet_fenjie);
                break;
        }
    }

    /// <summary>Whether a hero's class is among those picked for dismissal.</summary>
    public bool is_jiegus(int id) => m_cards.Contains(id);

    /// <summary>Whether a fragment is among those picked to be broken down.</summary>
    public bool is_injiyins(int id) => m_jiyins.Contains(id);

    static void toggle(List<int> chosen, int id)
    {
        if (!chosen.Remove(id))
            chosen.Add(id);
    }

    void sell()
    {
        if (recycling.of(self, recycle_kind.equip_fenjie, m_shells) is not { } work)
        {
            refuse("recycle_sell_none");
            return;
        }
        var melting = new cmsg_equip_sell();
        melting.equip_guids.AddRange(work.guids);
        var question = text_of("recycle_sell_question") + "？";
        confirm(question, () => request<smsg_equip_init>(opclient_t.CMSG_EQUIP_SELL, melting, work));
    }

    void dismiss_chosen()
    {
        if (recycling.of(self, recycle_kind.jiegu, chosen_heroes()) is not { } work)
        {
            refuse("recycle_dismiss_none");
            return;
        }
        var dismissal = new cmsg_role_fj();
        dismissal.role_guid.AddRange(work.guids);
        var question = text_of("recycle_dismiss_question");
        confirm(question, () => request<smsg_role_init>(opclient_t.CMSG_ROLE_FENJIE, dismissal, work));
    }

    /// <summary>Breaks down all that is held of each chosen fragment, for arena points, once the player agrees.</summary>
    void dismantle(List<int> ids, string none_key, string question_key)
    {
        if (item_sale.check_dismantle(self, ids) != null)
            refuse(none_key);
        else
            confirm(text_of(question_key), () => send_dismantle(ids));
    }

    /// <summary>Breaks down every listed fragment of green or blue, for arena points.</summary>
    void dismantle_common()
    {
        List<int> ids = [.. m_card_page_gui.m_sps.Where(item_sale.is_common_fragment).Select(item => item.id)];
        if (item_sale.check_dismantle(self, ids) != null)
            refuse("recycle_gui_1017_59");
        else
            send_dismantle(ids);
    }

    void send_dismantle(List<int> ids)
    {
        List<s_t_item> items = [.. ids.Select(id => data.get_item(id)!)];
        var request = new cmsg_item_fenjie();
        request.item_id.AddRange(ids.Select(id => (uint)id));
        ask(
            opclient_t.CMSG_ITEM_FENJIE,
            request,
            book: () => item_sale.dismantle(self, items, text_of("recycle_dismantle_reason")),
            // The tab is drawn again, and its marks cleared: left as they were, the grid would go on showing the
            // fragments just broken down, still marked, and a second tap would ask for them again.
            redraw: () => show_tab(m_tab)
        );
    }

    /// <summary>The listed heroes of the picked classes.</summary>
    List<ulong> chosen_heroes() =>
        [.. m_card_page_gui.m_cards.Where(hero => is_jiegus(hero.get_template_id())).Select(hero => hero.get_guid())];

    List<s_t_item> chosen_fragments() => [.. m_jiyins.Select(id => data.get_item(id)).OfType<s_t_item>()];

    void show_sale()
    {
        m_sale.Active = m_pick_gear.On;
        (m_gold.Text, m_mw.Text) = (whole(m_add_gold), whole(m_add_mw));
    }

    void show_points()
    {
        m_zhanhun_panel.Active = m_tab == recycle_kind.jiegu;
        m_shui_pian.Active = !m_zhanhun_panel.Active;
        m_zhanhun.Text = whole(m_add_zhanhun);
    }

    static string whole(long number) => stat_line.whole(number);
}
