namespace Sixfold.Client;

/// <summary>
/// The goals of exploration: each names the points that reach it and one reward, claimed once. Those that may be
/// claimed come first, then those still to reach, then those claimed, each group by goal.
/// </summary>
public sealed class explore_task_gui : panel
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Template m_gap = null!;

    [Bound]
    Label m_num = null!;

    /// <summary>The goal of the claim under way.</summary>
    int click_id;

    static int score => explore_gui.board.points;

    static List<int> claimed => explore_gui.board.claimed;

    /// <summary>Some goal is reached and not claimed: the board's badge.</summary>
    public static bool effect() => exploration.effect(data, score, claimed);

    public static bool active_done(s_t_manyou_mubiao goal) => claimed.Contains(goal.id);

    public static bool active_vis(s_t_manyou_mubiao goal) => exploration.reached(goal, score);

    public static int comp(s_t_manyou_mubiao a, s_t_manyou_mubiao b) =>
        (active_done(a), active_done(b), active_vis(a), active_vis(b)) switch
        {
            (false, true, _, _) => -1,
            (true, false, _, _) => 1,
            (_, _, true, false) => -1,
            (_, _, false, true) => 1,
            _ => a.id - b.id,
        };

    public void click(Node button)
    {
        if (button.Name != "close")
            return;
        explore_gui._instance?.is_press = true;
        close();
    }

    protected override void OnEnabled() => reset();

    /// <summary>
    /// The boss's task look is asked by the world boss's panel, not by this one, so there is no ask of its own to
    /// book it: while the goals stand, they take the answer that another panel asked for and draw it.
    /// </summary>
    public override void net_message(s_net_message reply)
    {
        if (reply.m_opcode != opclient_t.CMSG_BOSS_ACTIVE_LOOK || !Node.ActiveInTree)
            return;
        boss_tasks.replace(self, reply.read<smsg_boss_active_look>());
        reset();
    }

    void reset()
    {
        var goals = data.m_dbc_manyou_mubiao.rows.ToList();
        goals.Sort(comp);
        m_view.Node.Clear();
        foreach (var goal in goals)
        {
            if (self.is_hide_reward(goal.reward.type, goal.reward.value1))
                m_gap.Instantiate(m_view.Node);
            else
                draw(m_row.Instantiate(m_view.Node), goal);
        }
        m_view.slide_in_rows();
        m_num.Text = text_of("explore_task_gui_62_53", score);
    }

    void draw(Node row, s_t_manyou_mubiao goal)
    {
        row.Name = $"goal_{goal.id}";
        var item = row.Require<explore_task_item>();
        item.explore_mubiao_id = goal.id;
        item.reset();
        row.Child<Button>("take").Tapped = _ => claim(goal);
        row.Widget.Tapped = _ => claim(goal);
    }

    /// <summary>A goal reached, claimed or not, is asked for; the server pays it once.</summary>
    void claim(s_t_manyou_mubiao goal)
    {
        if (!active_vis(goal))
            return;
        click_id = goal.id;
        var id = click_id;
        ask<smsg_shop_buy>(
            opclient_t.CMSG_HUODONG_MANYOU_MUBIAO,
            new cmsg_huodong_tansuo_mubiao { id = id },
            book: reply =>
            {
                take(reply, info: text_of("explore_task_gui_160_101"));
                exploration.apply_goal(explore_gui.board, goal);
                post("show_manyou_task_effect");
            },
            redraw: _ => reset()
        );
    }
}
