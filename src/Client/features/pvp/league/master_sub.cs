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
        var state = master_league.get_state(self, goal);
        var progress = Node.Child<Label>("wcd");
        (Node.Child("yi").Active, progress.Active) = (false, true);
        m_icon.set_icon(icon_manager.create_reward_icon(goal.reward));
        Node.Child<Label>("desc").Text = goal.name;
        var reward = goal.reward;
        Node.Child<Label>("reward").Text =
            "[0aabff]"
            + text_of("master_goal_reward")
            + ":[-] "
            + data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3);
        progress.Text =
            state == 3
                ? "[ffffff]" + text_of("master_goal_ready")
                : text_of("master_goal_progress") + self.m_t_player.ds_hit + "/" + goal.count;
        (Node.Child("gou").Active, Node.Child("main1").Active, Node.Child("main").Active) = (
            state == 3,
            state == 3,
            state != 3
        );
        if (state == 1)
            (Node.Child("yi").Active, progress.Active) = (true, false);
    }
}
