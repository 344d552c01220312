namespace Sixfold.Server;

// The message board. Every request answers with the whole board.
public static partial class Guilds
{
    [Serves(CMSG_GUILD_MESSAGE_VIEW)]
    static smsg_guild_message_view ViewBoard(Caller caller)
    {
        var (hall, _) = Member(caller);
        return Board(caller, hall);
    }

    [Serves(CMSG_GUILD_MESSAGE_ADD)]
    static smsg_guild_message_view Post(Caller caller, cmsg_guild_message_add request)
    {
        var (hall, own) = Member(caller);
        var text = guild_board.prepare(caller.Data, request.text ?? "");
        caller.Require(guild_board.check_post(text), ERROR_CHAT_TEXT_LENGTH);
        Pin(
            hall,
            new guild_message_t
            {
                guid = caller.Realm.NewId(),
                guild_guid = hall.Record!.guid,
                name = caller.Record.name,
                zhiwu = own.zhiwu,
                text = text,
                time = caller.Now,
            }
        );
        return Board(caller, hall);
    }

    [Serves(CMSG_GUILD_MESSAGE_DELETE)]
    static smsg_guild_message_view Delete(Caller caller, cmsg_guild_message_delete request)
    {
        var (hall, message) = Managed(caller, request.msg_guid);
        hall.Messages.Remove(message);
        return Board(caller, hall);
    }

    /// <summary>Pins a message, or takes the pin out of one that has it.</summary>
    [Serves(CMSG_GUILD_MESSAGE_TOP)]
    static smsg_guild_message_view Top(Caller caller, cmsg_guild_message_top request)
    {
        var (hall, message) = Managed(caller, request.msg_guid);
        message.otype = message.otype == guild_board.pinned ? 0 : guild_board.pinned;
        return Board(caller, hall);
    }

    /// <summary>Adds a message; past the board's room, the oldest that is not pinned goes.</summary>
    internal static void Pin(GuildHall hall, guild_message_t message)
    {
        hall.Messages.Add(message);
        if (
            hall.Messages.Count > guild_board.kept
            && hall.Messages.FirstOrDefault(old => old.otype != guild_board.pinned) is { } oldest
        )
            hall.Messages.Remove(oldest);
    }

    static (GuildHall hall, guild_message_t message) Managed(Caller caller, ulong guid)
    {
        var (hall, own) = Member(caller);
        caller.Require(guild_board.manages(own.zhiwu), ERROR_GUILD_AUTHORITY_REFUSE);
        return (hall, caller.Found(hall.Messages.Find(message => message.guid == guid), ERROR_ITEM_NULL));
    }

    /// <summary>The board, which the caller has now read.</summary>
    static smsg_guild_message_view Board(Caller caller, GuildHall hall)
    {
        hall.BoardRead[caller.Guid] = caller.Now;
        var reply = new smsg_guild_message_view();
        reply.msgs.AddRange(hall.Messages);
        return reply;
    }

    /// <summary>How many messages have come since the caller last read the board.</summary>
    static int Unread(Caller caller, GuildHall hall)
    {
        var read = hall.BoardRead.GetValueOrDefault(caller.Guid);
        return hall.Messages.Count(message => message.time > read && message.name != caller.Record.name);
    }
}
