/*
 * Compares a hero's rank with the next one, shows gain, price and materials, and sends the request
 * to advance. update_ui takes everything from m_card and hero_advancement.next_step, whose null
 * means that there is no further rank; each part of the page has its own fallback for that.
 * list_unlocks then adds rows for skills and advancement points. A click on the confirm button
 * must pass hero_advancement.check before ask is called with the callback built by advanced, and
 * closing the page is the redraw step.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

/// <summary>Advances ("jinjie") a hero by one rank, and lists what the ranks unlock.</summary>
public sealed class jinjie_gui : hero_growth_page
{
    const string path = "ui/jing_jie_gui_ex";

    [Bound]
    hero_stand m_hero = null!;

    [Bound]
    Node m_rank_now = null!;

    [Bound]
    Node m_rank_next = null!;

    [Bound]
    Node m_arrow = null!;

    [Bound]
    Widget m_back = null!;

    [Bound]
    Widget m_icons = null!;

    [Bound]
    Template m_icon = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Node m_max_jj = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    public static bool is_jinjie(ccard card) => hero_advancement.is_ready(self, card);

    [route("show_jj_gui", guids = 1)]
    static void open(s_message message) => open<jinjie_gui>(message, path);

    protected override string opener => "show_jj_gui";

    [route("hide_jinjie_gui")]
    static void hide() => hall_gui._instance.panels.close(path);

    public void click(Node button)
    {
        if (button.Name == "close")
            close();
        else if (button.Name == "jj_ok" && allowed(hero_advancement.check(self, m_card)))
            ask(
                opclient_t.CMSG_ROLE_JINJIE,
                new cmsg_role_jinjie { role_guid = m_card.get_guid() },
                book: advanced(m_card),
                redraw: close
            );
    }

    protected override void update_ui()
    {
        var next = hero_advancement.next_step(self, m_card);
        m_hero.show(m_card);
        show_rank(m_rank_now, data.get_jinjie(m_card.get_jlevel()));
        show_rank(m_rank_next, next);
        // The id of a rank serves as the hero's advancement level, so the next rank's id gives the
        // attributes after the step. A null puts dashes in the second column.
        m_back.show_gain(m_card, next is null ? null : m_card.attributes_at(jlevel: next.id));
        m_arrow.Active = m_icons.Active = next != null;
        m_max_jj.Active = next is null;
        m_level.Text = next is null ? "--" : level_needed(m_card, next.level);
        m_gold.show_gold(next?.gold);
        m_icons.fill(
            m_icon,
            next is null ? [] : m_card.advancement_materials(next),
            (slot, need) => slot.show_need(need.value1, need.value2, seek)
        );
        list_unlocks();
    }

    /// <summary>
    /// Without a rank the badge is hidden and its children keep their old content.
    /// </summary>
    static void show_rank(Node badge, s_t_jinjie? rank)
    {
        badge.Active = rank != null;
        if (rank != null)
            (badge.Child<Widget>("jb").Sprite, badge.Child<Label>("name").Text) = (rank.icon, rank.name);
    }

    void list_unlocks()
    {
        // A skill whose level has no rank row is left out, as there would be no rank to name.
        foreach (var (skill, jlevel) in hero_advancement.skills(m_card))
            if (data.get_jinjie(jlevel) is { } rank)
                add_unlock(rank, skill.m_t_skill.name).set_icon(icon_manager.create_skill_icon(skill));
        // SkipWhile drops only the leading ranks without points: with points of 0, 0, 1, 2 the
        // rows start at the third rank.
        foreach (var rank in data.m_dbc_jinjie.rows.SkipWhile(rank => rank.point == 0))
            add_unlock(rank, text_of("advancement_points", rank.point)).Widget.Sprite = rank.icon;
    }

    /// <returns>The row's icon slot.</returns>
    Node add_unlock(s_t_jinjie rank, string gain)
    {
        var row = m_row.Instantiate(m_scro.Node);
        var is_locked = m_card.get_jlevel() < rank.id;
        // The next rank is locked as well, so its test must come first. For a hero at 3, ranks up
        // to 3 get the plain card and a tick, 4 the gold card and a lock, and 5 onwards the dim
        // card and a lock.
        row.Widget.Sprite =
            rank.id == m_card.get_jlevel() + 1 ? "card_gold"
            : is_locked ? "card_dim"
            : "card";
        row.Child<Label>("desc").Text = gain;
        row.Child<Label>("rank").Text = rank.name;
        row.Child<Widget>("lock").Sprite = is_locked ? "icon_lock" : "tick";
        return row.Child("icon");
    }

    /// <summary>
    /// Bound to the hero at the time of the click, so the booking does not depend on what m_card
    /// holds later.
    /// </summary>
    static Action advanced(ccard card) =>
        () =>
        {
            // Must come before the loop, which matches skills against the level just reached; read
            // earlier, get_jlevel would pick those of the old rank.
            hero_advancement.apply(self, card);
            foreach (var (skill, jlevel) in hero_advancement.skills(card))
                if (jlevel == card.get_jlevel())
                    toast(text_of("advancement_skill_unlocked", skill.m_t_skill.name));
            refresh_lineup(true);
            announce("show_jj_label");
        };
}
