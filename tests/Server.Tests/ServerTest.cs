using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Server.Tests;

/// <summary>A server in memory on the built content pack. A test that leaves a fault behind fails.</summary>
public abstract class ServerTest : IDisposable
{
    // Test programs are built three folders below artifacts/.
    public static readonly string Pack = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content");

    readonly Lazy<string> folder = new(() => Directory.CreateTempSubdirectory("sixfold-").FullName);

    protected ServerTest()
    {
        Data = game_data.load_from(Pack, Faults.Add);
        Settings = new ServerSettings
        {
            Clock = Clock,
            Seed = 1,
            PasswordIterations = 1,
            Log = Log.Add,
            Fault = Faults.Add,
            ExtraFeatures = [GetType()],
        };
        Server = new GameServer(Data, Settings);
    }

    /// <summary>Starts on a Monday at noon, server time.</summary>
    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.Parse("2027-01-04T04:00Z"));
    protected List<string> Faults { get; } = [];
    protected List<string> Log { get; } = [];
    protected game_data Data { get; }
    protected ServerSettings Settings { get; }
    protected GameServer Server { get; private set; }
    protected string Folder => folder.Value;

    public void Dispose()
    {
        Server.Dispose();
        if (folder.IsValueCreated)
            Directory.Delete(Folder, recursive: true);
        Assert.Empty(Faults);
    }

    /// <summary>Replaces the server with one that keeps its database in <see cref="Folder"/>.</summary>
    protected void RestartOnDisk() => Restart(Settings with { DataFolder = Folder });

    protected void Restart(ServerSettings settings)
    {
        Server.Dispose();
        Server = new GameServer(Data, settings);
    }

    protected Peer LogIn(Save save) => LogIn(Server.Saves.Create(save));

    protected Peer LogIn(SavedAccount account) => new(() => Server, account);

    protected string Post(ServiceKind service, string path, string form = "") =>
        Encoding.UTF8.GetString(Server.Handle(Settings.Address.Port(service), path, Encoding.UTF8.GetBytes(form)).Body);

    protected JsonNode CallAccounts(string path, string form) => JsonNode.Parse(Post(ServiceKind.Account, path, form))!;
}
