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

    /// <summary>Shows the panel in front of its neighbours, even if it is shown already, behind one opened later.</summary>
    public void raise()
    {
        show();
        Node.Get<Panel>()?.BringToFront();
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
    /// Asks the server. Its reply, and no other's, goes to <paramref name="book"/>, even if this panel is gone by then:
    /// the server has booked the change, so the client must too. Then <paramref name="redraw"/> shows it, but only while
    /// the panel is still there.
    /// </summary>
    /// <param name="request">None for a bare request.</param>
    /// <param name="book">What the reply changes in the player's record, through the rule that the server applied, and
    /// what other screens must hear of it. It touches no widget. A reply that only reads needs none.</param>
    /// <param name="redraw">What the panel shows of it. It books nothing.</param>
    /// <param name="failed">Runs instead when the server refuses or no answer comes, panel or not; the player has been
    /// told.</param>
    /// <param name="refused">What the panel shows then, as input given back. It books nothing.</param>
    protected void ask<TReply>(
        opclient_t opcode,
        IMessageBody? request = null,
        Action<TReply>? book = null,
        Action<TReply>? redraw = null,
        Action<failure>? failed = null,
        Action? refused = null
    )
        where TReply : class, IMessageBody, new() =>
        client.ask<TReply>(opcode, request, booked_then_drawn(book, redraw), failed_then_shown(failed, refused));

    /// <summary>The same for a reply that only says "done".</summary>
    protected void ask(
        opclient_t opcode,
        IMessageBody? request = null,
        Action? book = null,
        Action? redraw = null,
        Action<failure>? failed = null,
        Action? refused = null
    ) =>
        client.ask(
            opcode,
            request,
            book: () =>
            {
                book?.Invoke();
                if (this)
                    redraw?.Invoke();
            },
            failed_then_shown(failed, refused)
        );

    /// <summary>The same for a reply whose booking needs the message as it came, with when its request was sent.</summary>
    protected void ask_message(
        opclient_t opcode,
        IMessageBody? request,
        Action<s_net_message> book,
        Action<s_net_message>? redraw = null,
        Action<failure>? failed = null,
        Action? refused = null
    ) => client.ask_message(opcode, request, booked_then_drawn(book, redraw), failed_then_shown(failed, refused));

    Action<T> booked_then_drawn<T>(Action<T>? book, Action<T>? redraw) =>
        reply =>
        {
            book?.Invoke(reply);
            if (this)
                redraw?.Invoke(reply);
        };

    Action<failure> failed_then_shown(Action<failure>? failed, Action? refused) =>
        failure =>
        {
            failed?.Invoke(failure);
            if (this)
                refused?.Invoke();
        };

    /// <summary>
    /// Buys <paramref name="count"/> of a listed offer or goal: <paramref name="book"/> books the purchase through its
    /// rule, as the server does before it grants, and the goods come in the reply.
    /// </summary>
    protected void buy_listed(opclient_t opcode, int id, int count, Action book, Action redraw, string info = "") =>
        ask_for_goods(opcode, new cmsg_shop_buy { item_id = id, num = count }, book, redraw, info);

    /// <summary>
    /// Asks for what grants goods: <paramref name="book"/> books the request through its rule, as the server does before
    /// it grants, then the goods of the reply are taken.
    /// </summary>
    /// <param name="info">The reason that the goods give the model.</param>
    protected void ask_for_goods(
        opclient_t opcode,
        IMessageBody request,
        Action book,
        Action redraw,
        string info = ""
    ) =>
        ask<smsg_shop_buy>(
            opcode,
            request,
            book: reply =>
            {
                book();
                take(reply, info: info);
            },
            redraw: _ => redraw()
        );

    /// <summary>
    /// Buys a row whose goods the panel holds: <paramref name="book"/> books the purchase through its rule, then the
    /// row's goods are booked with the records of the reply, whatever tuples the reply lists.
    /// </summary>
    protected void buy_listed(
        opclient_t opcode,
        int id,
        int count,
        s_t_reward goods,
        Action book,
        Action redraw,
        string info = ""
    ) => ask_for_goods(opcode, new cmsg_shop_buy { item_id = id, num = count }, goods, book, redraw, info);

    /// <summary>The same for a claim of a row whose goods the panel holds.</summary>
    protected void ask_for_goods(
        opclient_t opcode,
        IMessageBody request,
        s_t_reward goods,
        Action book,
        Action redraw,
        string info = ""
    ) =>
        ask<smsg_shop_buy>(
            opcode,
            request,
            book: reply =>
            {
                book();
                self.add_rewards(reply, [goods], info: info);
            },
            redraw: _ => redraw()
        );

    public virtual void message(s_message message) { }

    public virtual void net_message(s_net_message reply) { }
}
