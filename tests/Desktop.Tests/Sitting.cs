using Microsoft.Extensions.Time.Testing;
using Sixfold.Client;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Desktop.Tests;

/// <summary>
/// A real client logged in to a real server by the transport alone, with no launcher, login screen or hall in the way.
/// It notes what passes on the bus.
/// </summary>
sealed class Sitting : IMessage, IDisposable
{
    public const float FrameSeconds = 1 / 30f;

    readonly FakeTimeProvider clock = new(DateTimeOffset.Parse("2027-01-04T12:30+08:00"));
    readonly bool isOnSockets;

    public Sitting(string? dataFolder = null, Action<string>? log = null, Serving serving = Serving.InMemory)
    {
        isOnSockets = serving == Serving.OverSockets;
        var pack = Checkout.Pack().With("scenes/GameLoad.xml", "<Node/>");
        Game = new Game(
            new GameSetup(pack, clock)
            {
                Serving = serving,
                DataFolder = dataFolder,
                Log = Log.Enqueue + log,
            }
        );
        Game.Network.Tried += Tried.Add;
        Until(() => Game.World.Scenes.Current == "GameLoad");
        Game.World.Scenes.Load("game_main");
        Until(() => sys._instance);

        // The central object would go on to the login scene.
        bus.remove_handle(sys._instance);
        Until(() => root_gui._instance);
        bus.add_handle(this);
        Account = Server.Saves.Create(Save.Veteran);
        LogIn();
    }

    /// <summary>Another veteran of the same server, under that name.</summary>
    public SavedAccount Veteran(string name)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, resident => resident.Record.name = name);
        return account;
    }

    public Game Game { get; }
    public GameServer Server => Game.Server!;
    public FaultyNetwork Network => Game.Network;
    public SavedAccount Account { get; }
    public System.Collections.Concurrent.ConcurrentQueue<string> Log { get; } = [];

    /// <summary>The addresses that the client has tried.</summary>
    public List<string> Tried { get; } = [];
    public List<s_message> Posts { get; } = [];
    public List<s_net_message> Replies { get; } = [];

    public IEnumerable<string> Toasts => Posted("show_prompt_dialog_box").Select(toast => toast.m_string[0]);
    public IEnumerable<opclient_t> Failed => Posted("net_failed").Select(failure => (opclient_t)failure.m_ints[0]);

    public IEnumerable<s_message> Posted(string type) => Posts.Where(post => post.m_type == type);

    public int Port(ServiceKind service) => Server.Settings.Address.Port(service);

    public void Wait(float seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            Step();
    }

    public void Until(Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < 2000, $"It never happened. The log:\n{string.Join('\n', Log)}");
            Step();
        }
    }

    /// <summary>Clicks where a text shows, once nothing covers it.</summary>
    public void Tap(string text)
    {
        var ui = Game.World.Ui;
        Vector2? Find() =>
            ui.VisibleTexts().LastOrDefault(shown => shown.Text == text).Node is { } node ? ui.TapPoint(node) : null;
        Wait(0.5f);
        Until(() => Find() != null);
        var point = Find()!.Value;
        ui.Input.PointerDown(point);
        ui.Input.PointerUp(point);
        Step();
    }

    public void message(s_message message) => Posts.Add(message);

    public void net_message(s_net_message reply) => Replies.Add(reply);

    void LogIn()
    {
        data.m_player_data.m_token = Account.Token;
        data.m_player_data.m_pass = Account.Password;
        data.save();
        net_http._instance.m_ip = Server.Settings.Address.Url(ServiceKind.Game);
        net_http._instance.m_pvp_ip = Server.Settings.Address.Url(ServiceKind.Pvp);
        // As the login screen does: the server chosen is also how other players are told to be neighbours.
        sys._instance.m_sid = Realm.ServerId;
        var request = new cmsg_client_login
        {
            username = Account.Token,
            password = Account.Password,
            serverid = sys._instance.m_sid,
        };
        smsg_client_login? answer = null;
        ask<smsg_client_login>(opclient_t.CMSG_CLIENT_LOGIN, request, book: reply => answer = reply);
        Until(() => answer != null);

        var reply = answer!;
        (self.m_guid, self.m_sig) = (reply.guid, reply.sig);
        self.m_timer.set_server_time(reply.server_time);
        self.fill(reply.player!, reply.roles, reply.pets, reply.equips, reply.treasures);
        (net_tcp_chat._instance.m_ip, net_tcp_chat._instance.m_port) = ("127.0.0.1", Port(ServiceKind.Chat));
        net_tcp_chat._instance.connect();
        Until(() => !net_tcp_chat._instance.m_connect);
        Wait(2);
        Tried.Clear();
        Posts.Clear();
        Replies.Clear();
    }

    void Step()
    {
        clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Game.Step(FrameSeconds);

        // Real sockets answer in real time, so the game's time must not race ahead of them.
        if (isOnSockets)
            Thread.Sleep(10);
    }

    public void Dispose()
    {
        var faults = Game.World.Faults.Take();
        Game.Dispose();
        Assert.Empty(faults);
    }
}
