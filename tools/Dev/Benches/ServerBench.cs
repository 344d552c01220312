/*
 * Starts a server on a temporary folder and times the start, a login and a run of small requests,
 * first handed straight to the server and then sent over HTTP. The HTTP run is made three times,
 * idle, under a flood of wrong passwords and under knocks at the chat port, so that the last two
 * can be held against the first. All requests share one message, whose signature comes from the
 * login, so the login has to come first. Flooded and Knocked each start their load, wait until it
 * is truly under way, do the work and then wait for the load to end.
 */
using System.Net;
using System.Net.Sockets;
using protocol.game;
using Sixfold.Protocol;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>
/// The local server as a player runs it: on disk, with the real cost of a password. Then the game's requests over the
/// socket, alone, while eight connections send wrong passwords to the account service, each of them hashed, since
/// the pauses that wrong passwords earn are off here, and while a stranger knocks at the chat port, connecting and
/// hanging up at once, two thousand times and more.
/// </summary>
sealed class ServerBench : Bench
{
    const int Requests = 300;
    const int FloodingConnections = 8;
    const int Knocks = 2_000;
    const int Knockers = 8;

    /// <summary>
    /// The server's settings, the direct calls and the sockets all take their ports from here, so
    /// they agree.
    /// </summary>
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
            FreeWrongPasswords = int.MaxValue,
        };
        LocalServer? local = null;
        // As this is an iterator, the server lives while the caller reads the figures, and the
        // cleanup runs when the reading ends or is given up.
        try
        {
            yield return (
                "server_start_ms",
                Milliseconds(() => local = LocalServer.StartOrJoin(settings, chosen => new GameServer(data, chosen)))
            );
            foreach (var figure in Play(local!.Game!))
                yield return figure;
        }
        finally
        {
            // The server goes first, since its data is in the folder that is deleted next.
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
                // Raised before each request, here and over the socket, so no two checks carry the
                // same number.
                check.comm.pck_id++;
                Ask(server, opclient_t.CMSG_PLAYER_CHECK, check);
            }
        );
        yield return ("server_request_ms", Median(samples));
        yield return ("server_request_p99_ms", Percentile(samples, 99));

        // A proxy set on the machine would otherwise add its own time to the requests.
        using var game = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Blocks until the whole answer is read, so a sample is one full round trip. A refusal
        // throws, because a quick refusal would pass for a fast request.
        void OverTheSocket()
        {
            check.comm.pck_id++;
            var body = new ByteArrayContent(cipher.encode(Wire.Write(check)));
            var url = $"{address.Url(ServiceKind.Game)}{(int)opclient_t.CMSG_PLAYER_CHECK}";
            var answer = game.PostAsync(url, body).GetAwaiter().GetResult().Content.ReadAsByteArrayAsync().Result;
            if (!Reply.TryParse(answer, out var reply) || reply.Status != 0)
                throw new InvalidOperationException($"A check over the socket was answered with {reply.Status}.");
        }
        yield return ("server_idle_request_ms", Median(Sample(Requests, OverTheSocket)));
        yield return (
            "server_login_flood_request_ms",
            Median(Flooded(account.Name, () => Sample(Requests, OverTheSocket)))
        );
        yield return ("server_chat_knock_request_ms", Median(Knocked(() => Sample(Requests, OverTheSocket))));
    }

    /// <summary>Does the work while the chat port is knocked at, once the first knocks have been made.</summary>
    double[] Knocked(Func<double[]> work)
    {
        using var over = new CancellationTokenSource();
        var knocks = 0;
        var knocking = Enumerable
            .Range(0, Knockers)
            .Select(_ =>
                Task.Run(async () =>
                {
                    // Goes on until the work is over and 2,000 knocks have been made, whichever
                    // comes later. Knocks already begun by the other tasks still finish, so the
                    // total can run a little over.
                    while (!over.IsCancellationRequested || Volatile.Read(ref knocks) < Knocks)
                    {
                        // Disposed at the end of each pass, which is the hanging up.
                        using var knock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                        try
                        {
                            await knock.ConnectAsync(IPAddress.Loopback, address.Port(ServiceKind.Chat));
                        }
                        catch (SocketException)
                        {
                            // A server that turns knocks away is what it should be.
                        }
                        // Counts refused knocks as well; otherwise a server that refuses them
                        // would keep both waits on this counter from ending.
                        Interlocked.Increment(ref knocks);
                    }
                })
            )
            .ToList();
        // Holds the work back until 80 knocks are made, ten for each knocker on average, so that
        // no sample is taken in quiet.
        while (Volatile.Read(ref knocks) < Knockers * 10)
            Thread.Sleep(1);
        var samples = work();
        over.Cancel();
        Task.WaitAll(knocking);
        return samples;
    }

    /// <summary>Does the work while the connections send wrong passwords, once each of them has had an answer.</summary>
    double[] Flooded(string name, Func<double[]> work)
    {
        using var logins = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var over = new CancellationTokenSource();
        // Reaches zero when each of the eight connections has had its first answer.
        using var answered = new CountdownEvent(FloodingConnections);
        var form = new Dictionary<string, string> { ["username"] = name, ["password"] = "not the password" };
        var flood = Enumerable
            .Range(0, FloodingConnections)
            .Select(_ =>
                Task.Run(async () =>
                {
                    // Each task may signal only once: a second signal from one would stand in for
                    // a connection still waiting, and a signal past zero throws.
                    var first = true;
                    while (!over.IsCancellationRequested)
                    {
                        using var answer = await logins.PostAsync(
                            address.Url(ServiceKind.Account) + "login",
                            new FormUrlEncodedContent(form)
                        );
                        if (first)
                            answered.Signal();
                        first = false;
                    }
                })
            )
            .ToList();
        answered.Wait();
        var samples = work();
        // The token only ends the loops. A login already sent is still waited for, and a failure
        // in any of the tasks comes out of the wait below.
        over.Cancel();
        Task.WaitAll(flood);
        return samples;
    }

    /// <summary>
    /// Hands a request to the server in this process, with no socket between: the opcode goes as
    /// its number in text and the body is encoded as it is over HTTP. Returns the payload of the
    /// reply, and throws on any status but 0.
    /// </summary>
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
