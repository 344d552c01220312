using System.Globalization;
using protocol.game;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

public sealed partial class Driver
{
    SavedAccount? account;
    bool signsInAsKept;
    bool hasBegun;

    public GameServer Server => Game.Server!;

    /// <summary>The player as the client keeps it.</summary>
    public player Player
    {
        get
        {
            Begin();
            return client.self;
        }
    }

    /// <summary>Whether a player is logged in, so that there is something that could have drifted.</summary>
    public bool HasPlayed => hasBegun && sys._instance && sys._instance.is_logged_in;

    /// <summary>
    /// Whether nothing is out that the server has yet to answer or the client to book or report, so that a fresh login
    /// would find the client's record complete. The monkey waits for this; a journey knows what it has left open.
    /// </summary>
    public bool IsQuiet => Outstanding() == "";

    /// <summary>What is out, or else nothing.</summary>
    public string Outstanding() =>
        Unanswered() is not "" and var request ? request
        : !HasPlayed ? ""
        : IsBusy ? "something behind the busy overlay"
        : sys.awaits_fight_booking ? "a fight, whose outcome is booked when its replay ends,"
        : "";

    /// <summary>
    /// A request that is still to be answered, or else nothing. A purchase that the pay service has confirmed is
    /// credited at the next poll, or else at the next login. The timers' next step, due within a second, may ask too.
    /// </summary>
    string Unanswered() =>
        !HasPlayed ? ""
        : net_http._instance.m_exdo ? "a request on the side channel"
        : net_http._instance.is_busy ? "a request in the queue"
        : client.bus.is_busy ? "messages on the bus"
        : platform_recharge._instance.m_confirming ? "a purchase that the pay service is confirming"
        : platform_recharge._instance.m_need_check ? "a purchase that waits for its credit"
        : !sys.awaits_fight_booking && client.self.owes_step() ? "a step of the timers, with its resets and checks,"
        : "";

    /// <summary>Whether the busy overlay is up.</summary>
    public bool IsBusy => hasBegun && root_gui._instance && client.windows.is_wait_active();

    static bool IsInHall => client.windows.panels.is_shown("ui/hall_gui");

    /// <summary>Changes the saved player on the server. Before the first step this is quick; later it costs a login.</summary>
    public Driver Arrange(Action<Resident> change)
    {
        if (!hasBegun)
        {
            Server.Saves.Edit(account?.Guid ?? throw new DriveFailure("there is no save to arrange"), change);
            return this;
        }
        var guid = HasPlayed ? Player.m_guid : account?.Guid ?? throw new DriveFailure("nobody is logged in");
        if (HasPlayed)
            RequireNoDrift(client.self, Server.Saves.Read(guid));
        LogOut();
        Server.Saves.Edit(guid, change);
        LogIn();
        return this;
    }

    /// <summary>
    /// Logs in afresh, and fails if the server's record differs from the one that the client had been keeping. A game
    /// that has already logged out keeps no record, so then it only logs in.
    /// </summary>
    public Driver Relogin()
    {
        Begin();
        Await(() => Unanswered() == "", Patience, $"{Unanswered()} is still out");
        var kept = HasPlayed ? client.self : null;
        var tolerance = drift.stamp_tolerance_ms + (long)(longestAnswer * timer.second_ms);
        LogOut();
        LogIn(justLoggedIn: () =>
        {
            if (kept != null)
                RequireNoDrift(kept, client.self, tolerance);
        });
        return this;
    }

    /// <summary>
    /// From now on the replies to a request arrive without their reward tuples, as a server may answer that leaves it
    /// to the client to book the goods of the row it claimed. The records that the reply carries still arrive.
    /// </summary>
    public Driver AnswersWithoutTuples<TReply>(params opclient_t[] opcodes)
        where TReply : class, IRewardLists
    {
        var endings = opcodes.Select(opcode => $"/{(int)opcode}").ToList();
        var earlier = Game.Network.Reshape;
        Game.Network.Reshape = (url, body) =>
        {
            body = earlier?.Invoke(url, body) ?? body;
            if (
                !endings.Exists(ending => url.EndsWith(ending, StringComparison.Ordinal))
                || !Reply.TryParse(body, out var reply)
                || reply.Status != 0
            )
                return body;
            var message = Wire.Read<TReply>(reply.Payload);
            foreach (var list in new[] { message.types, message.value1s, message.value2s, message.value3s })
                list.Clear();
            return Reply.Success(message).ToBytes();
        };
        return this;
    }

    /// <summary>
    /// From now on the replies to a request that the server takes arrive as <paramref name="reshape"/> leaves them, as
    /// another server may fill them in.
    /// </summary>
    public Driver Answers<TReply>(opclient_t opcode, Action<TReply> reshape)
        where TReply : class, IMessageBody, new()
    {
        var ending = $"/{(int)opcode}";
        var earlier = Game.Network.Reshape;
        Game.Network.Reshape = (url, body) =>
        {
            body = earlier?.Invoke(url, body) ?? body;
            if (
                !url.EndsWith(ending, StringComparison.Ordinal)
                || !Reply.TryParse(body, out var reply)
                || reply.Status != 0
            )
                return body;
            var message = Wire.Read<TReply>(reply.Payload);
            reshape(message);
            return Reply.Success(message).ToBytes();
        };
        return this;
    }

    /// <summary>Waits for the hall, skipping the cutscene that a new player is shown first.</summary>
    public Driver UntilHall() => Step("enter the hall", AwaitHall);

    /// <summary>Has the client remember an account, as if it had last been played here.</summary>
    public void UseAccount(SavedAccount saved)
    {
        account = saved;
        new save_data
        {
            m_user = saved.Name,
            m_pass = saved.Password,
            m_token = saved.Token,
            m_is_register = save_data.guest_account,
        }.save(Game.Settings);
    }

    void Begin()
    {
        if (hasBegun)
            return;
        hasBegun = true;
        if (account != null || signsInAsKept)
            LogIn();
    }

    void LogOut()
    {
        sys._instance.game_logout();
        Frame();
    }

    /// <summary>Over a sound link: a spoiled answer here would fail the check, not the game.</summary>
    void LogIn(Action? justLoggedIn = null)
    {
        var spoiled = Game.Network.SpoilOneIn;
        Game.Network.SpoilOneIn = 0;
        try
        {
            Press(Reach("start_game"), seconds: 0);
            Settle();
            // The login screen looks at its download of the server list a few times a second.
            Await(() => client.data.m_server_list.Count > 0, Patience, "the server list did not come");
            // A player who has chosen another server of the list, where nobody plays, comes back to the home one.
            var home = int.Parse(Realm.ServerId, CultureInfo.InvariantCulture);
            if (client.data.m_player_data.m_id != home)
            {
                client.post(new s_message("select_server") { m_ints = [home] });
                Settle();
            }
            Press(Reach("login_button"), seconds: 0);

            // Over sockets the servers may still be on their way, and a tap before they come is passed over.
            for (var tap = 0; setup.DataFolder != null && tap < 5 && !IsLoggedInWithin(seconds: 3); tap++)
                if (!net_http._instance.is_busy && Screen.Reach("login_button") is { } place)
                    Press(place, seconds: 0);
            Await(() => sys._instance.is_logged_in, Patience, "the login was not answered");
            justLoggedIn?.Invoke();
            longestAnswer = 0;
            AwaitHall();

            // From level 10 the hall greets the player with the event hub.
            client.post("hide_jc_huodong");
            if (Screen.Find("main_gui").Count == 0)
                client.post("show_main_gui");
            Settle();
        }
        finally
        {
            Game.Network.SpoilOneIn = spoiled;
        }
    }

    bool IsLoggedInWithin(float seconds)
    {
        for (var waited = 0f; !sys._instance.is_logged_in && waited < seconds; waited += FrameSeconds)
            Frame();
        return sys._instance.is_logged_in;
    }

    void AwaitHall()
    {
        Await(() => IsInHall || sys._instance.m_is_director, Patience, "the hall did not open");
        Settle();
        if (sys._instance.m_game_state != game_state.director)
            return;
        Press(Reach("start2game"), seconds: 0);
        Await(() => IsInHall, Patience, "the opening cutscene did not lead to the hall");
        Settle();
    }

    static void RequireNoDrift(player kept, player fresh, long stampTolerance = drift.stamp_tolerance_ms)
    {
        kept.update();
        fresh.update();
        if (drift.between(kept, fresh, stampTolerance) is [_, ..] differences)
            throw new DriveFailure(
                $"The client's record has drifted from the server's:\n{string.Join('\n', differences)}"
            );
        // Power is left out of the drift, being worked out afresh at a login; but a client that has not marked it for
        // working out again must show what its heroes make.
        if (!kept.m_power_stale && kept.m_t_player.bf != fresh.m_t_player.bf)
            throw new DriveFailure(
                $"The power shown is stale: {kept.m_t_player.bf}, where the heroes make {fresh.m_t_player.bf}"
            );
    }
}
