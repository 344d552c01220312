namespace Sixfold.Client;

/// <summary>A reply or a push from a server, on the bus.</summary>
public sealed class s_net_message
{
    public opclient_t m_opcode;
    public byte[] m_byte = [];

    /// <summary>The very request that a reply answers; none for a push.</summary>
    public object? m_request;

    /// <summary>When the request was first sent, on the game's clock; 0 for a push.</summary>
    public ulong m_sent;

    /// <summary>When the request was last sent, on the game's clock; 0 for a push.</summary>
    public ulong m_last_sent;

    public T read<T>()
        where T : class, IMessageBody, new() => Wire.Read<T>(m_byte);
}
