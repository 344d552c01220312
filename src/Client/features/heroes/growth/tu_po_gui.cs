/*
 * Draws the breakthrough page for one hero and carries the breakthrough out. A routed message
 * opens the page, reset stores the hero and whether the lineup shows it, and update_ui derives
 * everything else from the hero's next step, where null means that no step is left. The confirm
 * button checks the objections first, and only an empty list leads to a request. Its booking
 * callback updates the record before it notifies the other panels, and the page then closes
 * instead of redrawing.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

/// <summary>Previews a hero's next breakthrough ("tu po") and lists the skills that its stars open.</summary>
public sealed class tu_po_gui : hero_growth_page
{
    const string path = "ui/tu_po_gui_ex";
    /// <summary>
    /// Stands in for the needed amount when there is no next step. Being other than 0, it still
    /// passes the test in update_ui, so the fragment is shown at the last star too.
    /// </summary>
    const int count_only = -1;
    const float arrow_seconds = 0.15f;

    [Bound]
    hero_stand m_hero = null!;

    [Bound]
    Node m_stars_now = null!;

    [Bound]
    Node m_stars_next = null!;

    [Bound]
    Node m_arrow = null!;

    [Bound]
    Widget m_tp = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_fragment = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Node m_max_star = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>Whether the lineup's preview shows this hero, and so plays the effect ("texiao").</summary>
    bool is_texiao;

    /// <summary>
    /// The lineup's badges use this as one of their tests for whether a hero can grow.
    /// </summary>
    public static bool is_tupo(ccard card) => hero_breakthrough.is_ready(self, card);

    /// <summary>
    /// The lineup and the task rows of the exclusive skill post this type with the hero's guid, so
    /// the name has to stay the same in all of them and in opener.
    /// </summary>
    [route("show_tu_po_gui", guids = 1)]
    static void open(s_message message) => open<tu_po_gui>(message, path);

    protected override string opener => "show_tu_po_gui";

    [route("hide_tupo_gui")]
    static void hide() => hall_gui._instance.panels.close(path);

    /// <summary>
    /// Buttons are told apart by node name, so renaming one in the layout silently disconnects it.
    /// </summary>
    public void click(Node button)
    {
        if (button.Name == "close")
            close();
        else if (button.Name == "tp_ok")
            break_through();
    }

    /// <summary>
    /// The fields are set first because update_ui reads m_card, and break_through later hands on
    /// is_texiao.
    /// </summary>
    public override void reset(ccard card)
    {
        (m_card, is_texiao) = (card, !self.is_houyuan(card.get_guid()));
        // Mutes the breakthrough's unit show for a hero in the support line (is_houyuan) and
        // unmutes it for others, so each reset overrides the setting left by the previous hero.
        unit_show.mute(opclient_t.CMSG_ROLE_TUPO, !is_texiao);
        m_hero.show(card);
        update_ui();
    }

    protected override void update_ui()
    {
        var (glevel, next) = (m_card.get_glevel(), hero_breakthrough.next_step(self, m_card));
        show_stars(m_stars_now, hero_breakthrough.top);
        show_stars(m_stars_next, next is null ? glevel : glevel + 1);
        m_arrow.Active = next != null;
        m_max_star.Active = next is null;
        m_tp.show_gain(m_card, next is null ? null : m_card.attributes_at(glevel: next.level));
        // The colour covers the whole fraction: a level 40 hero whose step asks for 50 reads 40/50
        // in short_color, and at 50 it turns to met_color.
        m_level.Text = next is null
            ? "--/--"
            : $"{(m_card.get_level() < next.role_level ? short_color : met_color)}{m_card.get_level()}/{next.role_level}";
        if (next is null)
            m_gold.show_fixed(none);
        else
            m_gold.show_price(resource_kind.gold, next.cl_gold);

        var need = next is null ? count_only : hero_breakthrough.fragments(m_card, next);
        // The item lookup may find nothing, in which case the icon and name are left as they were.
        if (need != 0 && data.get_item(m_card.get_fragment_id()) is { } fragment)
        {
            m_icon.show_need(fragment.id, need, seek);
            m_fragment.Text = fragment.name;
        }

        m_scro.fill(
            m_row,
            hero_breakthrough.skills(m_card),
            (row, entry) => draw_skill(row, entry.skill, entry.glevel)
        );
        // The index counts from zero, so with glevel 2 the third row is centred, provided the rows
        // run in star order from 1. Past the last row the lookup gives null and the list is not
        // moved.
        if (m_scro.Node.Children.ElementAtOrDefault(glevel) is { } coming)
            m_scro.CenterOn(coming);
    }

    static void show_stars(Node group, int glevel)
    {
        hero_stand.star(group.Child<Stars>("stars"), glevel);
        group.Child<Label>("name").Text = text_of("breakthrough_level", glevel);
    }

    /// <summary>
    /// The glevel passed in is the star that opens the row's skill, not the hero's own. For a hero
    /// at 2, rows 1 and 2 are open, row 3 is gold though still locked, and row 4 is dim.
    /// </summary>
    void draw_skill(Node row, role_skill skill, int glevel)
    {
        var is_locked = m_card.get_glevel() < glevel;
        row.Name = $"tupo_{glevel}";
        row.Widget.Sprite =
            glevel == m_card.get_glevel() + 1 ? "card_gold"
            : is_locked ? "card_dim"
            : "card";
        card_icon.show_stars(row.Child<Stars>("xj"), glevel);
        row.Child<Label>("name").Text = skill.m_t_skill.name;
        row.Child<Label>("des").Text = skill.get_des();
        row.Child<Widget>("lock").Sprite = is_locked ? "icon_lock" : "tick";

        // A row has room for one bonus, so an extra skill takes precedence over a costume opened
        // by the same star.
        if (hero_breakthrough.extra_skill(data, m_card, glevel) is { } extra)
            offer_extra(row, new role_skill(data, skill.m_index, extra, m_card.m_role, null));
        else if (hero_breakthrough.costume(data, m_card, glevel) is { } costume)
            show_bonus(row, text_of("tu_po_gui_260_82", costume.name));
    }

    static void show_bonus(Node row, string bonus) =>
        (row.Child("bonus").Active, row.Child<Label>("sz").Text) = (true, bonus);

    /// <summary>Names the extra skill, with a drop-down ("xiala") arrow that folds its description out and in.</summary>
    static void offer_extra(Node row, role_skill extra)
    {
        show_bonus(row, extra.m_t_skill.name);
        var (arrow, details) = (row.Child<Button>("xiala"), row.Child<Label>("extra"));
        (arrow.Active, details.Text) = (true, extra.get_des());
        // Assigning replaces any earlier handler, so a row that is filled again does not toggle
        // twice on one tap.
        arrow.Tapped = _ =>
        {
            // Flipped before the tween reads it: on unfolding, Active is already true and the
            // arrow turns from -90 to 90 degrees.
            details.Active = !details.Active;
            var (down, up) = (new Vector3(0, 0, -90), new Vector3(0, 0, 90));
            arrow.Node.TweenAngles(details.Active ? down : up, details.Active ? up : down, arrow_seconds);
        };
    }

    /// <summary>
    /// Only the first objection is checked for a missing item, and that one leads to where the
    /// fragment is found. Otherwise every objection is passed to allowed in turn.
    /// </summary>
    void break_through()
    {
        var objections = hero_breakthrough.objections(self, m_card);
        if (objections is [])
            ask(
                opclient_t.CMSG_ROLE_TUPO,
                new cmsg_role_tupo { role_guid = m_card.get_guid() },
                book: broke_through(m_card, is_texiao),
                redraw: close
            );
        else if (objections[0].missing_item() is { } fragment)
            seek(fragment);
        else
            objections.ForEach(why => allowed(why));
    }

    /// <summary>
    /// Takes the hero and the flag as arguments, fixing them when the request is made, so a later
    /// reset cannot redirect the booking. The record is changed first because the messages after it
    /// make other panels read it.
    /// </summary>
    static Action broke_through(ccard card, bool is_shown) =>
        () =>
        {
            hero_breakthrough.apply(self, card);
            post("check_bf");
            refresh_lineup(is_shown);
            post("update_houyuan");
            announce("show_tp_label");
        };
}
