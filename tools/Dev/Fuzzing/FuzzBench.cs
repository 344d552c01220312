using protocol.game;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Server;
using static protocol.game.opclient_t;

namespace Sixfold.Dev;

/// <summary>
/// What the targets share: one headless game, logged in to the hall, with its server in the same process, and a
/// second player on that server whose requests the fuzzer writes itself.
/// </summary>
sealed class FuzzBench : IDisposable
{
    Driver? driver;
    ServerSession? session;

    public Driver Game => driver ??= Started();

    public GameServer Server => Game.Server;

    public ServerSession Session => session ??= new ServerSession(Server);

    static Driver Started()
    {
        var game = new Driver(new DriveSetup { Save = Save.Veteran });
        game.UntilHall();
        // The world makes its bots when they are first looked for, which no input should be charged with.
        game.Server.Saves.Edit(realm => realm.Players());
        return game;
    }

    public static string Pack => Repository.Pack;

    public void Dispose() => driver?.Dispose();
}

/// <summary>A logged-in player on the bench's server, whose requests carry a sound header and anything after it.</summary>
sealed class ServerSession
{
    readonly GameServer server;
    readonly encrypt_des cipher;
    readonly SavedAccount account;
    string signature = "";
    int counter;

    public ServerSession(GameServer server)
    {
        this.server = server;
        cipher = new encrypt_des(server.Settings.Cipher);
        account = server.Saves.Create(Save.Veteran);
        LogIn();
    }

    public ulong Guid => account.Guid;

    public string Signature => signature;

    /// <summary>The body of the last login's reply.</summary>
    public byte[] LoginReply { get; private set; } = [];

    public int Port(ServiceKind service) => server.Settings.Address.Port(service);

    /// <summary>Asks with the next counter. The session starts afresh when the server no longer knows it.</summary>
    /// <param name="rest">The request's body after its header.</param>
    public Reply Ask(opclient_t opcode, byte[] rest, bool pvp = false)
    {
        var header = Wire.Write(
            new cmsg_common
            {
                comm = new msg_common
                {
                    guid = Guid,
                    sig = signature,
                    pck_id = counter,
                },
            }
        );
        var reply = Send(pvp ? ServiceKind.Pvp : ServiceKind.Game, opcode, [.. header, .. rest]);
        if (reply.Status == 0)
            counter++;
        else if ((opclient_t)reply.Status is ERROR_PCK or ERROR_SIG or ERROR_BEKILL)
            LogIn();
        return reply;
    }

    void LogIn()
    {
        var request = new cmsg_client_login
        {
            username = account.Token,
            password = account.Password,
            serverid = "1",
        };
        var reply = Send(ServiceKind.Game, CMSG_CLIENT_LOGIN, Wire.Write(request));
        if (reply.Status != 0)
            throw new InvalidOperationException($"The fuzzer's player cannot log in: status {reply.Status}.");
        LoginReply = reply.Payload;
        signature = Wire.Read<smsg_client_login>(reply.Payload).sig;
        counter = 1;
    }

    Reply Send(ServiceKind service, opclient_t opcode, byte[] body)
    {
        var answer = server.Handle(Port(service), $"/{(int)opcode}", cipher.encode(body));
        return Reply.TryParse(answer.Body, out var reply) ? reply : Reply.Failed($"HTTP {answer.Status}");
    }
}
