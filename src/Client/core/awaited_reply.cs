namespace Sixfold.Client;

/// <summary>Listens for the outcome of one request, and then leaves the bus.</summary>
sealed class awaited_reply(object request, Action<s_net_message> done, Action? failed) : IMessage
{
    public void message(s_message message)
    {
        if (message.m_type != "net_failed" || message.object_at<object>(0) != request)
            return;
        bus.remove_handle(this);
        failed?.Invoke();
    }

    public void net_message(s_net_message reply)
    {
        if (reply.m_request != request)
            return;
        bus.remove_handle(this);
        done(reply);
    }
}
