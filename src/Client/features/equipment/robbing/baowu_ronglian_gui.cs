/*
 * Fills in the treasure side of a shared melting panel: which targets are listed, how target and
 * piece are drawn, and what is asked of the server. The piece to give up is kept as m_guid and
 * looked up again whenever it is drawn or melted, so one no longer held yields no icon and a
 * refusal. The panel sits beneath the hunt's hub, which is hidden while the player picks a piece
 * from the list.
 */
namespace Sixfold.Client;

/// <summary>A spare gold treasure melted for jewels into one fragment of a chosen red treasure.</summary>
public sealed class baowu_ronglian_gui : melting_panel<s_t_baowu>
{
    [Bound]
    Label m_jewel = null!;

    /// <summary>
    /// Goes through the hub's template, so a pick is dropped when no hub is found.
    /// </summary>
    [route("common_ronglian1_treasure", guids = 1)]
    static void picked(s_message message) =>
        windows.panels.find<baowu_hecheng>(baowu_hecheng.template)?.melting.choose(message.m_long[0]);

    protected override List<s_t_baowu> read_targets() => treasure_melting.targets(data);

    protected override icon_widget slot_icon(s_t_baowu target) => icon_manager.create_item_icon(target.fragments[0]);

    protected override void show_target(s_t_baowu? row)
    {
        // Without a target the earlier icons and texts stay, and only the price is redrawn.
        if (row is not null)
        {
            var fragment = row.fragments[0];
            m_new_icon.set_icon(icon_manager.create_treasure_icon(row.id), tappable: false);
            m_name.Text = self.get_name(reward_type.item, fragment);
            m_hc_name.Text = row.name;
            m_attr.Text =
                $"{data.get_float_string(row.attr1, row.value1)}  {data.get_float_string(row.attr2, row.value2)}";
            m_sp_icon.set_icon(icon_manager.create_item_icon(fragment), tappable: false);
        }
        // Strictly less, as in melt: holding exactly the price is enough and is not shown in red.
        var short_of_jewels = self.m_t_player.jewel < treasure_melting.price;
        m_jewel.Text =
            $"{(short_of_jewels ? "[ff0000]" : data.get_res_color(resource_kind.jewel))}x{treasure_melting.price}";
    }

    protected override icon_widget? piece_icon() =>
        self.get_treasure_guid(m_guid) is { } piece ? icon_manager.create_treasure_icon(piece) : null;

    protected override void pick()
    {
        var hub = Node.GetAbove<baowu_hecheng>()!;
        windows.show_common_treasure_panel(
            text_of("baowu_ronglian_gui_103_50"),
            show_remove: false,
            show_lock: false,
            type: 0,
            hide_guids: [],
            "common_ronglian_treasure",
            see_ok: false,
            treasure_page_gui.meltable,
            hub.Node,
            0
        );
        hub.Node.Active = false;
    }

    /// <summary>
    /// Zero means that no piece was found.
    /// </summary>
    protected override ulong auto_piece() => treasure_melting.auto(self)?.guid ?? 0;

    protected override refusal no_auto_piece => new("baowu_ronglian_gui_202_58");

    protected override void melt(s_t_baowu row)
    {
        var fragment = row.fragments[0];
        if (self.get_treasure_guid(m_guid) is not { } piece)
        {
            refuse("baowu_ronglian_gui_136_59");
            return;
        }
        if (self.m_t_player.jewel < treasure_melting.price)
        {
            refuse("baowu_ronglian_gui_141_59");
            return;
        }
        ask(
            opclient_t.CMSG_TREASURE_RONGLIAN,
            new cmsg_treasure_ronglian { treasure_guid = m_guid, suipian_id = fragment },
            book: () =>
            {
                // Uses the piece and fragment captured before the request, so a later choice
                // cannot change what is booked.
                treasure_melting.apply(self, piece, fragment);
                post("refresh_bw_gui");
            },
            redraw: () => show_result(fragment, icon_manager.create_item_icon(fragment))
        );
    }
}
