/*
 * Shows the present and the next refinement of one treasure and sends the request for the next
 * step. reset() does the groundwork: it gathers the spare copies, looks up the step and stores in
 * flag whether it is possible or what it lacks. refine() relies on that flag and on m_guids, so a
 * reset must come before it, and again after gold, stones or copies change. On the server's answer
 * the step is booked, the button goes off and the effect plays.
 */
namespace Sixfold.Client;

/// <summary>Refines ("jinglian") a treasure for stones, gold and spare copies of it; red ones gain skills by it.</summary>
public sealed class treasure_jinglian_gui : treasure_growth_page
{
    const string template = "ui/treasure_jinglian_gui";
    const int m_stone_id = item_id.treasure_refine_stone;

    /// <summary>The spare copies found at the last fill, in order.</summary>
    List<ulong> m_guids = [];

    /// <summary>
    /// Found by reset() and read by refine(), which refuses or goes on by it alone.
    /// </summary>
    treasure_refine.standing flag;

    /// <summary>
    /// Shows the spare copies, as owned against needed.
    /// </summary>
    [Bound]
    Widget m_icon1 = null!;

    /// <summary>
    /// Shows the refining stones, as owned against needed; a tap seeks more of them.
    /// </summary>
    [Bound]
    Widget m_icon2 = null!;

    /// <summary>The slot of the spare copies.</summary>
    [Bound]
    Node m_copies = null!;

    [Bound]
    Label m_need_gold = null!;

    [Bound]
    List<Label> m_old_attr = [];

    [Bound]
    List<Label> m_new_attr = [];

    [Bound]
    Node m_new_column = null!;

    [Bound]
    Button m_jinglian = null!;

    /// <summary>Leads to the skills of red treasures.</summary>
    [Bound]
    Node m_skill_yl = null!;

    public override void reset(treasure_t piece)
    {
        (m_treasure, flag) = (piece, treasure_refine.standing.possible);
        m_guids = treasure_refine.spare_copies(self, piece);
        m_icon.set_icon(icon_manager.create_treasure_icon(piece.guid), tappable: false);
        m_name.Text = treasure.get_treasure_real_name(data, piece.template_id);
        m_standing.Text = text_of("treasure_jinglian_gui_86_61", piece.jilian);
        show_rows(m_old_attr, piece.jilian);

        // Null means that there is no further step, and the column of new values is then hidden.
        var step = treasure_refine.next(data, piece);
        var stones = self.get_item_num(m_stone_id);
        m_new_column.Active = step != null;
        // Hidden only for a step that needs no copies: a num of 0 hides the slot, a num of 2 shows
        // it, and so does a missing step.
        m_copies.Active = step is null || step.num != 0;
        if (step != null)
        {
            show_rows(m_new_attr, piece.jilian + 1);
            flag = treasure_refine.standing_of(self, piece);
            m_need_gold.show_cost(resource_kind.gold, step.cost);
            m_icon2.set_icon(icon_manager.create_item_icon(m_stone_id, stones, step.stone), tapped: click_item_icon);
            m_icon1.set_icon(
                icon_manager.create_treasure_icon(piece.template_id, m_guids.Count, step.num, false),
                tappable: false
            );
        }
        else
        {
            m_need_gold.show_fixed("--");
            m_icon2.set_icon(icon_manager.create_item_icon(m_stone_id, stones, -1), tapped: click_item_icon);
            m_icon1.set_icon(
                icon_manager.create_treasure_icon(piece.template_id, m_guids.Count, -1, false),
                tappable: false
            );
            // Makes refine() stop before it reads a next step that does not exist.
            flag = treasure_refine.standing.at_cap;
        }
        // Turns the button on again after refine() has switched it off.
        m_jinglian.Enabled = true;
        m_skill_yl.Active = treasure_enhance.color(data, piece) == quality.red;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave(m_treasure.guid);
                break;
            case "jinglian" when !m_play:
                refine();
                break;
            case "add_gold":
                post("show_jd_gui");
                break;
            case "skill":
                equip_skill_gui.open(skill_part(), m_treasure.jilian);
                break;
        }
    }

    [route("show_jianglian_gui", guids = 1)]
    static void open(s_message message) =>
        open<treasure_jinglian_gui>(message, template)?.remember_wearer(with_attributes: true);

    /// <summary>The sources of a material step the refining aside on the way to theirs.</summary>
    [route("hide_treasure_jl")]
    static void step_aside() => hall_gui._instance.panels.hide(template);

    protected override void update_ui()
    {
        // Looked up anew by guid; if the treasure is gone, the page keeps its last content.
        if (self.get_treasure_guid(m_treasure.guid) is { } piece)
            reset(piece);
    }

    int skill_part() => data.get_t_baowu(m_treasure.template_id) is { } row ? treasure.skill_part(row) : 0;

    void show_rows(List<Label> rows, int level)
    {
        foreach (var (index, row) in rows.Index())
        {
            // Rows without text are hidden, so a treasure may have fewer attributes than the page
            // has rows.
            row.Text = treasure.get_treasure_jl_text(data, m_treasure, level, index);
            row.Active = row.Text != "";
        }
    }

    void click_item_icon() => seek(m_stone_id);

    void refine()
    {
        switch (flag)
        {
            case treasure_refine.standing.at_cap:
                refuse("treasure_jinglian_gui_276_59");
                return;
            case treasure_refine.standing.short_of_gold:
                refuse("bu_zheng_panel_671_60");
                return;
            case treasure_refine.standing.short_of_stones:
                // Leads to the sources of the stones, as a tap on their icon does, instead of
                // refusing.
                click_item_icon();
                return;
            case treasure_refine.standing.short_of_copies:
                refuse("treasure_jinglian_gui_286_59");
                return;
        }
        // The callbacks hold these locals, so the answer is applied to the treasure and copies
        // that were sent, even if m_treasure has changed by then.
        var piece = m_treasure;
        // The step is not null here, since at_cap has already returned. With 3 spare copies and a
        // num of 2, the first 2 go.
        var copies = m_guids.Take(treasure_refine.next(data, piece)!.num).ToList();
        var request = new cmsg_treasure_jinlian { jinlian_guid = piece.guid };
        request.treasure_guid.AddRange(copies);
        var part = skill_part();
        ask<smsg_treasure_jinlian>(
            opclient_t.CMSG_TREASURE_JINLIAN,
            request,
            book: _ => book(() => treasure_refine.apply(self, piece, copies)),
            redraw: _ =>
            {
                m_jinglian.Enabled = false;
                play_effect(ended: power_changed);
                if (treasure_enhance.color(data, piece) == quality.red)
                    announce_skill(part, piece.jilian);
            }
        );
    }
}
