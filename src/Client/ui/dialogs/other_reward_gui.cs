namespace Sixfold.Client;

/// <summary>Shows what a chest holds, with a button to take it once it has been earned.</summary>
public sealed class other_reward_gui : panel
{
    [Bound]
    Label m_gname = null!;

    [Bound]
    Label m_gdesc = null!;

    [Bound]
    Widget m_icons = null!;

    [Bound]
    Button m_ok = null!;

    s_message? m_out_message;

    /// <param name="flag">Whether it can be taken.</param>
    public void update_ui(string name, string desc, IEnumerable<s_t_reward> rewards, bool flag, s_message? message)
    {
        (m_gname.Text, m_gdesc.Text, m_ok.Enabled, m_out_message) = (name, desc, flag, message);
        m_icons.show_rewards(rewards, size: 80);
    }

    public void click(Node button)
    {
        if (button.Name == "get")
            post(m_out_message);
        if (button.Name is "get" or "hide")
            close();
    }
}
