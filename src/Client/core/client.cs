using System.Globalization;

namespace Sixfold.Client;

/// <summary>What nearly every piece of the client reaches for. Its members are in scope everywhere.</summary>
public static class client
{
    /// <summary>The colour of a toast that says why something cannot be done.</summary>
    public const string refusal_color = refusal.toast_color;

    public const string short_color = "[ff0000]";

    /// <summary>The heading of a question or a notice: "Notice".</summary>
    public const string notice_key = "arena_104_45";

    public static World world => cmessage_center._instance.World;
    public static game_data data => game_data._instance;
    public static cmessage_center bus => cmessage_center._instance;
    public static root_gui windows => root_gui._instance;

    /// <summary>The player at this window.</summary>
    public static player self => sys._instance.m_self;

    /// <summary>Server time, in milliseconds since 1970.</summary>
    public static ulong now => self.m_timer.now();

    public static string text_of(string key) => data.get_t_language(key);

    public static string text_of(string key, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, data.get_t_language(key), values);

    /// <summary>"You have 12".</summary>
    public static string held_text(object amount) => $"{text_of("equip_buy_gui_376_54")} {amount}";

    public static void post(string type, params ReadOnlySpan<int> ints) =>
        post(new s_message(type) { m_ints = [.. ints] });

    public static void post(string type, string text) => post(new s_message(type) { m_string = [text] });

    public static void post(s_message? message) => bus.add_message(message);

    public static void toast(string text) => windows.show_prompt_dialog_box(text);

    /// <summary>Toasts why something cannot be done.</summary>
    public static void refuse(string key, params object?[] values) => toast(refusal_color + text_of(key, values));

    /// <summary>Whether the player has reached a level. If not, the player is told by the text, given the level.</summary>
    public static bool reached(int level, string refusal_key)
    {
        if (self.m_t_player.level < level)
            refuse(refusal_key, level);
        return self.m_t_player.level >= level;
    }

    /// <summary>Whether a rule lets the player go on. If it does not, the player is told why.</summary>
    public static bool allowed(refusal? why)
    {
        if (why != null)
            toast(refusal_color + why.text(data));
        return why is null;
    }

    public static bool can_pay(cost price) => allowed(price.check(self));

    /// <summary>Books a reply's rewards and the records that they created. Of a malformed reply it books nothing.</summary>
    public static bool take(IRewardLists reply, bool notify = true)
    {
        if (!reward_list.is_aligned(reply))
        {
            world.Faults.Report($"the reward lists of a {reply.GetType().Name} differ in length");
            return false;
        }
        self.add_rewards(reply, notify);
        return true;
    }

    /// <summary>Asks a yes-or-no question, and acts on a yes.</summary>
    public static void confirm(string title, string question, Action yes) =>
        windows.show_select_dialog_box(title, question, callback.message(yes));

    /// <summary>Asks a yes-or-no question under the usual heading, "Notice", and acts on a yes.</summary>
    public static void confirm(string question, Action yes) => confirm(text_of(notice_key), question, yes);

    /// <summary>The same, posting a message on a yes.</summary>
    public static void confirm(string question, s_message yes) =>
        windows.show_select_dialog_box(text_of(notice_key), question, yes);

    public static void play_sound(string path) => sys._instance.play_sound(path);

    /// <summary>Plays a spoken line in place of the last one.</summary>
    public static void play_voice(string path) => sys._instance.play_sound_ex(path);

    /// <summary>Queues a request whose reply is for whoever hears it on the bus.</summary>
    public static void send(opclient_t opcode, IMessageBody? request = null) =>
        net_http._instance.send_msg(opcode, request ?? new cmsg_common());

    /// <summary>
    /// Queues a request and hands its reply, and no other's, to <paramref name="done"/>, even if the panel that asked
    /// is gone by then: the server has booked the change, so the client must too.
    /// </summary>
    /// <param name="failed">Called instead when the request is refused or given up; the player has been told.</param>
    public static void ask<TReply>(opclient_t opcode, IMessageBody request, Action<TReply> done, Action? failed = null)
        where TReply : class, IMessageBody, new() =>
        await_reply(opcode, request, reply => done(reply.read<TReply>()), failed);

    /// <summary>The same for a reply that only says "done".</summary>
    public static void ask(opclient_t opcode, IMessageBody request, Action done, Action? failed = null) =>
        await_reply(opcode, request, _ => done(), failed);

    /// <summary>
    /// The same on the side channel, which shows no wait and queues nothing. While another side request is out this one
    /// is dropped, and <paramref name="failed"/> is called.
    /// </summary>
    public static void ask_aside<TReply>(
        opclient_t opcode,
        IMessageBody request,
        Action<TReply> done,
        Action? failed = null
    )
        where TReply : class, IMessageBody, new()
    {
        bus.add_handle(new awaited_reply(request, reply => done(reply.read<TReply>()), failed));
        net_http._instance.send_msg_ex(opcode, request);
    }

    /// <summary>A new copy of a template; none, and a fault, if it is missing or malformed.</summary>
    public static Node? spawn(string path, Node? parent = null, Action<Node>? prepare = null)
    {
        try
        {
            return world.Templates.Find(path, required: true)?.Instantiate(parent, prepare: prepare);
        }
        catch (ContentException problem)
        {
            world.Faults.Report(problem.Message);
            return null;
        }
    }

    static void await_reply(opclient_t opcode, IMessageBody request, Action<s_net_message> done, Action? failed)
    {
        bus.add_handle(new awaited_reply(request, done, failed));
        send(opcode, request);
    }
}
