namespace Sixfold.Client;

/// <summary>The results of a run of sweeps, one row every half second. It can be closed once the last has come.</summary>
public sealed class arena_saodang : Component
{
    const float row_gap = 0.5f;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    List<smsg_sport_fight_end> m_rewards = [];

    [Bound]
    Button m_close = null!;

    /// <summary>The title bar's close button.</summary>
    Button m_close1 => Node.Child<Button>("hide");

    float m_time;

    /// <summary>The last row shown; -1 before the first.</summary>
    int m_index;

    public void init(List<smsg_sport_fight_end> rewards)
    {
        m_rewards = rewards;
        m_view.Clear();
        (m_time, m_index) = (row_gap, -1);
        // With nothing to show, there is nothing to wait for.
        set_closable(rewards.Count == 0);
    }

    public void click(Node button)
    {
        if (button.Name is "close" or "hide")
            panel_slots.close(Node);
    }

    protected override void OnUpdate()
    {
        if (m_index >= m_rewards.Count - 1)
            return;
        if ((m_time -= Delta) > 0)
            return;
        m_index++;
        add_row();
        if (m_index == m_rewards.Count - 1)
            set_closable(true);
    }

    void add_row()
    {
        var row = m_sub.Instantiate(m_view.Node);
        row.Require<arena_saodang_sub>().init(m_rewards[m_index], m_index + 1);
        m_view.Reveal(row);
        m_time = row_gap;
    }

    void set_closable(bool closable) => closing.set_closable(closable, m_close, m_close1);
}
