namespace Sixfold.Client;

/// <summary>A local bus message. What each argument means is agreed between a type's senders and receivers.</summary>
public sealed class s_message(string type = "")
{
    /// <summary>The battle site that the message is meant for.</summary>
    public int m_site;

    /// <summary>Set by a camera that has taken a "shake_cam". Delivery goes on regardless.</summary>
    public bool m_remove;
    public string m_type = type;

    /// <summary>Game seconds until delivery.</summary>
    public float time;

    /// <summary>A follow-up that the receiver, not the bus, posts.</summary>
    public s_message? m_next;
    public List<float> m_floats = [];
    public List<int> m_ints = [];
    public List<string> m_string = [];
    public List<object?> m_object = [];
    public List<ulong> m_long = [];
    public List<bool> m_bools = [];

    /// <summary>An object argument; none if the message has too few or it is something else.</summary>
    public T? object_at<T>(int index)
        where T : class => m_object.ElementAtOrDefault(index) as T;
}
