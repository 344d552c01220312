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
    const int MaxRequestSize = 1 << 20;

    static readonly TimeSpan TickPeriod = TimeSpan.FromSeconds(1);
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    // The ports are taken before the database is opened, so that two launches never share it. Early callers wait here.
    readonly TaskCompletionSource<GameServer> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly KestrelServer kestrel;
    ITimer? ticker;

    LocalServer(ServerAddress address)
    {
        if (!IPAddress.TryParse(address.Host, out var host) || !IPAddress.IsLoopback(host))
            throw new ServerStartException($"The local server listens on loopback only, not on {address.Host}.");

        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = MaxRequestSize;
        foreach (var service in Enum.GetValues<ServiceKind>())
        {
            var port = address.Port(service);
            if (service is ServiceKind.Chat or ServiceKind.Team)
                options.Listen(host, port, listener => listener.Run(new TcpGate(ready.Task, port).Serve));
            else
                options.Listen(host, port);
        }

        var noLog = NullLoggerFactory.Instance;
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), noLog);
        kestrel = new KestrelServer(Options.Create(options), sockets, noLog);
    }

    /// <summary>The server that this process runs; none when it has joined another's.</summary>
    public GameServer? Game { get; private set; }

    /// <summary>Starts a server, unless a local server is already listening at the address.</summary>
    /// <exception cref="ServerStartException">Something else holds a port, or the database cannot be opened.</exception>
    public static LocalServer StartOrJoin(Func<GameServer> create, ServerAddress address)
    {
        var local = new LocalServer(address);
        try
        {
            if (local.TryListen(address))
                local.Run(create());
            return local;
        }
        catch
        {
            local.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        ready.TrySetCanceled();
        ticker?.Dispose();
        Task.Run(kestrel.Dispose).Wait();
        Game?.Dispose();
    }

    bool TryListen(ServerAddress address)
    {
        try
        {
            Task.Run(() => kestrel.StartAsync(new HttpGate(ready.Task), default)).GetAwaiter().GetResult();
            return true;
        }
        catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException)
        {
            if (IsOurs(address))
                return false;
            throw new ServerStartException(
                $"The local server cannot listen on ports {address.FirstPort} to {address.Port(ServiceKind.Team)}. "
                    + $"Close the program that is using them and try again. ({error.Message})",
                error
            );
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

    static bool IsOurs(ServerAddress address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
        try
        {
            var identity = http.GetStringAsync(address.ResourceUrl + ResourceHost.IdentityFile);
            return identity.GetAwaiter().GetResult() == ResourceHost.Identity;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
