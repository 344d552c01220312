using System.Net.Http;
using System.Net.Sockets;
using Sixfold.Client;
using Sixfold.Protocol;
using Sixfold.Rules;
using Sixfold.Server;
using static protocol.game.opclient_t;
using Frame = Sixfold.Protocol.Frame;

namespace Sixfold.Desktop.Tests;

public sealed class ChatTests
{
    [Fact]
    public void Two_players_on_one_local_server_hear_each_other_over_the_real_chat_link_and_see_each_others_lineup()
    {
        using var folder = ScratchFolder.OnFreePorts();
        using var sitting = new Sitting(folder.Path, serving: Serving.OverSockets);
        var other = sitting.Veteran("Orrin");
        using var orrin = new SocketPlayer(sitting, other);

        router.run(new s_message("clickliaotian"));
        sitting.Wait(1);
        var window = windows.panels.find<chat_gui>(chat_gui.template)!;

        // What is being typed stays while the channel shown is drawn again.
        Type(sitting, "Evening, ");
        orrin.Say(chatting.world, "Evening, Aster!");
        sitting.Until(() => window.m_chat_list[chatting.world].Exists(line => line.player_name == "Orrin"));
        sitting.Until(() => Shown(sitting).Contains("Evening, Aster!"));
        Assert.Equal("Evening, ", Line().Text);

        Type(sitting, "Orrin!");
        sitting.Tap("Send");
        Assert.Equal("Evening, Orrin!", orrin.Hear(sitting).text);

        sitting.Wait(chatting.least_gap_ms / 1000f);
        orrin.Say(chatting.whisper, "Psst", target: self.m_t_player.name);
        sitting.Until(() => window.m_chat_list[chatting.whisper].Count == 1);
        Assert.True(chat_gui.m_show_effect);
        // His own line comes back to him too, before or after the answer to it, as the two pushes cross.
        Assert.Contains(("Orrin", "Evening, Aster!"), orrin.Heard.Select(line => (line.player_name, line.text)));

        // While a line is still on its way, the next is dropped without a word, and the box is empty.
        sitting.Wait(chatting.least_gap_ms / 1000f);
        (sitting.Network.Only, sitting.Network.Fault) = ($"/{(int)CMSG_CHAT}", LinkFault.Stall);
        var toasts = sitting.Toasts.Count();
        Type(sitting, "Are you");
        sitting.Tap("Send");
        Type(sitting, "there?");
        sitting.Tap("Send");
        Assert.Equal("", Line().Text);
        Assert.Equal(toasts, sitting.Toasts.Count());

        // Orrin's line leads to his card, and his card to his lineup, all by taps on the screen.
        sitting.Tap("Evening, Aster!");
        sitting.Until(() => Shown(sitting).Contains(text_of("look_lineup")));
        var card = windows.panels.find<player_info_gui>(player_info_gui.template)!;
        var other_level = sitting.Server.Saves.Read(other.Guid).m_t_player.level;
        Assert.Equal(other.Guid, card.m_msg.guid);
        sitting.Tap(text_of("look_lineup"));
        List<string> InLineup() =>
            windows.panels.find(common_player_panel.template) is { ActiveInTree: true } lineup
                ?
                [
                    .. sitting
                        .Game.World.Ui.VisibleTexts()
                        .Where(text => text.Node.IsWithin(lineup))
                        .Select(text => text.Text),
                ]
                : [];
        sitting.Until(() => InLineup().Exists(text => text.EndsWith("Orrin", StringComparison.Ordinal)));
        Assert.Contains($"{other_level}", InLineup());

        // And Orrin, on his side, can look up Aster and her lineup.
        var aster = orrin.Look(self.m_guid);
        Assert.Equal((self.m_t_player.name, self.m_t_player.level), (aster.name, aster.level));
        Assert.Equal(self.m_t_player.zhenxing.Count(guid => guid != 0), aster.roles.Count(hero => hero.guid != 0));
    }

    static TextInput Line() => windows.panels.find(chat_gui.template)!.Search("line")!.Require<TextInput>();

    static string Shown(Sitting sitting) =>
        string.Join('\n', sitting.Game.World.Ui.VisibleTexts().Select(shown => shown.Text));

    static void Type(Sitting sitting, string text)
    {
        Line().Focus();
        sitting.Game.World.Input.Type(text);
        sitting.Wait(0.2f);
    }

    /// <summary>A second player, logged in from outside the game by HTTP, who listens on a chat link of their own.</summary>
    sealed class SocketPlayer : IDisposable
    {
        readonly OutsidePlayer player;
        readonly TcpClient link = new();
        readonly FrameReader reader = new(_ => { });
        readonly smsg_client_login login;

        public SocketPlayer(Sitting sitting, SavedAccount account)
        {
            var address = sitting.Server.Settings.Address;
            player = new OutsidePlayer(sitting, account);
            login = player.Login;
            link.Connect("127.0.0.1", address.Port(ServiceKind.Chat));
            var greeting = new cmsg_chat_player { guid = login.guid, sig = login.sig };
            link.GetStream().Write(new Frame(CMSG_CHAT_PLAYER, login.guid, Wire.Write(greeting)).ToBytes());

            // The server knows the link once the greeting is in.
            sitting.Wait(1);
        }

        /// <summary>Every line heard so far, the player's own included.</summary>
        public List<smsg_chat> Heard { get; } = [];

        public void Say(int channel, string text, string target = "")
        {
            var request = new cmsg_chat_ex
            {
                comm = new msg_common_ex { guid = login.guid, sig = login.sig },
                type = channel,
                text = text,
                target_name = target,
            };
            player.Post(CMSG_CHAT, request);
            Hear();
        }

        /// <summary>Asks for what anyone may see of a player, as the card and the lineup panel do.</summary>
        public smsg_player_look Look(ulong guid) =>
            Wire.Read<smsg_player_look>(
                player.Post(CMSG_PLAYER_LOOK, new cmsg_player_look { comm = player.Common(), target_guid = guid })
            );

        /// <summary>Waits, letting the game run, for the next line that someone else said.</summary>
        public smsg_chat Hear(Sitting sitting)
        {
            smsg_chat? line = null;
            sitting.Until(() => (line = Hear().FirstOrDefault(heard => heard.player_guid != login.guid)) != null);
            return line!;
        }

        public void Dispose()
        {
            link.Dispose();
            player.Dispose();
        }

        List<smsg_chat> Hear()
        {
            var stream = link.GetStream();
            var buffer = new byte[4096];
            while (stream.DataAvailable)
                reader.Append(buffer.AsSpan(0, stream.Read(buffer)));
            List<smsg_chat> fresh = [];
            while (reader.TryRead(out var frame))
                fresh.Add(Wire.Read<smsg_chat>(frame.Body));
            Heard.AddRange(fresh);
            return fresh;
        }
    }
}
