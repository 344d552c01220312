namespace Sixfold.Journeys;

public class ChatJourneys
{
    [Journey(Save.Veteran)]
    public void Lines_go_out_on_the_world_and_guild_channels_and_fly_as_bullet_comments(Driver game)
    {
        game.Tap("liao_tian").Until("chat_gui").Sees("Nothing has been said here yet");
        game.Fill("line", "Hello, [ff0000]star-farers!").Tap("send").Sees("Hello, [ff0000]star-farers!");
        game.Expect(1, danmu_panel._instance!.m_danmus.Count);

        // Sent again at once, the server asks for a pause, and what was typed is gone with the refusal.
        game.Fill("line", "Too soon").Tap("send").Refused("error_chat_time");
        game.Expect("", game.Node("line").Require<TextInput>().Text);
        game.Wait(2).Fill("line", "Too soon").Tap("send").Sees("Too soon").Shot("world");

        // A comment flies over whatever the player is doing: over the chat window, as over every panel.
        var comment = danmu_panel._instance.m_danmus[^1];
        var order = game.World.Ui.VisibleWidgets().Select(widget => widget.Node).ToList();
        var shown_at = order.IndexOf(comment.Node.Child("label"));
        game.Expect(shown_at > order.IndexOf(game.Node("chat_gui/frame_big/body/Title")), "over the chat window");
        game.Expect(comment.m_y is >= danmu.lowest and <= danmu.highest, "within its band");

        // The operator's announcements fly in their own colours.
        game.Do(
            "an announcement comes",
            () =>
                danmu_panel._instance.net_message(
                    new s_net_message
                    {
                        m_opcode = opclient_t.SMSG_GUNDONG,
                        m_byte = Sixfold.Protocol.Wire.Write(new smsg_gundong { text = "[ffd000]Maintenance at ten" }),
                    }
                )
        );
        game.Expect("Maintenance at ten", danmu_panel._instance.m_danmus[^1].Node.Child<Label>("label").PlainText);

        game.Tap("danmu").Expect(0, danmu_panel._instance.m_danmus.Count);
        game.Tap("juntuan").Fill("line", "Anyone?").Tap("send").Refused("chat_no_guild");

        game.Arrange(player => Guilds.Found(player, "Dusk Riders"));
        game.Tap("liao_tian").Tap("juntuan").Fill("line", "We have a guild!").Tap("send").Sees("We have a guild!");
        game.Expect(0, danmu_panel._instance.m_danmus.Count);

        game.Wait(2).Tap("color").Until("ccolor3").Shot("colours").Tap("ccolor3");
        game.Fill("line", "In sky blue").Tap("send").Sees("In sky blue").Shot("guild");
        game.Expect("[5ae8ff]", chat_gui._instance!.m_chat_list[chatting.guild][^1].color);
        game.Tap("chat_gui/close").Until("liao_tian").Sees("Too soon");
    }

    [Journey(Save.Veteran)]
    public void A_chat_left_open_through_a_fight_that_empties_the_hall_closes_onto_its_buttons(Driver game)
    {
        game.Tap("pai_hang").Tap("bftoper").Tap("view/1").Sees("Captain's card");
        var rival = client.windows.panels.find<player_info_gui>(player_info_gui.template)!.m_msg;
        game.Tap("hide").Post("return_to_main").Until("zhao_mu_last");

        // A duel cuts the summoning short, and the chat stays open through it.
        game.Tap("zhao_mu_last").Tap("buleone").Misses("buleone").Post("clickliaotian").Until("chat_gui");
        game.Post(new s_message("show_player_info_gui") { m_object = [rival] }).Tap("qiechuo");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the duel to end", 180);
        game.Tap(game.Has("continue") ? "continue" : "defeat")
            .Until("chat_gui")
            .Until("huo_ban")
            .Shot("after_the_duel");
        var order = game.World.Ui.VisibleWidgets().Select(widget => widget.Node).ToList();
        var chat_at = order.IndexOf(game.Node("chat_gui/frame_big/body/Title"));
        game.Expect(chat_at > order.IndexOf(game.Node("huo_ban")), "the chat in front of the hall's buttons");
        game.Tap("chat_gui/close").Until("liao_tian").Sees("Recruit");
    }

    [Journey(Save.Veteran)]
    public void A_whisper_needs_someone_online_to_hear_it_and_the_world_chatters_on(Driver game)
    {
        game.Tap("liao_tian").Tap("siliao").Fill("line", "Psst").Tap("send").Refused("chat_no_receiver");
        game.Fill("tname", game.Player.m_t_player.name).Fill("line", "Me?").Tap("send").Refused("chat_not_to_self");

        game.Tap("chat_gui/close").Until("liao_tian").Skip(TimeSpan.FromMinutes(8));
        game.Until(() => sys._instance.m_chat_msgs.Count > 0, "a bot speaks");
        game.Tap("liao_tian").Sees(sys._instance.m_chat_msgs[^1].text).Shot("chatter");
        var bot = sys._instance.m_chat_msgs[^1];

        // A tap on someone's line asks what to do with it; friends are not there yet, and the panel goes away.
        // A tap on someone's line shows their card at once.
        game.Tap(bot.text).Sees("Captain's card").Sees(bot.player_name).Misses("oppanel").Shot("line tapped");
        game.Tap("hide").Tap("chat_gui/close").Until("liao_tian");

        // The chat kept since the login is never trimmed, and the strip shows every world line of it.
        game.Do(
            "the world talks a great deal",
            () =>
            {
                for (var n = 0; n < 240; n++)
                    sys._instance.keep_chat(
                        new smsg_chat
                        {
                            type = chatting.world,
                            player_name = "Orrin",
                            text = $"line {n}",
                        }
                    );
            }
        );
        game.Wait(0.1f);
        var world_lines = sys._instance.m_chat_msgs.Count(line => line.type == chatting.world);
        game.Expect(world_lines > 240, "every line kept");
        game.Expect(world_lines, game.Node("chat_strip").Children[0].Children.Count);

        // Another captain's card leads to a private chat; a bot is never online to hear it.
        game.Tap("pai_hang").Tap("bftoper").Tap("view/1").Sees("Captain's card").Tap("siliao").Until("chat_gui");
        game.Expect(game.Node("tname").Require<TextInput>().Text.Length > 0);
        game.Fill("line", "Are you there?").Tap("send").Refused("error_chat_not_online");
        game.Expect("", game.Node("line").Require<TextInput>().Text).Shot("whisper");
    }

    [Journey(Save.Veteran)]
    public void A_whisper_that_comes_while_another_channel_shows_waits_under_a_red_dot(Driver game)
    {
        game.Tap("liao_tian").Until("chat_gui");
        Whisper(game, "Orrin", "Meet me by the arch at dusk?");
        game.Until("chat_gui/siliao/badge").Misses("Meet me by the arch").Tap("chat_gui/close").Until("liao_tian");

        game.Tap("liao_tian").Until("chat_gui/siliao/badge").Shot("red dot").Tap("siliao");
        game.Sees("Meet me by the arch at dusk?").Misses("chat_gui/siliao/badge").Shot("private");
        game.Tap("Meet me by the arch at dusk?").Sees("Captain's card").Sees("Orrin");
    }

    [Journey(Save.Veteran)]
    public void Chat_opens_at_level_twenty(Driver game)
    {
        game.Arrange(player => player.Record.level = chatting.opens_at_level - 1);
        // The line takes typing, and a send says at which level chat opens.
        game.Tap("liao_tian").Fill("line", "Hi").Tap("send").Refused("chat_opens_at", 20).Shot("level");
        game.Expect("", game.Node("line").Require<TextInput>().Text);

        game.Tap("chat_gui/close").Arrange(player => player.Record.level = chatting.opens_at_level);
        game.Tap("liao_tian").Fill("line", "Hi").Tap("send").Sees("Hi");
        game.Expect(1, danmu_panel._instance!.m_danmus.Count);
    }

    /// <summary>Another player logs in, opens a chat link of their own and whispers to the player.</summary>
    internal static void Whisper(Driver game, string from, string text) =>
        new OtherCaptain(game, from)
            .Online()
            .Aside(
                opclient_t.CMSG_CHAT,
                new cmsg_chat_ex
                {
                    type = chatting.whisper,
                    text = text,
                    target_name = game.Player.m_t_player.name,
                }
            );
}
