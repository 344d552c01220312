using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Sixfold.Server;

/// <summary>
/// Carries the bytes of a TCP port's connections to and from their <see cref="Link"/>s. Any program on the machine can
/// connect, so a connection must greet within a few seconds, and a team link that goes quiet for long is closed; the
/// connections are bounded by <see cref="LinkLimits"/>; and a link's frames are served one at a time, each in its own
/// turn at the server's lock, within a share of the server's time, so that a link that floods is slowed down and the
/// other players' requests go on between its frames.
/// </summary>
public sealed class TcpGate(Task<GameServer> ready, int port, LinkLimits limits, PeerOwner owners)
{
    /// <summary>A peer that falls this many frames behind is dropped, so that it never holds the server up.</summary>
    const int MaxUnsentFrames = 1024;

    /// <summary>A client greets as soon as it has connected.</summary>
    public static readonly TimeSpan GreetingTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A team link's client speaks whenever its player acts in the lobby; one that has said nothing for this long has
    /// been left. The chat link's client speaks only to greet, so only its greeting is waited for.
    /// </summary>
    public static readonly TimeSpan IdleTime = TimeSpan.FromMinutes(30);

    /// <summary>How long the frames that were sent before a hang-up may take to leave.</summary>
    static readonly TimeSpan LastWords = TimeSpan.FromSeconds(5);

    public async Task Serve(ConnectionContext connection)
    {
        var connectedAt = Stopwatch.GetTimestamp();
        // The first read began as the connection was let in (or begins now, before anything else is done), so that the
        // budget knows of a greeting from the moment that it comes, however long the server then takes to come to it.
        var place = Place.Of(connection.Items);
        var first = place?.First ?? connection.Transport.Input.ReadAsync();
        place?.Hears(first);
        var server = await ready;
        var service = server.Settings.Address.ServiceAt(port)!.Value;
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (limits.Enter(address, connection.Abort, () => place?.HasSpoken() ?? false) is not { } door)
        {
            server.Refusals.Write($"{service} link refused", $"{service} link refused: {address} holds too many");
            connection.Abort();
            return;
        }
        try
        {
            await Carry(server, service, connection, door, connectedAt, first);
        }
        finally
        {
            limits.Leave(door);
        }
    }

    async Task Carry(
        GameServer server,
        ServiceKind service,
        ConnectionContext connection,
        Door door,
        long connectedAt,
        ValueTask<ReadResult> first
    )
    {
        var unsent = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
        var input = connection.Transport.Input;
        var closing = false;
        var link = server.Connect(port, Send, Close)!;
        var place = Place.Of(connection.Items);
        using var watching = new CancellationTokenSource();
        var quietSince = server.Settings.Clock.GetUtcNow();

        var writing = Write(unsent.Reader, connection.Transport.Output);
        var watch = Watch(server, service, link, () => quietSince, watching.Token);
        try
        {
            var budget = new Budget(limits.Shared);
            var ownerChecked = service != ServiceKind.Chat;
            for (var reading = first; ; reading = input.ReadAsync())
            {
                var received = await reading;
                if (!door.IsGreeted)
                    place?.Heard(spoke: !received.Buffer.IsEmpty);
                if (received.IsCanceled)
                    break;
                foreach (var piece in received.Buffer)
                    link.Keep(piece.Span);
                input.AdvanceTo(received.Buffer.End);
                quietSince = server.Settings.Clock.GetUtcNow();

                // Only a greeting is worth reading the system's table of sockets for: a bare knock costs nothing.
                if (!ownerChecked && !received.Buffer.IsEmpty)
                {
                    ownerChecked = true;
                    if (!owners.IsOurs(connection.LocalEndPoint, connection.RemoteEndPoint, connectedAt))
                    {
                        server.Refusals.Write(
                            "Chat link closed: another user",
                            "Chat link closed: its peer runs as another user of this machine"
                        );
                        link.Dispose();
                        connection.Abort();
                        return;
                    }
                }

                while (true)
                {
                    var started = Stopwatch.GetTimestamp();
                    if (!link.ServeNext())
                        break;
                    if (link.Guid != 0 && !door.IsGreeted && !limits.Greet(door, link.Guid, server.IsPlaying))
                    {
                        server.Refusals.Write($"{service} link refused", $"{service} link refused: too many links");
                        link.HangUp();
                        break;
                    }
                    if (door.IsGreeted)
                        place?.Working();
                    if (budget.Spend(Stopwatch.GetElapsedTime(started)) is var owed && owed > TimeSpan.Zero)
                        await Task.Delay(owed);
                }
                if (received.IsCompleted)
                    break;
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ConnectionResetException)
        {
            // Being reset or aborted is one of the ordinary ways for a link to end.
        }
        finally
        {
            watching.Cancel();
            link.Dispose();
            closing = true;
            unsent.Writer.TryComplete();
        }
        await watch;

        // What was sent before the end leaves first, unless the peer will not take it.
        if (await Task.WhenAny(writing, Task.Delay(LastWords)) != writing)
            connection.Abort();
        await writing.ContinueWith(_ => { }, TaskScheduler.Default);

        void Send(byte[] frame)
        {
            if (!unsent.Writer.TryWrite(frame) && !Volatile.Read(ref closing))
                connection.Abort();
        }

        // The server's hang-up lets what it sent before go first.
        void Close()
        {
            Volatile.Write(ref closing, true);
            unsent.Writer.TryComplete();
            input.CancelPendingRead();
        }
    }

    /// <summary>Hangs up on a connection that has not greeted in time, and on a team link that has gone quiet.</summary>
    static async Task Watch(
        GameServer server,
        ServiceKind service,
        Link link,
        Func<DateTimeOffset> quietSince,
        CancellationToken ended
    )
    {
        var clock = server.Settings.Clock;
        try
        {
            await Task.Delay(GreetingTime, clock, ended);
            if (link.Guid == 0)
            {
                server.Refusals.Write(
                    $"{service} link closed: no greeting",
                    $"{service} link closed: it never greeted"
                );
                link.HangUp();
                return;
            }
            while (service == ServiceKind.Team)
            {
                var quiet = clock.GetUtcNow() - quietSince();
                if (quiet >= IdleTime)
                {
                    server.Log(
                        $"Team link of player {link.Guid} closed: nothing heard for {IdleTime.TotalMinutes} minutes"
                    );
                    link.HangUp();
                    return;
                }
                await Task.Delay(IdleTime - quiet, clock, ended);
            }
        }
        catch (OperationCanceledException) { }
    }

    static async Task Write(ChannelReader<byte[]> unsent, PipeWriter output)
    {
        await foreach (var frame in unsent.ReadAllAsync())
            await output.WriteAsync(frame);
    }
}

/// <summary>A connection's place among those that <see cref="LinkLimits"/> counts.</summary>
public sealed class Door(IPAddress address, Action shut, Func<bool>? hasSpoken = null)
{
    public IPAddress Address => address;
    public Action Shut => shut;

    /// <summary>Whether the peer has sent anything, though the link may not yet have come to it.</summary>
    public bool HasSpoken => hasSpoken?.Invoke() ?? false;
    public bool IsGreeted => Greeted is not null;

    /// <summary>The player who greeted.</summary>
    public ulong Guid { get; set; }
    public LinkedListNode<Door>? Waiting { get; set; }
    public LinkedListNode<Door>? Greeted { get; set; }
}

/// <summary>
/// Bounds the chat and team connections that anyone on the machine can hold open: a few for each address, a few
/// waiting for their greeting in all, of which the oldest that has sent nothing makes way for a newcomer (a client
/// greets at once, so that one is a stranger's), and a few hundred links in all. When the links are full, a player
/// who is playing takes the place of the oldest link whose player only holds it, so that free accounts cannot keep the
/// real players out.
/// </summary>
public sealed class LinkLimits(int mostGreeted = LinkLimits.MostGreeted)
{
    public const int MostPerAddress = 64;
    public const int MostWaiting = 64;
    public const int MostGreeted = 512;

    readonly Lock turn = new();
    readonly Dictionary<IPAddress, int> perAddress = [];
    readonly LinkedList<Door> waiting = [];
    readonly LinkedList<Door> greeted = [];

    /// <summary>What all links together may take of the server's time.</summary>
    public Budget Shared { get; } = new(share: 0.5, burst: TimeSpan.FromMilliseconds(200));

    /// <summary>A place for a new connection, or none when its address holds too many.</summary>
    /// <param name="hasSpoken">Whether the peer has sent anything yet, asked while the connection waits.</param>
    public Door? Enter(IPAddress address, Action shut, Func<bool>? hasSpoken = null)
    {
        Door? makesWay = null;
        var door = new Door(address, shut, hasSpoken);
        lock (turn)
        {
            var held = perAddress.GetValueOrDefault(address);
            if (held >= MostPerAddress)
                return null;
            perAddress[address] = held + 1;
            if (waiting.Count >= MostWaiting)
            {
                // A connection that has sent its greeting is not yet greeted while the server comes to it, and a
                // churn of bare connections would otherwise push a player's fresh link out meanwhile.
                makesWay = waiting.FirstOrDefault(waiter => !waiter.HasSpoken) ?? waiting.First!.Value;
                waiting.Remove(makesWay.Waiting!);
                makesWay.Waiting = null;
            }
            door.Waiting = waiting.AddLast(door);
        }
        makesWay?.Shut();
        return door;
    }

    /// <summary>
    /// Counts a connection that has greeted among the links. When they are full, the player's link takes the place of
    /// the oldest whose player is not playing, if the player is; otherwise it is refused.
    /// </summary>
    /// <param name="isPlaying">Whether a player has made game requests of late.</param>
    public bool Greet(Door door, ulong guid, Func<ulong, bool> isPlaying)
    {
        Door? makesWay = null;
        lock (turn)
        {
            StopWaiting(door);
            door.Guid = guid;
            if (greeted.Count >= mostGreeted)
            {
                if (!isPlaying(guid))
                    return false;
                makesWay = greeted.FirstOrDefault(holder => !isPlaying(holder.Guid));
                if (makesWay is null)
                    return false;
                greeted.Remove(makesWay.Greeted!);
                makesWay.Greeted = null;
            }
            door.Greeted = greeted.AddLast(door);
        }
        makesWay?.Shut();
        return true;
    }

    public void Leave(Door door)
    {
        lock (turn)
        {
            StopWaiting(door);
            if (door.Greeted is { } place)
                greeted.Remove(place);
            door.Greeted = null;
            var left = perAddress[door.Address] - 1;
            if (left == 0)
                perAddress.Remove(door.Address);
            else
                perAddress[door.Address] = left;
        }
    }

    /// <summary>Takes a connection out of the line of those waiting for their greeting; under the lock.</summary>
    void StopWaiting(Door door)
    {
        if (door.Waiting is { } place)
            waiting.Remove(place);
        door.Waiting = null;
    }
}
