namespace Sixfold.Client;

/// <summary>The script of a screen, dialog or page. It draws and asks; the calculating is in Rules.</summary>
public abstract class panel : Component, IMessage
{
    /// <summary>Shows the panel above its neighbours.</summary>
    public void show()
    {
        if (!Node.Active)
            Node.MoveToFront();
        Node.Active = true;
    }

    /// <summary>Closes the panel with whichever animation its template gives it.</summary>
    public void close() => panel_slots.close(Node);

    /// <summary>Closes the panel, and brings back the hall's view, which a full window hides.</summary>
    public void close_to_hall()
    {
        close();
        post("show_main_gui");
    }

    /// <summary>
    /// Queues a request and hands its reply, and no other's, to <paramref name="book"/>, even if this panel is gone by then:
    /// the server has booked the change, so the client must too. Then <paramref name="redraw"/> shows it, but only while
    /// the panel is still there.
    /// </summary>
    /// <param name="book">What the reply changes in the player's state. A reply that only reads needs none.</param>
    /// <param name="failed">Called instead when the request is refused or given up; the player has been told.</param>
    protected void ask<TReply>(
        opclient_t opcode,
        IMessageBody request,
        Action<TReply>? book = null,
        Action<TReply>? redraw = null,
        Action? failed = null
    )
        where TReply : class, IMessageBody, new() =>
        client.ask<TReply>(
            opcode,
            request,
            reply =>
            {
                book?.Invoke(reply);
                if (this)
                    redraw?.Invoke(reply);
            },
            failed
        );

    /// <summary>The same for a reply that only says "done".</summary>
    protected void ask(
        opclient_t opcode,
        IMessageBody request,
        Action? book = null,
        Action? redraw = null,
        Action? failed = null
    ) =>
        client.ask(
            opcode,
            request,
            () =>
            {
                book?.Invoke();
                if (this)
                    redraw?.Invoke();
            },
            failed
        );

    public virtual void message(s_message message) { }

    public virtual void net_message(s_net_message reply) { }
}
