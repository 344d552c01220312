namespace Sixfold.Client;

/// <summary>A step of the login-day gift: the days it needs, the player's days, its rewards and its claim.</summary>
public sealed class land_gift_sub : Component
{
    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_num = null!;

    /// <summary>Says that one of the rewards is picked.</summary>
    [Bound]
    Label m_pick = null!;

    /// <summary>The step's own strip of rewards.</summary>
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Button m_get = null!;

    /// <summary>Claimed.</summary>
    [Bound]
    Node m_ylq = null!;

    public int m_id;
    public int m_need_day;

    /// <summary>1 once claimed.</summary>
    public int m_can_get;
    public int m_land_day;

    /// <summary>1 when the player picks one of the rewards.</summary>
    public int m_is_chose;

    public List<s_t_reward> rewards = [];

    public void show(huodong_reward_sub step)
    {
        (m_id, m_need_day, m_can_get, m_land_day, m_is_chose) = (step.id, step.arg1, step.arg2, step.arg3, step.arg4);
        rewards = event_hub.rewards(step);
        reset();
    }

    void reset()
    {
        Node.Name = $"step_{m_id}";
        m_desc.Text = text_of("land_gift_sub_26_55", m_need_day);
        m_num.Text = $"{m_land_day}/{m_need_day}";
        m_pick.Active = m_is_chose == 1;
        m_view.show_rewards(rewards, size: 52);
        m_ylq.Active = m_can_get == 1;
        m_get.Active = m_can_get != 1;
        m_get.Enabled = m_land_day >= m_need_day;
    }

    public void click(Node button)
    {
        if (button.Name != "get")
            return;
        if (m_is_chose == 1)
            windows.show_select_item_gui(m_id, rewards, "huodong_land_lj", select_item_gui.pick);
        else
            post("huodong_land_lj", 0, m_id);
    }
}
