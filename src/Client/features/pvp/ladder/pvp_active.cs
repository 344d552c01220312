namespace Sixfold.Client;

/// <summary>A row of the hunt's task board.</summary>
public sealed class pvp_active : Component
{
    public int m_active_id;

    [Bound]
    Node m_icon = null!;

    public void reset()
    {
        if (data.get_t_pvp_active(m_active_id) is not { } task)
            return;
        var state = hunter_ladder.get_state(self, task);
        var progress = Node.Child<Label>("wcd");
        (Node.Child("yi").Active, progress.Active) = (false, true);
        progress.Text =
            state == 3
                ? "[ffffff]" + text_of("pvp_task_ready")
                : text_of("pvp_task_progress") + self.m_t_player.pvp_hit + "/" + task.neednum;
        (Node.Child("gou").Active, Node.Child("main1").Active, Node.Child("main").Active) = (
            state == 3,
            state == 3,
            state != 3
        );
        if (state == 1)
            (Node.Child("yi").Active, progress.Active) = (true, false);

        m_icon.set_icon(
            icon_manager.create_reward_icon(
                new s_t_reward(reward_type.resource, resource_kind.hunter_badge, task.lieb, 0)
            )
        );
        Node.Child<Label>("desc").Text = task.name;
        Node.Child<Label>("reward").Text =
            "[0aabff]"
            + text_of("pvp_task_reward")
            + ":[-] "
            + data.get_res_info(reward_type.resource, resource_kind.hunter_badge, task.lieb, 0);
    }
}
