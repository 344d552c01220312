using Sixfold.Client;
using Sixfold.Server;

namespace Sixfold.Desktop;

/// <summary>
/// Carries the client's bytes straight into a server in this process. Every answer is there at once, but for a login
/// that the server slows after wrong passwords, and no port is opened, so one seed gives one run and many runs fit side
/// by side.
/// </summary>
public sealed class MemoryNetwork(GameServer server) : INetwork
{
    const string Refusal = "Connection refused";

    public http_exchange send(http_request request)
    {
        var exchange = new http_exchange();
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out var address) || !address.IsLoopback)
            return exchange.fail(net_fault.refused, Refusal);
        var answer = server.HandleAsync(address.Port, address.PathAndQuery, request.body ?? []);
        if (answer.IsCompleted)
            return Take(exchange, answer.Result);
        answer.ContinueWith(held => Take(exchange, held.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
        return exchange;
    }

    static http_exchange Take(http_exchange exchange, WebAnswer answer) =>
        answer.Status is >= 200 and < 300
            ? exchange.answer(answer.Body)
            : exchange.fail(net_fault.status, $"{answer.Status}", answer.Status);

    public ILink connect(string host, int port) => new MemoryLink(server, port);

    sealed class MemoryLink : ILink
    {
        readonly ByteQueue arrived = new();
        readonly Link? peer;

        public MemoryLink(GameServer server, int port)
        {
            peer = server.Connect(port, bytes => arrived.Add(bytes), () => error = "Closed by the peer");
            if (peer is null)
                error = Refusal;
        }

        public link_state state => error == "" || !arrived.IsEmpty ? link_state.open : link_state.closed;
        public string error { get; private set; } = "";

        public int read(Span<byte> buffer) => arrived.Take(buffer);

        public void write(byte[] bytes)
        {
            if (error == "")
                peer?.Receive(bytes);
        }

        public void Dispose()
        {
            error = "Closed";
            peer?.Dispose();
        }
    }
}
