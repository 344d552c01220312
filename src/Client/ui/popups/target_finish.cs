namespace Sixfold.Client;

/// <summary>
/// Announces a goal that has been reached, with its icon, text and prize, plays a sparkle once, and goes away after
/// three seconds. A goal reached while it shows takes the same banner over, its three seconds counted afresh.
/// </summary>
public sealed class target_finish : panel
{
    int m_id;

    /// <summary>Only 0 shows.</summary>
    int m_type;

    float m_time;

    [Bound]
    Widget icon = null!;

    [Bound]
    Label text = null!;

    /// <summary>A resource's small icon and, in its label "reward", the amount.</summary>
    [Bound]
    Widget m_reward = null!;

    /// <summary>Any other prize, written out.</summary>
    [Bound]
    Label m_reward1 = null!;

    [Bound]
    Widget effect = null!;

    /// <summary>The sparkle is running.</summary>
    bool m_is_play;

    [route("show_target_finish", ints = 2)]
    static void open(s_message message)
    {
        var popup = windows.panels.ensure<target_finish>("ui/target_finish");
        (popup.m_id, popup.m_type) = (message.m_ints[0], message.m_ints[1]);
        popup.reset();
    }

    void reset()
    {
        if (m_type != 0)
            return;
        show();
        play_sound("sound/cj");
        m_time = 3;
        // A goal that the tables lack is logged, and the banner shows without its words.
        if (data.get_t_target(m_id) is { } goal)
        {
            (icon.Sprite, text.Text) = (goal.icon, goal.desc);
            var reward = goal.reward;
            var small = reward.type == reward_type.resource ? data.get_res_samall_icon(reward.value1) : "";
            (m_reward.Active, m_reward1.Active) = (small != "", small == "");
            if (small != "")
            {
                m_reward.Node.Child<Widget>("small").Sprite = small;
                m_reward.Node.Child<Label>("reward").Text = $"{data.get_res_color(reward.value1)}x{reward.value2}";
            }
            else
                m_reward1.Text = data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3, 0);
        }
        effect.Active = true;
        effect.Node.Require<Motion>().Play();
        m_is_play = true;
    }

    protected override void OnUpdate()
    {
        if (m_time > 0 && (m_time -= Delta) <= 0)
            close();
        if (m_is_play && !effect.Node.IsTweening(Tweened.Angles))
            (effect.Active, m_is_play) = (false, false);
    }
}
