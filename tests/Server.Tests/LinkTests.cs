/*
 * Checks the chat and team links of a running server: who hears a chat line, which signature a
 * greeting must carry, and what closes a link. Each test logs peers in through its base class,
 * opens lines with Peer.Chat or Peer.Open, sends frames, then looks at what the line heard and
 * whether it was closed. The order of logins matters, since a second login on one account replaces
 * the signature of the first and ends its links. Time passes for the chat rules when a test
 * advances Clock.
 */
using cmsg_enter_world = protocol.team.cmsg_enter_world;
using smsg_enter_world = protocol.team.smsg_enter_world;

namespace Sixfold.Server.Tests;

public class LinkTests : ServerTest
{
    [Fact]
    public void A_chat_line_reaches_its_channel_and_nobody_else()
    {
        Peer[] peers = [LogIn(Save.Veteran), LogIn(Save.Veteran), LogIn(Save.Veteran)];
        var lines = Array.ConvertAll(peers, peer => peer.Chat());
        // Peers 0 and 2 share a guild and peer 1 stands outside it, so the guild line and the
        // private one must reach different listeners.
        Server.Saves.Edit(realm =>
            realm.Find(peers[0].Guid)!.Record.guild = realm.Find(peers[2].Guid)!.Record.guild = 9
        );

        // A speaker must pause between lines.
        var pause = TimeSpan.FromMilliseconds(chatting.least_gap_ms);
        peers[0].Send(CMSG_CHAT, new cmsg_chat_ex { type = 0, text = "world" });
        Clock.Advance(pause);
        peers[0].Send(CMSG_CHAT, new cmsg_chat_ex { type = 1, text = "guild" });
        Clock.Advance(pause);
        peers[0]
            .Send(
                CMSG_CHAT,
                new cmsg_chat_ex
                {
                    type = 2,
                    text = "psst",
                    target_name = peers[1].Login.player.name,
                }
            );

        // The rows follow the order of the peers: the speaker hears all three lines, peer 1 misses
        // the guild line, and peer 2 misses the private one.
        Assert.Equal(
            ["world guild psst", "world psst", "world guild"],
            lines.Select(line => string.Join(' ', line.Heard<smsg_chat>().Select(heard => heard.text)))
        );
        // A later login is handed the lines said before it. Single shows that the private line
        // went into neither history.
        var later = LogIn(peers[2].Account).Login;
        Assert.Equal(("world", "guild"), (Assert.Single(later.chats).text, Assert.Single(later.guild_chats).text));
    }

    [Fact]
    public void A_chat_request_sent_again_is_refused_and_its_line_said_once()
    {
        var (speaker, listener) = (LogIn(Save.Veteran), LogIn(Save.Veteran));
        var heard = listener.Chat();
        var pause = TimeSpan.FromMilliseconds(chatting.least_gap_ms);

        // As a client that keeps no counter sends it, and as somebody else sends the same bytes again.
        var line = Wire.Write(
            new cmsg_chat_ex
            {
                comm = new msg_common_ex { guid = speaker.Guid, sig = speaker.Login.sig },
                text = "once",
            }
        );
        List<int> statuses = [];
        // The clock moves on after each sending, so the second and third refusals cannot come from
        // speaking too soon, only from the repeated bytes.
        for (var sent = 0; sent < 3; sent++, Clock.Advance(pause))
            statuses.Add(Peer.Post(Server, CMSG_CHAT, line).Status);
        Assert.Equal([0, (int)ERROR_PCK, (int)ERROR_PCK], statuses);
        Assert.Equal(["once"], heard.Heard<smsg_chat>().Select(said => said.text));

        // The client's own lines of the same words differ by their counter.
        for (var sent = 0; sent < 2; sent++, Clock.Advance(pause))
            Assert.Equal(0, speaker.Send(CMSG_CHAT, new cmsg_chat_ex { text = "twice" }).Status);
        // Heard gives what came since it was last asked: the line "once" was taken above, so two
        // remain and not three.
        Assert.Equal(2, heard.Heard<smsg_chat>().Count);
    }

    [Fact]
    public void A_player_s_new_link_closes_the_earlier_one_of_its_kind()
    {
        var peer = LogIn(Save.New);
        Peer.Line Team() =>
            peer.Open(
                ServiceKind.Team,
                CMSG_ENTER_TEAM_SERVER,
                new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig }
            );
        // Both kinds are opened before either is opened again, so a link that closed one of the
        // other kind would show up here.
        var (chat, team) = (peer.Chat(), Team());
        var (laterChat, laterTeam) = (peer.Chat(), Team());
        Server.Saves.Edit(realm => realm.Push(peer.Guid, SMSG_GUNDONG, new smsg_gundong()));

        Assert.Equal(
            (true, true, false, false),
            (chat.IsClosed, team.IsClosed, laterChat.IsClosed, laterTeam.IsClosed)
        );
        // The push reaches the later chat link just once.
        Assert.Single(laterChat.Heard<smsg_gundong>());
    }

    [Fact]
    public void The_team_link_needs_the_signature_and_ends_with_its_login()
    {
        var peer = LogIn(Save.New);
        Peer.Line Enter(string sig) =>
            peer.Open(ServiceKind.Team, CMSG_ENTER_TEAM_SERVER, new cmsg_enter_world { guid = peer.Guid, sig = sig });

        Assert.True(Enter("forged").IsClosed);
        // A team request as the first frame, with no greeting before it, ends the link as a forged
        // signature does.
        Assert.True(peer.Open(ServiceKind.Team, CMSG_CREATE_TEAM).IsClosed);
        var line = Enter(peer.Login.sig);
        Assert.Single(line.Heard<smsg_enter_world>());
        Assert.False(line.IsClosed);

        LogIn(peer.Account);
        Assert.True(line.IsClosed);
    }

    [Fact]
    public void No_team_frame_is_served_without_its_own_login_s_signature()
    {
        // The stale login has to come first: the next one, on the same account, makes its
        // signature out of date.
        var stale = LogIn(Save.Veteran);
        var peer = LogIn(stale.Account);
        var stranger = LogIn(Save.New);
        var before = peer.Stored;
        var frames = new FeatureCatalog([]).Served.Where(opcode => opcode > BEG_SERVER_MESSAGE);

        // None stands for a frame sent with no greeting before it.
        string?[] signatures = [null, "", stranger.Login.sig, stale.Login.sig];
        // Each opcode is tried with each signature, on a new link every time. ToList runs the
        // whole product once, before the stored state is compared; without it each assertion would
        // open the links again.
        var answered = frames
            .SelectMany(opcode =>
                signatures.Select(sig =>
                {
                    var line = sig is null
                        ? peer.Open(ServiceKind.Team, opcode)
                        : peer.Open(
                                ServiceKind.Team,
                                CMSG_ENTER_TEAM_SERVER,
                                new cmsg_enter_world { guid = peer.Guid, sig = sig }
                            )
                            .Send(opcode);
                    return (opcode, sig, line.IsClosed, heard: line.Frames().Count);
                })
            )
            .ToList();

        // Guards against an empty or wrongly filtered list of frames, with which the next
        // assertion would pass without testing anything.
        Assert.Contains(answered, answer => answer.opcode == CMSG_CREATE_TEAM);
        Assert.DoesNotContain(answered, answer => !answer.IsClosed || answer.heard > 0);
        Assert.Empty(drift.between(before, peer.Stored));
        // After all those refusals the true signature still opens a link, so the refusals were due
        // to the signatures and not to a server that refuses everybody.
        var sound = peer.Open(
            ServiceKind.Team,
            CMSG_ENTER_TEAM_SERVER,
            new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig }
        );
        Assert.Single(sound.Heard<smsg_enter_world>());
    }

    [Fact]
    public void A_frame_that_the_team_link_does_not_take_is_refused_and_the_link_goes_on()
    {
        var peer = LogIn(Save.New);
        var line = peer.Open(
            ServiceKind.Team,
            CMSG_ENTER_TEAM_SERVER,
            new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig }
        );
        // Takes the answer to the first greeting off the line, so that the Single at the end
        // counts the second answer alone.
        line.Heard<smsg_enter_world>();

        // A game request's opcode, and one below the team's own, reach no team handler.
        line.Send(CMSG_DJ).Send((opclient_t)7);

        Assert.Equal(2, Log.Count(said => said.Contains("refused: nothing serves frame")));
        Assert.False(line.IsClosed);
        // Greeting again on the same link proves that it is still served, which its being open
        // would not show by itself.
        line.Send(CMSG_ENTER_TEAM_SERVER, new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig });
        Assert.Single(line.Heard<smsg_enter_world>());
    }

    [Fact]
    public void No_chat_push_reaches_a_link_without_its_own_login_s_signature_nor_after_the_next_login()
    {
        var stale = LogIn(Save.Veteran);
        var peer = LogIn(stale.Account);
        var stranger = LogIn(Save.New);
        var before = peer.Stored;

        // The first two send no greeting: another frame, and the greeting's opcode with nothing in it.
        Peer.Line[] refused =
        [
            peer.Open(ServiceKind.Chat, CMSG_CHAT),
            peer.Open(ServiceKind.Chat, CMSG_CHAT_PLAYER),
            peer.Chat(""),
            peer.Chat(stranger.Login.sig),
            peer.Chat(stale.Login.sig),
        ];
        // Opened after the refused ones, so none of them can have been closed merely by a newer
        // link of the same kind taking its place.
        var sound = peer.Chat();
        Server.Saves.Edit(realm => realm.Push(peer.Guid, SMSG_GUNDONG, new smsg_gundong()));

        // Each is hung up and told why; only the earlier login is told that it was taken over.
        Assert.All(refused, line => Assert.True(line.IsClosed));
        Assert.Equal(
            ["ERROR_SIG", "ERROR_SIG", "ERROR_SIG", "ERROR_SIG", "ERROR_BEKILL"],
            refused.Select(line => string.Join(' ', line.Frames().Select(frame => frame.Opcode)))
        );
        Assert.Single(sound.Heard<smsg_gundong>());
        Assert.Empty(drift.between(before, peer.Stored));
        LogIn(peer.Account);
        Assert.True(sound.IsClosed);
    }

    [Fact]
    public void The_chat_link_hangs_up_on_strangers_and_on_garbage()
    {
        // The account is created but never logged in, so no login stands behind the greeting's
        // signature.
        var account = Server.Saves.Create(Save.New);
        var greeting = new cmsg_chat_player { guid = account.Guid, sig = "" };
        var neverLoggedIn = new Frame(CMSG_CHAT_PLAYER, account.Guid, Wire.Write(greeting)).ToBytes();

        Assert.True(new Peer.Line(Server, ServiceKind.Chat, neverLoggedIn).IsClosed);
        Assert.True(
            new Peer.Line(Server, ServiceKind.Chat, "GET / HTTP/1.1\r\nHost: localhost\r\n"u8.ToArray()).IsClosed
        );
    }
}
