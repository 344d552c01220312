/*
 * Runs the game server in the foreground, without the game itself. Run asks LocalServer to start a
 * server on the data folder, with Create as the way to build it, and then blocks in WaitForSignal;
 * the server is disposed once that returns. A start that fails, or that finds the folder already
 * served, is told on the error stream and ends with 1.
 */
using System.Runtime.InteropServices;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

sealed class ServeCommand : Command
{
    readonly Option<string> data = new("--data") { Description = "The folder of the saved games.", Required = true };
    readonly Option<string> host = new("--host")
    {
        Description = "The loopback address to listen on.",
        DefaultValueFactory = _ => new ServerAddress().Host,
    };
    readonly Option<int?> seed = new("--seed") { Description = "Seeds the dice of a new database." };
    readonly Option<string> maintenance = new("--maintenance") { Description = "Turn players away with this text." };

    public ServeCommand()
        : base("serve", "Run the local server alone, until Ctrl+C.")
    {
        Add(data);
        Add(host);
        Add(seed);
        Add(maintenance);
        SetAction(Run);
    }

    int Run(ParseResult given)
    {
        var settings = new ServerSettings
        {
            DataFolder = given.GetValue(data),
            Clock = TimeProvider.System,
            Address = new ServerAddress(given.GetValue(host)!),
            Seed = given.GetValue(seed),
            Log = Console.WriteLine,
            Fault = Console.Error.WriteLine,
        };

        try
        {
            using var server = LocalServer.StartOrJoin(settings, chosen => Create(chosen, given));
            // Without a Game of its own, this process has joined a server that was already
            // running. It has nothing to serve, so this is treated as a failed start.
            if (server.Game is null)
                throw new ServerStartException(
                    $"A local server already serves {settings.DataFolder} at {server.Address.ResourceUrl}"
                );

            Console.WriteLine($"Serving {server.Address.ResourceUrl} from {settings.DataFolder}");
            WaitForSignal();
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// The content pack is loaded when LocalServer calls this, not before.
    /// </summary>
    GameServer Create(ServerSettings settings, ParseResult given) =>
        new(game_data.load_from(Repository.Pack, Console.Error.WriteLine), settings)
        {
            Maintenance = given.GetValue(maintenance) is { } text ? new Maintenance(text) : null,
        };

    static void WaitForSignal()
    {
        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stopped.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Cancel holds back the signal's usual end of the process, so that Run can go on,
            // dispose the server and return 0.
            signal.Cancel = true;
            stopped.Set();
        }
    }
}
