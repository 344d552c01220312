using System.Text.RegularExpressions;

namespace Sixfold.Server;

/// <summary>Lines are said over HTTP and heard over the chat link, the speaker's own too.</summary>
static partial class Chat
{
    const int World = 0;
    const int Guild = 1;
    const int Private = 2;

    const int OpensAtLevel = 20;
    const int LongestLine = 200;
    const int LinesKept = 30;

    [Serves(CMSG_CHAT)]
    static void Say(Caller caller, cmsg_chat_ex request)
    {
        caller.RequireLevel(OpensAtLevel);
        caller.Require(caller.Now >= caller.Record.gag_time, ERROR_GAG);
        caller.Require(request.text.Length is > 0 and <= LongestLine, ERROR_CHAT_TEXT_LENGTH);
        caller.Require(request.type is World or Guild or Private);

        var line = LineOf(caller, request);
        var listeners = request.type == Private ? Whisper(caller, line, request.target_name) : Publish(caller, line);
        foreach (var listener in listeners)
            caller.Realm.Push(listener, SMSG_CHAT, line);
    }

    [On(Moment.Login)]
    static void Recall(Caller caller, smsg_client_login reply)
    {
        reply.chats.AddRange(caller.Realm.State<ChatHistory>().Lines);
        if (caller.Record.guild != 0)
            reply.guild_chats.AddRange(caller.Realm.State<ChatHistory>(caller.Record.guild).Lines);
    }

    static IEnumerable<ulong> Whisper(Caller caller, smsg_chat line, string name)
    {
        var target = caller.Found(caller.Realm.Find(name), ERROR_CHAT_NOT_ONLINE);
        caller.Require(target != caller, ERROR_OP_SELF);
        caller.Require(caller.Realm.Online().Contains(target.Guid), ERROR_CHAT_NOT_ONLINE);
        (line.target_guid, line.target_name) = (target.Guid, target.Record.name);
        return [caller.Guid, target.Guid];
    }

    static IEnumerable<ulong> Publish(Caller caller, smsg_chat line)
    {
        var realm = caller.Realm;
        var guild = caller.Record.guild;
        caller.Require(line.type == World || guild != 0, ERROR_MEMBER_LEAVE);

        var history = line.type == World ? realm.State<ChatHistory>() : realm.State<ChatHistory>(guild);
        history.Lines = [.. history.Lines.Append(line).TakeLast(LinesKept)];
        return realm.Online().Where(guid => line.type == World || realm.Find(guid)?.Record.guild == guild);
    }

    static smsg_chat LineOf(Caller caller, cmsg_chat_ex request) =>
        new()
        {
            player_guid = caller.Guid,
            player_name = caller.Record.name,
            player_template = caller.Record.template_id,
            vip = caller.Record.vip,
            level = caller.Record.level,
            chenghao = caller.Record.chenghao_on,
            nalflag = caller.Record.nalflag,
            type = request.type,
            text = caller.Data.m_dfa.search(request.text),
            color = ColorTag().IsMatch(request.color) ? request.color : "",
            time = caller.Now,
        };

    [GeneratedRegex(@"^\[[0-9a-fA-F]{6}\]\z")]
    private static partial Regex ColorTag();

    sealed class ChatHistory
    {
        public List<smsg_chat> Lines { get; set; } = [];
    }
}
