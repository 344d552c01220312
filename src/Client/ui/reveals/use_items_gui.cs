namespace Sixfold.Client;

/// <summary>Reveals a batch of rewards, ten to a page. A tap skips to the end.</summary>
public sealed class use_items_gui : reward_reveal
{
    const float turn_time = 0.5f;

    [Bound]
    pager m_pager = null!;

    [Bound]
    Node m_stop_panel = null!;

    Action? m_closed;

    /// <param name="closed">Runs when the player has closed the reveal.</param>
    /// <param name="heading">What it says above the rewards, in place of the usual heading.</param>
    /// <param name="flashed">Which of the rewards are top prizes, that land in a flash frame.</param>
    public static void reveal(
        IEnumerable<s_t_reward> rewards,
        Action? closed = null,
        string? heading = null,
        IEnumerable<bool>? flashed = null
    )
    {
        var window = windows.panels.fresh<use_items_gui>("ui/use_items_gui");
        if (heading != null)
            window.Node.Child<Label>("heading").Text = heading;
        window.m_closed = closed;
        window.begin(rewards, flashed);
        window.m_stop_panel.Active = window.m_rewards.Count > 1;
    }

    public void stop()
    {
        end();
        set_page_index(m_pager.page, 1);
    }

    public void click()
    {
        post("refresh_zhizhen", m_rewards.Count > 1 ? 2 : 1);
        if (windows.panels.is_shown("ui/tanbao_gui"))
            post("tanbao_shop");
        post("refresh_czfp_ex");
        close();
        self.check_huiyi_xuyao();
        m_closed?.Invoke();
    }

    /// <summary>Nothing is left to skip once the last reward has left.</summary>
    protected override void launched_all() => m_stop_panel.Active = false;

    protected override void end()
    {
        base.end();
        m_stop_panel.Active = false;
        m_pager.show(m_rewards.Count, per_page, first: int.MaxValue);
        m_pager.turned = set_page_index;
    }

    void set_page_index(int page, int dir)
    {
        m_icon_root.Clear();
        foreach (var index in m_pager.on_page)
        {
            var card = place(index);
            land(card, index);
            card.TweenAlpha(0, 1, turn_time);
            card.TweenScale(0.2f, 1, turn_time);
        }
    }
}
