namespace Sixfold.Client;

/// <summary>A target of the activity-points event: what to do, how far the player is, its rewards and its buttons.</summary>
public sealed class huo_yue_sub : Component
{
    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Widget m_icons = null!;

    [Bound]
    Button m_get = null!;

    [Bound]
    Button m_qianwang = null!;

    /// <summary>Claimed.</summary>
    [Bound]
    Node m_ylq = null!;

    /// <summary>Not reached before the end.</summary>
    [Bound]
    Node m_wdc = null!;

    public int m_id;
    public int m_type;

    /// <summary>The player's count so far, and the count to reach.</summary>
    public int m_self_num,
        m_toltal_count;

    /// <summary>1 once claimed.</summary>
    public int m_can_get;

    public bool is_end;

    public List<s_t_reward> rewards = [];

    /// <summary>Takes a row of a view; the festival's page fills the fields from its own.</summary>
    public void show(huodong_reward_sub target, bool has_ended)
    {
        (m_id, m_type, m_self_num, m_can_get, m_toltal_count) = (
            target.id,
            target.arg1,
            target.arg2,
            target.arg3,
            target.arg4
        );
        (is_end, rewards) = (has_ended, activity_points.rewards(target));
        reset();
    }

    public void reset()
    {
        Node.Name = $"target_{m_id}";
        m_num.Text = $"{m_self_num}/{m_toltal_count}";
        m_icons.show_rewards(rewards.Take(4), size: 52);
        if (activity_points.description(m_type) is { } key)
            m_desc.Text = text_of(key, m_toltal_count);

        var claimed = m_can_get == 1;
        var reached = m_self_num >= m_toltal_count;
        // A target that was claimed stays marked so after the end; only the others were missed.
        m_ylq.Active = claimed;
        m_qianwang.Active = !claimed && !reached && !is_end;
        m_get.Active = !claimed && reached && !is_end;
        m_wdc.Active = is_end && !claimed;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "get":
                post("huodong_huoyue_lj", m_id);
                break;
            case "qianwang":
                go();
                break;
        }
    }

    /// <summary>Closes whichever window holds the row and opens the place where the target is counted.</summary>
    void go()
    {
        if (activity_points.way_of(m_type) is not { } way)
            return;
        if (activity_points.check_way(self, way) is { } why)
        {
            toast(way.is_plain || way.flag != 0 ? why.text(data) : refusal.toast_color + why.text(data));
            return;
        }
        post("hide_jc_huodong");
        post("hide_huoyue_huodong");
        post(new s_message(way.opener) { m_ints = [.. way.ints] });
        var map_ids = self.m_t_player.map_ids;
        if (way.to_normal_chapter)
            post(new s_message("select_map") { m_ints = [activity_points.normal_chapter(map_ids)], time = 0.1f });
        if (way.to_elite_chapter)
            post(new s_message("select_map") { m_ints = [activity_points.elite_chapter(map_ids)], time = 0.1f });
    }
}
