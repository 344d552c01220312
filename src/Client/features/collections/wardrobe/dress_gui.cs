/*
 * Runs the wardrobe window, which shows one of three tabs at a time: the costume pages, the
 * achievement ranks and the costume sets. A routed message opens it on the costumes and may carry
 * the message to post on closing; clicks then switch tabs through show_tab, which also refreshes
 * the achievement badge. Rules and player state live in dress_achievements and self, so each tab
 * is drawn from them afresh when it opens. Claiming asks the server first, and only a successful
 * reply changes the player's record and redraws the ranks.
 */
namespace Sixfold.Client;

/// <summary>The heroine's wardrobe: her costumes, the achievements that collecting them earns, and the costume sets.</summary>
public sealed class dress_gui : panel
{
    const string template = "ui/dress_gui";

    [Bound]
    dress_page_gui m_panel = null!;

    [Bound]
    Node m_chengjiu_gui = null!;

    /// <summary>
    /// The root of the costume sets' tab, despite its name; the achievement ranks are under
    /// m_chengjiu_gui.
    /// </summary>
    [Bound]
    Node m_dress_chengjiu_gui = null!;

    /// <summary>The badge of the achievement tab.</summary>
    [Bound]
    Node m_cj_effect = null!;

    [Bound]
    Node m_cj_icon1 = null!;

    /// <summary>
    /// Previews the player's portrait at the next rank, beside the present one in m_cj_icon1; with
    /// no next rank both look the same.
    /// </summary>
    [Bound]
    Node m_cj_icon2 = null!;

    [Bound]
    Label m_myname1 = null!;

    [Bound]
    Label m_myname2 = null!;

    [Bound]
    Label m_task_name1 = null!;

    [Bound]
    Label m_task_name2 = null!;

    [Bound]
    Label m_cur_attr = null!;

    [Bound]
    Label m_next_attr = null!;

    /// <summary>Shown while nothing is claimed.</summary>
    [Bound]
    Node m_wu = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_collect_num = null!;

    [Bound]
    ProgressBar m_bar = null!;

    [Bound]
    Label m_tuzhi_num = null!;

    /// <summary>Claim.</summary>
    [Bound]
    Node m_js = null!;

    /// <summary>Shown when every achievement is claimed.</summary>
    [Bound]
    Node m_zg = null!;

    /// <summary>
    /// The claim's flash. Opening the achievement tab puts it away, so one cut short by a tab
    /// change does not reappear.
    /// </summary>
    [Bound]
    Node m_effect = null!;

    /// <summary>The gain notice of the achievement tab.</summary>
    [Bound]
    Label m_cj_sx = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_set_row = null!;

    /// <summary>The message that brings back what the player came from.</summary>
    string m_message = "";

    /// <summary>The costume goals met when last looked at; none before the first look.</summary>
    HashSet<int>? dress_target_done;

    [route("show_dress_gui")]
    static void open(s_message message)
    {
        var wardrobe = windows.panels.ensure<dress_gui>(template);
        // Set at every opening, and to empty when the message has no string, so a reused window
        // does not return to where an earlier opening came from.
        wardrobe.m_message = message.m_string.FirstOrDefault() ?? "";
        wardrobe.show();
        wardrobe.shizhuang();
    }

    /// <summary>Notes which costume goals have just been met, while the wardrobe is open.</summary>
    [route("check_dress_target_done")]
    static void note_goals()
    {
        // Only the set of goals seen is kept; it is the baseline that the next call compares with.
        // With no wardrobe found, nothing is noted.
        if (windows.panels.find<dress_gui>(template) is { } wardrobe)
            wardrobe.dress_target_done = dress_achievements.newly_met(self, wardrobe.dress_target_done).seen;
    }

    /// <summary>Whether an achievement waits to be claimed: the badge of the achievement tab and of the viewing room.</summary>
    public static bool is_effect() => dress_achievements.is_effect(self);

    /// <summary>
    /// The costume page posts "hide_dress" after a costume is put on or taken off, which closes the
    /// wardrobe just as its own button does.
    /// </summary>
    public override void message(s_message message)
    {
        if (message.m_type == "hide_dress")
            hide_dress();
    }

    /// <summary>
    /// Buttons are told apart by node name, so renaming one in the template silently disables it;
    /// an unknown name does nothing.
    /// </summary>
    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide_dress":
                hide_dress();
                break;
            case "shi_zhuang":
                shizhuang();
                break;
            case "cheng_jiu":
                chengjiu();
                break;
            case "tao_zhuang":
                taozhuang();
                break;
            case "js":
                claim();
                break;
        }
    }

    void show_tab(Node tab)
    {
        new[] { m_panel.Node, m_chengjiu_gui, m_dress_chengjiu_gui }.show_only(tab);
        m_cj_effect.Active = is_effect();
    }

    void shizhuang()
    {
        show_tab(m_panel.Node);
        m_panel.init();
        m_panel.dress_reset();
    }

    void chengjiu()
    {
        show_tab(m_chengjiu_gui);
        (m_cj_sx.Node.Active, m_effect.Active) = (false, false);
        chengjiu_gui();
    }

    void taozhuang()
    {
        show_tab(m_dress_chengjiu_gui);
        m_view.fill(m_set_row, dress_achievements.sets(self), draw_set);
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    void hide_dress()
    {
        // Dropped so that the next opening begins with a first look instead of comparing with this
        // visit's goals.
        dress_target_done = null;
        close();
        if (m_message != "")
            post(m_message);
    }

    /// <summary>The rank now and the next, with their bonuses and what the next asks for.</summary>
    void chengjiu_gui()
    {
        var record = self.m_t_player;
        var rank = dress_achievements.rank(self);
        var next = dress_achievements.next(self);
        // The last id in dress_achieves is taken as the present achievement, so claims must stay
        // in the order they were made. The list is empty before the first claim, and current is
        // then null.
        var current = record.dress_achieves.Count > 0 ? data.get_t_dress_target(record.dress_achieves[^1]) : null;
        (m_js.Active, m_zg.Active) = (next is not null, next is null);
        m_wu.Active = current is null && next is not null;
        m_cur_attr.Node.Active = current is not null;
        m_cur_attr.Text = current is null ? "" : "[0aabff]" + dress_achievements.get_attr(data, current.id);
        m_task_name1.Text = current is null ? "" : data.get_name_color(rank) + current.name;
        // The right-hand side shows the next achievement one rank up: at rank 3 it is drawn as
        // rank 4. Once all are claimed it repeats the current one at the same rank.
        var (shown, ahead) = next is null ? (current, rank) : (next, rank + 1);
        m_task_name2.Text = shown is null ? "" : data.get_name_color(ahead) + shown.name;
        m_next_attr.Text = shown is null ? "" : "[0aabff]" + dress_achievements.get_attr(data, shown.id);
        var owned = record.dress_ids.Count;
        if (next is not null)
        {
            var (costumes, patterns) = (
                dress_achievements.costumes_needed(next),
                dress_achievements.patterns_needed(next)
            );
            m_num.Text = $"{owned}/{costumes}";
            m_collect_num.Text = $"{text_of("dress_gui_200_48")}{costumes}{text_of("dress_gui_200_79")}";
            // The cast keeps the fraction that integer division would lose: 12 of 20 gives 0.6.
            // Owning 25 of 20 stops at 1, and a goal of 0 costumes counts as full instead of
            // dividing by zero.
            m_bar.Value = costumes > 0 ? Math.Min(1, (float)owned / costumes) : 1;
            // Red marks too few drawings; exactly enough already shows green.
            var color = record.dress_tuzhi < patterns ? "[ff0000] " : "[0aff16] ";
            m_tuzhi_num.Text = $"{text_of("dress_gui_203_46")}{color}{record.dress_tuzhi}/{patterns}";
        }
        else
        {
            m_num.Text = $"{owned}/--";
            m_collect_num.Text =
                $"{text_of("dress_gui_200_48")}{(current is null ? 0 : dress_achievements.costumes_needed(current))}{text_of("dress_gui_238_84")}";
            m_bar.Value = 1;
            m_tuzhi_num.Text = $"{text_of("dress_gui_203_46")}[0aff16] {record.dress_tuzhi}/--";
        }
        portrait(m_cj_icon1, m_myname1, rank);
        portrait(m_cj_icon2, m_myname2, ahead);
    }

    /// <summary>
    /// The rank is passed in, not read from the record, so one method draws both the present and
    /// the coming look. The name is escaped because labels read bracketed text as markup, which a
    /// player's name could contain.
    /// </summary>
    static void portrait(Node slot, Label name, int rank)
    {
        var record = self.m_t_player;
        slot.set_icon(
            icon_manager.create_player_icon((int)record.template_id, rank, record.vip, record.nalflag),
            tappable: false
        );
        name.Text = data.get_name_color(rank) + Markup.Escape(record.name);
    }

    void claim()
    {
        // The achievement is fixed here and captured by both callbacks, so the request, the
        // booking and the gains concern the same one. Nothing is sent when none is left or the
        // check refuses.
        if (dress_achievements.next(self) is not { } next || !allowed(dress_achievements.check_claim(self, next)))
            return;
        flash();
        List<string> gains = [];
        // The booking fills gains and the redraw reads it, so they depend on running in that
        // order. A refused claim leaves the record and the labels as they were.
        ask<smsg_success>(
            opclient_t.CMSG_DRESS_UNLOCK_ACHIEVE,
            new cmsg_dress_unlock_achieve { achieve_id = next.id },
            book: reply =>
            {
                if (!reply.success)
                    return;
                dress_achievements.apply_claim(self, next);
                gains = self.player_dress_chenjiu_check(next.id);
            },
            redraw: reply =>
            {
                if (!reply.success)
                    return;
                m_cj_sx.pop(string.Join('\n', gains));
                m_cj_effect.Active = is_effect();
                chengjiu_gui();
            }
        );
    }

    /// <summary>The claim's flash plays from its start at every claim, and is put away once it has faded.</summary>
    void flash()
    {
        m_effect.Active = false;
        m_effect.Active = true;
        m_effect.FindTween(Tweened.Alpha)?.Then(() => m_effect.Active = false);
    }

    /// <summary>
    /// Fills one row of the sets' list. A second bonus gets its own line only when value2 is not 0,
    /// with [-] ending the first one's colour. Progress such as 2/5 is hidden once the set is
    /// complete, and the finished mark takes its place.
    /// </summary>
    void draw_set(Node row, s_t_dress_target set)
    {
        row.Name = $"set_{set.id}";
        row.Child<Label>("name").Text = set.name;
        row.Child<Label>("tiaojian").Text = set.desc;
        var first = "[00ffff]" + data.get_value_string(set.attr1, set.value1, 1);
        row.Child<Label>("attr").Text =
            set.value2 != 0 ? $"{first}[-]\n[ffff00]{data.get_value_string(set.attr2, set.value2, 1)}" : first;
        var done = self.check_dress_target_done(set, self.m_t_player.dress_ids);
        var progress = row.Child<Label>("progress");
        (progress.Node.Active, row.Child("isfinshed").Active) = (!done, done);
        progress.Text =
            $"{text_of("dress_detail_gui_soft10")}: {dress_achievements.collected(self, set)}/{set.defs.Count}";
        row.Child("needdress")
            .show_rewards(set.defs.Select(id => new s_t_reward(reward_type.costume, id, 0, 0)), size: 72, named: false);
    }
}
