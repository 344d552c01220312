using System.Globalization;
using System.Net;

namespace Sixfold.Server;

/// <summary>
/// Whether the program at the other end of a loopback connection runs as the same system user as the server. Besides
/// the login's signature that its greeting carries, the chat link takes only the server's own user, so that another
/// user of the machine cannot even knock; a program of the same user can read the player's account from the data
/// folder anyway.
/// </summary>
public static class PeerOwner
{
    static readonly string[] Tables = ["/proc/net/tcp", "/proc/net/tcp6"];

    /// <summary>False only when the system says that the peer's socket is another user's.</summary>
    public static bool IsOurs(EndPoint? local, EndPoint? remote)
    {
        if (!OperatingSystem.IsLinux() || local is not IPEndPoint ours || remote is not IPEndPoint theirs)
            return true;
        try
        {
            var (server, peer) = Owners(Tables.Where(File.Exists).SelectMany(File.ReadLines), ours.Port, theirs.Port);
            return server is null || peer is null || server == peer;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The users who own the two ends of a connection, by the system's table of TCP sockets.</summary>
    public static (string? Server, string? Peer) Owners(IEnumerable<string> table, int serverPort, int peerPort)
    {
        string? server = null;
        string? peer = null;
        foreach (var row in table)
        {
            // sl local_address rem_address st tx_queue:rx_queue tr:tm->when retrnsmt uid ...
            var fields = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 8 || !fields[0].EndsWith(':'))
                continue;
            var (from, to) = (PortOf(fields[1]), PortOf(fields[2]));
            if ((from, to) == (serverPort, peerPort))
                server = fields[7];
            else if ((from, to) == (peerPort, serverPort))
                peer = fields[7];
        }
        return (server, peer);
    }

    static int PortOf(string address) =>
        address.LastIndexOf(':') is var colon and >= 0
        && int.TryParse(address.AsSpan(colon + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var port)
            ? port
            : -1;
}
