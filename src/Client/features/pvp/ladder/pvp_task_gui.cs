namespace Sixfold.Client;

/// <summary>The hunt's task board: hunter coins for so many wins in a day, each claimed once.</summary>
public sealed class pvp_task_gui : panel
{
    const string row_name = "pvp_task(Clone)";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_task = null!;

    /// <summary>The task being claimed.</summary>
    int click_id;

    /// <summary>The board's badge: a task is ready to claim.</summary>
    public static bool is_effect() => hunter_ladder.has_claimable_task(self);

    /// <summary>0 draws it at once, 1 slides the rows in, 2 slides them in after the board's own opening.</summary>
    public void reset(int anim)
    {
        var rows = hunter_ladder.tasks(self).ToList();
        m_view.fill(
            m_task,
            rows.Select((task, place) => (task, place)),
            (row, entry) =>
            {
                row.Name = row_name;
                var active = row.Require<pvp_active>();
                active.m_active_id = entry.task.id;
                active.reset();
                goal_board.enter(row, entry.place, anim);
            }
        );
    }

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            close();
            return;
        }
        if (button.Name != row_name || button.Get<pvp_active>() is not { } row)
            return;
        click_id = row.m_active_id;
        if (data.get_t_pvp_active(click_id) is not { } task || hunter_ladder.get_state(self, task) != 3)
            return;
        ask(
            opclient_t.CMSG_PVP_ACTIVE,
            new cmsg_active_reward { id = task.id },
            book: () =>
            {
                hunter_ladder.apply_task(self, task);
                post("refresh_pvp");
            },
            redraw: () => reset(0)
        );
    }
}
