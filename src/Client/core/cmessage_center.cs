namespace Sixfold.Client;

/// <summary>The message bus: pumped once a frame, and never delivering within the call that posts.</summary>
public sealed class cmessage_center : Component
{
    public static cmessage_center _instance = null!;

    readonly List<s_message> m_temp_messages = [];
    readonly List<s_message> m_messages = [];
    readonly Queue<s_net_message> m_net_messages = new();

    // A handler that leaves during a delivery leaves a gap, so that nobody after it is skipped.
    readonly List<IMessage?> m_handles = [];
    readonly List<IMessage> m_newcomers = [];

    /// <summary>While this holds, as during a scene switch, nothing is delivered and delays stand still.</summary>
    public Func<bool> is_held = () => false;

    /// <summary>Whether a message is due or on its way, not counting those that wait out a delay.</summary>
    public bool is_busy => m_temp_messages.Count + m_net_messages.Count > 0 || m_messages.Exists(m => m.time <= 0);

    public void add_handle(IMessage? handler)
    {
        if (handler != null && index_of(handler) < 0)
            m_handles.Add(handler);
    }

    public void remove_handle(IMessage handler)
    {
        m_newcomers.Remove(handler);
        if (index_of(handler) is >= 0 and var index)
            m_handles[index] = null;
    }

    /// <summary>The one operation that other threads may call.</summary>
    public void add_message(s_message? message)
    {
        if (message is null)
            return;
        lock (m_temp_messages)
            m_temp_messages.Add(message);
    }

    public void add_net_message(s_net_message message) => m_net_messages.Enqueue(message);

    /// <summary>Whether a reply waits to be delivered whose request was first sent before this moment.</summary>
    public bool holds_reply_sent_before(ulong moment) =>
        m_net_messages.Any(reply => reply.m_sent != 0 && reply.m_sent < moment);

    /// <summary>How many of a type wait in the main queue; those posted since the last pump are not there yet.</summary>
    public int get_message_num(string type) => m_messages.Count(message => message.m_type == type);

    /// <summary>Whether a message of a type waits, in the main queue or posted since the last pump.</summary>
    public bool holds(string type)
    {
        lock (m_temp_messages)
            return m_temp_messages.Exists(message => message.m_type == type)
                || m_messages.Exists(message => message.m_type == type);
    }

    public void handle_message()
    {
        lock (m_temp_messages)
        {
            m_messages.AddRange(m_temp_messages);
            m_temp_messages.Clear();
        }
        m_handles.RemoveAll(static handler => handler is null or Component { IsDestroyed: true });
        foreach (var newcomer in m_newcomers)
            add_handle(newcomer);
        m_newcomers.Clear();
        if (is_held())
            return;

        deliver_due_messages();
        while (m_net_messages.TryDequeue(out var reply))
            deliver(reply, static (handler, reply) => handler.net_message(reply));
    }

    protected override void OnCreated()
    {
        _instance = this;
        // Not at once: a panel that a reply has just opened must not be handed that same reply.
        World.FirstEnabled = component =>
        {
            if (component is IMessage handler)
                m_newcomers.Add(handler);
        };
    }

    protected override void OnUpdate() => handle_message();

    void deliver_due_messages()
    {
        for (var i = 0; i < m_messages.Count; )
        {
            var message = m_messages[i];
            if (message.time > 0)
            {
                message.time -= Delta;
                i++;
                continue;
            }
            m_messages.RemoveAt(i);
            deliver(message, static (handler, message) => handler.message(message));
        }
    }

    void deliver<T>(T message, Action<IMessage, T> call)
    {
        for (var i = 0; i < m_handles.Count; i++)
        {
            if (m_handles[i] is not { } handler || handler is Component { IsDestroyed: true })
                continue;
            try
            {
                call(handler, message);
            }
            catch (Exception exception)
            {
                var subject = (message as s_message)?.m_type ?? (message as s_net_message)?.m_opcode.ToString();
                World.Faults.Report($"{handler.GetType().Name} handling {subject}", exception);
            }
        }
    }

    int index_of(IMessage handler) => m_handles.FindIndex(known => ReferenceEquals(known, handler));
}
