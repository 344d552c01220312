namespace Sixfold.Client;

/// <summary>The results of a run of sweeps, one row every half second. It can be closed once the last has come.</summary>
public sealed class arena_saodang : paced_rows
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    List<smsg_sport_fight_end> m_rewards = [];

    [Bound]
    Button m_close = null!;

    /// <summary>The title bar's close button.</summary>
    Button m_close1 => Node.Child<Button>("hide");

    protected override Button[] closers => [m_close, m_close1];

    public void init(List<smsg_sport_fight_end> rewards)
    {
        m_rewards = rewards;
        m_view.Clear();
        begin(rewards.Count);
    }

    public void click(Node button)
    {
        if (button.Name is "close" or "hide")
            panel_slots.close(Node);
    }

    protected override void add_row(int index)
    {
        var row = m_sub.Instantiate(m_view.Node);
        row.Require<arena_saodang_sub>().init(m_rewards[index], index + 1);
        m_view.Reveal(row, glide: true, strength: 8);
    }
}
