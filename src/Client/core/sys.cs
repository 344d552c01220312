namespace Sixfold.Client;

/// <summary>
/// The central game object. It owns the player, names the game state, switches scenes, and is the blackboard on which
/// panels leave working state for each other. It lives from the launcher's end until a logout.
/// </summary>
public sealed partial class sys : Component, IMessage
{
    const int frame_rate = 30;

    /// <summary>The height in pixels that the screen is drawn at.</summary>
    const float drawn_height = 640;

    /// <summary>How long after the start the game goes to the login screen.</summary>
    public const float login_delay = 0.5f;

    public static sys _instance = null!;

    /// <summary>The kind of scene that is current or being switched to; see <see cref="game_state"/>.</summary>
    public string m_game_state = "";

    /// <summary>The parent of models that are made without one.</summary>
    [Bound(Optional = true)]
    public Node m_root_unit = null!;

    /// <summary>The battle camera's rig.</summary>
    [Bound(Optional = true)]
    public Node m_buttle_cam = null!;
    Node? m_built_map_root;
    Node? m_built_map;
    Node? m_built_reward_show;

    /// <summary>The campaign map, built at the start.</summary>
    public Node m_map_root => m_built_map_root ??= World.Templates.Require("ui/map_root").Instantiate(Node);

    /// <summary>The campaign map's 3D view.</summary>
    public Node m_map => m_built_map ??= m_map_root.Child("map");

    /// <summary>The stage of a new hero, built at the start like the map.</summary>
    public Node m_reward_show => m_built_reward_show ??= World.Templates.Require("ui/reward_show").Instantiate(Node);

    /// <summary>Whether the map and the stage of a new hero have been built.</summary>
    public bool has_views => m_built_map_root != null;
    public Node? m_hall_root;
    public string m_hall_name = "qv_game_hall";
    public player m_self = null!;

    /// <summary>A power recheck is due: the hall raises it when it hears "check_bf".</summary>
    public bool m_check_bf;

    /// <summary>
    /// The growth page whose effect the showing of a rise of power waits for: a page that plays an effect asks for the
    /// check only once its effect has ended, so the rise, which its change has already marked, is shown then.
    /// </summary>
    public growth_page? m_power_waits_for;

    /// <summary>The tutorial has paused play.</summary>
    public bool m_pause;

    /// <summary>A cutscene is running.</summary>
    public bool m_is_director;

    /// <summary>Not on the game's own node, and so without its duties.</summary>
    public bool m_edit_mode;

    /// <summary>The slow-motion factor: action scripts lower it, and it eases back to 1.</summary>
    public float m_game_speed = 1;

    /// <summary>The return path: the types of the messages that the hall posts when the player comes back to it; see
    /// <see cref="way_back.through_hall"/>.</summary>
    public readonly List<string> m_message_type = [];

    /// <summary>The guids of the return path, which each of its messages carries whole.</summary>
    public readonly List<ulong> m_message_long = [];

    /// <summary>The resonance tiers of the selected hero before a change.</summary>
    public List<int> m_gongzhengs = [];

    /// <summary>The support tiers before a change.</summary>
    public List<int> m_houyuans = [];

    /// <summary>The attribute bonuses of the support slots.</summary>
    public List<double> m_houyuan_sxs = [];

    /// <summary>The resonance bonuses of the selected hero, by attribute.</summary>
    public Dictionary<int, double> m_sxs = [];

    /// <summary>The hero selected in the lineup.</summary>
    public ccard? m_card;

    /// <summary>The show flag of a title that was just granted.</summary>
    public int chenghao_effect;
    public string m_sid = "";
    public string m_sname = "";

    /// <summary>A one-shot mark that makes the master league open on its shop.</summary>
    public int m_state_flag;

    /// <summary>The window manager's node, which goes when this does.</summary>
    Node? m_interface;

    public void message_clear()
    {
        m_message_type.Clear();
        m_message_long.Clear();
    }

    /// <summary>Drops the player and all that was built since the launcher, and starts again from there.</summary>
    public void game_logout()
    {
        net_http._instance.clear();
        net_tcp_chat._instance.disconnect();
        net_tcp_bingyua._instance?.disconnect();
        m_interface?.Remove();
        Node.Remove();
        World.Clock.Scale = 1;
        if (!game_start._instance)
        {
            curtain.draw_until(World, World.Scenes.Load("game_start"));
            return;
        }
        game_start._instance.init();
        curtain.draw_until(World, World.Scenes.Load("GameLoad"));
    }

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "re_login":
                game_logout();
                break;
            case "login_game":
                enter(game_state.login, platform_config_common.m_half < 1 ? "qv_game_start2" : "qv_game_start");
                break;
            case "load_scene" or "load_scene2":
                load_scene(message.m_string[0]);
                post(message.m_next);
                break;
        }
    }

    protected override void OnCreated()
    {
        _instance = this;
        device.current.log("game_main");
        platform_config_common.init();
        platform_config.init();
        if (platform_config_common.m_resolution == 1)
            set_resolution();
        World.Clock.FrameRate = frame_rate;
        m_self = new player(data, new timer(device.current.clock, data.get_t_language), new client_sink());
    }

    /// <summary>Draws the screen full, <see cref="drawn_height"/> pixels high and as wide as its shape gives.</summary>
    void set_resolution()
    {
        var screen = World.Ui.Screen.Size;
        var k = drawn_height / screen.Y;
        device.current.bridge.set_resolution((int)(k * screen.X), (int)(k * screen.Y), full_screen: true);
    }

    protected override void OnStart()
    {
        m_edit_mode = Node.Name != "game_main";
        if (m_edit_mode)
            return;
        get_cam()?.Background = Color.Black;
        m_pause = false;
        Node.Persist();
        m_interface = World.Templates.Require("ui/root_gui").Instantiate(World.Ui.Root, "root_gui");
        restart_cfg();
        post(new s_message("login_game") { time = login_delay });
        _ = m_reward_show;
        _ = m_map_root;
        Every(1, step_player_timers);
    }

    protected override void OnUpdate()
    {
        if (m_self.is_filled && (m_check_bf || m_self.m_power_stale) && m_power_waits_for?.holds_power != true)
        {
            m_check_bf = false;
            recheck_power();
        }
        if (m_self.m_need_check_huiyi)
        {
            m_self.m_need_check_huiyi = false;
            m_self.check_huiyi_xuyao();
        }
        if (m_edit_mode)
            return;
        if (m_game_speed < 1)
            m_game_speed = MathF.Min(1, m_game_speed + Delta / m_game_speed);
        fade_music();
    }

    void step_player_timers()
    {
        if (is_logged_in && !timers_wait)
            m_self.update();
    }

    /// <summary>Whether the player's timers wait for a booking before they step on.</summary>
    public static bool timers_wait => awaits_fight_booking || awaits_answer_from_the_day_before;

    /// <summary>
    /// A request sent before a midnight is booked on the day it was sent, as the server booked it; while its answer is
    /// out, lost, or on the bus, the timers wait at that midnight, and take its reset after the booking.
    /// </summary>
    static bool awaits_answer_from_the_day_before =>
        _instance.m_self.would_step_past_day_of(net_http._instance.earliest_out_sent);

    /// <summary>
    /// A fight's outcome is booked when its replay has ended; until then the timers wait, and catch up after. A daily
    /// reset in between would count the fight into the new day, where the server, which booked it when it was fought,
    /// counted it into the old one.
    /// </summary>
    public static bool awaits_fight_booking =>
        battle_logic_ex._instance is { } replay && (replay.is_under_way || bus.holds(replay.m_battle_type));

    /// <summary>Works the power out again after a change of what it comes from, and shows a rise.</summary>
    // Not only on "check_bf": the server works the power out again and stores it with every change that it saves, so
    // a change whose panel posts no "check_bf" would leave the record's power here behind the server's (a plainly
    // wrong result, which the next login finds as drift). Every change of what the power comes from marks it instead.
    void recheck_power()
    {
        var before = m_self.m_t_player.bf;
        m_self.update_fighting();
        if (m_self.m_t_player.bf > before)
            windows.do_bf(m_self.m_t_player.bf - before);
    }
}
