/*
 * Each request here, whether it views, posts, pins or deletes, is answered with the whole board,
 * so all of them go through one method that sorts the reply, keeps it and redraws. Rows are named
 * by their position in the sorted list, and a tap turns that name back into the message to act on.
 * In one game model the board is a fixed notice without input.
 */
namespace Sixfold.Client;

/// <summary>The guild's message board: members post, and the leader and deputies pin and delete.</summary>
public sealed class guild_chat : panel
{
    /// <summary>The last board that the server sent, in the board's order.</summary>
    public smsg_guild_message_view m_msg = new();

    /// <summary>The position of the message chosen to pin or delete.</summary>
    public int id;

    [Bound]
    Scroll m_scrollow = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Node m_input_row = null!;

    [Bound]
    TextInput m_input = null!;

    [Bound]
    Node m_chat_change = null!;

    /// <summary>Asks for the board; the reply shows it, then tells <paramref name="shown"/>.</summary>
    public void open(Action? shown = null) => ask_board(opclient_t.CMSG_GUILD_MESSAGE_VIEW, new cmsg_common(), shown);

    void ask_board(opclient_t opcode, IQueuedRequest request, Action? shown = null) =>
        ask<smsg_guild_message_view>(
            opcode,
            request,
            redraw: reply =>
            {
                // Sorting comes before the rows are drawn, because row names and the chosen
                // position both index this sorted list.
                reply.msgs.Sort(guild_board.comp);
                m_msg = reply;
                show();
                reset();
                shown?.Invoke();
            }
        );

    public void reset()
    {
        // In game model 2 the input row is hidden and one made-up leader's message stands in place
        // of the server's messages.
        var fixed_notice = platform_config_common.game_model == 2;
        m_input_row.Active = !fixed_notice;
        m_scrollow.ToStart();
        if (fixed_notice)
        {
            m_scrollow.fill(
                m_row,
                [new guild_message_t { zhiwu = guild_duty.leader, text = text_of("guild_board_fixed") }],
                draw_row
            );
            return;
        }
        m_scrollow.fill(
            m_row,
            m_msg.msgs.Index(),
            (row, entry) =>
            {
                // The name is the position that the click handler parses: the third row is "2" and
                // selects msgs[2].
                row.Name = entry.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                draw_row(row, entry.Item);
            }
        );
    }

    void draw_row(Node row, guild_message_t message)
    {
        // A duty outside the range from leader to member leaves the author line blank, name
        // included.
        row.Child<Label>("author").Text = message.zhiwu is >= guild_duty.leader and <= guild_duty.member
            ? Markup.Escape(message.name) + text_of($"guild_board_duty_{message.zhiwu}")
            : "";
        // Only the player's text is escaped; the colour tags around it must stay outside the
        // escaping to work as mark-up.
        row.Child<Label>("desc").Text = "[00A6FF]" + Markup.Escape(message.text) + "\n[FFFFFF]";
        row.Child<Label>("time").Text = message.time == 0 ? "" : self.m_timer.get_show(message.time);
        row.Child("Label").Active = message.otype == guild_board.pinned;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                juntuan_gui._instance?.reset();
                close();
                break;
            case "send":
                send();
                break;
            // The guard looks the chosen position up in the current board, so a position beyond
            // its end sends nothing. The request carries the message's guid, not its position.
            case "top" or "delete" when m_msg.msgs.ElementAtOrDefault(id) is { } message:
                panel_slots.close(m_chat_change);
                if (button.Name == "top")
                    ask_board(
                        opclient_t.CMSG_GUILD_MESSAGE_TOP,
                        new cmsg_guild_message_top { msg_guid = message.guid }
                    );
                else
                    ask_board(
                        opclient_t.CMSG_GUILD_MESSAGE_DELETE,
                        new cmsg_guild_message_delete { msg_guid = message.guid }
                    );
                break;
            case "hide":
                panel_slots.close(m_chat_change);
                break;
            // Any other name that reads as a number within the board is a row. The position is
            // remembered for everyone, but the pin and delete choice opens only for duties that
            // manage the board.
            case var row when int.TryParse(row, out var position) && position < m_msg.msgs.Count:
                id = position;
                if (guild_board.manages(juntuan_gui.model.m_zhiwu_t))
                    m_chat_change.Active = true;
                break;
        }
    }

    public void send()
    {
        // Only an empty input is refused here; the server masks the text and holds it to the board's length.
        var text = m_input.Text;
        if (text.Length == 0)
        {
            refuse(refusal.notice("guild_board_empty"));
            return;
        }
        // Cleared as soon as the text is sent, without waiting for the reply.
        m_input.Text = "";
        ask_board(opclient_t.CMSG_GUILD_MESSAGE_ADD, new cmsg_guild_message_add { text = text });
    }
}
