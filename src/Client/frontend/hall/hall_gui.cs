namespace Sixfold.Client;

/// <summary>
/// The hall's layer: the HUD, and above it the panels that are opened from there. It lasts from the login to the logout
/// and is only hidden for a battle. A feature adds its own opening operations in a partial file beside its panels.
/// </summary>
public sealed partial class hall_gui : Component
{
    /// <summary>The hall camera's view of the heroine, behind the HUD.</summary>
    const string main_view = "0";

    const ulong check_period = 2 * timer.minute_ms;
    const int auto_skill_level = 5;
    const int top_speed = 3;

    [Bound]
    public main_gui m_main_gui = null!;

    /// <summary>The pop-up group of shop buttons.</summary>
    [Bound]
    ui_show_anim m_shop_panel = null!;

    /// <summary>The pop-up group of bond buttons.</summary>
    [Bound]
    ui_show_anim m_jiban_panel = null!;

    /// <summary>The button bar's first page.</summary>
    [Bound]
    Node m_last_panel = null!;

    [Bound]
    Node m_more_panel = null!;

    [Bound]
    Node m_last_button = null!;

    [Bound]
    Node m_more_button = null!;

    /// <summary>When the player's state was last checked with the server.</summary>
    ulong m_check_time;

    /// <summary>The item whose quick-use panel opens on the way back to the HUD; 0 for none.</summary>
    int m_quick_item;

    public static hall_gui _instance => windows.m_hall_gui.Require<hall_gui>();

    public panel_slots panels { get; private set; } = null!;

    /// <summary>Shows a feature's full screen on the hall's layer, with the hall's buttons put away behind it.</summary>
    public static Node show_over_hud(string template, bool keep = false)
    {
        var shown = _instance.panels.show(template, keep);
        hide_hud();
        return shown;
    }

    public static void hide_hud() => _instance.m_main_gui.hide();

    /// <summary>
    /// Whether a panel or a dialog stands over the hall's HUD, in the hall's layer or in front of it. The chat window
    /// does not count: opened from the HUD, it slides in over it and leaves it standing. It stays open through a fight,
    /// so counted, it would keep the HUD away when the fight came back to a bare hall, and once it closed nothing would
    /// take a tap (a crash, in effect).
    /// </summary>
    public static bool is_covered() =>
        windows.m_ui_cam.Children.Any(layer =>
            layer is { Active: true, IsDoomed: false }
            && layer != _instance.Node
            && layer != windows.panels.find(chat_gui.template)
        )
        || _instance.Node.Children.Any(child =>
            child.Active && child.Get<panel>() is { } shown && shown != _instance.m_main_gui
        );

    /// <summary>
    /// Once the hall is back from a fight, shows the HUD if nothing else is on screen. A screen that had put the HUD away
    /// may have been left behind with the scene, such as a summoning cut short by a duel, and its way back with it.
    /// </summary>
    public static void show_if_bare() =>
        _instance.After(
            0,
            () =>
            {
                var game = sys._instance;
                if (game.m_game_state != game_state.hall || game.m_is_loading || game.m_map.Active)
                    return;
                if (!_instance.m_main_gui.Node.Active && !is_covered())
                    _instance.show_main_gui();
            }
        );

    /// <summary>Shows or hides the whole layer, with every panel on it.</summary>
    public static void show_hall(bool shown) => windows.m_hall_gui.Active = shown;

    /// <summary>Opens the lineup on its first page.</summary>
    public static void bu_zheng() => open("open_lineup");

    /// <summary>Opens the campaign map.</summary>
    public static void fu_ben() => open("show_fu_ben");

    protected override void OnCreated() => panels = new panel_slots(Node);

    protected override void OnStart()
    {
        post(new s_message("hall_anim") { m_string = [main_view], time = 0.1f });
        m_main_gui.show();
        m_jiban_panel.hide_ui();
        m_shop_panel.hide_ui();

        sys._instance.player_check();
        sys._instance.m_xq_check = true;
        m_check_time = now;
        open("scan_targets");

        if (self.m_t_player is { level: 1, exp: 0 })
            windows.action_guide("game_start");
        limit_battle_settings();
        show_page(more: false);
    }

    protected override void OnUpdate()
    {
        update_badges();
        if (sys._instance.m_xq_check)
            sys._instance.xq_check();
        if (sys._instance.m_need_check)
            sys._instance.player_check();
    }

    protected override void OnDisabled() => windows.hide_talk();

    /// <summary>Runs a route now, so that no frame passes with neither the HUD nor the panel on screen.</summary>
    static void open(string route, params ReadOnlySpan<int> ints) =>
        router.run(new s_message(route) { m_ints = [.. ints] });

    // The settings belong to the device, and may have been made by a player who had unlocked more. The event hub's
    // request goes out among them.
    static void limit_battle_settings()
    {
        var (saved, record) = (data.m_player_data, self.m_t_player);
        if (record.level < unlock_level.double_speed && saved.m_speed != 1)
            change(() => saved.m_speed = 1);
        if (record.level >= unlock_level.event_hub)
            ask_for_events();
        if (record.vip < 1 && saved.m_speed == top_speed)
            change(() => saved.m_speed = 1);
        if (record.level < auto_skill_level && saved.m_auto_skill != 0)
            change(() => saved.m_auto_skill = 0);

        static void change(Action rule)
        {
            rule();
            data.save();
        }
    }

    void show_main_gui()
    {
        var has_return_path = sys._instance.m_message_type.Count > 0;
        m_main_gui.m_show = true;
        if (!has_return_path)
            m_main_gui.Node.Active = true;
        close_groups();
        show_page(more: false);
        post("hall_anim", main_view);
        post("hide_unit_show");
        post("hide_show_unit");

        if (!has_return_path)
            request_checks();
        if (m_quick_item > 0)
            open("open_quick_use", m_quick_item);
        m_quick_item = 0;
        hide_huodong_gui();
        follow_return_path();
        open_requested_view();
    }

    void request_checks()
    {
        m_need_deal = sys._instance.m_xq_check = true;
        if (now - m_check_time >= check_period)
            sys._instance.player_need_check();
    }

    static void follow_return_path()
    {
        var game = sys._instance;
        foreach (var type in game.m_message_type)
            post(new s_message(type) { m_long = [.. game.m_message_long] });
        game.message_clear();
    }

    // Any other request is left for the panel that it is meant for.
    static void open_requested_view()
    {
        switch (windows.m_default_active)
        {
            case "upgrade" or "forg":
                windows.m_default_active = "";
                bu_zheng();
                break;
            case "summon":
                _instance.press("zhao_mu_last");
                windows.m_default_active = "";
                break;
        }
    }

    void close_groups()
    {
        m_shop_panel.hide_ui();
        m_jiban_panel.hide_ui();
    }

    /// <summary>Closes the pop-up group of shop buttons.</summary>
    public void close_shops() => m_shop_panel.hide_ui();

    /// <summary>Closes the pop-up group of bond buttons.</summary>
    public void close_bonds() => m_jiban_panel.hide_ui();

    /// <summary>Leaves for the memory room, from its level.</summary>
    public static void show_memory_gui()
    {
        if (!reached(unlock_level.memories, hall_gates.general))
            return;
        sys._instance.enter(game_state.memory, memory_gui.scene_name);
        _instance.close_bonds();
    }

    void show_page(bool more)
    {
        m_more_panel.Active = m_last_button.Active = more;
        m_last_panel.Active = m_more_button.Active = !more;
    }
}
