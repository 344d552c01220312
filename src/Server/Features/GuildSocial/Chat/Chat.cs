namespace Sixfold.Server;

/// <summary>Lines are said over HTTP and heard over the chat link, the speaker's own too.</summary>
public static class Chat
{
    /// <summary>The world and each guild remember this many lines for those who log in later.</summary>
    const int LinesKept = 30;

    /// <summary>The local server is of the edition that does not charge for world chat.</summary>
    const int Edition = 1;

    [Serves(CMSG_CHAT)]
    static void Say(Caller caller, cmsg_chat_ex request)
    {
        caller.Require(request.type is chatting.world or chatting.guild or chatting.whisper);
        var text = chatting.prepare(caller.Data, request.text);
        caller.Require(chatting.check(caller.Player, request.type, text, request.target_name, Edition));
        caller.Require(text.Length <= chatting.longest_line, ERROR_CHAT_TEXT_LENGTH);

        var spoken = caller.State<LastSpoken>();
        caller.Require(spoken.At == 0 || caller.Now >= spoken.At + chatting.least_gap_ms, ERROR_CHAT_TIME);
        spoken.At = caller.Now;

        var line = LineOf(caller, request.type, text, request.color);
        if (request.type == chatting.whisper)
            Whisper(caller, line, request.target_name);
        else
            Publish(caller.Realm, line, caller.Record.guild);
    }

    /// <summary>Says a line on the world channel, or on a guild's, to all who are online to hear it.</summary>
    public static void Publish(Realm realm, smsg_chat line, ulong guild = 0)
    {
        var history = line.type == chatting.world ? realm.State<ChatHistory>() : realm.State<ChatHistory>(guild);
        history.Lines = [.. history.Lines.Append(line).TakeLast(LinesKept)];
        foreach (var guid in realm.Online())
            if (line.type == chatting.world || realm.Find(guid)?.Record.guild == guild)
                realm.Push(guid, SMSG_CHAT, line);
    }

    /// <summary>The world channel's latest line, if it has one.</summary>
    public static smsg_chat? LastWorldLine(Realm realm) => realm.State<ChatHistory>().Lines.LastOrDefault();

    /// <summary>A line in a player's name, as everyone who hears it is shown it.</summary>
    public static smsg_chat LineOf(Resident speaker, int channel, string text, string color) =>
        new()
        {
            player_guid = speaker.Guid,
            player_name = speaker.Record.name,
            player_template = speaker.Record.template_id,
            vip = speaker.Record.vip,
            level = speaker.Record.level,
            chenghao = speaker.Record.chenghao_on,
            nalflag = speaker.Record.nalflag,
            type = channel,
            text = text,
            color = chatting.color_of(color),
            time = speaker.Now,

            // Every world line also flies across the screens of those who let bullet comments show.
            is_danmu = channel == chatting.world ? 1 : 0,
        };

    [On(Moment.Login)]
    static void Recall(Caller caller, smsg_client_login reply)
    {
        reply.chats.AddRange(caller.Realm.State<ChatHistory>().Lines);
        if (caller.Record.guild != 0)
            reply.guild_chats.AddRange(caller.Realm.State<ChatHistory>(caller.Record.guild).Lines);
    }

    static void Whisper(Caller caller, smsg_chat line, string name)
    {
        var target = caller.Found(caller.Realm.Find(name), ERROR_CHAT_NOT_ONLINE);
        // The receiver is found without regard to case, so the window's test of the exact name leaves this one.
        caller.Require(target.Guid != caller.Guid, ERROR_OP_SELF);
        caller.Require(caller.Realm.Online().Contains(target.Guid), ERROR_CHAT_NOT_ONLINE);
        (line.target_guid, line.target_name) = (target.Guid, target.Record.name);
        caller.Push(SMSG_CHAT, line);
        target.Push(SMSG_CHAT, line);
    }

    [Document("ChatHistory")]
    sealed class ChatHistory
    {
        public List<smsg_chat> Lines { get; set; } = [];
    }

    /// <summary>When the player last said something.</summary>
    [Document("LastSpoken")]
    sealed class LastSpoken
    {
        public ulong At { get; set; }
    }
}
