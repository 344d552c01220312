/*
 * Checks the platform layer: reminder times, the maintenance file, settings read from a data
 * folder, the resolution asked for and the links passed to the system. The reminders come from a
 * plain function of the time, and the link test needs only a bridge; the others start a Sitting or
 * a Game, because they read configuration that is static or is filled in while the game starts.
 * Data folders are scratch folders, written before the Game is built.
 */
using Sixfold.Client;

namespace Sixfold.Desktop.Tests;

public sealed class PlatformTests
{
    /// <summary>
    /// The expected seconds lead to 12:00, 13:00 and 18:00. From 11:59:30 noon is 30 seconds off
    /// and tomorrow's noon 86,430. At 12:00:00 sharp today's noon no longer counts, and at 23:30
    /// only tomorrow's three are left.
    /// </summary>
    [Theory]
    [InlineData("11:59:30", new[] { 30, 3630, 21_630, 86_430, 90_030, 108_030 })]
    [InlineData("12:00:00", new[] { 3600, 21_600, 86_400, 90_000, 108_000 })]
    [InlineData("23:30:00", new[] { 45_000, 48_600, 66_600 })]
    public void Reminders_are_those_still_ahead_today_and_all_of_tomorrow(string time, int[] seconds) =>
        Assert.Equal(seconds, platform_common.reminders_after(DateTime.Parse(time)).Select(next => next.seconds));

    [Fact]
    public void The_last_entry_for_our_channel_decides_maintenance_and_a_malformed_file_changes_nothing()
    {
        // The files are read in this order onto the same state, so the order matters: the second
        // and third are refused and must leave the first one's values standing. The fourth is
        // sound, but its "yes" is not 1 and its entry is for another channel, which gives 0 and
        // empties the users. In the fifth the root says 0, and the later of the two entries for
        // the empty channel makes it 1.
        using var sitting = new Sitting();
        (string File, bool IsSound, string State)[] files =
        [
            ("""<weihu on="1" text="A"><user id="ann"/><user id="bo"/></weihu>""", true, "1 A ann bo"),
            ("""<weihu on="0" text="B"><user/></weihu>""", false, "1 A ann bo"),
            ("<html>", false, "1 A ann bo"),
            ("""<weihu on="yes" text="C"><platform channel="other"/></weihu>""", true, "0 C "),
            (
                """<weihu on="0" text="D"><platform channel="" on="0"/><platform channel="" on="1"/></weihu>""",
                true,
                "1 D "
            ),
        ];
        foreach (var (file, isSound, state) in files)
        {
            Assert.Equal(isSound, platform_config_common.read_weihu(file));
            var users = string.Join(' ', data.m_users);
            Assert.Equal(state, $"{platform_config_common.m_weihu} {platform_config_common.m_weihu_text} {users}");
        }
    }

    [Fact]
    public void The_data_folder_can_name_another_server_and_set_the_switches()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder["server_url.txt"], " https://example.test/files\r\n");
        File.WriteAllText(folder["settings.txt"], "m_scheme=https\nm_sys_ip=example.test\nm_libao=1\n");
        using var game = new Game(
            new GameSetup(Checkout.Pack(), TimeProvider.System)
            {
                DataFolder = folder.Path,
                Serving = Serving.OverSockets,
            }
        );

        // A server named in the folder keeps the game from starting its own, although Serving asks
        // for one over sockets.
        Assert.Null(game.Server);
        // The space in front and the line break behind are trimmed, and a closing slash is added.
        Assert.Equal("https://example.test/files/", platform_config.m_common_url);
        Assert.Equal("https://example.test:10001/", platform_config_common.get_account_url());
        Assert.Equal(1, platform_config_common.m_libao);
    }

    // Woken on a screen of 1024 by 768, the game asks for one 640 high of the same shape, unless the settings say not.
    [Theory]
    [InlineData("", true)]
    [InlineData("m_resolution=0\n", false)]
    public void The_game_asks_to_be_drawn_full_screen_640_high_as_wide_as_its_screens_shape(string settings, bool asks)
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder["settings.txt"], settings);
        // A bare node replaces the launcher's scene, so that only the scene loaded below matters.
        var pack = Checkout.Pack().With("scenes/GameLoad.xml", "<Node/>");
        using var game = new Game(new GameSetup(pack, TimeProvider.System) { DataFolder = folder.Path });
        game.World.Ui.Resize(1024, 768);
        game.World.Scenes.Load("game_main");
        // The scene does not change within Load but while the game is stepped. The limit of 2000
        // steps, about 67 seconds of game time, turns a hang into a failure.
        for (var frame = 0; game.World.Scenes.Current != "game_main"; frame++)
        {
            Assert.True(frame < 2000, "the game's scene never came");
            game.Step(1 / 30f);
        }

        // 640 * 1024 / 768 is 853.3, cut to 853. With the setting at 0 no request is made and
        // Resolution stays null.
        Assert.Equal(asks ? (853, 640, true) : null, game.Bridge.Resolution);
    }

    [Fact]
    public void Only_web_addresses_are_handed_to_the_system_to_open()
    {
        var opened = new List<string>();
        var setup = new GameSetup(new ContentPack(), TimeProvider.System);
        var bridge = new DesktopBridge(new World(setup.Content, new Faults(_ => { })), setup) { OpenLink = opened.Add };

        // The first address is not a web address, so the second is opened in its place. The next
        // call has none to fall back on and opens nothing.
        bridge.game_update("market://details", "https://example.test/new");
        bridge.game_update("file:///bin/sh", "/bin/sh");

        Assert.Equal(["https://example.test/new"], opened);
    }
}
