namespace Sixfold.Client;

/// <summary>The league's goals: rewards for so many league fights, each claimed once.</summary>
public sealed class master_reward_gui : panel
{
    const string row_name = "master_task(Clone)";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_task = null!;

    /// <summary>The goal being claimed.</summary>
    int click_id;

    public static bool is_effect() => master_league.has_claimable_goal(self);

    /// <summary>1 slides the rows in, 2 after the panel's own opening, any other draws them at once.</summary>
    public void reset(int anim)
    {
        m_view.fill(
            m_task,
            master_league.goals(self).Select((goal, place) => (goal, place)),
            (row, entry) =>
            {
                row.Name = row_name;
                var sub = row.Require<master_sub>();
                sub.m_active_id = entry.goal.id;
                sub.reset();
                goal_board.enter(row, entry.place, anim);
            }
        );
        m_view.ToStart();
    }

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            close();
            return;
        }
        if (button.Name != row_name || button.Get<master_sub>() is not { } row)
            return;
        click_id = row.m_active_id;
        if (data.m_dbc_master_target.find(click_id) is not { } goal || master_league.get_state(self, goal) != 3)
            return;
        ask(
            opclient_t.CMSG_DS_ACTIVE,
            new cmsg_active_reward { id = goal.id },
            book: () =>
            {
                master_league.apply_goal(self, goal);
                post("refresh_master");
            },
            redraw: () => reset(1)
        );
    }
}
