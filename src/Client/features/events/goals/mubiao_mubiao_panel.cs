namespace Sixfold.Client;

/// <summary>The list of goals, or of challenges: those to claim first, then those under way.</summary>
public sealed class mubiao_mubiao_panel : panel
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The tab on show: goals or challenges.</summary>
    int m_type = goals.goal_tab;

    /// <summary>The targets already announced to this player since the login, so that each pops up once.</summary>
    sealed class announced : HashSet<int>;

    static HashSet<int> m_done_ids => kept<announced>();

    /// <summary>The last target that has newly been reached, or 0.</summary>
    public static int check_target_done() => goals.check_target_done(self, m_done_ids);

    [route("check_target_done")]
    static void announce()
    {
        var reached = check_target_done();
        if (reached != 0 && !self.m_t_player.finished_tasks.Contains((uint)reached))
            post("show_target_finish", reached, 0);
    }

    /// <summary>What is already done when the hall opens raises no pop-up.</summary>
    [route("scan_targets")]
    static void mark_what_is_done() => check_target_done();

    public void reset(int type, bool animated)
    {
        m_type = type;
        m_view.fill(m_row, goals.list(self, type), draw);
        m_view.ToStart();
        if (animated)
            m_view.slide_in_rows();
        Node.GetAbove<mubiao_gui>()?.reset_button();
    }

    void draw(Node row, s_t_target target)
    {
        row.Name = $"goal_{target.id}";
        // The progress is read once, when the list is built; a row does not follow it while it is shown.
        var progress = goals.get_target_num(self, target);
        var is_done = progress >= target.tjnum;
        row.Child<Widget>("icon").Sprite = target.icon;
        row.Child<Label>("desc").Text = target.desc;
        row.Child<Label>("reward").Text =
            $"{text_of("active_45_16")}: {data.get_res_info(target.reward.type, target.reward.value1, target.reward.value2, target.reward.value3, 0)}";
        row.Child<Label>("wcd").Text = is_done
            ? "[ffffff]" + text_of("active_19_75")
            : $"[24d0fd]{progress}/{target.tjnum}";
        row.Child("gou").Active = is_done;
        row.Child("main").Active = !is_done;
        row.Child("main1").Active = is_done;
        row.Widget.Tapped = _ =>
        {
            if (is_done)
                claim(target);
        };
    }

    /// <summary>Nothing else is tested before sending: the server refuses what is not to be claimed.</summary>
    void claim(s_t_target target) =>
        ask(
            opclient_t.CMSG_PLAYER_TASK,
            new cmsg_player_task { task_id = (uint)target.id },
            book: () => goals.apply(self, target),
            redraw: () => reset(m_type, animated: false)
        );
}
