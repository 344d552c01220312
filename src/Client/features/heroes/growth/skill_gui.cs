/*
 * Shows a hero's skills on two pages and raises the selected skill on one or the exclusive skill
 * on the other. Both opening messages lead to open, which resets a fresh window before it is
 * shown. Every change of page goes through turn_to, which sets toggles, panels and markers and
 * then draws the page. m_id is the selected index that the cells, the details and the raise all
 * read, while the active panel itself records which page is open. After a raise, the booking
 * changes the card first and the redraw follows from it.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

/// <summary>Raises a hero's skills: the active and advancement skills on one page, the exclusive skill on the other.</summary>
public sealed partial class skill_gui : hero_growth_page
{
    const string path = "ui/skill_gui_ex";
    const string normal_opener = "show_jn_gui";
    const string exclusive_opener = "show_jn_gui_ex";
    /// <summary>
    /// Passed as the amount needed when there is no next step and so no price in stones.
    /// </summary>
    const int count_only = -1;
    const float flash_seconds = 0.6f;

    [Bound]
    hero_stand m_hero = null!;

    [Bound]
    Toggle m_skill = null!;

    [Bound]
    Toggle m_zs_skill = null!;

    [Bound]
    Node m_skill_point = null!;

    [Bound]
    Node m_zs_skill_point = null!;

    [Bound]
    Node m_skill_up_panel = null!;

    [Bound]
    Node m_zs_skill_up_panel = null!;

    [Bound]
    Widget m_skills = null!;

    [Bound]
    Template m_cell = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_now_level = null!;

    [Bound]
    Label m_next_level = null!;

    [Bound]
    Label m_now_des = null!;

    [Bound]
    Label m_next_des = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Node m_item_icon = null!;

    /// <summary>The index of the selected skill.</summary>
    int m_id;

    public static bool is_skill(ccard card) => hero_skills.is_ready(self, card);

    public static bool is_zs_skill(ccard card) => hero_exclusive_skill.is_ready(self, card);

    [route(normal_opener, exclusive_opener, guids = 1)]
    static void open(s_message message)
    {
        // The message carries only a guid, and the player may no longer have that hero; nothing
        // opens then.
        if (hero_in(message) is not { } card)
            return;
        var window = hall_gui._instance.panels.fresh<skill_gui>(path);
        // The first string of the message, if it has one, is kept as the way back; otherwise it is
        // empty.
        window.m_way_back = message.m_string.FirstOrDefault() ?? "";
        window.reset(card, is_exclusive: message.m_type == exclusive_opener);
        window.show();
    }

    [route("hide_skill_gui")]
    static void hide() => hall_gui._instance.panels.close(path);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "skill":
                turn_to(is_exclusive: false);
                break;
            case "zs_skill":
                // A refusal gives false, so the normal page is drawn again and both toggles are
                // put back to match it.
                turn_to(is_exclusive: allowed(hero_exclusive_skill.check_open(self, m_card)));
                break;
            // The guard does more than test: a refusal toasts or leads to the stones' sources, and
            // then no case runs. It is evaluated only when the button's name matches.
            case "levelup_max" when may(hero_skills.check(self, m_card, m_id)):
                raise_skill(m_card, m_id);
                break;
            case "levelup" when may(hero_exclusive_skill.check(self, m_card)):
                raise_exclusive_skill(m_card);
                break;
        }
    }

    /// <summary>
    /// Read from the panel, so that a player who left for a material comes back to the same page.
    /// </summary>
    protected override string opener => m_zs_skill_up_panel.Active ? exclusive_opener : normal_opener;

    public override void reset(ccard card) => reset(card, is_exclusive: false);

    /// <summary>
    /// The selection goes back to index 0 before turn_to, because drawing the cells reads it. The
    /// hero and its present resonances are also put in the shared sys instance, so they change with
    /// each hero opened.
    /// </summary>
    void reset(ccard card, bool is_exclusive)
    {
        (m_card, m_id) = (card, 0);
        (sys._instance.m_card, sys._instance.m_gongzhengs) = (card, resonance.gongzhen_cur(card));
        m_hero.show(card);
        turn_to(is_exclusive);
    }

    /// <summary>
    /// The markers are worked out again on each call, so calling this after a raise also brings
    /// them up to date.
    /// </summary>
    void turn_to(bool is_exclusive)
    {
        (m_skill.On, m_zs_skill.On) = (!is_exclusive, is_exclusive);
        (m_skill_up_panel.Active, m_zs_skill_up_panel.Active) = (!is_exclusive, is_exclusive);
        (m_skill_point.Active, m_zs_skill_point.Active) = (is_skill(m_card), is_zs_skill(m_card));
        if (is_exclusive)
            update_ui_ex();
        else
            update_ui();
    }

    protected override void update_ui()
    {
        m_skills.fill(
            m_cell,
            hero_skills.trainable(m_card),
            (cell, entry) => draw_cell(cell, entry.skill, entry.jlevel)
        );
        reset_skill();
    }

    /// <summary>
    /// raise_skill finds a cell by this name after a redraw, so draw_cell must name cells by the
    /// same rule.
    /// </summary>
    static string cell_name(int index) => $"cell_{index}";

    void draw_cell(Node cell, role_skill skill, int jlevel)
    {
        // The index comes from the skill, not from the cell's place in the list, and is what
        // select and the request use.
        var (index, is_locked) = (hero_skills.index_of(skill), m_card.get_jlevel() < jlevel);
        cell.Name = cell_name(index);
        // Selection wins over the lock, so the chosen cell is highlighted in either state.
        cell.Widget.Sprite =
            index == m_id ? "card_selected"
            : is_locked ? "card_dim"
            : "card";
        cell.Widget.Tapped = _ => select(index);
        cell.Child("icon").set_icon(icon_manager.create_skill_icon(skill), tappable: false);
        cell.Child("icon").Widget.Grey = cell.Child("lock").Active = is_locked;
        cell.Child<Label>("jn").Text = skill.m_t_skill.name;
        // A locked skill names the rank that opens it; an open one shows its level against the
        // top, such as 3/10.
        cell.Child<Label>("level").Text = is_locked
            ? data.get_jinjie(jlevel)?.name ?? ""
            : $"{hero_skills.level(m_card, index)}/{hero_skills.top_level(data)}";
    }

    void select(int index)
    {
        // A refused skill is toasted and the earlier selection stays, so the details below keep
        // matching the highlighted cell.
        if (!allowed(hero_skills.check_open(self, m_card, index)))
            return;
        m_id = index;
        update_ui();
    }

    void reset_skill()
    {
        var skill = hero_skills.skill_at(m_card, m_id);
        // A null next step means that there is nothing to raise to: the next level and the gold
        // become dashes, the description a fixed text, and the stones show no price.
        var (level, next) = (hero_skills.level(m_card, m_id), hero_skills.next_step(self, m_card, m_id));
        m_name.Text = skill?.m_t_skill.name ?? "";
        m_now_level.Text = text_of("growth_level", level);
        m_now_des.Text = skill?.get_des(level) ?? "";
        m_next_level.Text = next is null ? none : text_of("growth_level", next.level);
        m_next_des.Text = next is null ? "[0aabff]" + text_of("skill_gui_262_58") : skill?.get_des(next.level) ?? "";
        m_gold.show_gold(next?.gold);
        m_item_icon.show_need(item_id.skill_stone, next?.skillstone ?? count_only, seek);
    }

    /// <summary>Missing stones lead to their sources; any other objection is toasted.</summary>
    bool may(refusal? why)
    {
        // Without a refusal there is no missing item, so the answer comes from allowed.
        if (why?.missing_item() is not { } stone)
            return allowed(why);
        seek(stone);
        return false;
    }

    void raise_skill(ccard card, int index) =>
        ask(
            opclient_t.CMSG_ROLE_SKILLUP,
            new cmsg_role_skillup { role_guid = card.get_guid(), index = index },
            book: () =>
            {
                // Taken before the raise is applied, since gongzhengs_ex is given the earlier
                // resonances along with the raised card; afterwards they could no longer be read
                // from it.
                var resonances = resonance.gongzhen_cur(card);
                hero_skills.apply(self, card, index);
                sys._instance.m_card = card;
                // An empty notice means that there is nothing to tell, and no toast appears.
                if (self.gongzhengs_ex(card, resonances) is not "" and var notice)
                    toast(notice);
            },
            redraw: () =>
            {
                turn_to(is_exclusive: false);
                // Looked up after turn_to has filled the cells, so the flash runs on the cell now
                // on show. It uses the index that was raised, even if the selection has moved
                // since.
                m_skills.Node.Child(cell_name(index)).Child("effect").TweenAlpha(1, 0, flash_seconds);
                play_voice("sound/skill_up");
                post("check_bf");
            }
        );

    /// <summary>
    /// raise_skill itself posts only check_bf, so the lineup is refreshed here, once for however
    /// many raises were made.
    /// </summary>
    protected override void shut()
    {
        close();
        refresh_lineup(true);
    }
}
