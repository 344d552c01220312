/*
 * Drives the game through its login screens with a Driver: guest and bound accounts, password
 * changes, the server picker, bad downloads, maintenance, and being pushed out by another login. A
 * journey usually signs in through the helpers, calls Play to reach the hall, and compares the
 * guid it returns with the account's own, which shows whose role was loaded. The stored account
 * behind Saved and the static platform_config_common fields are shared with the running game, so
 * the moment a journey writes them matters. Until and UntilHall hold a step back until the game
 * has caught up.
 */
using System.Numerics;
using Sixfold.Desktop;
using Sixfold.Protocol;

namespace Sixfold.Journeys;

public class LoginJourneys
{
    /// <summary>
    /// Read afresh at each use, so it follows the game if m_player_data is replaced by another
    /// object.
    /// </summary>
    static save_data Saved => client.data.m_player_data;

    [Journey]
    public void A_guest_registers_changes_the_password_and_makes_room_for_a_second_account(Driver game)
    {
        game.Tap("Notice").Sees("Welcome to Sixfold").Tap("close");
        // Backing out of the guest form and entering it again must leave it usable.
        game.Tap("Start").Tap("guest_login").Tap("Back").Tap("guest_login").Tap("confirm_login");
        game.Sees("Account saved").Expect(Saved.m_user.StartsWith("zh"));
        // The list arrives on its own time after the login, so the picker is opened only once it
        // holds a server.
        game.Until(() => client.data.m_server_list.Count > 0, "the server list")
            .Tap("select_server")
            .Tap(Driver.Words("servers_mine"))
            .Sees(Driver.Words("servers_no_roles"))
            .Tap("close");
        // This guid is compared at the end, to show that registering the guest kept the same role.
        var guest = Play(game);

        LogOut(game).Tap("Start").Tap("Register this account");
        // Two mistakes at once: "ada@example" is no accepted address, and "lanterm" overwrites the
        // matching confirmation that FillBindForm typed. The passwords are compared first, so the
        // mail is refused only after they agree.
        FillBindForm(game, "ada@example", "ada", "lantern").Fill("password_confirm_text", "lanterm");
        game.Tap("register_ok").Refused("account_passwords_differ").Misses("lantern");
        game.Fill("password_confirm_text", "lantern").Tap("register_ok").Refused("account_invalid_mail");
        game.Fill("email_text", "ada@example.com").Tap("register_ok").Until("Forgot password?");

        game.Tap("Forgot password?").Fill("recover_email_text", "ada@example.com").Tap("Send").Sees("letter");
        // A second letter asked for straight after the first must be turned down until some time
        // has passed.
        game.Tap("Send").Refused("account_wait_to_resend").Tap("mail_close");

        ChangePassword(game, "ada", "lantern", "compass").Expect("compass", Saved.m_pass);
        // Changing the password of an account other than the stored one must leave the stored
        // password alone, so "compass" is expected both times.
        var other = game.Server.Saves.Create(Save.New);
        ChangePassword(game, other.Name, other.Password, "sextant").Expect("compass", Saved.m_pass);
        game.Expect(!Saved.has_pending);

        // other.Password still holds the password from before the change to "sextant", so this
        // pair must fail.
        SignIn(game.Tap("player_name"), other.Name, other.Password).Refused("account_wrong_pair");
        // C# evaluates SignIn before the arguments of Expect, so the form is sent before Play taps
        // its button.
        SignIn(game, other.Name, "sextant").Expect(other.Guid, Play(game));

        SignIn(LogOut(game).Tap("Start").Tap("player_name"), "ada", "compass");
        game.Tap("select_server").Tap("My servers").Sees("state", "Lv.1").Tap("1").Expect(guest, Play(game));
    }

    [Journey]
    public void A_refused_account_is_set_aside_and_another_is_made_in_its_place(Driver game)
    {
        // The server has no such account, so the stored name and password are bound to be refused.
        game.Until("Start");
        (Saved.m_user, Saved.m_pass, Saved.m_is_register) = ("zh1234567", "mm1234567", save_data.guest_account);

        game.Tap("Start").Tap("Register or sign in").Tap("Account_Login");
        // The refusal empties the password and clears the account kind, which opens the way to
        // register another.
        game.Expect(("", save_data.no_account), (Saved.m_pass, Saved.m_is_register));
        FillBindForm(game.Tap("register_account_1"), "bo@example.com", "bo_2", "lantern").Tap("register_ok");
        game.Sees("Account saved").Expect("bo_2", Saved.m_user);
        Play(game);
    }

    [Journey]
    public void The_login_scene_lowers_the_gravity_and_either_way_out_of_it_restores_it(Driver game)
    {
        // Only the login scene uses the light pull of 1; everywhere else here expects 20.
        var (light, usual, world) = (new Vector3(0, -1, 0), new Vector3(0, -20, 0), game.World);
        game.Until("Start").Expect(light, world.Gravity);
        // The first way out is logging out, checked in the launcher's scene before the login scene
        // lowers the gravity again; the second, below, is entering the hall.
        LogOut(game).Until(() => world.Scenes.Current == "GameLoad", "the launcher").Expect(usual, world.Gravity);
        game.Until("Start").Expect(light, world.Gravity);
        game.Tap("Start").Tap("guest_login").Tap("confirm_login");
        Play(game.Until(() => client.data.m_server_list.Count > 0, "the server list"));
        game.Expect(usual, world.Gravity);
    }

    [Journey]
    public void A_platform_that_leaves_the_way_in_to_the_game_leads_on_to_play(Driver game)
    {
        game.Until("Start");
        // Set once the start screen is up and put back to 0 at the end, because a static field
        // outlives the journey.
        platform_config_common.m_login = 1;
        var account = game.Server.Saves.Create(Save.New);
        // Looking for "null" catches a missing name that was written into a label.
        game.Tap("Start").Sees("Switch account").Misses("null");
        SignIn(game, account.Name, account.Password).Sees("Signed in").Expect(account.Guid, Play(game));

        LogOut(game).Until("Start");
        game.Do("the platform offers the game's own ways in", () => Platform(game).select_login_way(""));
        game.Expect(account.Name, Saved.m_user, "the account set aside is still stored");
        // No field is filled here, so the sign-in has to use the account still stored.
        game.Tap("Sign in").Sees("Signed in").Expect(account.Guid, Play(game));
        // The journey's last login is the game's own.
        platform_config_common.m_login = 0;
    }

    [Journey]
    public void A_password_that_the_service_took_but_the_game_did_not_store_still_signs_in(Driver game)
    {
        game.Until("Start");
        // The server knows account.Password, while the game stores "before" and keeps the real one
        // as pending: the state left when a change succeeds but its answer is never stored.
        var account = game.Server.Saves.Create(Save.New);
        (Saved.m_user, Saved.m_pass, Saved.m_is_register) = (account.Name, "before", save_data.registered_account);
        (Saved.m_pending_user, Saved.m_pending_pass) = (account.Name, account.Password);

        game.Tap("Start").Expect(account.Guid, Play(game));
        // The pending password that worked must become the stored one, and the pending pair must
        // be cleared.
        game.Expect(account.Password, Saved.m_pass).Expect(!Saved.has_pending);
    }

    [Journey]
    public void A_guest_name_that_is_taken_is_drawn_again_at_once(Driver game)
    {
        // An answer that names no outcome changes nothing: the guest's form stays, with no choice of way in again.
        game.Tap("Start")
            .Tap("guest_login")
            .Post(new s_message("account_reg_end") { m_string = ["""{"res":0}""", "zh0", "mm0"] });
        // The short wait gives the posted answer time to be handled, so that the checks don't pass
        // merely for being early.
        game.Wait(0.3f).Misses("guest_login").Sees("Let's go").Expect(!Saved.has_account);
        game.Post(new s_message("account_reg_end") { m_string = ["""{"res":-1}""", "zh1", "mm1"] });
        // A result of -1 makes the game draw a new name, so the one saved is neither of the two
        // posted.
        game.Sees("Account saved").Expect(Saved.m_user is not ("zh1" or "zh0"));
    }

    [Journey]
    public void Bad_downloads_and_maintenance_only_delay_the_way_in(Driver game)
    {
        var (network, tries) = (game.Game.Network, 0);
        // Only is read at each request, so one handler counts for whichever file is failing. With
        // no file set, the empty text matches every address.
        network.Tried += address => tries += address.Contains(network.Only ?? "") ? 1 : 0;
        // Each file fails in its own way, and setting Only to the next one lets the last recover.
        // Ten tries in 3.5 seconds leave about a third of a second for each.
        foreach (
            var (file, fault) in new[]
            {
                ("weihu", LinkFault.Garbage),
                ("version", LinkFault.Cut),
                ("gonggao", LinkFault.Refuse),
            }
        )
        {
            (network.Only, network.Fault, tries) = (file, fault, 0);
            // Each failure is tried again at once, as soon as the launcher looks at it.
            game.Wait(3.5f).Misses("start_game").Expect(tries >= 10, $"{file} was tried {tries} times");
        }

        (network.Only, network.Fault) = ("/reg", LinkFault.Garbage);
        game.Tap("Start").Tap("guest_login").Tap("confirm_login").Sees("could not be reached");
        // The fault moves to the server list before OK is tapped, so that Play finds no server to
        // enter.
        network.Only = "serverlist";
        game.Tap("OK").Tap("Play").Refused("servers_none_available");
        network.Fault = LinkFault.None;

        // The second value names who may enter during maintenance. In capitals, "zh1" becomes
        // "ZH1" and does not match, so the guest is kept out; the exact name below lets them in.
        game.Server.Maintenance = new Maintenance("Polishing the stars", Saved.m_user.ToUpperInvariant());
        game.Until(() => client.data.m_server_list.Count > 0, "the server list")
            .Tap("Play")
            .Sees("Polishing the stars");
        game.Server.Maintenance = new Maintenance("Polishing the stars", Saved.m_user);
        Play(game);
    }

    [Journey]
    public void The_picker_pages_a_long_list_and_the_choice_is_remembered(Driver game)
    {
        // Ids 3 to 12 modulo 4 give 3, 0, 1, 2 and so on, so the rows cover the four states 0 to
        // 3.
        WithTenMoreServers(game, id => id % 4);

        game.Tap("select_server").Sees("Reach 10").Misses("Reach 11");
        game.TapText("servers_page", "011", "020")
            .Misses("Reach 10")
            .Tap("Reach 11")
            .Expect(11, game.Game.Settings.GetInt("m_id"));
        // Opened again, the picker must show the chosen server's page: 11 falls in 011 to 020.
        game.Tap("select_server").Sees($"-{Driver.Words("servers_page", "011", "020")}-").Tap("close");

        // The next list does not have that server.
        LogOut(game).Tap("Start").Sees("Home Star").Expect(1, Saved.m_id);
    }

    [Journey]
    public void The_picker_tags_the_page_on_show_and_draws_the_current_server_in_green(Driver game)
    {
        WithTenMoreServers(game, _ => 1);
        game.Tap("select_server").Tap("top").Sees("Reach 10");

        var picker = game.Node("server_list_gui");
        // A page tab and a server row can share a name such as "1"; the tab is the one with a
        // Toggle.
        string Page(string name) =>
            picker.Tree().First(node => node.Name == name && node.Get<Toggle>() != null).Require<Toggle>().Text;
        Label Name(string row) =>
            picker.Tree().First(node => node.Name == row && node.Get<Toggle>() == null).Child<Label>("name");
        // A tag such as "[00ffff]" is eight characters long, so the first eight of a label give
        // its colour.
        game.Expect(("[00ffff]", "[006bce]", "[006bce]"), (Page("0")[..8], Page("1")[..8], Page("mine")[..8]));
        game.Tap("1").Tap("1").Expect(("[006bce]", "[00ffff]"), (Page("0")[..8], Page("1")[..8]));
        // The last bracket stands at index 0 only if it is also the first, so turning pages has
        // not piled up tags.
        game.Expect(Page("1").LastIndexOf('[') == 0, "one colour tag leads the label");

        game.Tap("0").Sees("Reach 10");
        var green = new Color(27 / 255f, 154 / 255f, 16 / 255f);
        // The current server is drawn twice, in the row on top and in its place in the list, and
        // both must be green.
        game.Expect((green, green), (Name("top").Gradient, Name("1").Gradient));
        game.Expect(green != Name("3").Gradient, "another server is drawn in blue");
    }

    [Journey]
    public void An_outdated_game_offers_its_update_and_quits(Driver game)
    {
        var (opened, hasQuit) = ("", false);
        (platform_config_common.m_high_ver, platform_config_common.m_open_url) = (0, "https://example.com/");
        // Replacing both hooks records what the game asks for, without opening a link or ending
        // the run.
        game.Game.Bridge.OpenLink = link => opened = link;
        game.Game.Bridge.Quit = () => hasQuit = true;

        game.Sees("update to version 1.00").Wait(3).Misses("start_game").Tap("Update");
        game.Expect(("https://example.com/", true), (opened, hasQuit));
    }

    [Journey(Save.Veteran)]
    public void A_login_from_elsewhere_sends_the_player_back_to_the_start(Driver game)
    {
        var guid = game.Player.m_guid;
        // A second login of the same account, built by hand from what is stored and sent past the
        // login screens, so the running game isn't told of it.
        var login = new cmsg_client_login
        {
            username = Saved.m_token,
            password = Saved.m_pass,
            serverid = $"{Saved.m_id}",
        };
        var url = net_http._instance.m_ip + (int)opclient_t.CMSG_CLIENT_LOGIN;
        game.Game.Network.send(new http_request(url, new encrypt_des(new CipherSettings()).encode(Wire.Write(login))));

        // Its chat link, hung up and refused as an earlier login's, stops calling back.
        game.Until(() => !net_tcp_chat._instance.m_start, "the chat link gives up");
        // The game learns that its session has been replaced from the answer to its next request,
        // so one is made here.
        game.Do("ask for anything", sys._instance.player_check);
        game.Tap("OK").Tap("Start").Expect(guid, Play(game));
    }

    // The login's answer takes seconds to come. The game's clock must read as the server's all the same, or a point of
    // stamina that has grown back on the server is not there yet when a potion takes the bar over its cap.
    [Journey(Save.Veteran)]
    public void Stamina_drunk_after_a_late_login_keeps_the_point_that_has_just_grown_back(Driver game)
    {
        var cap = game.Player.get_max_tili();
        // The delay has to be armed before Arrange, because the login it holds back is the one
        // that follows the change to the record.
        var loginIsOut = ShopJourneys.DelayFirst(game, $"/{(int)opclient_t.CMSG_CLIENT_LOGIN}");
        game.Arrange(player =>
            (player.Record.tili, player.Record.last_tili_time) = (cap - 1, player.Player.m_timer.now())
        );
        game.Expect(loginIsOut(), "the login's answer came late");

        game.Tap("bei_bao_last").Tap($"item_{item_id.stamina_potion}").Tap("use").Until("tili_dialog_box/queding");
        // The bar was one short at last_tili_time, so the missing point is back one period later.
        var grown = game.Player.m_t_player.last_tili_time + (ulong)player.tili_period;
        // Stops one second past that moment, which must still lie ahead because the subtraction is
        // unsigned.
        game.Skip(TimeSpan.FromMilliseconds(grown + timer.second_ms - ServerTime(game)));
        game.Tap("tili_dialog_box/queding").Until(() => game.Player.m_t_player.tili > cap, "the potion is drunk");
        // With a cap of 100, 99 plus the grown point plus the potion's 30 makes 130; a clock
        // running behind would give 129.
        game.Expect(cap + 30, game.Player.m_t_player.tili);
    }

    [Journey(Save.Veteran)]
    public void A_second_account_on_this_game_inherits_nothing_of_the_first(Driver game)
    {
        // The first account leaves two traces, an unread whisper and the bag open on another tab;
        // the second must find neither.
        game.Tap("liao_tian").Until("chat_gui");
        ChatJourneys.Whisper(game, "Orrin", "Still there?");
        game.Until("chat_gui/siliao/badge").Tap("chat_gui/close").Until("liao_tian");
        game.Tap("bei_bao_last").Tap("suipian").Tap("bag_gui/close").Until("bei_bao_last");

        var other = game.Server.Saves.Create(Save.Veteran);
        SignIn(LogOut(game).Tap("Start").Tap("player_name"), other.Name, other.Password).Expect(other.Guid, Play(game));
        game.Tap("event_gui/close")
            .Tap("liao_tian")
            .Until("chat_gui")
            .Misses("chat_gui/siliao/badge")
            .Tap("chat_gui/close");
        game.Tap("bei_bao_last").Expect(true, game.Node("bag_gui/wupin").Require<Toggle>().On);
    }

    /// <summary>
    /// Fills in the form without sending it, and repeats the password as its confirmation; a caller
    /// that wants a mismatch overwrites that field afterwards.
    /// </summary>
    internal static Driver FillBindForm(Driver game, string mail, string name, string password) =>
        game.Fill("email_text", mail)
            .Fill("account_text", name)
            .Fill("password_text", password)
            .Fill("password_confirm_text", password);

    /// <summary>
    /// Needs a signed-in account with a server chosen. The guid is read only once the hall is up,
    /// when the player's role has been loaded.
    /// </summary>
    static ulong Play(Driver game)
    {
        game.Tap("Play").UntilHall();
        return game.Player.m_guid;
    }

    static IPlatformLogin Platform(Driver game) => game.World.Root.GetInTree<IPlatformLogin>()!;

    static ulong ServerTime(Driver game) => (ulong)game.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    static Driver LogOut(Driver game) => game.Do("log out", sys._instance.game_logout);

    /// <summary>
    /// Doesn't wait for the outcome, so a caller can follow it with either Refused or Play.
    /// </summary>
    static Driver SignIn(Driver game, string name, string password) =>
        game.Fill("create_player_name", name).Fill("create_pass_name", password).Tap("Sign in");

    /// <summary>
    /// For changes that are accepted: it ends by checking that the form has closed, which a refusal
    /// would leave open.
    /// </summary>
    static Driver ChangePassword(Driver game, string name, string old, string fresh) =>
        game.Tap("player_name")
            .Tap("chpwd")
            .Fill("change_player_name", name)
            .Fill("change_old_pass", old)
            .Fill("change_new_pass1", fresh)
            .Fill("change_new_pass2", fresh)
            .Tap("change_pwd")
            .Misses("change_pwd");

    [Journey(Save.Veteran)]
    public void Told_of_a_login_elsewhere_the_player_goes_back_to_the_login_within_half_a_second(Driver game)
    {
        game.UntilHall()
            .Do(
                "a login elsewhere",
                () =>
                    client.windows.show_single_dialog_box(
                        client.text_of("net_notice"),
                        client.text_of("error_bekill"),
                        new s_message("re_login")
                    )
            )
            .Sees("This account has logged in somewhere else.");
        // Each frame is drawn as the window would draw it, from the tap until the login screen.
        var (picture, empty) = (new Sixfold.Engine.Frame(), 0);
        void look()
        {
            game.World.Draw(picture);
            // A frame counts as empty only when it has neither views nor quads.
            empty += picture.Views.Count == 0 && picture.Quads.Count == 0 ? 1 : 0;
        }
        // Counting starts with the dialog already up, so only frames from the tap to the login
        // screen are measured.
        game.Framed += look;
        game.Tap("ok").Until("Start");
        game.Framed -= look;
        // The game starts afresh and asks for the login screen half a second later: no more than those frames of 30
        // a second, and the one that starts it, go undrawn.
        game.Expect(empty <= 16, $"{empty} frames with nothing drawn, at most half a second's");
    }

    /// <summary>Signs in as a guest and lengthens the list by ten servers, "Reach 3" to "Reach 12".</summary>
    static void WithTenMoreServers(Driver game, Func<int, int> state)
    {
        // Seeing "Home Star" means the server's own list is in; servers added sooner could be lost
        // when it arrives.
        game.Tap("Start").Tap("guest_login").Tap("confirm_login").Sees("Home Star");
        // The ten exist only in the client's list, so the next login brings back a list without
        // them.
        client.data.m_server_list.AddRange(
            Enumerable
                .Range(3, 10)
                .Select(id => new server_list
                {
                    m_id = $"{id}",
                    m_name = $"Reach {id}",
                    m_state = state(id),
                })
        );
    }
}
