using System.IO.Pipelines;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Sixfold.Server;

/// <summary>
/// One budget of connections for all the server's ports, well under what the process may open, so that a stranger
/// who opens thousands never leaves the server without descriptors or memory. When it is spent, a newcomer takes the
/// place of the oldest connection that has not yet said anything (a client speaks as soon as it has connected, so that
/// one is a stranger's), then of the oldest whose request is still coming, then of the oldest that waits between two
/// requests; connections at work and greeted links are never closed for it. A newcomer for whom none makes way is
/// closed at once. A connection has said something once its first bytes have come, whether or not its port has yet come
/// to them, since a busy server may take a while to: they wait on its socket, or its port's first read is done.
/// </summary>
public sealed class Connections(int most)
{
    /// <summary>The budget of a server: a quarter of the descriptors that the process may open, and at most 1,024.</summary>
    public static int ForThisProcess() => Math.Clamp(DescriptorLimit() / 4, 64, 1024);

    readonly Lock turn = new();
    readonly LinkedList<Place>[] lines =
    [
        [],
        [],
        [],
    ];
    int open;

    public int Most => most;

    /// <summary>How many places are taken.</summary>
    public int Open
    {
        get
        {
            lock (turn)
                return open;
        }
    }

    /// <summary>Holds a place for each connection while its port serves it.</summary>
    /// <param name="readsAtOnce">
    /// The port reads the connection itself, so its first read begins before the place is made: the transport takes
    /// the bytes off the socket as soon as they come, and a greeting taken off before the port had begun to read would
    /// be neither on the socket nor had by a read, and the link taken for silent meanwhile.
    /// </param>
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next, bool readsAtOnce = false)
    {
        var socket = connection.Features.Get<IConnectionSocketFeature>()?.Socket;
        var first = readsAtOnce ? connection.Transport.Input.ReadAsync() : (ValueTask<ReadResult>?)null;
        if (Enter(connection.Abort, socket, first) is not { } place)
        {
            connection.Abort();
            return;
        }
        connection.Items[typeof(Place)] = place;
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(place);
        }
    }

    /// <summary>A place for a new connection, making way if need be; none when nobody can make way.</summary>
    /// <param name="socket">The connection's socket, where its first bytes wait until its port reads them.</param>
    /// <param name="first">The port's first read, if it has begun.</param>
    public Place? Enter(Action shut, Socket? socket = null, ValueTask<ReadResult>? first = null)
    {
        Place? makesWay = null;
        var place = new Place(this, shut, socket) { First = first, FirstRead = first };
        lock (turn)
        {
            if (open >= most)
            {
                makesWay = MakesWay();
                if (makesWay is null)
                    return null;
                Move(makesWay, Stage.Gone);
                open--;
            }
            open++;
            Move(place, Stage.Silent);
        }
        makesWay?.Shut();
        return place;
    }

    public void Leave(Place place)
    {
        lock (turn)
        {
            if (place.Stage == Stage.Gone)
                return;
            Move(place, Stage.Gone);
            open--;
        }
    }

    /// <summary>
    /// Who makes way for a newcomer; under the lock. A connection whose first bytes have come is not silent but
    /// sending, though nothing has yet been done with them: were it taken for silent, a churn of bare connections
    /// would push out a player's fresh link before the server had come to the greeting that it sent at once.
    /// </summary>
    Place? MakesWay()
    {
        var silent = lines[(int)Stage.Silent];
        foreach (var place in silent)
            if (!place.HasSpokenWhileSilent())
                return place;
        return lines[(int)Stage.Sending].First?.Value ?? silent.First?.Value ?? lines[(int)Stage.Waiting].First?.Value;
    }

    internal bool HasSpoken(Place place)
    {
        lock (turn)
            return place.Stage switch
            {
                Stage.Silent => place.HasSpokenWhileSilent(),
                Stage.Gone => false,
                _ => true,
            };
    }

    internal void Hearing(Place place, ValueTask<ReadResult>? reading)
    {
        lock (turn)
            place.FirstRead = reading;
    }

    internal void Move(Place place, Stage stage)
    {
        lock (turn)
        {
            if (place.Stage == Stage.Gone)
                return;
            if (place.Line is { } node)
                node.List!.Remove(node);
            place.Line = stage < Stage.Working ? lines[(int)stage].AddLast(place) : null;
            place.Stage = stage;
            if (stage != Stage.Silent)
                place.FirstRead = null;
        }
    }

    static int DescriptorLimit()
    {
        const int Assumed = 1024;
        if (!OperatingSystem.IsLinux())
            return Assumed * 4;
        try
        {
            // "Max open files            20000                20000                files"
            var line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files"));
            var soft = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(3);
            return int.TryParse(soft, out var limit) ? limit : Assumed;
        }
        catch (IOException)
        {
            return Assumed;
        }
    }

    /// <summary>What a connection is doing, in the order in which its kind makes way for a newcomer.</summary>
    internal enum Stage
    {
        Silent,
        Sending,
        Waiting,
        Working,
        Gone,
    }
}

/// <summary>A connection's place in the <see cref="Connections"/> budget.</summary>
public sealed class Place
{
    readonly Connections budget;
    readonly Socket? socket;

    internal Place(Connections budget, Action shut, Socket? socket = null)
    {
        this.budget = budget;
        this.socket = socket;
        Shut = shut;
    }

    ValueTask<ReadResult>? firstRead;

    /// <summary>The port's first read, begun before the place was made, for the port to await; none if it was not.</summary>
    public ValueTask<ReadResult>? First { get; internal init; }

    /// <summary>
    /// The port's first read of the connection, which is asked whether it is done for as long as the place is silent:
    /// the port must call <see cref="Heard"/> as soon as it has the read's result, before it lets the bytes go.
    /// </summary>
    public void Hears(ValueTask<ReadResult> reading) => budget.Hearing(this, reading);

    /// <summary>The port has the result of its first read: the peer has spoken, or it has hung up.</summary>
    public void Heard(bool spoke)
    {
        if (spoke)
            Sending();
        else
            budget.Hearing(this, null);
    }

    internal ValueTask<ReadResult>? FirstRead
    {
        set => firstRead = value;
    }

    /// <summary>
    /// Whether the peer has sent anything: its port has had bytes of it, or, while the place is silent, bytes wait on
    /// the socket, not yet taken in, or the port's first read is done, though what awaits it has not yet run.
    /// </summary>
    public bool HasSpoken() => budget.HasSpoken(this);

    /// <summary>See <see cref="HasSpoken"/>; under the budget's lock, while the place is silent.</summary>
    internal bool HasSpokenWhileSilent()
    {
        if (socket is null)
            return firstRead is { IsCompleted: true };
        try
        {
            // A peer that has hung up leaves its socket readable with nothing to read, and its read done with
            // nothing in it: it has said nothing.
            return socket.Available > 0 || firstRead is { IsCompleted: true } && !socket.Poll(0, SelectMode.SelectRead);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    internal Action Shut { get; }
    internal Connections.Stage Stage { get; set; } = Connections.Stage.Working;
    internal LinkedListNode<Place>? Line { get; set; }

    /// <summary>The place of a connection, from the items that its port keeps for it.</summary>
    public static Place? Of(IDictionary<object, object?>? items) =>
        items is not null && items.TryGetValue(typeof(Place), out var place) ? place as Place : null;

    /// <summary>A request has begun and its body is still coming.</summary>
    public void Sending() => budget.Move(this, Connections.Stage.Sending);

    /// <summary>The connection is being served, or is a greeted link: it keeps its place.</summary>
    public void Working() => budget.Move(this, Connections.Stage.Working);

    /// <summary>The connection waits for its next request.</summary>
    public void Waiting() => budget.Move(this, Connections.Stage.Waiting);
}
