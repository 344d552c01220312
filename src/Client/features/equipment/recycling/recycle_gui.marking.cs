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
                // The bar shows what the sale hands out, the refinement's gold among it: the enhancement and stars
                // alone would promise less gold than comes (a plainly wrong result).
                (m_add_gold, m_add_mw) = recycling.sale_worth(self, m_shells);
                show_sale();
                break;
            case { m_type: "select_jiegu", m_long: [var id, ..] }:
                toggle(m_cards, (int)id);
                // The points shown are what the dismissal hands out, those spent on promotions among them: the classes'
                // own alone would promise fewer than come (a plainly wrong result).
                m_add_zhanhun = recycling.dismissal_points(self, first_heroes_of(m_cards));
                show_points();
                break;
            case { m_type: "select_jiyin", m_long: [var id, ..] }:
                toggle(m_jiyins, (int)id);
                m_add_zhanhun = item_sale.dismantle_worth(self, chosen_fragments());
                show_points();
                break;
            case { m_type: "shell_equip" }:
                sell(m_shells.FindAll(guid => guid != 0), "recycle_sell_none");
                break;
            case { m_type: "yijian_shell" }:
                sell_cheap();
                break;
            case { m_type: "shell_jiyin" } when item_sale.check_dismantle(self, m_jiyins) != null:
                refuse("recycle_dismantle_none");
                break;
            case { m_type: "shell_jiyin" }:
                send_dismantle([.. m_jiyins]);
                break;
            case { m_type: "yijian_fenjie" }:
                dismantle_common();
                break;
            case { m_type: "jiegu_huoban" }:
                dismiss(first_heroes_of(m_cards), "recycle_dismiss_none");
                break;
            case { m_type: "yijian_jiegu" }:
                dismiss_lesser();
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

    /// <summary>Gear of green and blue among what the melting tab lists, in its order.</summary>
    List<ulong> cheap_pieces() =>
        [
            .. self
                .m_equips.Where(piece => recycling.is_cheap(self, piece))
                .Order(Comparer<equip_t>.Create((x, y) => equip.comp(data, x, y)))
                .Select(piece => piece.guid),
        ];

    /// <summary>Heroes of purple or below among those that the hero page lists.</summary>
    List<ccard> lesser_heroes() => m_card_page_gui.m_cards.FindAll(hero => recycling.is_lesser(self, hero));

    /// <summary>Sells every spare piece of green or blue at once, marking them as if the player had picked them.</summary>
    void sell_cheap()
    {
        var game = sys._instance;
        game.clear_select_equips();
        foreach (var guid in cheap_pieces())
            game.select_equips(guid);
        m_shells = [.. game.m_select_equips];
        sell(m_shells, "recycle_gui_1074_59");
    }

    void sell(List<ulong> guids, string none_key)
    {
        (m_add_gold, m_add_mw) = recycling.sale_worth(self, guids);
        if (recycling.of(self, recycle_kind.equip_fenjie, guids) is not { } work)
        {
            refuse(none_key);
            return;
        }
        var melting = new cmsg_equip_sell();
        melting.equip_guids.AddRange(work.guids);
        request<smsg_equip_init>(opclient_t.CMSG_EQUIP_SELL, melting, work);
    }

    /// <summary>Dismisses every resting hero of purple or below at once, from the dismissal tab drawn afresh.</summary>
    void dismiss_lesser()
    {
        show_tab(recycle_kind.jiegu);
        m_cards = [.. lesser_heroes().Select(hero => hero.get_template_id())];
        dismiss(first_heroes_of(m_cards), "recycle_gui_1109_59");
    }

    void dismiss(List<ulong> guids, string none_key)
    {
        m_add_zhanhun = recycling.dismissal_points(self, guids);
        if (recycling.of(self, recycle_kind.jiegu, guids) is not { } work)
        {
            refuse(none_key);
            return;
        }
        var dismissal = new cmsg_role_fj();
        dismissal.role_guid.AddRange(work.guids);
        request<smsg_role_init>(opclient_t.CMSG_ROLE_FENJIE, dismissal, work);
    }

    /// <summary>The player's first hero of each class.</summary>
    static List<ulong> first_heroes_of(List<int> classes) =>
        [.. classes.Select(id => self.get_card_id(id)).OfType<ccard>().Select(hero => hero.get_guid())];

    /// <summary>Breaks down every listed fragment of green or blue, for arena points.</summary>
    void dismantle_common()
    {
        m_jiyins = [.. m_card_page_gui.m_sps.Where(item_sale.is_common_fragment).Select(item => item.id)];
        if (item_sale.check_dismantle(self, m_jiyins) != null)
            refuse("recycle_gui_1017_59");
        else
            send_dismantle([.. m_jiyins]);
    }

    void send_dismantle(List<int> ids)
    {
        List<s_t_item> items = [.. ids.Select(id => data.get_item(id)!)];
        m_add_zhanhun = item_sale.dismantle_worth(self, items);
        var request = new cmsg_item_fenjie();
        request.item_id.AddRange(ids.Select(id => (uint)id));
        ask(
            opclient_t.CMSG_ITEM_FENJIE,
            request,
            book: () => item_sale.dismantle(self, items, text_of("recycle_dismantle_reason")),
            // The tab is drawn again, and its marks cleared: left as they were, the grid would go on listing the
            // fragments just broken down, none of them held any more, still marked (a plainly wrong result).
            redraw: () => show_tab(m_tab)
        );
    }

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
