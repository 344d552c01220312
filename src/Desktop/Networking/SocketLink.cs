/*
 * Connects on a background task, and works out its state from that task and from the first
 * recorded loss, which closes the link for good. Reads and writes do nothing unless the link is
 * open, so they can be called while it is still connecting.
 */
using System.Net.Sockets;
using Sixfold.Client;

namespace Sixfold.Desktop;

/// <summary>A real TCP connection that never keeps a frame waiting.</summary>
sealed class SocketLink : ILink
{
    /// <summary>A peer that takes nothing for this long, with the system's buffer full, is as good as gone.</summary>
    const int SendLimitMilliseconds = 250;

    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
        SendTimeout = SendLimitMilliseconds,
    };
    readonly Task attempt;
    string? loss;

    public SocketLink(string host, int port) => attempt = Task.Run(() => socket.ConnectAsync(host, port));

    public link_state state =>
        loss != null ? link_state.closed
        : !attempt.IsCompleted ? link_state.connecting
        : attempt.IsCompletedSuccessfully ? link_state.open
        : link_state.closed;

    public string error => loss ?? attempt.Exception?.InnerException?.Message ?? "";

    public int read(Span<byte> buffer)
    {
        // The poll does not wait, so the blocking receive runs only when bytes or an ending are
        // there. An ended stream also polls as readable and then gives 0 bytes, so the buffer must
        // not be empty.
        if (state != link_state.open || !socket.Poll(TimeSpan.Zero, SelectMode.SelectRead))
            return 0;
        var count = socket.Receive(buffer, SocketFlags.None, out var result);
        if (count == 0)
            loss = result == SocketError.Success ? "Closed by the peer" : result.ToString();
        return count;
    }

    public void write(byte[] bytes)
    {
        // A send cut off by the time limit counts as a loss, since part of a frame may already
        // have gone out.
        if (state == link_state.open && socket.Send(bytes, SocketFlags.None, out var result) < bytes.Length)
            loss = result.ToString();
    }

    public void Dispose()
    {
        loss ??= "Closed";
        socket.Dispose();
    }
}
