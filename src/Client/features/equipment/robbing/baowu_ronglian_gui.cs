namespace Sixfold.Client;

/// <summary>A spare gold treasure melted for jewels into one fragment of a chosen red treasure.</summary>
public sealed class baowu_ronglian_gui : panel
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
    Label m_hc_name = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Node m_sp_show = null!;

    List<s_t_baowu> baowus = [];

    int m_id;

    ulong m_guid;

    /// <summary>The fragment of the last melt, for its result.</summary>
    int m_got;

    [route("common_ronglian1_treasure", guids = 1)]
    static void picked(s_message message) =>
        windows.panels.find<baowu_hecheng>(baowu_hecheng.template)?.melting.choose(message.m_long[0]);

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
        baowus = treasure_melting.targets(data);
        m_id = Math.Clamp(id, 0, Math.Max(0, baowus.Count - 1));
        foreach (var (slot, index) in m_icons.Select((slot, index) => (slot, index)))
        {
            slot.Node.Active = index < baowus.Count;
            if (index >= baowus.Count)
                continue;
            var target = index;
            slot.set_icon(icon_manager.create_item_icon(baowus[index].fragments[0]), tapped: () => reset(target));
            slot.Alpha = index == m_id ? 1 : 0.6f;
        }
        if (baowus.ElementAtOrDefault(m_id) is { } row)
        {
            var fragment = row.fragments[0];
            m_new_icon.set_icon(icon_manager.create_treasure_icon(row.id), tappable: false);
            m_name.Text = self.get_name(reward_type.item, fragment);
            m_hc_name.Text = data.get_name_color(row.font_color) + row.name;
            m_attr.Text =
                $"{data.get_float_string(row.attr1, row.value1)}  {data.get_float_string(row.attr2, row.value2)}";
            m_sp_icon.set_icon(icon_manager.create_item_icon(fragment), tappable: false);
        }
        m_jewel.show_cost(treasure_melting.cost);
        m_ricon.Node.clear_icon();
        m_pick_hint.Active = m_guid == 0;
        if (self.get_treasure_guid(m_guid) is { } piece)
            m_ricon.set_icon(icon_manager.create_treasure_icon(piece), tappable: false);
    }

    public void select_treasure()
    {
        if (m_guid != 0)
        {
            m_guid = 0;
            reset(m_id);
            return;
        }
        var hub = Node.GetAbove<baowu_hecheng>()!;
        windows.show_common_treasure_panel(
            text_of("baowu_ronglian_gui_103_50"),
            show_lock: false,
            type: 0,
            hide_guids: [],
            "common_ronglian_treasure",
            see_ok: false,
            treasure_page_gui.meltable,
            hub.Node,
            0
        );
        hub.keep_reports_on_return();
        hub.Node.Active = false;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "auto":
                if (m_guid != 0)
                    return;
                if (treasure_melting.auto(self) is { } piece)
                    m_guid = piece.guid;
                else
                    refuse("baowu_ronglian_gui_202_58");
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
        var piece = self.get_treasure_guid(m_guid);
        if (baowus.ElementAtOrDefault(m_id) is not { } row)
            return;
        var fragment = row.fragments[0];
        if (!allowed(treasure_melting.check(self, piece, fragment)))
            return;
        ask(
            opclient_t.CMSG_TREASURE_RONGLIAN,
            new cmsg_treasure_ronglian { treasure_guid = m_guid, suipian_id = fragment },
            book: () =>
            {
                treasure_melting.apply(self, piece!, fragment);
                post("refresh_bw_gui");
            },
            redraw: () =>
            {
                (m_guid, m_got) = (0, fragment);
                m_ricon.Node.clear_icon();
                m_pick_hint.Active = true;
                m_sp_show.Active = true;
                m_sp_show.Child<Label>("info").Text = data.get_res_info(reward_type.item, m_got, 0, 0);
                m_sp_show.Child("icon").set_icon(icon_manager.create_item_icon(m_got), tappable: false);
            }
        );
    }
}
