/*
 * Runs the local server on real loopback sockets and checks its limits on connections, its closing
 * of silent or stalled ones, and how a launch joins a running server or picks other ports. A test
 * starts a LocalServer, connects raw sockets with Knock or an HttpClient, and polls with Within
 * until the server has reacted. Two kinds of time are in play: Clock, which a test advances for
 * the server's greeting and idle limits, and real time, which bounds the polling. IsClosed also
 * reads from its socket, so a test that wants the answer must pass it a FrameReader.
 */
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Xml.Linq;
using cmsg_enter_world = protocol.team.cmsg_enter_world;

namespace Sixfold.Server.Tests;

/// <summary>These wait for what real sockets do, in time, so they run by themselves and not beside other tests.</summary>
[CollectionDefinition(nameof(LocalServerTests), DisableParallelization = true)]
[Collection(nameof(LocalServerTests))]
public class LocalServerTests : ServerTest
{
    // Apart for each test run, with room for three runs of ports, and below those that the system hands out by itself.
    readonly ServerAddress address = new(FirstPort: 11_000 + Environment.ProcessId % 500 * 40);

    /// <summary>
    /// Takes no parameters, so that it can be handed to Assert.Throws as it stands, which the
    /// overload with optional ones could not be. Having no folder, its server is not joined by
    /// other launches.
    /// </summary>
    LocalServer Start() => Start(null);

    /// <summary>
    /// Game is null on the result when the launch joined a server that was already running, so
    /// tests use Game only where they know that they started their own.
    /// </summary>
    LocalServer Start(string? folder, int? mostConnections = null, int mostLinks = LinkLimits.MostGreeted) =>
        LocalServer.StartOrJoin(
            Settings with
            {
                Address = address,
                DataFolder = folder,
                MostConnections = mostConnections,
                MostLinks = mostLinks,
            },
            settings => new GameServer(Data, settings)
        );

    /// <summary>
    /// Counts the calls of Ponder that have finished. The server's threads write it while a test
    /// reads it, hence Interlocked and Volatile.
    /// </summary>
    static int pondered;

    /// <summary>A frame that takes the server a while, as a ranking does.</summary>
    [Serves(CMSG_TEAM_URGE_CHANGE)]
    static void Ponder()
    {
        // Twenty milliseconds each makes 200 such frames at least four seconds of work when they
        // are served one after another.
        Thread.Sleep(20);
        Interlocked.Increment(ref pondered);
    }

    /// <summary>A bare connection, from one of loopback's many addresses.</summary>
    static Socket Knock(LocalServer local, ServiceKind service, int from = 1)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(new IPAddress([127, 0, (byte)(from / 250), (byte)(1 + from % 250)]), 0));
        socket.Connect(IPAddress.Loopback, local.Address.Port(service));
        return socket;
    }

    /// <summary>The status line of the server's answer to raw bytes, or none if it hangs up without one.</summary>
    static string? StatusLine(Socket socket, byte[] request)
    {
        socket.ReceiveTimeout = 20_000;
        socket.Send(request);
        var heard = new byte[4096];
        var count = 0;
        try
        {
            // One read is enough, as the status line comes first. A reset and the timeout both
            // throw and leave count at 0, so they give null just as an orderly close does.
            count = socket.Receive(heard);
        }
        catch (SocketException) { }
        return count == 0 ? null : System.Text.Encoding.ASCII.GetString(heard, 0, count).Split("\r\n")[0];
    }

    static byte[] Greeting(Peer peer) =>
        new Frame(
            CMSG_ENTER_TEAM_SERVER,
            peer.Guid,
            Wire.Write(new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig })
        ).ToBytes();

    /// <summary>Whether the server has closed the connection, once what it sent has been read.</summary>
    static bool IsClosed(Socket socket, FrameReader? heard = null)
    {
        var bytes = new byte[4096];
        // Poll with 0 never waits: it is true when bytes have come or the connection has ended.
        // The loop must empty the socket first, because an end shows only after the bytes before
        // it have been read.
        while (socket.Poll(0, SelectMode.SelectRead))
        {
            try
            {
                var count = socket.Receive(bytes);
                // Zero bytes from a readable socket mean an orderly close; a reset throws instead,
                // and counts as closed too.
                if (count == 0)
                    return true;
                // Without a reader the bytes are lost, so a later call cannot find an answer that
                // this one has read.
                heard?.Append(bytes.AsSpan(0, count));
            }
            catch (SocketException)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a new team link, greeted at once, is answered before it is closed; nothing if the greeting left more than
    /// a few milliseconds after the connection was made: on a busy machine the sender may stand still between the two,
    /// and until the greeting has left, the link has said nothing and may rightly be taken for silent.
    /// </summary>
    static bool? LetInIfGreetedAtOnce(LocalServer local, Peer player)
    {
        // Made before the connection, so that the work of building it does not eat into the few
        // milliseconds allowed between connecting and sending.
        var greeting = Greeting(player);
        Socket link;
        try
        {
            link = Knock(local, ServiceKind.Team);
        }
        catch (SocketException)
        {
            // Turned away by the system's queue of connections, before the server has seen it.
            return null;
        }
        using var held = link;
        // Started once Connect has returned, so it measures only how long the greeting took to
        // leave.
        var made = Stopwatch.StartNew();
        link.Send(greeting);
        if (made.Elapsed > TimeSpan.FromMilliseconds(5))
            return null;
        var answer = new FrameReader(Assert.Fail);
        var until = Stopwatch.StartNew();
        while (until.Elapsed < TimeSpan.FromSeconds(5))
        {
            // The close is looked for first, so an answer that is followed at once by a close
            // counts as not let in. Five seconds of silence count the same.
            if (IsClosed(link, answer))
                return false;
            if (answer.TryRead(out _))
                return true;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>
    /// Checks the condition at least once and then every 20 ms, and fails only when it is still
    /// false after the given real time. Conditions that read sockets run many times over, so they
    /// must keep what they read outside themselves.
    /// </summary>
    static void Within(TimeSpan time, Func<bool> condition, string what)
    {
        var until = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(until.Elapsed < time, what);
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void Connections_that_never_greet_are_few_at_once_and_closed_within_seconds()
    {
        using var local = Start();
        var player = new Peer(() => local.Game!, local.Game!.Saves.Create(Save.New));

        // A stranger from many addresses, and from one.
        var knocks = Enumerable
            .Range(0, 300)
            .Select(n => Knock(local, ServiceKind.Team, n))
            .Concat(Enumerable.Range(0, 100).Select(_ => Knock(local, ServiceKind.Chat, 400)))
            .ToList();
        try
        {
            // Of the 400 knocks, 300 from different addresses on the team port and 100 from one
            // address on the chat port, no more than MostWaiting may stay open together.
            Within(
                TimeSpan.FromSeconds(20),
                () => knocks.Count(knock => !IsClosed(knock)) <= LinkLimits.MostWaiting,
                "too many connections held open"
            );

            // The places for silent connections are full by now, yet a link that greets has to be
            // answered.
            using var team = Knock(local, ServiceKind.Team);
            team.Send(Greeting(player));
            var heard = new FrameReader(Assert.Fail);
            Within(TimeSpan.FromSeconds(20), () => !IsClosed(team, heard) && heard.TryRead(out _), "no answer");

            // Brings the greeting limit about at once on the server's clock; the 20 seconds below
            // only give it real time to act. The greeted link must outlive the same step.
            Clock.Advance(TcpGate.GreetingTime);
            Within(TimeSpan.FromSeconds(20), () => knocks.All(knock => IsClosed(knock)), "a knock left open");
            Assert.False(IsClosed(team));
        }
        finally
        {
            knocks.ForEach(knock => knock.Dispose());
        }
    }

    [Fact]
    public void A_quiet_team_link_is_closed_once_what_it_was_sent_has_left()
    {
        using var local = Start();
        var player = new Peer(() => local.Game!, local.Game!.Saves.Create(Save.New));
        using var team = Knock(local, ServiceKind.Team);
        // Two greetings leave in one piece, so the server must split them into frames and owes two
        // answers before the link falls quiet.
        team.Send([.. Greeting(player), .. Greeting(player)]);
        var heard = new FrameReader(Assert.Fail);
        List<opclient_t> frames = [];
        Within(
            TimeSpan.FromSeconds(20),
            () =>
            {
                // Passing the reader here is what feeds the loop below, and the assertion stops
                // the wait at once if the link is dropped early.
                Assert.False(IsClosed(team, heard));
                while (heard.TryRead(out var frame))
                    frames.Add(frame.Opcode);
                return frames.Count(frame => frame == SMSG_ENTER_TEAM_SERVER) == 2;
            },
            "the greetings went unanswered"
        );

        // One second short of the limit the link has to stay. The real pause gives the server a
        // chance to close it too early before the check, and the last second then brings the
        // limit.
        Clock.Advance(TcpGate.IdleTime - TimeSpan.FromSeconds(1));
        Thread.Sleep(200);
        Assert.False(IsClosed(team));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Within(TimeSpan.FromSeconds(20), () => IsClosed(team), "a quiet link left open");

        // Starts as true, so the assertion holds only if Edit has run the callback and the realm
        // no longer counts the player as linked.
        var linked = true;
        local.Game.Saves.Edit(realm => linked = realm.IsOnTeamLink(player.Guid));
        Assert.False(linked);
    }

    [Fact]
    public void A_team_link_that_floods_is_slowed_and_the_others_are_answered_meanwhile()
    {
        using var local = Start();
        var (flooder, other) = (
            new Peer(() => local.Game!, local.Game!.Saves.Create(Save.New)),
            new Peer(() => local.Game!, local.Game!.Saves.Create(Save.New))
        );
        using var team = Knock(local, ServiceKind.Team);
        var flood = new Frame(CMSG_TEAM_URGE_CHANGE, flooder.Guid, []).ToBytes();
        // The greeting and 200 slow frames go out in a single send, so the whole flood is waiting
        // before the other player asks for anything.
        team.Send([.. Greeting(flooder), .. Enumerable.Range(0, 200).SelectMany(_ => flood)]);
        // Measuring starts only once the flood is being served; otherwise the first requests might
        // be timed on an idle server.
        Within(TimeSpan.FromSeconds(20), () => Volatile.Read(ref pondered) > 0, "the flood was not served");

        var slowest = TimeSpan.Zero;
        // Twenty requests with 50 ms between them spread the measuring over at least a second of
        // the flood. The slowest decides, since an average would hide a single long wait.
        for (var request = 0; request < 20; request++)
        {
            var took = Stopwatch.StartNew();
            Assert.Equal(0, other.Send(CMSG_PLAYER_CHECK).Status);
            slowest = took.Elapsed > slowest ? took.Elapsed : slowest;
            Thread.Sleep(50);
        }

        Assert.True(slowest < TimeSpan.FromSeconds(1), $"a request took {slowest}");
        // The upper bound lies below the 200 frames sent, so the flood must still be held back
        // when the other player's requests are done.
        Assert.InRange(Volatile.Read(ref pondered), 1, 150);
    }

    [Fact]
    public void The_owners_of_both_ends_of_a_loopback_connection_are_read_from_the_system_s_table()
    {
        // The ports are in hexadecimal: 2B0C is 11020 and D431 is 54321. Row 0 is the listener,
        // which has the same local port but no remote end and must not be taken for the
        // connection. Row 1 is the server's end, and row 2 the client's end, written as an IPv4
        // address within an IPv6 one.
        const string Table = """
              sl  local_address rem_address   st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode
               0: 0100007F:2B0C 00000000:0000 0A 00000000:00000000 00:00000000 00000000  1000        0 6148 1
               1: 0100007F:2B0C 0100007F:D431 01 00000000:00000000 00:00000000 00000000  1000        0 6149 1
               2: 0000000000000000FFFF00000100007F:D431 0000000000000000FFFF00000100007F:2B0C 01 0:0 0:0 0  1001  0
            """;
        Assert.Equal(("1000", "1001"), PeerOwner.Owners(Table.Split('\n'), 0x2B0C, 0xD431));
        // Port D432 is in no row, so neither owner is known and both come back null.
        Assert.Equal((null, null), PeerOwner.Owners(Table.Split('\n'), 0x2B0C, 0xD432));

        // From here on the system's real table is read, which exists under /proc on Linux only.
        if (!OperatingSystem.IsLinux())
            return;
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var peer = new TcpClient();
        peer.Connect((IPEndPoint)listener.LocalEndpoint);
        using var accepted = listener.AcceptTcpClient();
        var (server, client) = PeerOwner.Owners(
            // A client socket is made for both kinds of address, so it is listed among the IPv6 ones.
            File.ReadLines("/proc/net/tcp").Concat(File.ReadLines("/proc/net/tcp6")),
            ((IPEndPoint)accepted.Client.LocalEndPoint!).Port,
            ((IPEndPoint)accepted.Client.RemoteEndPoint!).Port
        );
        Assert.NotNull(server);
        // This process holds both ends, so the same user must be found for each, whichever of the
        // two tables lists it.
        Assert.Equal(server, client);
    }

    [Fact]
    public void The_table_of_sockets_is_read_once_for_the_greetings_of_connections_made_before_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var reads = 0;
        List<string> table = ["sl local rem st tx rx tr retrnsmt uid", "0: 0100007F:2B0C 0100007F:D431 01 0 0 0 1000"];
        // The table comes from a callback, so the test can count the readings and change the rows
        // between them.
        var owners = new PeerOwner(() =>
        {
            reads++;
            return table;
        });
        var (server, peer, later) = (
            new IPEndPoint(IPAddress.Loopback, 0x2B0C),
            new IPEndPoint(IPAddress.Loopback, 0xD431),
            new IPEndPoint(IPAddress.Loopback, 0xD432)
        );
        // Taken before the first question, so the reading made for that question is newer than the
        // connection and serves all three.
        var connected = Stopwatch.GetTimestamp();
        table.Add("1: 0100007F:D431 0100007F:2B0C 01 0 0 0 1001");

        // The server's end belongs to user 1000 and the other to 1001, so the connection is not
        // ours; asking again gives the same answer without another reading.
        Assert.False(owners.IsOurs(server, peer, connected));
        Assert.False(owners.IsOurs(server, peer, connected));
        Assert.True(owners.IsOurs(server, later, connected));
        Assert.Equal(1, reads);

        // A connection made after the reading is not in it, and its greeting reads the table again.
        table.AddRange([
            "2: 0100007F:2B0C 0100007F:D432 01 0 0 0 1000",
            "3: 0100007F:D432 0100007F:2B0C 01 0 0 0 1000",
        ]);
        // This timestamp is later than the first reading, which therefore cannot vouch for the
        // connection. The second reading finds user 1000 at both ends.
        Assert.True(owners.IsOurs(server, later, Stopwatch.GetTimestamp()));
        Assert.Equal(2, reads);
    }

    [Fact]
    public async Task The_server_list_leads_to_a_login_and_a_chat_push_over_sockets()
    {
        using var local = Start();
        // Without this, a proxy set on the machine could be asked for the loopback addresses.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Bounds the loop that waits for the push: its token makes Task.Delay throw after 30
        // seconds.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // The addresses for the login and the chat link are taken from the last entry of the list,
        // as a client would find them, and not from the settings.
        var entry = XElement
            .Parse(await http.GetStringAsync(address.ResourceUrl + "serverlist.xml"))
            .Elements("server")
            .Last();

        // The login request is enciphered with the settings' cipher before it is posted, and the
        // opcode's number ends the URL.
        var request = Wire.Write(Peer.LoginRequest(local.Game!.Saves.Create(Save.New)));
        var body = new ByteArrayContent(new encrypt_des(Settings.Cipher).encode(request));
        var answer = await http.PostAsync($"{entry.Attribute("http")!.Value}{(int)CMSG_CLIENT_LOGIN}", body);
        Assert.True(Reply.TryParse(await answer.Content.ReadAsByteArrayAsync(), out var reply));
        var login = Wire.Read<smsg_client_login>(reply.Payload);

        using var chat = new TcpClient(entry.Attribute("tcp")!.Value, (int)entry.Attribute("port")!);
        var greeting = new cmsg_chat_player { guid = login.guid, sig = login.sig };
        chat.GetStream().Write(new Frame(CMSG_CHAT_PLAYER, login.guid, Wire.Write(greeting)).ToBytes());
        while (chat.Available == 0)
        {
            // The greeting has no answer, so the push is repeated until the link is known.
            local.Game.Saves.Edit(realm => realm.PushToAll(SMSG_GUNDONG, new smsg_gundong()));
            await Task.Delay(10, patience.Token);
        }
        var header = new byte[packet.m_header_size];
        // Reads exactly one header. Repeated pushes may have queued several frames, and the first
        // is enough to name the opcode.
        chat.GetStream().ReadExactly(header);
        Assert.Equal((short)SMSG_GUNDONG, packet.Read(header).m_opcode);
    }

    [Fact]
    public async Task A_stranger_s_connections_on_every_port_take_one_budget_and_the_player_keeps_his_place()
    {
        // One figure for all the ports together: the knocks below go to the game and resource
        // ports and the churn to the team port, yet all of them draw on these 16.
        const int Budget = 16;
        using var local = Start(null, mostConnections: Budget);
        var player = new Peer(() => local.Game!, local.Game!.Saves.Create(Save.New));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var list = address.ResourceUrl + "serverlist.xml";
        Assert.Contains("<server", await http.GetStringAsync(list));
        using var team = Knock(local, ServiceKind.Team);
        team.Send(Greeting(player));
        var heard = new FrameReader(Assert.Fail);
        Within(TimeSpan.FromSeconds(20), () => !IsClosed(team, heard) && heard.TryRead(out _), "no answer");

        // Idle connections to the plain HTTP ports from many addresses, and bare ones churned on the team port.
        var knocks = Enumerable
            .Range(0, 600)
            .Select(n => Knock(local, n % 2 == 0 ? ServiceKind.Game : ServiceKind.Resources, n))
            .ToList();
        using var churning = new CancellationTokenSource();
        // Each churner has 500 sender numbers of its own, from 600 to 1099 for the first up to
        // 2100 to 2599 for the last, so they share no address with each other or with the 600
        // knocks.
        var churn = Task.WhenAll(
            Enumerable
                .Range(0, 4)
                .Select(churner =>
                    Task.Run(() =>
                    {
                        for (var n = 0; !churning.IsCancellationRequested; n++)
                            try
                            {
                                Knock(local, ServiceKind.Team, 600 + churner * 500 + n % 500).Dispose();
                            }
                            catch (SocketException)
                            {
                                // A stranger's connection turned away at the door is one more knock.
                            }
                    })
                )
        );
        try
        {
            // At least 584 of the 600 idle connections must be closed, while the churn goes on
            // taking places.
            Within(
                TimeSpan.FromSeconds(20),
                () => knocks.Count(knock => !IsClosed(knock)) <= Budget,
                "more connections held open than the budget"
            );
            Assert.Contains("<server", await http.GetStringAsync(list));
            Assert.False(IsClosed(team));
            // A link that has sent its greeting is never the one pushed out as silent, however fast the churn, even
            // before the server has read a byte of it. A try whose greeting left late says nothing of that.
            var told = 0;
            // Makes up to 40 tries but stops after ten that could be judged. A null result is
            // skipped and does not count towards the ten.
            for (var again = 0; again < 40 && told < 10; again++)
                if (LetInIfGreetedAtOnce(local, player) is { } letIn)
                {
                    Assert.True(letIn, $"not let in, at try {again + 1}");
                    told++;
                }
            // If no try could be judged, the loop above has tested nothing, and that must not
            // pass.
            Assert.True(told > 0, "every greeting left late");
        }
        finally
        {
            // The churners are stopped and awaited before the server is disposed, so none is still
            // connecting by then, and an unexpected error in one comes to light here.
            churning.Cancel();
            await churn;
            knocks.ForEach(knock => knock.Dispose());
        }
    }

    [Fact]
    public void A_fresh_link_is_let_in_however_many_connections_that_the_budget_closed_its_port_has_yet_to_see_end()
    {
        const int Budget = 16;
        // The player logged in to the server before, so that his link can greet before this one is made.
        byte[] greeting;
        // This server must be gone before the next one starts on the same folder, or that launch
        // would join it instead of making its own.
        using (var before = Start(Folder))
            greeting = Greeting(new Peer(() => before.Game!, before.Game!.Saves.Create(Save.New)));
        using var making = new ManualResetEventSlim();
        using var local = LocalServer.StartOrJoin(
            Settings with
            {
                Address = address,
                DataFolder = Folder,
                MostConnections = Budget,
            },
            settings =>
            {
                // Holds back the making of the game until the test allows it. StartOrJoin still
                // returns, because it makes the game in the background. The limit keeps a failed
                // test from blocking this thread for ever.
                making.Wait(TimeSpan.FromSeconds(60));
                return new GameServer(Data, settings);
            },
            inBackground: true
        );
        // Until the server is made, a link that the budget has closed has not yet ended on its port, as on a machine
        // too busy to come to its end: a thousand silent ones of a stranger, each closed for the next.
        var knocks = Enumerable.Range(0, 1000).Select(_ => Knock(local, ServiceKind.Team, 700)).ToList();
        try
        {
            int Closed() => knocks.Count(knock => IsClosed(knock));
            // All 1000 knocks are silent, so the budget keeps 16 and closes 984. Waiting for
            // exactly that number gives the next step a fixed starting point.
            Within(TimeSpan.FromSeconds(20), () => Closed() == knocks.Count - Budget, "the budget let more in");
            using var link = Knock(local, ServiceKind.Team);
            link.Send(greeting);
            // The wait ends either way: with the link itself closed, or with a 985th knock closed
            // to make room for it. The assertion below tells which.
            Within(
                TimeSpan.FromSeconds(20),
                () => IsClosed(link) || Closed() > knocks.Count - Budget,
                "nobody made way for the link"
            );
            Assert.False(IsClosed(link), "the link was turned away before the budget ruled on it");

            // Only now can the greeting be answered, because until here there was no game to read
            // it.
            making.Set();
            var heard = new FrameReader(Assert.Fail);
            Within(TimeSpan.FromSeconds(20), () => IsClosed(link, heard) || heard.TryRead(out _), "no answer");
            Assert.False(IsClosed(link));
        }
        finally
        {
            // Set again for a test that failed before it came to the first call, as the factory
            // would otherwise go on waiting. Setting it twice changes nothing.
            making.Set();
            knocks.ForEach(knock => knock.Dispose());
        }
    }

    [Fact]
    public void When_free_accounts_hold_every_link_a_player_who_is_playing_takes_the_place_of_one_that_only_holds_it()
    {
        using var local = Start(null, mostLinks: 4);
        Peer Account() => new(() => local.Game!, local.Game!.Saves.Create(Save.New));
        Socket Greet(Peer peer, int from)
        {
            var link = Knock(local, ServiceKind.Team, from);
            link.Send(Greeting(peer));
            return link;
        }
        // Waits for an answer or a close, whichever comes first, then looks again, so a link
        // counts as let in only if it was answered and is still open.
        bool LetIn(Socket link)
        {
            var heard = new FrameReader(Assert.Fail);
            Within(TimeSpan.FromSeconds(20), () => IsClosed(link, heard) || heard.TryRead(out _), "no answer");
            return !IsClosed(link);
        }

        // One after another, since the oldest is the one whose greeting the server came to first.
        List<Socket> holders = [];
        try
        {
            foreach (var from in Enumerable.Range(10, 4))
            {
                holders.Add(Greet(Account(), from));
                // Waiting for each answer before the next greeting fixes the order of age, which
                // the check on holders[0] relies on.
                Assert.True(LetIn(holders[^1]));
            }
            // The four places are taken and this account has made no game request either, so it
            // has no better claim than the holders and is turned away.
            Assert.False(LetIn(Greet(Account(), 20)));

            var player = Account();
            // This request is all that sets the player apart from the account refused just above:
            // it marks him as playing.
            Assert.Equal(0, player.Send(CMSG_PLAYER_CHECK).Status);
            using var team = Greet(player, 30);
            Assert.True(LetIn(team));
            Within(TimeSpan.FromSeconds(20), () => IsClosed(holders[0]), "the oldest holder kept its place");
            // Just one holder gives way for one player; the three younger ones keep their links.
            Assert.All(holders.Skip(1), holder => Assert.False(IsClosed(holder)));
        }
        finally
        {
            holders.ForEach(holder => holder.Dispose());
        }
    }

    [Fact]
    public async Task Bodies_that_stall_half_way_are_dropped_soon_and_only_a_few_are_kept_meanwhile()
    {
        using var local = Start();
        // Announces a body of 1 << 20 bytes, 1,048,576, of which only half is ever sent, so the
        // server is left waiting for the rest.
        var head = System.Text.Encoding.ASCII.GetBytes(
            $"POST /{(int)CMSG_PLAYER_CHECK} HTTP/1.1\r\nHost: x\r\nContent-Length: {1 << 20}\r\n\r\n"
        );
        var half = new byte[1 << 19];
        var stalled = Enumerable
            .Range(0, 100)
            .Select(n =>
            {
                var socket = Knock(local, ServiceKind.Game, n);
                socket.Send(head);
                socket.Send(half);
                return socket;
            })
            .ToList();
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            // Asked while the stalled bodies are still about, to show that they do not keep others
            // from being answered.
            Assert.Contains("<server", await http.GetStringAsync(address.ResourceUrl + "serverlist.xml"));
            // Clock is not advanced here, so the body limit runs out in real time, with 15 seconds
            // to spare for a slow machine.
            Within(
                HttpGate.BodyTime + TimeSpan.FromSeconds(15),
                () => stalled.All(socket => IsClosed(socket)),
                "a stalled body kept its connection"
            );
        }
        finally
        {
            stalled.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// The first size is 2 to the power of 64, one more than 64 bits can hold, the second is longer
    /// still, and the third is not hexadecimal. Each must be answered with status 400, not with a
    /// hang-up or a server error.
    /// </summary>
    [Theory]
    [InlineData("10000000000000000")]
    [InlineData("FFFFFFFFFFFFFFFFFFFF")]
    [InlineData("zz")]
    public void A_chunk_size_that_does_not_fit_is_a_malformed_request(string size)
    {
        using var local = Start();
        using var socket = Knock(local, ServiceKind.Game);
        var request =
            $"POST /{(int)CMSG_PLAYER_CHECK} HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\n{size}\r\nab\r\n";
        Assert.StartsWith("HTTP/1.1 400", StatusLine(socket, System.Text.Encoding.ASCII.GetBytes(request)));
    }

    [Fact]
    public async Task A_program_that_takes_the_ports_first_is_passed_by_however_it_answers()
    {
        var folder = Path.Combine(Folder, "mine");
        // The digest is taken of the full path without a closing separator, so that different
        // spellings of the same folder give the same mark.
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var mark = Convert.ToHexString(
            System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(path))
        );
        // It answers every challenge with what it can know: the digest of the folder's path, as an older server did.
        var asked = new List<string>();
        var options = new Microsoft.AspNetCore.Server.Kestrel.Core.KestrelServerOptions();
        // Takes all ten ports of the first block, so the launch can use none of them and has to go
        // on to the next block.
        for (var offset = 0; offset < 10; offset++)
            options.Listen(IPAddress.Loopback, address.FirstPort + offset);
        var noLog = Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance;
        using var squatter = new Microsoft.AspNetCore.Server.Kestrel.Core.KestrelServer(
            Microsoft.Extensions.Options.Options.Create(options),
            new Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets.SocketTransportFactory(
                Microsoft.Extensions.Options.Options.Create(
                    new Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets.SocketTransportOptions()
                ),
                noLog
            ),
            noLog
        );
        await squatter.StartAsync(
            new Squatter(call =>
            {
                // The web server may handle requests on several threads at once, and List is not
                // made for that.
                lock (asked)
                    asked.Add($"{call.Request.Path}{call.Request.QueryString}");
                return call
                    .Response.Body.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"Sixfold local server\n{mark}"))
                    .AsTask();
            }),
            default
        );
        try
        {
            using var local = Start(folder);
            Assert.NotNull(local.Game);
            // Blocks are ten ports apart. The launch moved on by one block and did not join the
            // program that answered with the folder's mark.
            Assert.Equal(address.FirstPort + 10, local.Address.FirstPort);
            // A single challenge was enough to pass the program by. This must be checked before
            // the second launch, which may ask again.
            Assert.Contains("challenge=", Assert.Single(asked));

            // A second launch of the same folder proves the first one's server and joins it.
            using var again = Start(folder);
            Assert.Equal((false, local.Address), (again.Game is not null, again.Address));
        }
        finally
        {
            await squatter.StopAsync(default);
        }
    }

    [Fact]
    public async Task A_launch_joins_only_the_server_of_its_own_data_folder_and_runs_its_own_elsewhere()
    {
        var (mine, theirs) = (Path.Combine(Folder, "mine"), Path.Combine(Folder, "theirs"));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Registers the same name each time, so the result shows whether two servers share their
        // accounts.
        async Task<string> Register(LocalServer local) =>
            await (
                await http.PostAsync(
                    local.Address.Url(ServiceKind.Account) + "reg",
                    new StringContent("username=ann&password=starlight", null, "application/x-www-form-urlencoded")
                )
            ).Content.ReadAsStringAsync();

        using (var first = Start(mine))
        {
            // The closing separator makes the path look different, but it is the same folder, so
            // this launch joins the first server and makes no game.
            using (var again = Start(mine + Path.DirectorySeparatorChar))
                Assert.Equal((false, address), (again.Game is not null, again.Address));
            using var other = Start(theirs);
            using var inMemory = Start(null);
            // With the first block in use, the other folder gets the second block and the server
            // without a folder the third.
            Assert.Equal(
                (address.FirstPort + 10, address.FirstPort + 20),
                (other.Address.FirstPort, inMemory.Address.FirstPort)
            );

            // Both registrations of the same name succeed, so the two servers do not share
            // accounts.
            Assert.Contains("\"res\":1", await Register(other));
            Assert.Contains("\"res\":1", await Register(first));
        }

        // The ports are free again, and each folder kept its own account.
        using var back = Start(theirs);
        Assert.Equal(address, back.Address);
        // Here -1 means that the name is taken: the account made earlier in this folder has
        // outlived its server, although the ports are now different ones.
        Assert.Contains("\"res\":-1", await Register(back));
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("::")]
    [InlineData("192.168.1.20")]
    [InlineData("localhost")]
    public void The_server_listens_on_loopback_only(string elsewhere)
    {
        using (Start())
        {
            // Asks the system for its real listeners and keeps those on our ports, so a wider
            // binding would show whatever the settings say. There must be one for each kind of
            // service.
            var ours = IPGlobalProperties
                .GetIPGlobalProperties()
                .GetActiveTcpListeners()
                .Where(end => address.ServiceAt(end.Port) is not null)
                .ToList();
            Assert.Equal(Enum.GetValues<ServiceKind>().Length, ours.Count);
            Assert.All(ours, end => Assert.True(IPAddress.IsLoopback(end.Address), $"{end} is not loopback"));
        }

        // Each of these hosts is refused before anything listens, even the name "localhost", which
        // is not itself a loopback address but has to be looked up.
        var wide = address with { Host = elsewhere };
        Assert.Contains(
            "loopback",
            Assert
                .Throws<ServerStartException>(() =>
                    LocalServer.StartOrJoin(
                        Settings with
                        {
                            Address = wide,
                        },
                        settings => new GameServer(Data, settings)
                    )
                )
                .Message
        );
    }

    [Fact]
    public void A_stranger_on_a_port_gives_a_clear_message()
    {
        // Only one port of the block is taken, by something that never answers. The launch must
        // then stop with a message that names the port.
        using var stranger = new TcpListener(IPAddress.Loopback, address.Port(ServiceKind.Pay));
        stranger.Start();

        Assert.Contains($"{address.Port(ServiceKind.Pay)}", Assert.Throws<ServerStartException>(Start).Message);
    }

    [Fact]
    public void A_damaged_database_is_reported_and_left_as_it_is()
    {
        var file = Path.Combine(Folder, "server.db");
        File.WriteAllText(file, "This was never a database, but it is somebody's file.");

        Assert.Contains(file, Assert.Throws<ServerStartException>(RestartOnDisk).Message);
        // The file still begins with its own text, so the failed start has not replaced it with a
        // new database.
        Assert.StartsWith("This was never", File.ReadAllText(file));
    }

    [Fact]
    public async Task A_server_made_in_the_background_serves_what_came_early_or_fails_it_if_it_cannot_be_made()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var list = address.ResourceUrl + "serverlist.xml";
        using var made = new ManualResetEventSlim();
        // The factory blocks until the test sets the event, which leaves the ports open while
        // there is no game yet.
        using (
            var local = StartInBackground(settings =>
                made.Wait(TimeSpan.FromSeconds(30)) ? new GameServer(Data, settings) : null!
            )
        )
        {
            var early = http.GetStringAsync(list);
            // Gives the early request time to reach the server. That it is still unfinished
            // afterwards shows it being held, neither refused nor failed.
            await Task.Delay(100);
            Assert.False(early.IsCompleted);
            made.Set();
            Assert.Contains("<server", await early);
            Assert.NotNull(local.AwaitGame());
            Assert.Null(local.Failure);
        }

        using var broken = StartInBackground(_ => throw new ServerStartException("The saved games cannot be opened."));
        // A request that finds the making failed gets status 500 and is not left waiting.
        Assert.Equal(HttpStatusCode.InternalServerError, (await http.GetAsync(list)).StatusCode);
        // The factory's own exception comes out of AwaitGame and is kept in Failure, so a caller
        // can learn the reason either way.
        Assert.Throws<ServerStartException>(() => broken.AwaitGame());
        Assert.IsType<ServerStartException>(broken.Failure);

        LocalServer StartInBackground(Func<ServerSettings, GameServer> create) =>
            LocalServer.StartOrJoin(Settings with { Address = address }, create, inBackground: true);
    }
}

/// <summary>A program of somebody else's on the ports, answering every request as it likes.</summary>
sealed class Squatter(Microsoft.AspNetCore.Http.RequestDelegate answer)
    : Microsoft.AspNetCore.Hosting.Server.IHttpApplication<Microsoft.AspNetCore.Http.HttpContext>
{
    public Microsoft.AspNetCore.Http.HttpContext CreateContext(
        Microsoft.AspNetCore.Http.Features.IFeatureCollection features
    ) => new Microsoft.AspNetCore.Http.DefaultHttpContext(features);

    /// <summary>
    /// Nothing to release: CreateContext only wraps the features that the web server owns.
    /// </summary>
    public void DisposeContext(Microsoft.AspNetCore.Http.HttpContext context, Exception? error) { }

    public Task ProcessRequestAsync(Microsoft.AspNetCore.Http.HttpContext context) => answer(context);
}
