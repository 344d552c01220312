/*
 * Draws one task, found by its id, through the shared goal_board, so m_active_id must be set
 * before reset runs.
 */
namespace Sixfold.Client;

/// <summary>A row of the hunt's task board.</summary>
public sealed class pvp_active : Component
{
    public int m_active_id;

    [Bound]
    Node m_icon = null!;

    public void reset()
    {
        // An id without a table entry leaves the row as it was.
        if (data.get_t_pvp_active(m_active_id) is not { } task)
            return;
        var reward = new s_t_reward(reward_type.resource, resource_kind.hunter_badge, task.lieb, 0);
        var progress = text_of("pvp_task_progress") + self.m_t_player.pvp_hit + "/" + task.neednum;
        goal_board.draw(Node, m_icon, hunter_ladder.get_state(self, task), task.name, reward, progress);
    }
}
