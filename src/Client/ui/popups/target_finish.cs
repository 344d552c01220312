namespace Sixfold.Client;

/// <summary>Announces a goal that has been reached, and goes away after three seconds.</summary>
public sealed class target_finish : panel
{
    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Label m_reward = null!;

    [route("show_target_finish", ints = 2)]
    static void open(s_message message)
    {
        if (message.m_ints[1] == 0 && data.get_t_target(message.m_ints[0]) is { } goal)
            windows.panels.fresh<target_finish>("ui/target_finish").reset(goal);
    }

    void reset(s_t_target goal)
    {
        (m_icon.Sprite, m_text.Text) = (goal.icon, goal.desc);
        var reward = goal.reward;
        m_reward.Icon = reward.type == reward_type.resource ? data.get_res_samall_icon(reward.value1) : "";
        m_reward.Text =
            m_reward.Icon != ""
                ? $"{data.get_res_color(reward.value1)}x{reward.value2}"
                : data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3);
        show();
        play_sound("sound/cj");
        After(3, close);
    }
}
