namespace Sixfold.Client;

/// <summary>The login screen: the road from the start button, through an account and a server, into the game.</summary>
public sealed partial class login : panel, IPlatformLogin
{
    const float opening_delay = 1;

    /// <summary>What the log says as each form of the way in shows, so that a hand in a real window knows when its
    /// buttons are there to be clicked.</summary>
    public const string ways_in_shown = "Showing the choice between a guest and an account";

    public const string guest_confirmation_shown = "Showing the guest's confirmation";

    [Bound]
    Node m_start_game = null!;

    /// <summary>All that follows the start button.</summary>
    [Bound]
    Node m_login = null!;

    /// <summary>What steps aside for the server picker.</summary>
    [Bound]
    Node m_login2 = null!;

    /// <summary>The account line, the server line and the login button.</summary>
    [Bound]
    Node m_main = null!;

    [Bound]
    Node m_player_name_main = null!;

    /// <summary>The choice between playing as a guest and using an account.</summary>
    [Bound]
    Node google_login_panel = null!;

    [Bound]
    Node confirm_login_panel = null!;

    [Bound]
    Node register_account_button = null!;

    [Bound]
    Node recover_account_button = null!;

    [Bound]
    Label m_ver = null!;

    /// <summary>The publication label.</summary>
    [Bound]
    Label m_isbn_obj = null!;

    /// <summary>The advice on healthy play.</summary>
    [Bound]
    Node m_game_zonggao = null!;

    static save_data saved => data.m_player_data;

    public void start_game()
    {
        if (platform_config_common.m_login != 0)
            platform._instance.game_login();
        else if (saved.has_account)
            account_call.do_account_first_login(saved.m_user, saved.m_pass);
        else if (saved.has_pending)
            account_call.do_account_first_login(saved.m_pending_user, saved.m_pending_pass);
        else
        {
            show_login();
            show_register_account();
        }
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "select_server" when data.m_server_list.Count == 0:
                refuse(refusal.plain("servers_none"));
                break;
            case "select_server":
                do_storage_data();
                break;
            case "guest_login" or "guest_back":
                confirm_login_panel.Active = button.Name == "guest_login";
                google_login_panel.Active = !confirm_login_panel.Active;
                device.current.log(confirm_login_panel.Active ? guest_confirmation_shown : ways_in_shown);
                break;
            case "confirm_login":
                confirm_login();
                break;
            case "notice":
                windows.panels.show("ui/gonggao");
                break;
            default:
                click_in_form(button.Name);
                break;
        }
    }

    /// <summary>The login button.</summary>
    public void login_game()
    {
        windows.wait(true);
        download_fixinfo();
    }

    /// <summary>Reads the maintenance file again, and logs in if it allows that.</summary>
    public void download_fixinfo() => Run(game_weihu());

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "select_server":
                select_server(message.m_ints[0]);
                m_login2.Active = true;
                break;
            case "serverlist":
                Run(serverlist());
                break;
            case "get_storage_data":
                Run(storage_data());
                break;
            case "reg_photo_end":
                m_create_account.Active = false;
                do_serverlist();
                break;
            case "game_user_success_login_game":
                start_game_platform();
                break;
            case "automatic_registered":
                automatic_registered(message.m_string[0], message.m_string[1]);
                break;
            default:
                hear_account_message(message);
                break;
        }
    }

    /// <summary>The reply to a login, which the whole game is built from.</summary>
    /// <exception cref="InvalidDataException">It is malformed or has no player in it; the player stays here.</exception>
    public static smsg_client_login read_login(byte[] body) => whole(Wire.Read<smsg_client_login>(body));

    /// <exception cref="InvalidDataException">It has no player in it.</exception>
    static smsg_client_login whole(smsg_client_login reply) =>
        reply.player is not null ? reply : throw new InvalidDataException("The login reply has no player in it.");

    protected override void OnStart()
    {
        sys._instance.m_buttle_cam.Active = false;
        m_start_game.Active = true;
        m_game_zonggao.Active = data.m_language == 0;
        m_isbn_obj.Active = platform_config_common.m_isbn != 0;
        if (m_isbn_obj.Active && platform_config_common.m_login == 1)
            m_isbn_obj.Text = platform._instance.get_platform_isbn();
    }

    void show_login()
    {
        m_start_game.Active = false;
        m_ver.Text = $"{text_of("login_version")}:{platform_config_common.m_high_ver}.0";
        m_login.Active = true;
    }

    void show_register_account()
    {
        (google_login_panel.Active, m_main.Active) = (true, false);
        device.current.log(ways_in_shown);
    }

    /// <summary>Puts the forms away, shows the way in for the stored account, and fetches the servers.</summary>
    void show_main_group()
    {
        show_login();
        foreach (
            var form in new[] { confirm_login_panel, google_login_panel, register_account_panel, m_create_account }
        )
            form.Active = false;
        m_main.Active = m_player_name_main.Active = true;
        recover_account_button.Active = saved.m_is_register == save_data.registered_account;
        register_account_button.Active = !recover_account_button.Active;
        do_serverlist();
    }

    void start_game_platform()
    {
        show_login();
        m_player_name_main.Active = register_account_button.Active = recover_account_button.Active = false;
        do_serverlist();
    }

    IEnumerable<Wait> game_weihu()
    {
        yield return web.get(resource_host.maintenance_url(), out var download);
        if (resource_host.arrived(download) && platform_config_common.read_weihu(download.text))
            login_game_weihu();
        else
            download_fixinfo();
    }

    void login_game_weihu()
    {
        if (why_kept_out() is not { } reason)
        {
            common_login();
            return;
        }
        windows.wait(false);
        toast(reason);
    }

    static string? why_kept_out()
    {
        if (data.m_server_list.Count == 0)
            return "[ffd000]" + text_of("servers_none_available");
        if (platform_config_common.m_weihu == 1 && !data.m_users.Contains(saved.m_user))
            return platform_config_common.m_weihu_text;
        return null;
    }

    void common_login()
    {
        sys._instance.m_sid = $"{saved.m_id}";
        sys._instance.m_sname = chosen_server?.m_name ?? sys._instance.m_sname;
        ask_message(
            opclient_t.CMSG_CLIENT_LOGIN,
            new cmsg_client_login
            {
                username = saved.m_token,
                password = saved.m_pass,
                serverid = sys._instance.m_sid,
                extra = platform._instance.get_platform_id(),
                device = platform_config_common.m_kc_code,
                version = platform_config_common.m_high_ver,
                platform = platform_config_common.m_platform,
                lang_ver = (int)data.m_language,
            },
            book: answer => enter_game(whole(answer.read<smsg_client_login>()), answer.m_last_sent),
            redraw: _ => Node.Active = false
        );
    }

    /// <param name="sent">When the login that this answers was sent: the server read its clock as it came.</param>
    static void enter_game(smsg_client_login reply, ulong sent)
    {
        self.m_sig = reply.sig;
        post(new s_message("login_anim") { time = opening_delay });

        // The clock comes first, because what is in force in the record depends on it.
        self.m_timer.set_server_time(reply.server_time, sent);
        self.m_timer.start_time_ = reply.start_time;
        if (reply.player.name == "")
            reply.player.name = text_of("login_553_15");
        self.fill(reply.player, reply.roles, reply.pets, reply.equips, reply.treasures);
        self.m_guid = reply.guid;
        self.guild_shop_xs_time = reply.guild_time;

        sys._instance.m_chat_msgs = reply.chats;
        sys._instance.m_chat_msgs1 = reply.guild_chats;
        platform_config_common.m_kc_time1 = (long)reply.device_time;
        platform._instance.on_game_login(reply.is_new);
        net_tcp_chat._instance.connect();
    }
}
