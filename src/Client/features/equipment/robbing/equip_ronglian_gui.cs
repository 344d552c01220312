namespace Sixfold.Client;

/// <summary>
/// The treasure melting's twin in the secret realm: a spare gold piece of equipment and forty crimson ingots smelted
/// into twenty fragments of a chosen red piece.
/// </summary>
public sealed class equip_ronglian_gui : panel
{
    [Bound]
    List<Widget> m_icons = [];

    [Bound]
    Widget m_new_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_attr = null!;

    [Bound]
    Widget m_ricon = null!;

    [Bound]
    Node m_pick_hint = null!;

    [Bound]
    Widget m_sp_icon = null!;

    [Bound]
    Widget m_item_icon = null!;

    [Bound]
    Label m_hc_name = null!;

    [Bound]
    Node m_sp_show = null!;

    List<s_t_item> items = [];

    int m_id;

    ulong m_guid;

    /// <summary>The picker hides the secret realm while it is open, and this panel answers it from there.</summary>
    [route("common_ronglian1_equip", guids = 1)]
    static void picked(s_message message) =>
        windows.panels.find<mi_jing_gui>(mi_jing_gui.template)?.smelting.choose(message.m_long[0]);

    public void open()
    {
        (m_id, m_guid) = (0, 0);
        Node.Active = true;
        m_sp_show.Active = false;
        reset(0);
    }

    void choose(ulong guid)
    {
        m_guid = guid;
        reset(m_id);
    }

    void reset(int id)
    {
        items = equip_melting.targets(data);
        m_id = Math.Clamp(id, 0, Math.Max(0, items.Count - 1));
        foreach (var (slot, index) in m_icons.Select((slot, index) => (slot, index)))
        {
            slot.Node.Active = index < items.Count;
            if (index >= items.Count)
                continue;
            var target = index;
            slot.set_icon(
                icon_manager.create_item_icon(items[index].id, equip_melting.fragments_made),
                tapped: () => reset(target)
            );
            slot.Alpha = index == m_id ? 1 : 0.6f;
        }
        if (items.ElementAtOrDefault(m_id) is { } row)
        {
            m_new_icon.set_icon(icon_manager.create_equip_icon(row.def_1), tappable: false);
            m_name.Text = self.get_name(reward_type.item, row.id);
            m_hc_name.Text = text_of("baowu_ronglian_gui_70_44", data.get_t_equip(row.def_1)!.name);
            m_attr.Text = equip.get_equip_value(data, row.def_1, 0, 0);
            m_sp_icon.set_icon(icon_manager.create_item_icon(row.id, equip_melting.fragments_made), tappable: false);
        }
        m_item_icon.Node.show_material(equip_melting.material, equip_melting.material_needed);
        m_ricon.Node.clear_icon();
        m_pick_hint.Active = m_guid == 0;
        if (self.get_equip_guid(m_guid) is { } piece)
            m_ricon.set_icon(icon_manager.create_equip_icon(piece), tappable: false);
    }

    public void select_equip()
    {
        if (m_guid != 0)
        {
            m_guid = 0;
            reset(m_id);
            return;
        }
        var realm = Node.GetAbove<mi_jing_gui>()!.Node;
        windows.show_common_equip_panel(
            text_of("equip_ronglian_gui_118_47"),
            show_lock: false,
            type: 0,
            hide_guids: [],
            "common_ronglian_equip",
            see_ok: false,
            equip_page_gui.smeltable,
            realm
        );
        realm.Active = false;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "auto":
                if (m_guid != 0)
                    return;
                if (equip_melting.auto(self) is { } piece)
                    m_guid = piece.guid;
                else
                    refuse("equip_ronglian_gui_220_45");
                reset(m_id);
                break;
            case "sl":
                melt();
                break;
            case "close_sp":
                m_sp_show.Active = false;
                reset(m_id);
                break;
            case "close":
                panel_slots.close(Node);
                break;
        }
    }

    void melt()
    {
        var piece = self.get_equip_guid(m_guid);
        if (items.ElementAtOrDefault(m_id) is not { } row)
            return;
        if (piece is null)
        {
            refuse("equip_ronglian_gui_150_59");
            return;
        }
        if (!equip_melting.cost.can_pay(self))
        {
            post("show_cl_gui", equip_melting.material);
            return;
        }
        if (!allowed(equip_melting.check(self, piece, row.id)))
            return;
        ask(
            opclient_t.CMSG_EQUIP_RONGLIAN,
            new cmsg_equip_ronglian { equip_guid = m_guid, suipian_id = row.id },
            book: () => equip_melting.apply(self, piece, row.id),
            redraw: () =>
            {
                m_guid = 0;
                m_ricon.Node.clear_icon();
                m_pick_hint.Active = true;
                m_sp_show.Active = true;
                m_sp_show.Child<Label>("info").Text = data.get_res_info(reward_type.item, row.id, 0, 0);
                m_sp_show
                    .Child("icon")
                    .set_icon(icon_manager.create_item_icon(row.id, equip_melting.fragments_made), tappable: false);
                m_item_icon.Node.show_material(equip_melting.material, equip_melting.material_needed);
            }
        );
    }
}
