namespace Sixfold.Client;

/// <summary>Shows what a campaign chest holds and what it takes to open it.</summary>
public sealed class chest_popup : panel
{
    const float icon_size = 76;

    [Bound]
    Widget m_chest = null!;

    [Bound]
    Label m_goal = null!;

    [Bound]
    Widget m_icons = null!;

    [Bound]
    Button m_get = null!;

    /// <summary>The close button, in place of the claim.</summary>
    [Bound]
    Node m_guanbi = null!;

    /// <summary>The "claimed" stamp.</summary>
    [Bound]
    Node m_ylq = null!;

    /// <summary>The state in which the claim gives way to a close button; in the other, it is only greyed.</summary>
    public chest_state m_closes_when;

    public void open(int tier, chest_state state, string goal, IEnumerable<s_t_reward> rewards, Action claim)
    {
        show();
        chest_look.draw(m_chest, tier, state);
        m_goal.Text = goal;
        m_icons.show_rewards(rewards, icon_size, named: true);
        m_ylq.Active = state == chest_state.claimed;
        m_guanbi.Active = state == m_closes_when;
        m_get.Active = !m_guanbi.Active;
        m_get.Enabled = state == chest_state.ready;
        m_get.Tapped = _ => claim();
    }

    public void click() => close();
}
