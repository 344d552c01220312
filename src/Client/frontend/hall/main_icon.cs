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
        if (m_effect.Active)
            m_time_show.show_fixed(text_of("hall_gift_ready"));
        else
            m_time_show.count_down(now + message.m_long.FirstOrDefault(), done: ready);
    }

    // A countdown that has run out reads as an invitation, not as a row of zeros.
    void ready()
    {
        m_effect.Active = true;
        m_time_show?.show_fixed(text_of("hall_gift_ready"));
    }

    public void net_message(s_net_message reply) { }
}
