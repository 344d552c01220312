using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace Sixfold.Server;

/// <summary>
/// Whether the program at the other end of a loopback connection runs as the same system user as the server. Besides
/// the login's signature that its greeting carries, the chat link takes only the server's own user, so that another
/// user of the machine cannot even greet; a program of the same user can read the player's account from the data
/// folder anyway.
/// <para>
/// The system's table of sockets is long on a busy machine, so it is read only for a greeting, never for a bare
/// connection, and one reading serves every greeting of connections that were there when it was made.
/// </para>
/// </summary>
/// <param name="table">The system's table; a test's stands in for it.</param>
public sealed class PeerOwner(Func<IEnumerable<string>>? table = null)
{
    static readonly string[] Tables = ["/proc/net/tcp", "/proc/net/tcp6"];

    readonly Func<IEnumerable<string>> table = table ?? (() => Tables.Where(File.Exists).SelectMany(File.ReadLines));

    readonly Lock reading = new();
    Dictionary<(int From, int To), string> owners = [];
    long readAt = long.MinValue;

    /// <summary>False only when the system says that the peer's socket is another user's.</summary>
    /// <param name="connectedAt">When the connection was accepted, by <see cref="Stopwatch.GetTimestamp"/>.</param>
    public bool IsOurs(EndPoint? local, EndPoint? remote, long connectedAt)
    {
        if (!OperatingSystem.IsLinux() || local is not IPEndPoint ours || remote is not IPEndPoint theirs)
            return true;
        var (server, peer) = ((ours.Port, theirs.Port), (theirs.Port, ours.Port));
        lock (reading)
        {
            // A table read before the connection was made cannot know it; one read since can, or never will.
            if (!(owners.ContainsKey(server) && owners.ContainsKey(peer)) && readAt < connectedAt)
                Read();
            return !owners.TryGetValue(server, out var user)
                || !owners.TryGetValue(peer, out var other)
                || user == other;
        }
    }

    void Read()
    {
        readAt = Stopwatch.GetTimestamp();
        try
        {
            owners = Owners(table());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            owners = [];
        }
    }

    /// <summary>The users who own the two ends of a connection, by the system's table of TCP sockets.</summary>
    public static (string? Server, string? Peer) Owners(IEnumerable<string> table, int serverPort, int peerPort)
    {
        var owners = Owners(table);
        return (owners.GetValueOrDefault((serverPort, peerPort)), owners.GetValueOrDefault((peerPort, serverPort)));
    }

    /// <summary>The owner of each connected socket, by its own port and its peer's.</summary>
    static Dictionary<(int From, int To), string> Owners(IEnumerable<string> table)
    {
        Dictionary<(int, int), string> owners = [];
        foreach (var row in table)
        {
            // sl local_address rem_address st tx_queue:rx_queue tr:tm->when retrnsmt uid ...
            var fields = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 8 || !fields[0].EndsWith(':'))
                continue;
            var (from, to) = (PortOf(fields[1]), PortOf(fields[2]));
            if (to > 0)
                owners[(from, to)] = fields[7];
        }
        return owners;
    }

    static int PortOf(string address) =>
        address.LastIndexOf(':') is var colon and >= 0
        && int.TryParse(address.AsSpan(colon + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var port)
            ? port
            : -1;
}
