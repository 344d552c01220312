using Sixfold.Client;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Desktop;

/// <summary>
/// A running game: a world with the client in it, its network, and the local server if it needs one. A window steps
/// and draws it for a player, a driver for a test. The client has static singletons, so a process has one at a time.
/// </summary>
public sealed class Game : IDisposable
{
    readonly GameSetup setup;
    readonly Stack<IDisposable> parts = [];
    LocalServer? local;
    GameServer? server;
    double untickedSeconds;
    bool accountLostUntold;

    /// <exception cref="ServerStartException">Another program holds one of the local server's ports.</exception>
    public Game(GameSetup setup)
    {
        int? serverPort = null;
        this.setup = setup;
        World = new World(setup.Content, new Faults(setup.Log), setup.Seed);
        var file = setup.DataFolder is { } folder
            ? Keep(new SettingsFile(folder, setup.Log) { Unsaved = TellUnsaved })
            : null;
        Settings = file ?? new SettingsStore();
        accountLostUntold = file?.AccountLost == true;
        Network = new FaultyNetwork(
            setup.Serving == Serving.InMemory ? ServeInMemory() : ServeOverSockets(out serverPort),
            setup.Clock
        );
        Bridge = new DesktopBridge(World, setup);
        new device
        {
            world = World,
            network = Network,
            bridge = Bridge,
            settings = Settings,
            clock = setup.Clock,
            log = setup.Log,
            data_folder = setup.DataFolder,
            local_server_port = serverPort,
        }.install();

        // The local server has gift codes to give; for another server, the settings say whether it has.
        if (platform_config.read_override(setup.DataFolder, setup.Log) is null)
            platform_config_common.m_libao = Settings.GetInt(nameof(platform_config_common.m_libao)) ?? 1;
        game_start.boot(World);
    }

    public World World { get; }
    public SettingsStore Settings { get; }
    public DesktopBridge Bridge { get; }

    /// <summary>Sound until a test says otherwise.</summary>
    public FaultyNetwork Network { get; }

    /// <summary>Null if the server runs in another process. The local one may still be being made: this waits for it.</summary>
    public GameServer? Server => local?.AwaitGame() ?? server;

    /// <summary>Runs one frame. The caller's clock is the caller's to move.</summary>
    /// <exception cref="ServerStartException">The local server could not be made after all.</exception>
    public void Step(float seconds)
    {
        if (local?.Failure is { } failure)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        World.Step(seconds);
        if (accountLostUntold && root_gui._instance)
        {
            accountLostUntold = false;
            client.windows.show_single_dialog_box(client.text_of("net_notice"), client.text_of("storage_account_lost"));
        }
        untickedSeconds += seconds;
        if (setup.Serving != Serving.InMemory || untickedSeconds < 1)
            return;
        untickedSeconds %= 1;
        server?.Tick();
    }

    MemoryNetwork ServeInMemory() => new(Keep(MakeServer(ServerSettings())));

    /// <summary>
    /// The local server's tables and database take a while, so the client starts beside them once the ports are held;
    /// what it asks for meanwhile waits.
    /// </summary>
    /// <param name="port">The first port of the local server, which another's may have pushed past the settings'.</param>
    SocketNetwork ServeOverSockets(out int? port)
    {
        port = null;
        if (platform_config.read_override(setup.DataFolder, setup.Log) is null)
            port = (local = Keep(LocalServer.StartOrJoin(ServerSettings(), MakeServer, inBackground: true)))
                .Address
                .FirstPort;
        return Keep(new SocketNetwork());
    }

    ServerSettings ServerSettings()
    {
        var settings = new ServerSettings
        {
            DataFolder = setup.DataFolder is { } folder ? Path.Combine(folder, "server") : null,
            Clock = setup.Clock,
            Seed = setup.Seed,
            Cipher = platform_config_common.cipher(Settings, setup.Log),
            Address = new(platform_config_common.local_host, platform_config_common.first_port(Settings)),
            Log = setup.Log,
            Fault = World.Faults.Report,
        };

        // Slow hashing protects passwords on a disk; accounts in memory can do without it.
        return setup.DataFolder is null ? settings with { PasswordIterations = 1 } : settings;
    }

    GameServer MakeServer(ServerSettings settings)
    {
        var tables = new game_data(
            name => setup.Content.Find($"config_txt/{name}", ".txt")?.ReadBytes(),
            setup.Language,
            World.Faults.Report
        );
        tables.load_txt();
        return server = new GameServer(tables, settings);
    }

    /// <summary>The settings hold the account, so the player must know when they are not being kept.</summary>
    static void TellUnsaved(DataFolder.Trouble trouble)
    {
        if (!root_gui._instance)
            return;
        var text = trouble switch
        {
            DataFolder.Trouble.Full => "storage_full",
            DataFolder.Trouble.ReadOnly => "storage_read_only",
            _ => "storage_failed",
        };
        client.windows.show_single_dialog_box(client.text_of("net_notice"), client.text_of(text));
    }

    T Keep<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }

    public void Dispose()
    {
        World.End();
        while (parts.TryPop(out var part))
            part.Dispose();
    }
}
