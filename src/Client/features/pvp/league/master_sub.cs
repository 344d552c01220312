/*
 * Draws one goal with its state, reward and progress; the caller must set m_active_id before
 * reset, which leaves the row untouched when the table has no such goal.
 */
namespace Sixfold.Client;

/// <summary>A row of the league's goals.</summary>
public sealed class master_sub : Component
{
    public int m_active_id;

    [Bound]
    Node m_icon = null!;

    public void reset()
    {
        if (data.m_dbc_master_target.find(m_active_id) is not { } goal)
            return;
        var progress = text_of("master_goal_progress") + self.m_t_player.ds_hit + "/" + goal.count;
        goal_board.draw(Node, m_icon, master_league.get_state(self, goal), goal.name, goal.reward, progress);
    }
}
