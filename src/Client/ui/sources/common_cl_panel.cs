/*
 * Opens on "show_cl_gui" with an id, fills a scroll list with rows for the places that give that
 * aura or item, and then shows itself. An aura gets fixed rows; an item's rows come from the codes
 * in its out_put, then from a search of the mission table. Each row is instantiated under the
 * scroll view, and source and mission rows are then filled by their own init. Those rows post
 * "hide_cl_gui" when tapped, which closes this window by its path.
 */
namespace Sixfold.Client;

/// <summary>Lists where a material ("cailiao") can be had, and takes the player there.</summary>
public sealed class common_cl_panel : panel
{
    const string path = "ui/common_cl_panel";
    const int last_campaign_type = 3;
    const float slide_time = 0.3f;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Scroll m_view = null!;

    public void click()
    {
        close();
        sys._instance.message_clear();
    }

    /// <summary>The button of the row that says how the finest auras are made.</summary>
    public void select()
    {
        toast(text_of("common_cl_panel_179_45"));
        sys._instance.message_clear();
    }

    /// <summary>
    /// The route asks for one int, the id; a second, the hero class, is optional and reads as 0
    /// when absent.
    /// </summary>
    [route("show_cl_gui", ints = 1)]
    static void open(s_message message)
    {
        var window = windows.panels.fresh<common_cl_panel>(path);
        window.init(message.m_ints[0], message.m_ints.ElementAtOrDefault(1));
        window.show();
    }

    [route("hide_cl_gui")]
    static void hide() => windows.panels.close(path);

    /// <param name="hero_class">Names the window after that hero.</param>
    void init(int id, int hero_class)
    {
        // The aura table is asked first, so an id found in both tables opens as an aura. An id in
        // neither leaves the template's contents as they are.
        if (data.get_t_guanghuan(id) is { } aura)
            list_aura(aura);
        else if (data.get_item(id) is { } item)
            list_item(item, data.get_t_class(hero_class));
    }

    void list_aura(s_t_guanghuan aura)
    {
        (m_name.Text, m_num.Active) = (data.get_name_color(aura.color) + aura.name, false);
        m_icon.set_icon(icon_manager.create_guanghuan_icon(aura.id), tappable: false);
        var is_fine = aura.color is quality.orange or quality.red;
        // An aura's rows come in together.
        if (is_fine)
            add_row("ui/common_guanghuan_other", at_once: true);
        add_source(is_fine ? material_source.aura_forge : material_source.guild_shop, at_once: true);
    }

    void list_item(s_t_item item, s_t_class? hero)
    {
        // A hero changes only the title; the count and icon stay the item's.
        m_name.Text = hero is null ? item.name : ccard.get_color_name(hero.name, hero.color);
        m_num.Text = text_of("common_cl_panel_153_54", self.get_item_num(item.id));
        m_icon.set_icon(icon_manager.create_item_icon(item.id), tappable: false);

        var kinds = material_source.kinds_in(item.out_put);
        // A code of 0 holds back all places but missions: "0|12" still lists missions, while
        // "3|12" gives the guild shop first.
        if (!kinds.Contains(material_source.none))
            kinds.Where(kind => kind != material_source.missions).ToList().ForEach(add_source);
        if (!kinds.Contains(material_source.missions))
            return;
        // Find stops at the first matching drop, so a mission gets at most one row, with that
        // drop's rate.
        foreach (var mission in data.m_dbc_mission.rows.Where(mission => mission.type <= last_campaign_type))
            if (
                mission.items.Find(drop => drop.reward.type == reward_type.item && drop.reward.value1 == item.id) is
                { } drop
            )
                add_row("ui/common_cl_item").Require<common_cl_item>().init(mission, drop.rate);
    }

    /// <summary>
    /// ForEach needs a method of one parameter, which an optional at_once would not satisfy.
    /// </summary>
    void add_source(int kind) => add_source(kind, at_once: false);

    void add_source(int kind, bool at_once)
    {
        var source = material_source.of(kind);
        // Only a listed source whose feature is absent is skipped; an unlisted kind is null,
        // passes this test and still gets a row.
        if (source is { is_there: false })
            return;
        var row = add_row("ui/common_cl_item_other", at_once);
        row.Name = $"source_{kind}";
        row.Require<common_cl_item_other>().init(kind, source);
    }

    /// <param name="at_once">With no delay; otherwise 0.05 s after the row before it.</param>
    Node add_row(string template, bool at_once = false)
    {
        var row = World.Templates.Require(template).Instantiate(m_view.Node);
        // The delay grows with the place in the list: index 4 waits 0.2 s.
        var delay = at_once ? 0 : 0.05f * row.SiblingIndex;
        sys.add_pos_anim(row, slide_time, new Vector3(-200, 0, 0), delay);
        sys.add_alpha_anim(row, slide_time, 0, 1, delay);
        return row;
    }
}
