using protocol.game;
using Sixfold.Protocol;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The local server as a player runs it: on disk, with the real cost of a password.</summary>
sealed class ServerBench : Bench
{
    const int Requests = 300;

    readonly ServerAddress address = new(FirstPort: 10_100);
    readonly encrypt_des cipher = new(new CipherSettings());

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        var data = game_data.load_from(Repository.Pack, Console.Error.WriteLine);
        var folder = Directory.CreateTempSubdirectory("sixfold-bench-");
        var settings = new ServerSettings
        {
            DataFolder = folder.FullName,
            Address = address,
            Clock = TimeProvider.System,
        };
        LocalServer? local = null;
        try
        {
            yield return (
                "server_start_ms",
                Milliseconds(() => local = LocalServer.StartOrJoin(() => new GameServer(data, settings), address))
            );
            foreach (var figure in Play(local!.Game!))
                yield return figure;
        }
        finally
        {
            local?.Dispose();
            folder.Delete(recursive: true);
        }
    }

    IEnumerable<(string Name, double Value)> Play(GameServer server)
    {
        var account = server.Saves.Create(Save.Veteran);
        var login = new cmsg_client_login
        {
            username = account.Token,
            password = account.Password,
            serverid = Realm.ServerId,
        };
        byte[] reply = [];
        yield return ("server_login_ms", Milliseconds(() => reply = Ask(server, opclient_t.CMSG_CLIENT_LOGIN, login)));

        var check = new cmsg_common
        {
            comm = new() { guid = account.Guid, sig = Wire.Read<smsg_client_login>(reply).sig },
        };
        var samples = Sample(
            Requests,
            () =>
            {
                check.comm.pck_id++;
                Ask(server, opclient_t.CMSG_PLAYER_CHECK, check);
            }
        );
        yield return ("server_request_ms", Median(samples));
        yield return ("server_request_p99_ms", Percentile(samples, 99));
    }

    byte[] Ask(GameServer server, opclient_t opcode, IMessageBody request)
    {
        var answer = server.Handle(
            address.Port(ServiceKind.Game),
            $"{(int)opcode}",
            cipher.encode(Wire.Write(request))
        );
        return Reply.TryParse(answer.Body, out var reply) && reply.Status == 0
            ? reply.Payload
            : throw new InvalidOperationException($"{opcode} was answered with status {reply.Status}.");
    }
}
