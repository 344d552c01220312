using Sixfold.Client;
using Sixfold.Protocol;

namespace Sixfold.Desktop;

public enum LinkFault
{
    None,

    /// <summary>Nothing gets through, and the sender is told so at once.</summary>
    Refuse,

    /// <summary>Nothing gets through, and nobody is told.</summary>
    Stall,

    /// <summary>The server acts on the request, but its answer is lost.</summary>
    LoseAnswer,

    /// <summary>The server acts on the request, but only the first two bytes of its answer arrive.</summary>
    Cut,

    /// <summary>Something that is not the server answers.</summary>
    Garbage,
}

/// <summary>Spoils another network on demand, for tests and the monkey.</summary>
/// <param name="clock">Brings late answers. Without one, or for an answer not yet in when asked, none is held back.</param>
public sealed class FaultyNetwork(INetwork sound, TimeProvider? clock = null) : INetwork
{
    const string Refusal = "Connection refused";

    /// <summary>
    /// A late answer takes up to a few seconds: as long as a slow network, and less than the time stamps of a request
    /// may differ by between client and server.
    /// </summary>
    static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(4);

    readonly List<FaultyLink> links = [];
    readonly HashSet<ITimer> lateAnswers = [];
    readonly List<http_exchange> unanswered = [];

    /// <summary>What happens to requests and to attempts to connect from now on.</summary>
    public LinkFault Fault { get; set; }

    /// <summary>If set, only the addresses that contain this text suffer. A link's address is "host:port".</summary>
    public string? Only { get; set; }

    /// <summary>
    /// Above 0, one request in so many on average, drawn by <see cref="Chance"/>, loses its answer, gets it late, or
    /// gets only its first bytes. The server acts on each of them.
    /// </summary>
    public int SpoilOneIn { get; set; }

    public Random Chance { get; set; } = new(1);

    /// <summary>
    /// If set, rewrites each answer that is in at once, as another server might have put it: it is handed the address
    /// of the request and the body of the answer, and returns the body that arrives.
    /// </summary>
    public Func<string, byte[], byte[]>? Reshape { get; set; }

    /// <summary>Whether the sound network still owes an answer to a request, spoiled or not.</summary>
    public bool IsAwaitingAnswer
    {
        get
        {
            unanswered.RemoveAll(exchange => exchange.is_done);
            return unanswered.Count > 0;
        }
    }

    /// <summary>Sees the address of every request and every attempt to connect.</summary>
    public event Action<string>? Tried;

    /// <summary>Sees every frame written to a link, as "host:port/opcode".</summary>
    public event Action<string>? Framed;

    public http_exchange send(http_request request)
    {
        var fault = FaultFor(request.url);
        if (fault == LinkFault.None && SpoilOneIn > 0 && Chance.Next(SpoilOneIn) == 0)
            return Chance.Next(3) switch
            {
                0 => Spoil(Send(request), LinkFault.LoseAnswer),
                1 => Spoil(Send(request), LinkFault.Cut),
                _ => Late(Send(request), LongestDelay * (0.1 + 0.9 * Chance.NextDouble())),
            };

        return fault switch
        {
            LinkFault.None => Reshaped(request.url, Send(request)),
            LinkFault.Refuse => new http_exchange().fail(net_fault.refused, Refusal),
            LinkFault.Stall => new http_exchange(),
            LinkFault.Garbage => new http_exchange().answer("<html>Please sign in to this network</html>"u8.ToArray()),
            _ => Spoil(Send(request), fault),
        };
    }

    http_exchange Reshaped(string url, http_exchange exchange) =>
        Reshape is null || !exchange.is_done || exchange.error != null
            ? exchange
            : new http_exchange().answer(Reshape(url, exchange.bytes));

    http_exchange Send(http_request request)
    {
        var exchange = sound.send(request);
        if (!exchange.is_done)
            unanswered.Add(exchange);
        return exchange;
    }

    public ILink connect(string host, int port)
    {
        var link = FaultFor($"{host}:{port}") switch
        {
            LinkFault.Refuse => new FaultyLink(port, null) { Loss = Refusal },
            LinkFault.Stall => new FaultyLink(port, null),
            _ => new FaultyLink(port, sound.connect(host, port)),
        };
        link.Wrote = bytes =>
        {
            if (bytes.Length >= packet.m_header_size)
                Framed?.Invoke($"{host}:{port}/{packet.Read(bytes).m_opcode}");
        };
        links.RemoveAll(old => old.Loss != null);
        links.Add(link);
        return link;
    }

    /// <summary>Drops the links to a port.</summary>
    public void CutLinks(int port) => links.FindAll(link => link.Port == port).ForEach(link => link.Dispose());

    /// <summary>Makes bytes arrive on the links to a port, as if the server had sent them.</summary>
    public void Inject(int port, ReadOnlySpan<byte> bytes)
    {
        foreach (var link in links.Where(link => link.Port == port))
            link.Injected.Add(bytes);
    }

    LinkFault FaultFor(string address)
    {
        Tried?.Invoke(address);
        return Only == null || address.Contains(Only) ? Fault : LinkFault.None;
    }

    /// <summary>Hands on the answer of an exchange once the time has passed; an abandoned exchange keeps its ending.</summary>
    http_exchange Late(http_exchange exchange, TimeSpan delay)
    {
        if (clock is null || !exchange.is_done)
            return exchange;
        var late = new http_exchange();
        ITimer? timer = null;
        timer = clock.CreateTimer(
            _ =>
            {
                late.end_as(exchange);
                lock (lateAnswers)
                    lateAnswers.Remove(timer!);
                timer!.Dispose();
            },
            null,
            delay,
            Timeout.InfiniteTimeSpan
        );
        lock (lateAnswers)
            lateAnswers.Add(timer);
        return late;
    }

    static http_exchange Spoil(http_exchange exchange, LinkFault fault) =>
        fault == LinkFault.Cut
            ? new http_exchange().answer([.. exchange.bytes.Take(2)])
            : new http_exchange().fail(net_fault.reset, "Connection reset");

    sealed class FaultyLink(int port, ILink? sound) : ILink
    {
        public int Port => port;
        public ByteQueue Injected { get; } = new();
        public string? Loss { get; set; }

        public link_state state => Loss != null ? link_state.closed : sound?.state ?? link_state.connecting;
        public string error => Loss ?? sound?.error ?? "";

        public int read(Span<byte> buffer) =>
            state != link_state.open ? 0
            : Injected.IsEmpty ? sound!.read(buffer)
            : Injected.Take(buffer);

        public Action<byte[]>? Wrote { get; set; }

        public void write(byte[] bytes)
        {
            Wrote?.Invoke(bytes);
            sound?.write(bytes);
        }

        public void Dispose()
        {
            Loss ??= "Connection reset";
            sound?.Dispose();
        }
    }
}
