namespace Sixfold.Client;

public enum link_state
{
    connecting,
    open,

    /// <summary>The attempt failed or the peer has gone, and all that it sent has been read.</summary>
    closed,
}

/// <summary>A TCP connection. Disposing closes it.</summary>
public interface ILink : IDisposable
{
    link_state state { get; }

    /// <summary>Why the link is closed.</summary>
    string error { get; }

    /// <summary>Takes what has arrived, as far as it fits, and returns how much that was.</summary>
    int read(Span<byte> buffer);

    void write(byte[] bytes);
}
