/*
 * Shows the support line under three tabs: the slots with the lineup's bonds, and two resonance
 * ladders. reset() draws whichever tab m_select names. Filling a slot is a round trip: the slot is
 * remembered, the hero picker opens over the lineup, its answer arrives in message(), and the
 * server is asked before the change is booked and the lineup told. A snapshot of the resonances
 * and attributes is taken before each step that may change them.
 */
namespace Sixfold.Client;

/// <summary>The support line ("houyuan"): its six slots with the lineup's bonds, and its two resonances.</summary>
public sealed class houyuan_gui : panel
{
    // The tabs.
    const int support = 0;
    /// <summary>
    /// The tab numbers are also indexes into m_tabs, so the toggles must be bound in this order.
    /// </summary>
    const int inspiration = 1;
    const int cheering = 2;

    [Bound]
    List<Toggle> m_tabs = [];

    [Bound]
    Node m_huoyuan_panel = null!;

    /// <summary>
    /// One entry per slot, matched by index with m_names and with the player's houyuan list.
    /// </summary>
    [Bound]
    List<lineup_slot> m_cards = [];

    [Bound]
    List<Label> m_names = [];

    [Bound]
    Scroll m_scro = null!;

    /// <summary>A hero of the lineup with its bonds.</summary>
    [Bound]
    Template m_bonds = null!;

    [Bound]
    Label m_zuhe_num = null!;

    [Bound]
    tier_ladder m_gongzhen_panel = null!;

    /// <summary>
    /// Set by open(), which must therefore be the way in: the picker needs the lineup's node to
    /// return to.
    /// </summary>
    bu_zheng_panel m_buzheng = null!;
    int m_select;

    /// <summary>The slot that the open hero picker is for.</summary>
    int m_select_card_id;

    static List<ulong> houyuan => self.m_t_player.houyuan;

    /// <summary>
    /// The fields are set before show(), because OnEnabled() draws the tab that m_select names.
    /// </summary>
    public void open(bu_zheng_panel lineup)
    {
        (m_buzheng, m_select) = (lineup, support);
        show();
    }

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            post(new s_message("update_bu_zheng") { m_bools = [true] });
            close();
            return;
        }
        var tab = m_tabs.FindIndex(toggle => toggle.Node == button);
        // Both resonances open at the same level. Below it m_select keeps its value: a tap on
        // cheering from the support tab refuses with "houyuan_gate_2" and leaves 0.
        if (tab == support || self.m_t_player.level >= unlock_level.support_resonance)
            m_select = tab;
        else
            refuse($"houyuan_gate_{tab}", unlock_level.support_resonance);
        // Also needed after a refusal, to put the toggle back on the tab still selected.
        reset(refresh: false);
    }

    /// <summary>A tap on a slot's frame: a hero for it, with no removal.</summary>
    public void select_card(Node pressed)
    {
        // The frame's node name must be the slot's number, or parsing throws.
        m_select_card_id = int.Parse(pressed.Name);
        if (!allowed(support_line.check_slot(self, m_select_card_id)))
            return;
        take_snapshot();
        pick_hero(show_remove: false);
    }

    /// <summary>A tap on a placed hero's icon: another hero for the slot, or none.</summary>
    void click_card_icon(int slot)
    {
        take_snapshot();
        m_select_card_id = slot;
        pick_hero(show_remove: true);
    }

    /// <summary>
    /// Heroes already placed are hidden from the choice. Asking for the remove button is not enough
    /// to get it: the picker also wants at least four heroes in the lineup. The panel to bring back
    /// is the lineup, not this one.
    /// </summary>
    void pick_hero(bool show_remove)
    {
        windows.show_common_card_panel(
            text_of("bu_zheng_choose_hero"),
            show_remove,
            quality.green,
            fielding.placed(self),
            "common_select_houyuan",
            see_ok: false,
            m_buzheng.Node
        );
        m_buzheng.step_aside();
    }

    public override void message(s_message message)
    {
        // The remove button answers with 0, and so does an empty list here; request_placement()
        // takes 0 as emptying the slot.
        if (message.m_type == "common_select_houyuan" && Node.Active)
            request_placement(m_select_card_id, message.m_long.FirstOrDefault());
        else if (message.m_type == "update_houyuan")
            reset(refresh: true);
    }

    protected override void OnEnabled()
    {
        take_snapshot();
        reset(refresh: false);
    }

    /// <summary>What the lineup later compares with, to tell what a change brought.</summary>
    static void take_snapshot() =>
        (sys._instance.m_houyuans, sys._instance.m_houyuan_sxs) = (
            support_line.gongzhen_cur(self),
            self.get_houyuan_sxs()
        );

    static void draw_bonds(Node row, ccard card)
    {
        // False sorts before true, so bonds that are met come first, whatever their type; within
        // each group type and then id decide.
        var lines = bond_lines
            .of(card)
            .OrderBy(tie => (!bond.is_met(self, card, tie), tie.type, tie.id))
            .Select(tie => bond_lines.get_jb_text(card, tie, "[0aabff]", "houyuan_bond_name"));
        row.Child("icon").set_icon(icon_manager.create_card_icon(card), tappable: false);
        row.Child<Label>("name").Text = card.get_color_name();
        row.Child<Label>("text").Text = string.Join('\n', lines);
    }

    static tier_ladder.member member(ccard card, int value, string opener) =>
        new(
            icon_manager.create_card_icon_ex(card),
            ccard.get_color_name(card.m_t_class.name, card.get_color()),
            value,
            () =>
            {
                // Taken before the hero's panel opens, as raising the hero there can change a
                // resonance.
                take_snapshot();
                post(new s_message(opener) { m_long = [card.get_guid()] });
            }
        );

    /// <param name="refresh">Keeps a resonance tab's list where it is.</param>
    void reset(bool refresh)
    {
        m_tabs[m_select].On = true;
        (m_huoyuan_panel.Active, m_gongzhen_panel.Node.Active) = (m_select == support, m_select != support);
        if (m_select == support)
        {
            update_ui();
            list_bonds();
            return;
        }
        var kind = m_select == inspiration ? resonance.support_level : resonance.support_breakthrough;
        m_gongzhen_panel.show(
            kind,
            support_line.min_enhance(self, kind - 1),
            self.supporters()
                .Select(card =>
                    m_select == cheering
                        ? member(card, card.get_glevel(), "show_tu_po_gui")
                        : member(card, card.get_level(), "show_cn_gui")
                )
        );
        // Opening the panel or changing tabs starts the list at the top; only "update_houyuan"
        // keeps the player's place.
        if (!refresh)
            m_gongzhen_panel.to_start();
    }

    void update_ui()
    {
        foreach (var (slot, place) in m_cards.Index())
        {
            // A slot past the end of the list yields guid 0 and is drawn without a hero.
            var card = self.get_card_guid(houyuan.ElementAtOrDefault(slot));
            place.show(
                card is null ? null : icon_manager.create_card_icon_ex(card),
                support_line.opening_level(slot),
                icon_tapped: () => click_card_icon(slot)
            );
            m_names[slot].Text = card?.get_color_name() ?? "";
        }
    }

    void list_bonds()
    {
        var heroes = self.lineup().Where(card => bond_lines.of(card).Any()).ToList();
        heroes.ForEach(card => card.update_role_attr_ex());
        m_scro.fill(m_bonds, heroes, draw_bonds);
        m_scro.ToStart();
        // Counted per hero, so a lineup with two met bonds on one hero and one on another shows 3.
        var num = heroes.Sum(card => bond_lines.of(card).Count(tie => bond.is_met(self, card, tie)));
        m_zuhe_num.Text = text_of("houyuan_bonds_met", num);
    }

    /// <param name="change_id">The hero who is to stand in the slot; 0 empties it.</param>
    void request_placement(int slot, ulong change_id)
    {
        // A removal names the hero who leaves, not the slot. With hero 77 in slot 2, change_id 0
        // sends the removal index with guid 77, while change_id 90 sends index 2 with guid 90. The
        // leaving guid has to be read now, before book() changes the line.
        var request =
            change_id == 0
                ? new cmsg_zhenxing { index = fielding.removal, role_guid = houyuan[slot] }
                : new cmsg_zhenxing { index = slot, role_guid = change_id };
        ask(opclient_t.CMSG_ROLE_HOUYUAN, request, book: book, redraw: () => reset(refresh: false));

        void book()
        {
            support_line.place(self, slot, change_id);
            // Sent after the placement is booked, so that the lineup finds the new line when it
            // updates; the guid is 0 after a removal.
            post(new s_message("update_bu_zheng") { m_long = [change_id] });
        }
    }
}
