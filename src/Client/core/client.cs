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

    /// <summary>A feature's state for as long as this player is logged in; see <see cref="sys.kept{T}"/>.</summary>
    public static T kept<T>()
        where T : class, new() => sys._instance.kept<T>();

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

    /// <summary>Toasts why something cannot be done, in the usual refusal colour.</summary>
    public static void refuse(string key, params object?[] values) => toast(refusal_color + text_of(key, values));

    /// <summary>Toasts a refusal in the colour that it carries: the usual one, a notice's, or none.</summary>
    public static void refuse(refusal why) => toast(why.toast_text(data));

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
            refuse(why);
        return why is null;
    }

    /// <summary>The same, but a player short of jewels is offered a recharge; <paramref name="leave"/> runs if they go.</summary>
    public static bool allowed(refusal? why, Action leave)
    {
        if (why?.missing is not { type: reward_type.resource, value1: resource_kind.jewel })
            return allowed(why);
        windows.show_recharge_dialog_box(leave);
        return false;
    }

    public static bool can_pay(cost price) => allowed(price.check(self));

    /// <summary>Books a reply's rewards and the records that they created. Of a malformed reply it books nothing.</summary>
    /// <param name="info">The reason that the grants give the model.</param>
    public static bool take(IRewardLists reply, bool notify = true, string info = "")
    {
        if (!reward_list.is_aligned(reply))
        {
            world.Faults.Report($"the reward lists of a {reply.GetType().Name} differ in length");
            return false;
        }
        self.add_rewards(reply, notify, info);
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

    /// <summary>
    /// Asks the server, and hands its reply, and no other's, to <paramref name="book"/>, even if whatever asked is gone
    /// by then: the server has booked the change, so the client must too. A panel asks with its own <c>ask</c>, which
    /// also redraws.
    /// </summary>
    /// <param name="request">None for a bare request.</param>
    /// <param name="book">What the reply changes in the player's record, through the rule that the server applied, and
    /// what other screens must hear of it. It touches no widget. A reply that only reads needs none.</param>
    /// <param name="failed">Runs instead when the server refuses or no answer comes; the player has been told.</param>
    public static void ask<TReply>(
        opclient_t opcode,
        IMessageBody? request = null,
        Action<TReply>? book = null,
        Action<failure>? failed = null
    )
        where TReply : class, IMessageBody, new() =>
        await_reply(opcode, request, reply => book?.Invoke(reply.read<TReply>()), failed);

    /// <summary>The same for a reply that only says "done".</summary>
    public static void ask(
        opclient_t opcode,
        IMessageBody? request = null,
        Action? book = null,
        Action<failure>? failed = null
    ) => await_reply(opcode, request, _ => book?.Invoke(), failed);

    /// <summary>The same for a reply of more than one shape, whose bytes the receiver reads itself.</summary>
    public static void ask_bytes(
        opclient_t opcode,
        IMessageBody? request,
        Action<byte[]> book,
        Action<failure>? failed = null
    ) => await_reply(opcode, request, reply => book(reply.m_byte), failed);

    /// <summary>The same for a reply whose booking needs the message as it came, with when its request was sent.</summary>
    public static void ask_message(
        opclient_t opcode,
        IMessageBody? request,
        Action<s_net_message> book,
        Action<failure>? failed = null
    ) => await_reply(opcode, request, book, failed);

    /// <summary>
    /// Tells the server of a change that the client has booked already. This is for what a player does faster than
    /// replies could come, such as a piece enhanced at every tap, or gear worn at a drag: waiting on each would stall the
    /// screen, so the change is booked at once, and told in one request when the player moves on. Its reply is not read.
    /// Should the server refuse it, the two records differ, and the player is asked to log in again.
    /// </summary>
    public static void report(opclient_t opcode, IMessageBody request) =>
        await_reply(opcode, request, _ => { }, out_of_step);

    /// <summary>
    /// Tells the changes booked and not yet reported, for the screen that holds them to set while it does. Any other
    /// request tells them first, so that the server has them before it answers: a reply that brings the player's
    /// balances, which the client takes in place of its own, then has them in it.
    /// </summary>
    public static Action? untold
    {
        get => kept<untold_changes>().tell;
        set => kept<untold_changes>().tell = value;
    }

    /// <summary>The changes booked and not yet told, which go with the login that booked them.</summary>
    sealed class untold_changes
    {
        public Action? tell;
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

    static void await_reply(
        opclient_t opcode,
        IMessageBody? request,
        Action<s_net_message> done,
        Action<failure>? failed
    )
    {
        if (untold is { } tell)
        {
            untold = null;
            tell();
        }
        var sending = net_tcp_bingyua.carries(opcode)
            ? net_tcp_bingyua.ensure().ask(opcode, request)
            : net_http._instance.send_msg(opcode, request ?? new cmsg_common(), wait: net_http.wait_for(opcode));
        bus.add_handle(new awaited_reply(sending, done, failed));
    }

    /// <summary>Only a refusal: a request given up at a logout is no sign of a difference.</summary>
    static void out_of_step(failure why)
    {
        if (why.status != 0 && !net_http.ends_session(why.status))
            windows.show_single_dialog_box(text_of("net_notice"), text_of("error_pck"), new s_message("re_login"));
    }
}
