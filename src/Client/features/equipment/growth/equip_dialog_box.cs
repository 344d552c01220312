namespace Sixfold.Client;

/// <summary>
/// A kind of equipment rather than an owned piece: what it gives and how it grows, its set and skills, and on a second
/// tab its fragment ("suipian") with how many the player holds.
/// </summary>
public sealed class equip_dialog_box : panel
{
    public const string template = "ui/equip_dialog_box";
    public const int fragment_tab = 0;
    public const int equip_tab = 1;

    /// <summary>The template, or an item: a fragment stands for the template that it makes.</summary>
    public int item_id;

    public int type = equip_tab;

    /// <summary>The piece of the icon that was tapped, if there was one; the preview shows the kind all the same.</summary>
    public equip_t? m_equip;

    [Bound]
    Label m_title = null!;

    [Bound]
    Toggle m_equip_toggle = null!;

    [Bound]
    Toggle m_sp_toggle = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_des = null!;

    /// <summary>The kind's page, which scrolls.</summary>
    [Bound]
    Scroll m_equip_panel = null!;

    [Bound]
    Node m_sp_panel = null!;

    [Bound]
    Node m_stats = null!;

    [Bound]
    equip_set_view m_set = null!;

    [Bound]
    Node m_equip_skill_sprite = null!;

    [Bound]
    Label m_shengqi_desc = null!;

    [route("equip_dialog_box", ints = 2)]
    static void open(s_message message)
    {
        var box = windows.panels.fresh<equip_dialog_box>(template);
        (box.item_id, box.type, box.m_equip) = (message.m_ints[0], message.m_ints[1], message.object_at<equip_t>(0));
        box.show();
    }

    protected override void OnEnabled() => reset(type);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "ok":
                close();
                break;
            case "equip":
                reset(type = equip_tab);
                break;
            case "sp":
                reset(type = fragment_tab);
                break;
        }
    }

    /// <summary>The template that the preview is of: a fragment's, or the id itself.</summary>
    int template_id => data.m_dbc_item.find(item_id) is { } item ? item.def_1 : item_id;

    int? fragment_id => equip_preview.fragment_of(data, template_id)?.id;

    public void reset(int select)
    {
        m_equip_panel.ToStart();
        if (select == equip_tab)
            show_equip();
        else if (select == fragment_tab)
            show_fragment();
    }

    void show_equip()
    {
        (m_equip_toggle.On, m_equip_panel.Active, m_sp_panel.Active) = (true, true, false);
        m_title.Text = text_of("bu_zheng_panel_2956_35");
        var id = template_id;
        m_sp_toggle.Node.Active = fragment_id is not null;
        if (data.get_t_equip(id) is not { } row)
            return;
        m_num.Text = equip.get_equip_part_e(data, id);
        m_name.Text = self.get_name(reward_type.equipment, id);
        m_icon.set_icon(icon_manager.create_equip_icon(id), tappable: false);
        m_stats.show_stats([
            new(text_of("equip_preview_base"), data.get_value_string(row.eattr.attr, row.eattr.value, 0)),
            new(text_of("equip_preview_growth"), equip_preview.growth_text(data, row)),
            .. row.ejlattr.Select(pair => new stat_line(
                text_of("equip_preview_refine"),
                data.get_value_string(pair.attr, pair.value, 0)
            )),
        ]);

        m_set.show_kind(id);
        m_equip_skill_sprite.Active = row.font_color == quality.red;
        m_shengqi_desc.Text = row.font_color == quality.red ? equip.equip_skill(data, row.type, 0, 1) : "";
    }

    void show_fragment()
    {
        (m_sp_toggle.On, m_equip_panel.Active, m_sp_panel.Active) = (true, false, true);
        m_title.Text = text_of("equip_dialog_box_71_42");
        var id = data.get_t_equip(item_id) is not null ? fragment_id ?? item_id : item_id;
        if (data.m_dbc_item.find(id) is not { } item)
            return;
        m_name.Text = self.get_name(reward_type.item, id);
        m_des.Text = "[fff300]" + item.desc;
        m_num.Text = held_text(self.get_item_num(id));
        m_icon.set_icon(icon_manager.create_item_icon(id), tappable: false);
    }
}
