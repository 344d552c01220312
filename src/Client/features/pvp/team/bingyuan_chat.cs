namespace Sixfold.Client;

/// <summary>The stock shouts of the team lobby: one to the whole team every five seconds at most.</summary>
public sealed class bingyuan_chat : panel
{
    const ulong gap_ms = 5000;

    [Bound]
    List<Label> m_chat_labels = [];

    /// <summary>Before this server time no further shout is sent.</summary>
    public long m_hanhua_time;

    protected override void OnCreated()
    {
        for (var phrase = 0; phrase < m_chat_labels.Count; phrase++)
            m_chat_labels[phrase].Text = data.get_t_language($"bingyuan_chat_{phrase}");
    }

    public void click(Node button)
    {
        if (!int.TryParse(button.Name, out var number) || number < 1)
            return;
        var at = (long)now;
        if (at < m_hanhua_time)
        {
            toast("[ffc884]" + text_of("team_shout_wait", (m_hanhua_time - at) / 1000));
            return;
        }
        m_hanhua_time = at + (long)gap_ms;
        net_tcp_bingyua
            .ensure()
            .send_msg(opclient_t.CMSG_TEAM_URGE, new protocol.team.cmsg_hanhua { index = number - 1 });
    }
}
