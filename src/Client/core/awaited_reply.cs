namespace Sixfold.Client;

/// <summary>Listens for the outcome of one request, and then leaves the bus.</summary>
sealed class awaited_reply(object request, Action<s_net_message> done, Action<failure>? failed) : IMessage
{
    public void message(s_message message)
    {
        if (message.m_type != "net_failed" || message.object_at<object>(0) != request)
            return;
        bus.remove_handle(this);
        failed?.Invoke(new failure((opclient_t)message.m_ints[0], message.m_ints[1]));
    }

    public void net_message(s_net_message reply)
    {
        if (reply.m_request != request)
            return;
        bus.remove_handle(this);
        if (!sys.timers_wait)
            client.self.step_up_to(reply.m_sent);
        client.self.book_as_of(reply.m_sent, () => done(reply));
    }
}
