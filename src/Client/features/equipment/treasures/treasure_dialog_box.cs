/*
 * Draws one of three views of an item named by its id alone. That id may be a treasure or a
 * fragment, and treasure_id and fragment_of turn it into whichever the view needs, so the tabs
 * switch without a new message. A tap on a tab sets type and calls reset, which restores the
 * toggles and hands over to one draw method. The flag, set on opening or by the fragment view,
 * decides where the treasure tab leads.
 */
namespace Sixfold.Client;

/// <summary>
/// A treasure of a kind, or its fragment ("suipian"), on two tabs, to be read and not changed. An experience treasure
/// has a view of its own in place of the treasure's.
/// </summary>
public sealed class treasure_dialog_box : panel
{
    /// <summary>
    /// The opening message carries one of these as its second number, and reset chooses the view by
    /// it.
    /// </summary>
    public const int fragment_view = 0;
    public const int treasure_view = 1;
    public const int experience_view = 2;

    /// <summary>A treasure template or a treasure fragment.</summary>
    public int item_id;

    /// <summary>
    /// The view shown, kept in step by open and click; reset draws what it is passed and does not
    /// store it.
    /// </summary>
    public int type;

    /// <summary>Whether the treasure is an experience treasure, so that its tab leads to that view.</summary>
    public bool flag;

    /// <summary>The record that the icon showed, if any; it is kept and not read.</summary>
    public treasure_t? m_treasure;

    [Bound]
    Node m_treasure_panel = null!;

    /// <summary>
    /// Serves two views: the fragment's and the experience treasure's, which differ in the texts
    /// and the toggles.
    /// </summary>
    [Bound]
    Node m_sp_panel = null!;

    [Bound]
    Toggle m_treasure_toggle = null!;

    [Bound]
    Toggle m_sp_toggle = null!;

    [Bound]
    Label m_title = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_des = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_jb_att = null!;

    [Bound]
    Label m_jb_att1 = null!;

    [Bound]
    Label m_enhance_att = null!;

    [Bound]
    Label m_enhance_att1 = null!;

    [Bound]
    Label m_shengqi_desc = null!;

    [Bound]
    List<Label> m_jl_atts = [];

    [Bound]
    Node m_treausre_skill_sprite = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Scroll m_scro = null!;

    public void reset(int select)
    {
        m_scro.ToStart();
        m_sp_toggle.Node.Active = true;
        // Restored before each view is drawn, because draw_experience turns it off and the panel
        // may next show a view that needs it.
        m_treasure_toggle.Tappable = true;
        switch (select)
        {
            case experience_view:
                draw_experience();
                break;
            case treasure_view:
                draw_treasure();
                break;
            case fragment_view:
                draw_fragment();
                break;
        }
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "ok":
                close();
                break;
            case "treasure":
                // The flag is what remembers an experience treasure while the fragment tab is
                // shown, since type then holds fragment_view.
                type = flag ? experience_view : treasure_view;
                reset(type);
                break;
            case "sp":
                type = fragment_view;
                reset(type);
                break;
        }
    }

    [route("treasure_dialog_box", ints = 2)]
    static void open(s_message message)
    {
        var box = windows.panels.ensure<treasure_dialog_box>("ui/treasure_dialog_box");
        (box.item_id, box.type) = (message.m_ints[0], message.m_ints[1]);
        box.m_treasure = message.object_at<treasure_t>(0);
        box.show();
        // Must come before reset, which may raise the flag in draw_fragment. Opened with view 0 on
        // an experience treasure's fragment, the flag is false here, turns true in the draw, and
        // the treasure tab then leads to view 2.
        box.flag = box.type == experience_view;
        box.reset(box.type);
    }

    /// <summary>The treasure of the item: itself if it is a treasure, else what the fragment makes.</summary>
    int treasure_id() => data.get_item(item_id) is { } item ? item.def_1 : item_id;

    void draw_experience()
    {
        m_treasure_toggle.Tappable = false;
        (m_treasure_toggle.On, m_sp_toggle.On) = (true, false);
        var id = treasure_id();
        (m_sp_panel.Active, m_treasure_panel.Active) = (true, false);
        m_title.Text = text_of("treasure_dialog_box_105_42");
        // Counts whole treasures held, where the fragment view counts fragments in the same label.
        m_num.Text = held_text(self.get_treasure_num(id));
        m_name.Text = self.get_name(reward_type.treasure, id);
        m_icon.set_icon(icon_manager.create_treasure_icon(id), tappable: false);
        m_des.Text = "[fff300]" + text_of("treasure_46_41", data.get_t_baowu(id)?.exp ?? 0);
    }

    void draw_treasure()
    {
        (m_treasure_toggle.On, m_sp_toggle.On) = (true, false);
        (m_treasure_panel.Active, m_sp_panel.Active) = (true, false);
        m_title.Text = text_of("treasure_dialog_box_105_42");
        var id = treasure_id();
        m_num.Text = treasure.get_treasure_part(data, id);
        m_name.Text = self.get_name(reward_type.treasure, id);
        m_icon.set_icon(icon_manager.create_treasure_icon(id), tappable: false);
        // A treasure missing from the table still gets its title, name and icon; the attribute and
        // skill lines below are left untouched.
        if (data.get_t_baowu(id) is not { } row)
            return;
        m_jb_att.Text = data.get_float_string(row.attr1, row.value1);
        m_jb_att1.Text = data.get_float_string(row.attr2, row.value2);
        m_enhance_att.Text = data.get_value_string(row.attr1, row.value1);
        m_enhance_att1.Text = data.get_value_string(row.attr2, row.value2);
        (m_jb_att1.Active, m_enhance_att1.Active) = (row.attr2 > 0, row.attr2 > 0);
        // A refinement line with no text for its position is hidden, so a treasure with fewer
        // lines shows no gaps.
        foreach (var (index, line) in m_jl_atts.Index())
        {
            line.Text = treasure.get_treasure_jl_text(data, id, 1, index);
            line.Active = line.Text != "";
        }
        // Red treasures have a skill to show; for other colours the section is hidden and its text
        // is not written.
        m_treausre_skill_sprite.Active = row.font_color == quality.red;
        if (row.font_color == quality.red)
            m_shengqi_desc.Text = equip.equip_skill(data, treasure.skill_part(row), 0, 1);
    }

    /// <summary>The fragment item: the first in the table that makes the treasure, or the id itself.</summary>
    int fragment_of() =>
        data.get_t_baowu(item_id) == null
            ? item_id
            : data.m_dbc_item.rows.FirstOrDefault(item =>
                item.type == item_type.treasure_fragment && item.def_1 == item_id
            )?.id
                ?? item_id;

    void draw_fragment()
    {
        (m_treasure_toggle.On, m_sp_toggle.On) = (false, true);
        // With a treasure that no fragment makes, this is the treasure's own id, and the item
        // lookup below may then find no row.
        var fragment = fragment_of();
        (m_sp_panel.Active, m_treasure_panel.Active) = (true, false);
        m_title.Text = text_of("equip_dialog_box_71_42");
        var row = data.get_item(fragment);
        // Goes from the fragment to the treasure it makes and checks that one's type. It raises
        // the flag and does not lower it, so a flag set on opening survives a visit to this tab.
        if (data.get_t_baowu(row?.def_1 ?? 0)?.type == treasure.experience)
            flag = true;
        m_name.Text = self.get_name(reward_type.item, fragment);
        // Without an item row the description is empty, and the colour tag stands alone.
        m_des.Text = "[fff300]" + (row?.desc ?? "");
        m_num.Text = held_text(self.get_item_num(fragment));
        m_icon.set_icon(icon_manager.create_item_icon(fragment), tappable: false);
    }
}
