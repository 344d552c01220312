/*
 * Plays one team match between the game's own player and a second one, Orrin, who talks to the
 * same server from outside the game over HTTP and a team link. The steps build on each other:
 * friendship, team, invitation, seat move, readiness, fight, reward, and at last a broken link.
 * Aster's side is driven by taps and drags on the real screen, Orrin's by raw frames through
 * TeamPlayer. Waiting for either side steps the game, so both advance on one thread.
 */
using System.Net.Sockets;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Rules;
using Sixfold.Server;
using static protocol.game.opclient_t;
using Frame = Sixfold.Protocol.Frame;
using team = protocol.team;

namespace Sixfold.Desktop.Tests;

public sealed class TeamTests
{
    [Fact]
    public void Two_players_form_a_team_over_the_real_team_link_fight_one_match_and_a_lost_link_leaves_the_team_sound()
    {
        // Real sockets need real ports, so the folder's settings name free ones before the server
        // starts.
        using var folder = ScratchFolder.OnFreePorts();
        using var sitting = new Sitting(folder.Path, serving: Serving.OverSockets);
        var other = sitting.Veteran("Orrin");
        var orrin = new TeamPlayer(sitting, other);

        // Friends first, as only a friend is invited.
        orrin.Post(CMSG_SOCIAL_ADD, new cmsg_social_add { comm = orrin.Common(), player_guid = self.m_guid });
        // Orrin's request has to reach the server first, as this accepts it.
        Ask(sitting, CMSG_SOCIAL_AGREE, new cmsg_social_agree { player_guid = orrin.Guid, agree = 1 });

        (net_tcp_bingyua.ip, net_tcp_bingyua.port) = ("127.0.0.1", sitting.Port(ServiceKind.Team));
        sys._instance.enter("bingyuan", bingyuan_gui.scene_name);
        sitting.Until(() => bingyuan_gui.is_live && bingyuan_gui._instance!.start_view_shown);
        var lobby = bingyuan_gui._instance!;
        sitting.Tap(client.text_of("team_create"));
        // Both the team and the object for seat 1 must exist before the seat's button is tapped.
        sitting.Until(() => lobby.m_team != null && bingyuan_scence._instance?.m_objs[1] != null);

        // Aster invites Orrin from the friend list, and Orrin takes the seat next to hers.
        TapNode(sitting, lobby.m_uis[1].Child("add"));
        sitting.Tap(client.text_of("team_invite"));
        // The friend panel is closed again so that it does not lie over the seats and buttons used
        // later.
        TapNode(sitting, lobby.Node.Search("yaoqing_panel")!.Search("close")!);
        var invite = orrin.Next<team.smsg_invite_add>(sitting, SMSG_INVITE_ADD).invite;
        Assert.Equal(self.m_guid, invite.guid);
        // The answer must carry the id from the invitation just received, which is why that frame
        // is read first.
        orrin.Send(CMSG_SOCIAL_INVITE, new team.cmsg_invite_agree { agree = true, invite_id = invite.invite_id });
        orrin.Next<team.smsg_team_create>(sitting, SMSG_CREATE_TEAM);
        sitting.Until(() => lobby.m_team!.players[1].guid == orrin.Guid);
        // The server's word on the seat comes first; the extra second lets the scene put a figure
        // there.
        sitting.Wait(1);
        Assert.NotNull(bingyuan_scence._instance!.m_objs[1]!.Get<unit>());

        // She drags him onto the empty middle seat; both are told of the move.
        Drag(sitting, 1, 2);
        sitting.Until(() => lobby.m_team!.players[2].guid == orrin.Guid);
        // Index 2 is the seat he was moved to, so the move sent to him agrees with what Aster's
        // lobby shows.
        Assert.Equal(2, orrin.Next<team.smsg_team_move>(sitting, SMSG_MOVE_TEAM).index);

        // Orrin gets ready and shouts, and both of them see the shout.
        orrin.Send(CMSG_PREPARE_TEAM);
        sitting.Until(() => lobby.m_team!.players[2].prepare);
        orrin.Send(CMSG_TEAM_URGE, new team.cmsg_hanhua { index = 1 });
        var shout = client.text_of("bingyuan_chat_1");
        sitting.Until(() => Shown(sitting).Contains(shout));
        Assert.Equal(orrin.Guid, orrin.Next<team.smsg_hanhua>(sitting, SMSG_TEAM_URGE).guid);

        // Bots take the open seats and get ready; Aster starts the match, which both of them get alike.
        sitting.Tap(client.text_of("team_open"));
        sitting.Until(() => lobby.can_fight() == 3);
        sitting.Tap(client.text_of("team_fight"));
        var fight = orrin.Next<team.smsg_fight_team>(sitting, SMSG_BINGYUAN_FIGHT_END);
        sitting.Until(() => lobby.m_bingyuan_fight_end != null);
        // Comparing the written bytes covers the whole fight message at once, where field by field
        // a difference could slip by.
        Assert.Equal(Wire.Write(fight), Wire.Write(lobby.m_fight!));
        // Orrin claims his reward over HTTP with the id of the fight, while the lobby claims
        // Aster's. The two payments must be equal.
        var paid = Wire.Read<smsg_bingyuan_fight_end>(
            orrin.Post(CMSG_BINGYUAN_FIGHT_END, new cmsg_bingyuan_fight { comm = orrin.Common(), id = fight.id })
        );
        Assert.Equal(
            (paid.bingjing, paid.point),
            (lobby.m_bingyuan_fight_end!.bingjing, lobby.m_bingyuan_fight_end.point)
        );

        // Orrin's game is killed in the lobby: his seat empties, and Aster keeps her team and its lead.
        orrin.Dispose();
        // Should the team be gone, the comparison with null is false and the wait runs on to its
        // failure, so a dissolved team cannot pass for an emptied seat.
        sitting.Until(() => lobby.m_team?.players[2].guid == 0);
        Assert.True(lobby.is_leader());
        // Orrin's seat is the one that emptied, so the four left are Aster's and three filled when
        // the team was opened.
        Assert.Equal(4, lobby.m_team!.players.Count(seat => seat.guid != 0));
    }

    /// <summary>
    /// Waits until the node can be tapped at all, then gives the game a second to act on the tap.
    /// </summary>
    static void TapNode(Sitting sitting, Node node)
    {
        sitting.Until(() => sitting.Game.World.Ui.TapPoint(node) != null);
        var point = sitting.Game.World.Ui.TapPoint(node)!.Value;
        sitting.Game.World.Ui.Input.PointerDown(point);
        sitting.Game.World.Ui.Input.PointerUp(point);
        sitting.Wait(1);
    }

    /// <summary>
    /// Seats stand in the 3D scene, so their positions go through the stage's camera to screen
    /// pixels, taken 0.9 above the seat's origin.
    /// </summary>
    static void Drag(Sitting sitting, int from, int to)
    {
        var stage = bingyuan_scence._instance!;
        var ui = sitting.Game.World.Ui;
        Vector2 Pixel(int seat) =>
            ui.ToPixels(stage.m_camer.ToUnits(stage.m_items[seat].Position + new Vector3(0, 0.9f, 0)));
        var (start, end) = (Pixel(from), Pixel(to));
        ui.Input.PointerDown(start);
        sitting.Wait(0.2f);
        // Ten moves of 0.05 seconds let the game see the pointer travel; the tenth lands exactly
        // on end, where it is released.
        for (var step = 1; step <= 10; step++)
        {
            ui.Input.PointerMove(Vector2.Lerp(start, end, step / 10f));
            sitting.Wait(0.05f);
        }
        ui.Input.PointerUp(end);
        sitting.Wait(0.2f);
    }

    static string Shown(Sitting sitting) =>
        string.Join('\n', sitting.Game.World.Ui.VisibleTexts().Select(shown => shown.Text));

    /// <summary>
    /// The book handler runs only for an accepted request, so a refusal leaves done false and Until
    /// fails the test with the log.
    /// </summary>
    static void Ask(Sitting sitting, opclient_t opcode, IMessageBody request)
    {
        var done = false;
        client.ask(opcode, request, book: () => done = true);
        sitting.Until(() => done);
    }

    /// <summary>A second player, logged in from outside the game by HTTP, on a team link of his own.</summary>
    sealed class TeamPlayer : IDisposable
    {
        readonly OutsidePlayer player;
        readonly TcpClient link = new();
        readonly FrameReader reader = new(_ => { });
        /// <summary>
        /// Frames received but not yet asked for, in order of arrival.
        /// </summary>
        readonly List<Frame> heard = [];
        readonly smsg_client_login login;

        public TeamPlayer(Sitting sitting, SavedAccount account)
        {
            // The login over HTTP comes first, because the frame that enters the team server needs
            // its guid and signature.
            player = new OutsidePlayer(sitting, account);
            login = player.Login;
            link.Connect("127.0.0.1", sitting.Server.Settings.Address.Port(ServiceKind.Team));
            Send(CMSG_ENTER_TEAM_SERVER, new team.cmsg_enter_world { guid = login.guid, sig = login.sig });
            Next<team.smsg_enter_world>(sitting, SMSG_ENTER_TEAM_SERVER);
        }

        public ulong Guid => login.guid;

        public void Send(opclient_t opcode, IMessageBody? body = null) =>
            link.GetStream().Write(new Frame(opcode, login.guid, body is null ? [] : Wire.Write(body)).ToBytes());

        /// <summary>Waits, letting the game run, for the next frame of that kind.</summary>
        public T Next<T>(Sitting sitting, opclient_t opcode)
            where T : IMessageBody
        {
            // Takes the earliest frame of the wanted kind, even one that came before this call,
            // and leaves the others in heard. A test can therefore ask for kinds in another order
            // than they arrived.
            var at = -1;
            sitting.Until(() =>
            {
                Listen();
                at = heard.FindIndex(frame => frame.Opcode == opcode);
                return at >= 0;
            });
            var found = heard[at];
            heard.RemoveAt(at);
            return Wire.Read<T>(found.Body);
        }

        public byte[] Post(opclient_t opcode, IMessageBody request) => player.Post(opcode, request);

        public msg_common Common() => player.Common();

        void Listen()
        {
            var stream = link.GetStream();
            var buffer = new byte[8192];
            // Read would block when nothing has come, and the game runs on this same thread, so
            // only data already there is taken.
            while (stream.DataAvailable)
                reader.Append(buffer.AsSpan(0, stream.Read(buffer)));
            // One read may bring several frames or only part of one, so the loop takes out as many
            // as are complete.
            while (reader.TryRead(out var frame))
                heard.Add(frame);
        }

        /// <summary>
        /// Closes the link without any word of leaving, which to the server looks like a game that
        /// was killed.
        /// </summary>
        public void Dispose()
        {
            link.Dispose();
            player.Dispose();
        }
    }
}
