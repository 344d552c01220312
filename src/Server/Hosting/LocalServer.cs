using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Sixfold.Server;

/// <summary>
/// Puts a <see cref="GameServer"/> on loopback sockets. Kestrel runs bare, without the generic host: that starts
/// sooner and leaves the process's signals to the game.
/// </summary>
public sealed class LocalServer : IDisposable
{
    static readonly TimeSpan TickPeriod = TimeSpan.FromSeconds(1);
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The services take ten ports; a launch that passes by another's server tries the next ten.</summary>
    const int PortsOfARun = 10;
    const int MostRuns = 10;

    // The ports are taken before the database is opened, so that two launches never share it. Early callers wait here.
    readonly TaskCompletionSource<GameServer> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly KestrelServer kestrel;
    readonly ServerKey key;
    Task? making;
    ITimer? ticker;

    LocalServer(ServerAddress address, ServerKey key, int mostConnections, int mostLinks)
    {
        Address = address;
        this.key = key;
        if (!IPAddress.TryParse(address.Host, out var host) || !IPAddress.IsLoopback(host))
            throw new ServerStartException($"The local server listens on loopback only, not on {address.Host}.");

        var options = new KestrelServerOptions { AddServerHeader = false };
        var connections = new Connections(mostConnections);
        Limit(options.Limits);
        var (limits, owners) = (new LinkLimits(mostLinks), new PeerOwner());
        foreach (var service in Enum.GetValues<ServiceKind>())
        {
            var port = address.Port(service);
            options.Listen(
                host,
                port,
                listener =>
                {
                    var link = service is ServiceKind.Chat or ServiceKind.Team;
                    listener.Use(next => connection => connections.Admit(connection, next, readsAtOnce: link));
                    if (link)
                        listener.Run(new TcpGate(ready.Task, port, limits, owners).Serve);
                }
            );
        }

        var noLog = NullLoggerFactory.Instance;
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), noLog);
        kestrel = new KestrelServer(Options.Create(options), sockets, noLog);
    }

    /// <summary>
    /// Short waits for what a connection owes, so that one that says nothing, or stops half way, gives its place up
    /// soon. The budget alone decides who is let in: Kestrel's own bound of a port would count every connection that
    /// the budget has closed until the port has come to its end, which on a busy machine is hundreds, and turn the
    /// player's fresh link away unheard where the budget would have let it in. The budget's close lets the socket go
    /// at once, so the descriptors are the budget's all the same.
    /// </summary>
    static void Limit(KestrelServerLimits limits)
    {
        limits.MaxConcurrentConnections = null;
        limits.MaxConcurrentUpgradedConnections = null;
        limits.MaxRequestBodySize = HttpGate.MaxRequestSize;
        limits.MaxRequestBufferSize = 64 << 10;
        limits.MaxResponseBufferSize = 64 << 10;
        limits.KeepAliveTimeout = TimeSpan.FromSeconds(30);
        limits.RequestHeadersTimeout = TimeSpan.FromSeconds(5);
        limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 4096, gracePeriod: TimeSpan.FromSeconds(2));
        limits.MinResponseDataRate = new MinDataRate(bytesPerSecond: 4096, gracePeriod: TimeSpan.FromSeconds(2));
    }

    /// <summary>The server that this process runs; none when it has joined another's.</summary>
    public GameServer? Game { get; private set; }

    /// <summary>Where the server listens, this process's or the one it has joined.</summary>
    public ServerAddress Address { get; }

    /// <summary>
    /// Starts a server for the settings' data folder, unless a local server that serves the same folder is already
    /// listening at their address. A local server of another folder is passed by, for the next run of ports that is
    /// free, so that two players never share a database. A server in memory is never joined.
    /// </summary>
    /// <param name="create">Makes the server, given the settings with the address where it will listen.</param>
    /// <param name="inBackground">
    /// Makes the server on another thread once the ports are held, so that the caller goes on meanwhile; requests wait
    /// for it, and <see cref="Failure"/> tells if it could not be made.
    /// </param>
    /// <exception cref="ServerStartException">Something else holds a port, or the database cannot be opened.</exception>
    public static LocalServer StartOrJoin(
        ServerSettings settings,
        Func<ServerSettings, GameServer> create,
        bool inBackground = false
    )
    {
        var address = settings.Address;
        var key = ServerKey.Of(settings.DataFolder);
        for (var run = 0; ; run++)
        {
            var local = new LocalServer(
                address,
                key,
                settings.MostConnections ?? Connections.ForThisProcess(),
                settings.MostLinks
            );
            try
            {
                var found = local.TryListen(settings.DataFolder);
                var held = settings with { Address = address };
                if (found == Found.Nothing && inBackground)
                    local.making = Task.Run(() => local.Make(() => create(held)));
                else if (found == Found.Nothing)
                    local.Run(create(held));
                if (found != Found.AnotherFolder)
                    return local;
            }
            catch
            {
                local.Dispose();
                throw;
            }
            local.Dispose();
            address = address with { FirstPort = address.FirstPort + PortsOfARun };
            if (run + 1 == MostRuns || address.Port(ServiceKind.Team) > IPEndPoint.MaxPort)
                throw new ServerStartException(
                    $"The local servers of other data folders hold every port from {settings.Address.FirstPort} to "
                        + $"{address.FirstPort - 1}. Close one of them, or set m_first_port in settings.txt."
                );
        }
    }

    /// <summary>Why the server that was being made in the background could not be, once that is known.</summary>
    public Exception? Failure => making is { IsFaulted: true } failed ? failed.Exception.InnerException : null;

    /// <summary>Waits for the server being made in the background, if there is one. Null when another's was joined.</summary>
    /// <exception cref="ServerStartException">The database cannot be opened.</exception>
    public GameServer? AwaitGame()
    {
        making?.GetAwaiter().GetResult();
        return Game;
    }

    public void Dispose()
    {
        // A server still being made is let finish, so that its database is closed with the rest.
        try
        {
            making?.Wait();
        }
        catch (AggregateException) { }
        ready.TrySetCanceled();
        ticker?.Dispose();
        Task.Run(kestrel.Dispose).Wait();
        Game?.Dispose();
    }

    /// <summary>Listens, or finds out who already does.</summary>
    Found TryListen(string? dataFolder)
    {
        try
        {
            Task.Run(() => kestrel.StartAsync(new HttpGate(ready.Task, key, Address), default))
                .GetAwaiter()
                .GetResult();
            return Found.Nothing;
        }
        catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException)
        {
            return Listener(Address, key, dataFolder is not null) switch
            {
                Found.Stranger => throw new ServerStartException(
                    $"The local server cannot listen on ports {Address.FirstPort} to {Address.Port(ServiceKind.Team)}. "
                        + $"Close the program that is using them and try again. ({error.Message})",
                    error
                ),
                var found => found,
            };
        }
    }

    /// <summary>Runs a server made on another thread; requests that came meanwhile fail if it cannot be made.</summary>
    void Make(Func<GameServer> create)
    {
        try
        {
            Run(create());
        }
        catch (Exception problem)
        {
            ready.TrySetException(problem);
            throw;
        }
    }

    void Run(GameServer game)
    {
        Game = game;
        ready.SetResult(game);
        ticker = game.Settings.Clock.CreateTimer(_ => game.Tick(), null, TickPeriod, TickPeriod);

        // Building the serialisers takes a moment, better spent now than when the player taps "Log in".
        Task.Run(() => Wire.Clone(new smsg_client_login { player = new() }));
    }

    /// <summary>
    /// Who holds the ports: a server that answers a fresh challenge with the key of this launch's data folder is that
    /// folder's; one that answers otherwise is another's, or a program that passes itself off as one, and is passed by.
    /// </summary>
    static Found Listener(ServerAddress address, ServerKey key, bool hasFolder)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
        var challenge = ServerKey.NewChallenge();
        var port = address.Port(ServiceKind.Resources);
        try
        {
            var identity = http.GetStringAsync(
                $"{address.ResourceUrl}{ResourceHost.IdentityFile}?challenge={challenge}"
            );
            return identity.GetAwaiter().GetResult().Split('\n') switch
            {
                [ResourceHost.Identity, var answer] when hasFolder && key.IsAnswered(challenge, port, answer) =>
                    Found.OurFolder,
                [ResourceHost.Identity, ..] => Found.AnotherFolder,
                _ => Found.Stranger,
            };
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return Found.Stranger;
        }
    }

    enum Found
    {
        Nothing,
        OurFolder,
        AnotherFolder,
        Stranger,
    }
}
