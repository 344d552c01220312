/*
 * Runs SocketNetwork against a TcpListener on the loopback address, which plays the far end byte
 * by byte. Each test starts an exchange or link, lets the peer answer or vanish, and polls with
 * Eventually, since real sockets finish in their own time.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Sixfold.Client;

namespace Sixfold.Desktop.Tests;

public sealed class SocketNetworkTests : IDisposable
{
    readonly SocketNetwork network = new();
    /// <summary>
    /// Port 0 lets the system pick a free one, which is read back after Start.
    /// </summary>
    readonly TcpListener peer = new(IPAddress.Loopback, 0);
    readonly int port;

    public SocketNetworkTests()
    {
        peer.Start();
        port = ((IPEndPoint)peer.LocalEndpoint).Port;
    }

    /// <summary>
    /// The second row promises 40 bytes but sends 3 before the socket closes, so the answer is cut
    /// short and must not count.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nfine", "fine")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 40\r\n\r\ncut", null)]
    [InlineData("HTTP/1.1 502 Bad Gateway\r\nContent-Length: 4\r\n\r\noops", null)]
    [InlineData("\u0001 no such protocol\r\n\r\n", null)]
    public void Only_a_whole_successful_answer_counts(string sent, string? answer)
    {
        var exchange = network.send(new http_request($"http://127.0.0.1:{port}/"));
        using (var socket = peer.AcceptSocket())
        {
            // The request is read first, so the answer follows it as from a real server.
            socket.Receive(new byte[1000]);
            socket.Send(Encoding.ASCII.GetBytes(sent));
        }

        Eventually(() => exchange.is_done);
        Assert.Equal(answer, exchange.fault is null ? exchange.text : null);
    }

    [Fact]
    public void A_link_yields_its_last_bytes_before_it_tells_of_the_close()
    {
        using var link = network.connect("127.0.0.1", port);
        using (var socket = peer.AcceptSocket())
            socket.Send("bye"u8);

        var (buffer, count) = (new byte[10], 0);
        Eventually(() =>
        {
            // Reading comes before the look at the state, and count adds up over the polls, as the
            // bytes may arrive in pieces.
            count += link.read(buffer.AsSpan(count));
            return link.state == link_state.closed;
        });
        Assert.Equal("bye", Encoding.ASCII.GetString(buffer, 0, count));
    }

    // The player reads the game's own words for each failure; the system's, in its own language, go to the log.
    [Fact]
    public void A_closed_port_or_a_bad_address_is_an_error_and_never_a_throw()
    {
        // With the listener stopped nothing accepts on this port, so connecting is refused.
        peer.Stop();
        string[] urls = [$"http://127.0.0.1:{port}/", "10100", "file:///etc/passwd"];
        var exchanges = Array.ConvertAll(urls, url => network.send(new http_request(url)));
        ILink[] links = [network.connect("127.0.0.1", port), network.connect("", -1)];

        Eventually(() => exchanges.All(exchange => exchange.is_done));
        Assert.Equal(
            [net_fault.refused, net_fault.bad_address, net_fault.bad_address],
            exchanges.Select(exchange => exchange.fault)
        );
        Assert.StartsWith($"{SocketError.ConnectionRefused} ", exchanges[0].detail);
        Eventually(() => links.All(link => link is { state: link_state.closed, error: not "" }));
    }

    static void Eventually(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)));

    public void Dispose()
    {
        peer.Dispose();
        network.Dispose();
    }
}
