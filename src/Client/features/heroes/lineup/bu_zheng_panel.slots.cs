namespace Sixfold.Client;

// The lineup's slots and the reserves: drawing them, selecting one, and placing, replacing and removing heroes.
public sealed partial class bu_zheng_panel
{
    [Bound]
    List<lineup_slot> m_cards = [];

    [Bound]
    Scroll m_view = null!;

    /// <summary>Holds the reserves.</summary>
    [Bound]
    Node m_card_view = null!;

    [Bound]
    Template m_reserve = null!;

    /// <summary>The reserves, in the order in which they are listed.</summary>
    List<ccard> my_cards = [];

    /// <summary>The slot that the open hero picker is for.</summary>
    int m_preselect_card_id;

    static List<ulong> zhenxing => self.m_t_player.zhenxing;

    bool is_slot_selected => m_select_card_id < zhenxing.Count;

    /// <summary>
    /// A tap on a slot: its hero, or, for an empty one, the first slot that is empty or, with none empty, the slot
    /// that the picker was last opened for.
    /// </summary>
    public void select_card(Node pressed)
    {
        var slot = int.Parse(pressed.Name);
        if (fielding.hero_at(self, slot) != null)
        {
            click_card_icon(slot);
            return;
        }
        if (zhenxing.IndexOf(0) is >= 0 and var first_empty)
            m_preselect_card_id = first_empty;
        if (allowed(fielding.check_slot(self, m_preselect_card_id)))
            pick_hero(m_preselect_card_id, show_remove: false);
    }

    /// <summary>The hero of a slot tapped: it can be replaced.</summary>
    void click_card_icon(int slot)
    {
        m_tihuan.Active = true;
        select_info(slot, pz: false);
    }

    /// <summary>A reserve tapped, whose cell is named by its selection code: it can be fielded while a slot is free.</summary>
    public void click_card_icon_ex(Node cell)
    {
        m_tihuan.Active = fielding.first_free_slot(self) != null;
        click_info(cell);
    }

    public void click_info(Node cell) => select_info(int.Parse(cell.Name), pz: false);

    /// <summary>An empty slot is no selection: the first filled one is.</summary>
    void set_select_id()
    {
        if (is_slot_selected && zhenxing[m_select_card_id] == 0)
            m_select_card_id = fielding.first_filled_slot(self);
    }

    void update_ui()
    {
        for (var slot = 0; slot < m_cards.Count; slot++)
            set_card_guid(slot);
        set_pet();
        set_guanghuan();
        list_reserves();
    }

    /// <summary>A slot that is not open yet stays bare: neither its empty frame nor a caption shows.</summary>
    void set_card_guid(int slot) =>
        m_cards[slot]
            .show(
                fielding.hero_at(self, slot) is { } card ? icon_manager.create_card_icon_ex(card) : null,
                fielding.opening_level(slot),
                tells_level: false
            );

    void list_reserves()
    {
        my_cards = fielding.reserves(self);
        m_card_view.fill(
            m_reserve,
            my_cards.Index(),
            (cell, entry) =>
            {
                cell.Name = $"{zhenxing.Count + entry.Index}";
                cell.set_icon(icon_manager.create_card_icon_ex(entry.Item), tappable: false);
            }
        );
    }

    ccard? hero_of(int code) =>
        code < zhenxing.Count ? fielding.hero_at(self, code) : my_cards.ElementAtOrDefault(code - zhenxing.Count);

    /// <summary>Shows a selection, or the first filled slot if nobody is there.</summary>
    /// <param name="pz">Asks for the preview even of the hero already shown, and without the hero's greeting.</param>
    void select_info(int id, bool pz)
    {
        var companion = id == pet_slot ? pet_duty.battle_pet(self) : null;
        var worn = id == aura_slot ? aura.worn(self) : null;
        m_select_card_id =
            companion != null || worn != null || hero_of(id) != null ? id : fielding.first_filled_slot(self);
        move_selection_frame();
        role_effect();
        pet_effect();
        var is_hero = companion is null && worn is null;
        name_shared_button(
            companion != null ? "pet_tihuan"
            : worn != null ? "guanghuan"
            : "huwei"
        );
        (m_pet_panel.Active, m_guanghuan_panel.Active, m_sx_panel.Active, m_zb.Active) = (
            companion != null,
            worn != null,
            is_hero,
            is_hero
        );
        if (companion != null)
            update_pet(companion);
        else if (worn != null)
        {
            m_xq.Active = false;
            update_guanghuan();
            if (is_pet && fielding.hero_at(self, 0) is { } first)
                preview(first, pz: false);
        }
        else if (hero_of(m_select_card_id) is { } card)
            show_hero(card, pz);
    }

    /// <summary>The button beside the sheet guards the hero ("huwei"), or changes the pet or the aura.</summary>
    void name_shared_button(string name)
    {
        m_pet_tihuan.Node.Name = name;
        m_pet_tihuan.Node.Child<Label>("tihuan").TextKey = name == "huwei" ? "bu_zheng_guard" : "bu_zheng_change";
        m_pet_tihuan.Node.Child("icon").Widget.Sprite = name == "guanghuan" ? "skill_sunburst" : "hall_pets";
    }

    void move_selection_frame()
    {
        foreach (var (slot, place) in m_cards.Index())
            place.m_select.Active = is_slot_selected && slot == m_select_card_id;
        foreach (var (index, cell) in m_card_view.Children.Index())
            cell.Child("select").Active = zhenxing.Count + index == m_select_card_id;
        m_pet_icon.m_select.Active = m_select_card_id == pet_slot;
        m_guanghuan_icon.m_select.Active = m_select_card_id == aura_slot;
    }

    void pick_hero(int slot, bool show_remove)
    {
        m_preselect_card_id = slot;
        windows.show_common_card_panel(
            text_of("bu_zheng_choose_hero"),
            show_remove,
            quality.green,
            fielding.placed(self),
            "common_select_card",
            see_ok: false,
            Node
        );
        step_aside();
    }

    /// <param name="change_id">The hero who is to stand in the slot; 0 empties it.</param>
    void request_placement(int slot, ulong change_id)
    {
        if (!allowed(fielding.check(self, slot, change_id)))
            return;
        var leaver = fielding.hero_at(self, slot);
        var request =
            change_id == 0
                ? new cmsg_zhenxing { index = fielding.removal, role_guid = zhenxing[slot] }
                : new cmsg_zhenxing { index = slot, role_guid = change_id };
        var losses = "";
        ask(opclient_t.CMSG_ZHENXING, request, book: book, redraw: redraw);

        void book()
        {
            losses = change_id == 0 && leaver != null ? losses_with(leaver) : "";
            take_baseline(leaver);
            fielding.place(self, slot, change_id);
        }

        void redraw()
        {
            (sys._instance.m_card, card_id) = (self.get_card_guid(change_id), change_id);
            m_view.ToStart();
            update_ui();
            select_info(slot, pz: false);
            if (losses != "")
                dacheng(losses);
            post("check_bf");
        }
    }

    /// <summary>Draws everything anew after another panel has changed a hero. A selected reserve stays selected.</summary>
    /// <param name="with_changes">Whether to tell what changed for the shown hero, rather than for the support line.</param>
    void refresh(ulong changed, bool with_changes)
    {
        card_id = changed != 0 ? changed : card_id;
        var reserve = is_slot_selected ? null : hero_of(m_select_card_id);
        update_ui();
        if (reserve != null)
        {
            var index = my_cards.Contains(reserve)
                ? my_cards.IndexOf(reserve)
                : Math.Min(m_select_card_id - zhenxing.Count, my_cards.Count - 1);
            m_select_card_id = index < 0 ? 0 : zhenxing.Count + index;
        }
        sys._instance.m_card = with_changes ? m_card : null;
        select_info(m_select_card_id, pz: false);
        if (with_changes || sys._instance.m_houyuans is [])
            return;
        dacheng(self.check_houyuan(sys._instance.m_houyuans, sys._instance.m_houyuan_sxs, card_id));
        card_id = 0;
    }
}
