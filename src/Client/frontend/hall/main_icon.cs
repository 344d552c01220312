namespace Sixfold.Client;

/// <summary>The red dot of a hall button, and the countdown after which it comes back.</summary>
public sealed class main_icon : Component, IMessage
{
    public const string show = "show_main_icon_effect";
    public const string hide = "hide_main_icon_effect";

    [Bound]
    Node m_effect = null!;

    [Bound(Optional = true)]
    Label? m_time_show = null;

    [Bound(Optional = true)]
    Node? m_lock = null;

    public void show_lock() => m_lock?.Active = hall_gates.is_locked(Node.Name);

    public void message(s_message message)
    {
        if (message.m_type is not (show or hide) || message.m_string.FirstOrDefault() != Node.Name)
            return;
        m_effect.Active = message.m_type == show;
        if (m_time_show is null)
            return;
        // A running countdown reaches its end at once: its next tick finds the time come.
        if (m_effect.Active && m_time_show.Node.Get<countdown>() is { Enabled: true })
            ready();
        else if (!m_effect.Active)
            m_time_show.count_down(now + message.m_long.FirstOrDefault(), done: ready);
    }

    void ready()
    {
        m_effect.Active = true;
        m_time_show?.show_fixed("00:00:00");
    }

    public void net_message(s_net_message reply) { }
}
