namespace Sixfold.Client;

/// <summary>
/// A row of an event's targets: what to reach and how far the player is, up to four rewards, and one of a claim, a
/// way to get there, a claimed mark or a missed mark.
/// </summary>
public sealed class huodong_reward_row : Component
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
    Button m_go = null!;

    [Bound]
    Node m_ylq = null!;

    [Bound]
    Node m_wdc = null!;

    Action get = () => { };
    Action? go;
    row_state shown;

    /// <summary>Draws the row; its claim and its way there do what the event says.</summary>
    public void draw(string name, string desc, string num, IEnumerable<s_t_reward> rewards, row_state shown)
    {
        Node.Name = name;
        (m_desc.Text, m_num.Text) = (desc, num);
        m_icons.show_rewards(rewards.Take(4), size: 52);
        this.shown = shown;
        show_buttons();
    }

    /// <summary>What the claim and the way there do; the way there is named by its text.</summary>
    public void on(Action claim, string go_text, Action way_there)
    {
        (get, go) = (claim, way_there);
        m_go.TextKey = go_text;
        show_buttons();
    }

    /// <summary>A row with no way there: until it is reached, its claim shows greyed.</summary>
    public void on(Action claim)
    {
        (get, go) = (claim, null);
        show_buttons();
    }

    void show_buttons()
    {
        m_get.Active = shown == row_state.to_claim || (shown == row_state.to_reach && go is null);
        m_get.Enabled = shown == row_state.to_claim;
        m_go.Active = shown == row_state.to_reach && go is not null;
        m_ylq.Active = shown == row_state.claimed;
        m_wdc.Active = shown == row_state.missed;
    }

    /// <remarks>Both buttons are known by their nodes, since an event may give them names of its own.</remarks>
    public void click(Node button)
    {
        if (button == m_get.Node)
            get();
        else if (button == m_go.Node)
            go?.Invoke();
    }
}
