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
        var (progress, is_done) = (goals.get_target_num(self, target), goals.target_done(self, target));
        row.Child<Widget>("icon").Sprite = target.icon;
        row.Child<Label>("desc").Text = target.desc;
        row.Child<Label>("reward").Text =
            $"{text_of("active_45_16")}: {data.get_res_info(target.reward.type, target.reward.value1, target.reward.value2, target.reward.value3, 0)}";
        row.Child<Label>("wcd").Text = is_done
            ? ""
            : $"[24d0fd]{Math.Min(progress, target.tjnum):N0}/{target.tjnum:N0}";
        row.Child("gou").Active = is_done;
        var get = row.Child<Button>("get");
        get.Active = is_done;
        get.Tapped = row.Widget.Tapped = _ => claim(target);
    }

    void claim(s_t_target target)
    {
        if (!goals.target_done(self, target) || !allowed(goals.check(self, target)))
            return;
        ask(
            opclient_t.CMSG_PLAYER_TASK,
            new cmsg_player_task { task_id = (uint)target.id },
            book: () =>
            {
                goals.apply(self, target);
                post("deal_main_gui");
            },
            redraw: () => reset(m_type, animated: false)
        );
    }
}
