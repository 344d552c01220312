/*
 * Lists the tasks of the tab in m_select and claims them through one request, whether a row's
 * button or the tab's button was tapped. Opening draws the tasks already held, then asks the
 * server for fresh ones and moves to the damage tab. Every change ends in reset, which redraws the
 * rows, the claim button and both tabs' points from boss_tasks, so no progress is stored here.
 */
namespace Sixfold.Client;

/// <summary>The world boss's tasks of the day, damage and fights, each claimed alone or a tab at a time.</summary>
public sealed class boss_task_gui : panel
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Button m_yq_button = null!;

    [Bound]
    Toggle m_sh = null!;

    [Bound]
    Toggle m_qf = null!;

    [Bound]
    Node m_sh_point = null!;

    [Bound]
    Node m_qf_point = null!;

    /// <summary>The tab on show.</summary>
    int m_select = boss_tasks.damage_tasks;

    /// <summary>The world boss's badge and the activity hub's.</summary>
    public static bool effect() => boss_tasks.effect(self);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                m_sh.On = true;
                close();
                break;
            case "yq":
                claim(m_select);
                break;
            case "sh":
                select(boss_tasks.damage_tasks);
                break;
            case "qf":
                select(boss_tasks.fight_tasks);
                break;
        }
    }

    protected override void OnEnabled()
    {
        reset(animated: false);
        ask<smsg_boss_active_look>(
            opclient_t.CMSG_BOSS_ACTIVE_LOOK,
            new cmsg_common(),
            book: look => boss_tasks.replace(self, look),
            redraw: _ => select(boss_tasks.damage_tasks)
        );
    }

    void select(int tab)
    {
        m_select = tab;
        (tab == boss_tasks.damage_tasks ? m_sh : m_qf).On = true;
        reset(animated: true);
    }

    /// <param name="id">A task's id, or a tab's number for all that wait in it.</param>
    void claim(int id)
    {
        // Worked out before the request and kept for the reply, so that what is booked is what was
        // claimable at the tap. An empty list sends nothing.
        var tasks = boss_tasks.claimed_by(self, id);
        if (tasks.Count == 0)
            return;
        ask<smsg_active_reward>(
            opclient_t.CMSG_BOSS_ACTIVE_REWARD,
            new cmsg_active_reward { id = id },
            book: reply =>
            {
                // Marks the tasks as claimed without paying, because take hands out the rewards in
                // the reply; paying here too would grant them twice.
                boss_tasks.claim(self, tasks, pay: false);
                take(reply, info: text_of("boss_task_gui_390_102"));
                // The boss panel answers this by redrawing its own task badge.
                post("show_boss_task_effect");
            },
            redraw: _ => reset(animated: false)
        );
    }

    void reset(bool animated)
    {
        m_view.fill(m_row, boss_tasks.listed(self, m_select), draw_row);
        if (animated)
            m_view.slide_in_rows();
        m_yq_button.Enabled = boss_tasks.point_effect(self, m_select);
        m_sh_point.Active = boss_tasks.point_effect(self, boss_tasks.damage_tasks);
        m_qf_point.Active = boss_tasks.point_effect(self, boss_tasks.fight_tasks);
    }

    void draw_row(Node row, s_t_boss_active task)
    {
        row.Name = $"task_{task.id}";
        row.Require<boss_active>().reset(task);
        row.Child<Button>("take").Tapped = _ => claim(task.id);
    }
}
