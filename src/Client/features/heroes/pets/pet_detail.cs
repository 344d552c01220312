/*
 * Shows one pet's figures and passes the player's choice on. The reset method fills the page and
 * remembers the pet and where the page was opened from. Each press closes the page first; then a
 * growth button opens its page through raise, while the remove and change buttons post a message
 * for others to carry out.
 */
namespace Sixfold.Client;

/// <summary>A pet that guards a hero: its figures, and the ways to raise, replace or release it.</summary>
public sealed class pet_detail : panel
{
    /// <summary>
    /// The type that marks the lineup as the place the page was opened from; raise compares against
    /// it.
    /// </summary>
    const int from_lineup = 0;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_Lv = null!;

    [Bound]
    Label m_jj = null!;

    [Bound]
    Stars m_star = null!;

    [Bound]
    Label m_fight = null!;

    /// <summary>The share that it lends its hero.</summary>
    [Bound]
    Label m_desc = null!;

    /// <summary>The totals.</summary>
    [Bound]
    Node m_jp_atts = null!;

    /// <summary>What the realms add.</summary>
    [Bound]
    Node m_jj_atts = null!;

    /// <summary>The growth per level.</summary>
    [Bound]
    Node m_sx_atts = null!;

    [Bound]
    Label m_skill_desc = null!;

    [Bound]
    Label m_js_desc = null!;

    [Bound]
    Node m_sj_effect = null!;

    [Bound]
    Node m_jj_effect = null!;

    [Bound]
    Node m_sx_effect = null!;

    pet m_pet = null!;
    int m_type;

    public void reset(pet guard, int type)
    {
        (m_pet, m_type) = (guard, type);
        m_icon.set_icon(icon_manager.create_pet_icon(guard), tappable: false);
        (m_name.Text, m_jj.Text) = (guard.get_color_name(), pet_realm.current(guard)?.chenghao ?? "");
        m_Lv.Text = $"{guard.get_level()}/{pet_feeding.top_level(data)}";
        (m_star.Max, m_star.Count) = (data.m_dbc_chongwu_shengxing.m_y_num, guard.get_star());
        m_fight.Text = pet_text.power("pet_detail_55_17", guard);
        // The share is stored as a fraction: 0.25 is shown as 25.
        m_desc.Text = text_of("pet_detail_138_31", pet_text.exact(guard.m_t_pet.sx_add * 100));

        show_gains(m_jp_atts, guard.get_attr);
        // Each column gets a function from attribute slot to figure; this one is fixed to the
        // pet's present realm level, the next to its present stars.
        show_gains(m_jj_atts, slot => guard.get_realm_bonus(slot, guard.get_jlevel()));
        show_gains(m_sx_atts, slot => guard.get_pet_shengxing_cz_attr(slot, guard.get_star()));
        (m_skill_desc.Text, m_js_desc.Text) = (pet_text.skills(guard, guard.get_star()), guard.m_t_pet.desc);

        m_sj_effect.Active = pet_weiyang_gui.is_weiyang(guard);
        m_jj_effect.Active = pet_jingjie_gui.is_jingjie(guard);
        m_sx_effect.Active = pet_shengxing_gui.is_shengxing(guard);
    }

    public void click(Node button)
    {
        close();
        // Null for a button that names no growth page, which leaves it to the switch below.
        if (pet_growth_panel.page_of(button.Name) is { } page)
        {
            raise(page);
            return;
        }
        switch (button.Name)
        {
            case "remove":
                // The same message that a row of the guards' list posts, here with the present
                // guard's guid; nothing else in it marks a release.
                post(new s_message("select_pet_guard") { m_long = [m_pet.get_guid()] });
                break;
            case "tihuan":
                post("pet_guard_tihuan");
                break;
        }
    }

    /// <summary>
    /// Takes the pet's record and the type of the opener. Without a record of the right kind the
    /// message is dropped.
    /// </summary>
    [route("show_pet_detail", objects = 1, ints = 1)]
    static void open(s_message message)
    {
        if (message.object_at<pet_t>(0) is { } record)
            windows.show_pet_detail(record, message.m_ints[0]);
    }

    static void show_gains(Node column, Func<int, double> figure) =>
        column.show_stats(pet_text.attributes(figure).Select(line => line with { value = "+" + line.value }));

    void raise(string opener)
    {
        // Only from the lineup does the growth page get messages for the way back; from elsewhere
        // it gets none.
        var way = m_type == from_lineup ? new way_back("show_buzheng", "hide_pet_buzheng") : way_back.none;
        way.open(opener, [m_pet.get_guid()]);
        // A growth page expects its pet to be on the preview stage already, so whoever opens it
        // has to put the pet there.
        unit_show.preview(m_pet, force: true);
    }
}
