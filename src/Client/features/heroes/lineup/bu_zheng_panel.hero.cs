namespace Sixfold.Client;

// The selected hero's sheet.
public sealed partial class bu_zheng_panel
{
    const float cheer_delay = 0.5f;
    const int calm_mood = 3;

    /// <summary>The way of obtaining that keeps a costume out of the wardrobe.</summary>
    const int hidden_costume = 3;

    [Bound]
    Node m_sx_panel = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The badge of the hero's advancement.</summary>
    [Bound]
    Widget m_look = null!;

    /// <summary>The name of the hero's quality.</summary>
    [Bound]
    Label m_juexing_level = null!;

    [Bound]
    Label m_job = null!;

    /// <summary>The mood ("xinqing").</summary>
    [Bound]
    Label m_xq = null!;

    /// <summary>Holds the figures of attributes 1 to 5, each found by its name.</summary>
    [Bound]
    Node m_info = null!;

    static readonly string[] figures = ["hp", "attack", "pd", "md", "speed"];

    [Bound]
    Scroll m_zuhe_view = null!;

    /// <summary>The bonds.</summary>
    [Bound]
    Label m_des = null!;

    [Bound]
    Label m_jibanex_des = null!;

    // The costume ("shizhuang") button, and its grey look for a hero who has none.
    [Bound]
    Widget m_shizhuang = null!;

    [Bound]
    Widget m_shizhuang1 = null!;

    /// <summary>Named "tihuan" to replace a slot's hero, or "shangzhen" to field a reserve; its caption is "change_role".</summary>
    [Bound]
    Button m_tihuan = null!;

    /// <summary>Leads to the resonance ("gongzhen") targets of a hero of the lineup.</summary>
    [Bound]
    Button m_gongzhen_button = null!;

    /// <summary>The buttons that are of use only to a hero of the lineup.</summary>
    [Bound]
    List<Node> m_fielded_only = [];

    static void show_figures(List<Label> labels, Func<int, double> attribute)
    {
        foreach (var (index, label) in labels.Index())
            label.Text = $"{(long)attribute(hero_attr.hp + index)}";
    }

    void show_hero(ccard card, bool pz)
    {
        preview(card, pz);
        card.update_role_attr_ex();
        report_changes(card);
        show_heading(card);
        show_figures([.. figures.Select(m_info.Child<Label>)], card.get_attr);
        show_bonds(card);
        is_effect(card);
        show_buttons(card);
        take_baseline(card);
    }

    void preview(ccard card, bool pz)
    {
        var is_new = card != m_card || is_pet;
        (m_card, is_pet) = (card, false);
        if (is_new && !pz)
            hero_voice.play(card);
        if (is_new)
            post(
                new s_message("action_ex")
                {
                    m_string = ["win"],
                    m_long = [card.get_guid(), card.m_role.pet],
                    time = cheer_delay,
                }
            );
        if (is_new || pz)
            unit_show.preview(card);
    }

    void show_heading(ccard card)
    {
        m_name.Text = card.get_color_name();
        m_look.Sprite = data.get_jinjie(card.get_jlevel())?.icon ?? "";
        m_job.Text = $"{text_of("bu_zheng_level", card.get_level())}  {hero_text.get_profession(card.m_t_class)}";

        var rank = data.get_t_role_shengpin(card.get_pinzhi());
        m_juexing_level.Active = rank != null && self.m_t_player.level >= unlock_level.promotion;
        m_juexing_level.Text = rank is null ? "" : display_text.in_quality(rank.name, rank.color);

        var xq = card.m_role.xq;
        // A hero whose record holds no mood yet (0) is calm, and shows none: no mood has the number 0, so it would show an
        // empty sprite and an unknown text (a plainly wrong result).
        m_xq.Active = card.get_guid() != 0 && card.get_color() >= quality.orange && mood.shown(xq) != calm_mood;
        (m_xq.Icon, m_xq.Text) = m_xq.Active ? (mood.xq_icon(xq), mood.xq_Label(data, xq)) : ("", "");
    }

    void show_bonds(ccard card)
    {
        var blocks = card.bonds().Select(row => get_jb_text(card, row)).Where(block => block != "");
        m_des.Text = string.Join("\n\n", blocks.DefaultIfEmpty(text_of("bu_zheng_no_bonds")));
        m_jibanex_des.Text = card.m_t_class.card;
        m_zuhe_view.ToStart();
    }

    /// <summary>
    /// A bond of the hero, without the break before it. A hero bond is worded by the lineup itself, yellow while every
    /// partner stands in the lineup or the support line; an equipment or treasure bond reads as on the hero's details.
    /// </summary>
    static string get_jb_text(ccard card, s_t_ji_ban row) =>
        row.type == bond.heroes
            ? (bond.has_partners(self, row) ? "[FFFF00]" : "[777777]")
                + text_of("bu_zheng_bond_line", row.name, bond_text.member_names(row), bond_text.bonus(row))
            : bond_text.get_jb_text(card, row);

    void show_buttons(ccard card)
    {
        m_shizhuang.Active = data.m_dbc_role_dress.rows.Any(dress =>
            dress.role == card.get_template_id() && dress.hq_condition != hidden_costume
        );
        m_shizhuang1.Active = !m_shizhuang.Active;
        m_fielded_only.ForEach(button => button.Active = is_slot_selected);
        m_gongzhen_button.Active = is_slot_selected;
        // A reserve's button stays as the tap that selected it left it: shown only while a slot is free.
        if (is_slot_selected)
            m_tihuan.Active = true;
        m_tihuan.Node.Name = is_slot_selected ? "tihuan" : "shangzhen";
        m_tihuan.Node.Child<Label>("change_role").TextKey = is_slot_selected ? "bu_zheng_replace" : "bu_zheng_field";
    }
}
