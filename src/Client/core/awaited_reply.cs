namespace Sixfold.Client;

/// <summary>
/// Listens for the outcome of one sending, and then leaves the bus. A request object asked again while its first asking
/// is out, as by a button tapped twice, is sent twice: each asking hears only its own sending's outcome, so one answer
/// is booked once.
/// </summary>
sealed class awaited_reply(net_pck sending, Action<s_net_message> done, Action<failure>? failed) : IMessage
{
    public void message(s_message message)
    {
        if (message.m_type != "net_failed" || !ReferenceEquals(message.object_at<net_pck>(1), sending))
            return;
        bus.remove_handle(this);
        failed?.Invoke(new failure((opclient_t)message.m_ints[0], message.m_ints[1]));
    }

    public void net_message(s_net_message reply)
    {
        if (!ReferenceEquals(reply.m_pck, sending))
            return;
        bus.remove_handle(this);
        if (!sys.timers_wait)
            client.self.step_up_to(reply.m_sent);
        client.self.book_as_of(reply.m_sent, () => done(reply));
    }
}
