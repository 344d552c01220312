using Microsoft.AspNetCore.Connections;

namespace Sixfold.Server;

/// <summary>
/// One budget of connections for all the server's ports, well under what the process may open, so that a stranger
/// who opens thousands never leaves the server without descriptors or memory. When it is spent, a newcomer takes the
/// place of the oldest connection that has not yet said anything (a client speaks as soon as it has connected, so that
/// one is a stranger's), then of the oldest whose body is still coming, then of the oldest that waits between two
/// requests; connections at work and greeted links are never closed for it. A newcomer for whom none makes way is
/// closed at once.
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
    public async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        if (Enter(connection.Abort) is not { } place)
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
    public Place? Enter(Action shut)
    {
        Place? makesWay = null;
        var place = new Place(this, shut);
        lock (turn)
        {
            if (open >= most)
            {
                makesWay = lines.FirstOrDefault(line => line.Count > 0)?.First!.Value;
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

    internal Place(Connections budget, Action shut)
    {
        this.budget = budget;
        Shut = shut;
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
