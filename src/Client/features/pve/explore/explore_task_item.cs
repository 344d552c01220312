namespace Sixfold.Client;

/// <summary>One goal of exploration: the points it asks, its reward, and whether it waits to be claimed or is claimed.</summary>
public sealed class explore_task_item : Component
{
    public int explore_mubiao_id;

    [Bound]
    Label m_task_name = null!;

    [Bound]
    Label m_reward = null!;

    [Bound]
    Node m_icon = null!;

    /// <summary>The progress, or that the goal is reached.</summary>
    [Bound]
    Label m_wcd = null!;

    [Bound]
    Node m_gou = null!;

    /// <summary>The claim, shown only while the goal waits for it.</summary>
    [Bound]
    Node m_main1 = null!;

    [Bound]
    Node m_ylq = null!;

    public void reset()
    {
        if (data.get_t_manyou_mubiao(explore_mubiao_id) is not { } goal)
            return;
        var (done, reached) = (explore_task_gui.active_done(goal), explore_task_gui.active_vis(goal));
        var score = explore_gui.board.points;
        m_wcd.Node.Active = !done;
        m_wcd.Text = reached
            ? "[ffffff]" + text_of("active_19_75")
            : $"{text_of("explore_task_item_45_41")}：[24d0fd]{score}/{goal.score}";
        m_gou.Active = reached && !done;
        m_main1.Active = reached && !done;
        m_ylq.Active = done;
        var reward = goal.reward;
        m_icon.set_icon(icon_manager.create_reward_icon(reward));
        m_task_name.Text = text_of("explore_task_item_59_31", goal.score);
        m_reward.Text =
            "[0aabff]"
            + text_of("active_45_16")
            + ":[-]"
            + data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3);
    }
}
