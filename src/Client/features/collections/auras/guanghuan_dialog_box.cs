/*
 * Shows one aura's details when a "guanghuan_dialog_box" message brings its id. The route drops
 * ids without a row, stores the id in the panel and shows it; enabling the panel runs reset, which
 * reads the rows again and fills every widget. The set's part is left to show_set.
 */
namespace Sixfold.Client;

/// <summary>What an aura is: its attributes, what a level adds, its set and its skills.</summary>
public sealed class guanghuan_dialog_box : panel
{
    const string template = "ui/guanghuan_dialog_box";

    [Bound]
    Label m_title = null!;

    /// <summary>What kind of aura it is.</summary>
    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_jb_att = null!;

    [Bound]
    Label m_enhance_att = null!;

    [Bound]
    Label m_xname = null!;

    [Bound]
    Label m_effect1 = null!;

    [Bound]
    Label m_shengqi_desc = null!;

    [Bound]
    Scroll m_scro = null!;

    /// <summary>
    /// Pairs with m_tz_name by position: entry k of both belongs to the set's member k.
    /// </summary>
    [Bound]
    List<Node> m_xicon = [];

    [Bound]
    List<Label> m_tz_name = [];

    public int item_id;

    [route("guanghuan_dialog_box", ints = 1)]
    static void open(s_message message)
    {
        if (data.get_t_guanghuan(message.m_ints[0]) is null)
            return;
        var dialog = windows.panels.ensure<guanghuan_dialog_box>(template);
        // Set before show, because reset takes the aura from item_id.
        dialog.item_id = message.m_ints[0];
        dialog.show();
    }

    protected override void OnEnabled() => reset();

    public void reset()
    {
        if (data.get_t_guanghuan(item_id) is not { } row)
            return;
        m_scro.ToStart();
        m_title.Text = text_of("guanghuan_dialog_box_39_41");
        // The first attribute alone decides the kind; one that is neither attack nor hp leaves the
        // label empty.
        m_num.Text = row.attr1 switch
        {
            hero_attr.attack => text_of("bu_zheng_panel_2672_51"),
            hero_attr.hp => text_of("bu_zheng_panel_2668_51"),
            _ => "",
        };
        m_name.Text = data.get_name_color(row.color) + row.name;
        m_icon.set_icon(icon_manager.create_guanghuan_icon(row.id), tappable: false);
        // A second line appears only if attr2 is above 0, whereas the gain per level below covers
        // the first attribute alone.
        m_jb_att.Text =
            data.get_value_string(row.attr1, row.value1, 1)
            + (row.attr2 > 0 ? "\n" + data.get_value_string(row.attr2, row.value2, 1) : "");
        m_enhance_att.Text = data.get_value_string(row.attr1, aura.gain_per_level(row), 1);
        show_set(row);
        var skills = aura.skills(data, row.id).Select((skill, i) => aura_text.dialog_skill_line(data, skill, i == 0));
        // Concat puts nothing between the skills, so any line break must come from
        // dialog_skill_line. An empty result means there is nothing to list, and a stock text
        // stands in.
        var text = string.Concat(skills);
        m_shengqi_desc.Text = text == "" ? text_of("guanghuan_dialog_box_144_8") : text;
    }

    void show_set(s_t_guanghuan row)
    {
        // If several sets hold the aura, the first in table order is shown.
        var set = data.m_dbc_guanghuan_target.rows.FirstOrDefault(set => set.ids.Contains(row.id));
        // All slots are hidden first, so that members of a previously shown, larger set don't
        // linger.
        foreach (var (slot, name) in m_xicon.Zip(m_tz_name))
            (slot.Parent!.Active, name.Node.Active) = (false, false);
        m_xname.Text = set?.name ?? text_of("auras_no_set");
        m_effect1.Text = set is null
            ? ""
            : "[FFFF00]"
                + string.Join('\n', set.attrs.Select(bonus => data.get_value_string(bonus.attr, bonus.value, 1)));
        // Members beyond the icon slots are left out. An id without a row leaves its own slot
        // hidden and the later ones don't move up: of three ids with the second unknown, slots 0
        // and 2 are filled.
        foreach (var (k, id) in (set?.ids ?? []).Take(m_xicon.Count).Index())
        {
            if (data.get_t_guanghuan(id) is not { } member)
                continue;
            m_xicon[k].Parent!.Active = true;
            m_xicon[k].set_icon(icon_manager.create_guanghuan_icon(id), tappable: false);
            m_tz_name[k].Text = data.get_name_color(member.color) + member.name;
            m_tz_name[k].Node.Active = true;
        }
    }

    public void click(Node button)
    {
        if (button.Name == "ok")
            close();
    }

    public void close_dialog() => close();
}
