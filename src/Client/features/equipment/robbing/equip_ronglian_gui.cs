namespace Sixfold.Client;

/// <summary>
/// The treasure melting's twin in the secret realm: a spare gold piece of equipment and forty crimson ingots smelted
/// into twenty fragments of a chosen red piece.
/// </summary>
public sealed class equip_ronglian_gui : melting_panel<s_t_item>
{
    [Bound]
    Widget m_item_icon = null!;

    /// <summary>The picker hides the secret realm while it is open, and this panel answers it from there.</summary>
    [route("common_ronglian1_equip", guids = 1)]
    static void picked(s_message message) =>
        windows.panels.find<mi_jing_gui>(mi_jing_gui.template)?.smelting.choose(message.m_long[0]);

    protected override List<s_t_item> read_targets() => equip_melting.targets(data);

    protected override icon_widget slot_icon(s_t_item target) =>
        icon_manager.create_item_icon(target.id, equip_melting.fragments_made);

    protected override void show_target(s_t_item? row)
    {
        if (row is not null)
        {
            m_new_icon.set_icon(icon_manager.create_equip_icon(row.def_1), tappable: false);
            m_name.Text = self.get_name(reward_type.item, row.id);
            m_hc_name.Text = text_of("baowu_ronglian_gui_70_44", data.get_t_equip(row.def_1)!.name);
            m_attr.Text = equip.get_equip_value(data, row.def_1, 0, 0);
            m_sp_icon.set_icon(icon_manager.create_item_icon(row.id, equip_melting.fragments_made), tappable: false);
        }
        m_item_icon.Node.show_material(equip_melting.material, equip_melting.material_needed);
    }

    protected override icon_widget? piece_icon() =>
        self.get_equip_guid(m_guid) is { } piece ? icon_manager.create_equip_icon(piece) : null;

    protected override void pick()
    {
        var realm = Node.GetAbove<mi_jing_gui>()!.Node;
        windows.show_common_equip_panel(
            text_of("equip_ronglian_gui_118_47"),
            show_remove: false,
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

    protected override ulong auto_piece() => equip_melting.auto(self)?.guid ?? 0;

    protected override refusal no_auto_piece => refusal.plain("equip_ronglian_gui_220_45");

    /// <summary>Short of ingots, the player is shown where they are found, and nothing is sent.</summary>
    protected override void melt(s_t_item row)
    {
        if (self.get_equip_guid(m_guid) is not { } piece)
        {
            refuse("equip_ronglian_gui_150_59");
            return;
        }
        if (!equip_melting.cost.can_pay(self))
        {
            post("show_cl_gui", equip_melting.material);
            return;
        }
        ask(
            opclient_t.CMSG_EQUIP_RONGLIAN,
            new cmsg_equip_ronglian { equip_guid = m_guid, suipian_id = row.id },
            book: () => equip_melting.apply(self, piece, row.id),
            redraw: () => show_result(row.id, icon_manager.create_item_icon(row.id, equip_melting.fragments_made))
        );
    }
}
