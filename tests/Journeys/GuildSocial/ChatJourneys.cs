namespace Sixfold.Journeys;

public class ChatJourneys
{
    [Journey(Save.Veteran)]
    public void Lines_go_out_on_the_world_and_guild_channels_and_fly_as_bullet_comments(Driver game)
    {
        game.Tap("liao_tian").Until("chat_gui").Sees("Nothing has been said here yet");
        game.Fill("line", "Hello, [ff0000]star-farers!").Tap("send").Sees("Hello, [ff0000]star-farers!");
        game.Expect(1, danmu_panel._instance!.m_danmus.Count);

        // Sent again at once, the server asks for a pause, and what was typed comes back to be sent later.
        game.Fill("line", "Too soon").Tap("send").Sees("You are chatting too fast");
        game.Expect("Too soon", game.Node("line").Require<TextInput>().Text);
        game.Wait(2).Tap("send").Sees("Too soon").Shot("world");

        game.Tap("danmu").Expect(0, danmu_panel._instance.m_danmus.Count);
        game.Tap("juntuan").Fill("line", "Anyone?").Tap("send").Sees("Join a guild");

        game.Arrange(player => Guilds.Found(player, "Dusk Riders"));
        game.Tap("liao_tian").Tap("juntuan").Fill("line", "We have a guild!").Tap("send").Sees("We have a guild!");
        game.Expect(0, danmu_panel._instance.m_danmus.Count).Shot("guild");
        game.Tap("chat_gui/close").Until("liao_tian").Sees("Too soon");
    }

    [Journey(Save.Veteran)]
    public void A_whisper_needs_someone_online_to_hear_it_and_the_world_chatters_on(Driver game)
    {
        game.Tap("liao_tian").Tap("siliao").Fill("line", "Psst").Tap("send").Sees("Type the name");
        game.Fill("tname", game.Player.m_t_player.name).Fill("line", "Me?").Tap("send").Sees("whisper to yourself");

        game.Tap("chat_gui/close").Until("liao_tian").Skip(TimeSpan.FromMinutes(8));
        game.Until(() => sys._instance.m_chat_msgs.Count > 0, "a bot speaks");
        game.Tap("liao_tian").Sees(sys._instance.m_chat_msgs[^1].text).Shot("chatter").Tap("chat_gui/close");

        // Another captain's card leads to a private chat; a bot is never online to hear it.
        game.Tap("pai_hang").Tap("bftoper").Tap("view/1").Sees("Captain's card").Tap("siliao").Until("chat_gui");
        game.Expect(game.Node("tname").Require<TextInput>().Text.Length > 0);
        game.Fill("line", "Are you there?").Tap("send").Sees("isn't online");
        game.Expect("Are you there?", game.Node("line").Require<TextInput>().Text).Shot("whisper");
    }

    [Journey(Save.Veteran)]
    public void Chat_opens_at_level_twenty(Driver game)
    {
        game.Arrange(player => player.Record.level = chatting.opens_at_level - 1);
        game.Tap("liao_tian").Fill("line", "Hi").Tap("send").Sees("Chat opens at level 20");
        game.Expect(0, danmu_panel._instance!.m_danmus.Count);
    }
}
