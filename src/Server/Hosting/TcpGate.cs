using System.IO.Pipelines;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Sixfold.Server;

/// <summary>Carries the bytes of a TCP port's connections to and from their <see cref="Link"/>s.</summary>
sealed class TcpGate(Task<GameServer> ready, int port)
{
    /// <summary>A peer that falls this many frames behind is dropped, so that it never holds the server up.</summary>
    const int MaxUnsentFrames = 1024;

    public async Task Serve(ConnectionContext connection)
    {
        var server = await ready;
        if (
            server.Settings.Address.ServiceAt(port) == ServiceKind.Chat
            && !PeerOwner.IsOurs(connection.LocalEndPoint, connection.RemoteEndPoint)
        )
        {
            server.Log("Chat link closed: its peer runs as another user of this machine");
            connection.Abort();
            return;
        }

        var unsent = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
        using var link = server.Connect(port, Send, connection.Abort)!;

        var writing = Write(unsent.Reader, connection.Transport.Output);
        try
        {
            await Read(connection.Transport.Input, link);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // Being reset or aborted is one of the ordinary ways for a link to end.
        }
        unsent.Writer.Complete();
        await writing;

        void Send(byte[] frame)
        {
            if (!unsent.Writer.TryWrite(frame))
                connection.Abort();
        }
    }

    static async Task Read(PipeReader input, Link link)
    {
        ReadResult received;
        do
        {
            received = await input.ReadAsync();
            foreach (var piece in received.Buffer)
                link.Receive(piece.Span);
            input.AdvanceTo(received.Buffer.End);
        } while (!received.IsCompleted);
    }

    static async Task Write(ChannelReader<byte[]> unsent, PipeWriter output)
    {
        await foreach (var frame in unsent.ReadAllAsync())
            await output.WriteAsync(frame);
    }
}
