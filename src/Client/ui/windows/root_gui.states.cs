namespace Sixfold.Client;

// When a scene has loaded, the set of panels is switched to the game state.
public sealed partial class root_gui
{
    const string battle_hud = "ui/battle_gui";
    const string login_screen = "ui/login_gui";

    /// <summary>The tutorial to start when the hall has next loaded.</summary>
    public string m_hall_guide = "";

    /// <summary>Once the secret realm has loaded: 1 opens its equipment shop, 2 its reward shop.</summary>
    public int m_mi_jing_shop;

    /// <summary>1 opens the shop of the world boss or the ladder, once that has loaded.</summary>
    public int m_shop;

    /// <summary>The companion panels of a mode that stood when a fight set them aside, to stand again after it.</summary>
    readonly HashSet<string> m_set_aside = [];

    public void show_battle_gui() => panels.show(battle_hud);

    public void hide_battle_gui() => panels.hide(battle_hud);

    [route("hide_battle_gui")]
    static void on_hide_battle_gui() => windows.hide_battle_gui();

    [route("loaded")]
    static void on_loaded()
    {
        if (sys._instance.is_overtaken_load)
            return;
        windows.switch_panels(sys._instance);
        platform._instance.scene_loaded();
        device.current.log($"Entered {sys._instance.m_game_state}");
    }

    [route("localorder_recharge")]
    static void check_recharge() => platform_recharge_object.check();

    void switch_panels(sys game)
    {
        switch (game.m_game_state)
        {
            case game_state.hall:
                enter_hall(game);
                break;
            case game_state.login:
                wait(false);
                panels.create(login_screen).Active = true;
                enter_mode(battle_camera: false);
                if (game.has_views)
                    game.m_map_root.Active = true;
                break;
            case game_state.battle:
                enter_battle(game);
                break;
            case game_state.director:
                game.m_map_root.Active = false;
                break;
            case bingyuan_gui.fight_state when game.m_load_name == bingyuan_gui.fight_scene:
                enter_mode(battle_camera: false);
                bingyuan_gui.fight_scene_loaded();
                break;
            case bingyuan_gui.fight_state:
                enter_mode(battle_camera: false);
                bingyuan_gui.lobby_scene_loaded();
                break;
            default:
                if (play_mode.of(game.m_game_state) is { } mode)
                    enter_mode(mode);
                break;
        }
    }

    void enter_hall(sys game)
    {
        World.Clock.Scale = 1;
        m_hall_gui.Active = true;
        // Shown anew, the hall's layer would come in front of a chat left open through the fight, and hide it.
        (panels.find(chat_gui.template)?.Widget as Panel)?.BringToFront();
        hide_battle_gui();
        leave_modes(battle_camera: false, for_good: true);
        game.m_map_root.Active = true;
        if (m_hall_guide == "")
            return;

        action_guide(m_hall_guide);
        m_hall_guide = "";
        if (!game.m_map.Active)
            post(new s_message("show_main_gui") { time = 0.1f });
    }

    void enter_battle(sys game)
    {
        show_battle_gui();
        panels.hide("ui/hall_gui");
        leave_modes(battle_camera: true, for_good: false);
        game.m_root_unit.Clear();
        game.m_map_root.Active = false;
    }

    void enter_mode(play_mode mode)
    {
        enter_mode(mode.battle_camera);
        if (mode.template != null)
            panels.show(mode.template, keep: true);
        foreach (var companion in mode.companions)
            if (m_set_aside.Remove(companion))
                panels.find(companion)?.Active = true;
        mode.entered(sys._instance);
        if (mode.shop_request(this) is { } opener)
            post(opener);
    }

    void enter_mode(bool battle_camera)
    {
        World.Clock.Scale = 1;
        panels.hide("ui/hall_gui");
        hide_battle_gui();
        sys._instance.m_buttle_cam.Active = battle_camera;
        // Back from one of its fights, a mode is seen as it was first seen, not from where the fight was framed.
        if (battle_camera)
            sys._instance.m_buttle_cam.Get<cam>()?.frame_opening();
    }

    // A mode's panel is only hidden during its battles, so that it comes back as it was.
    void leave_modes(bool battle_camera, bool for_good)
    {
        sys._instance.m_buttle_cam.Active = battle_camera;
        panels.hide(login_screen);
        foreach (var mode in play_mode.all.Where(mode => mode.template != null))
        {
            var is_del = for_good && !mode.outlives_hall;
            panels.hide(mode.template!, is_del);
            foreach (var companion in mode.companions)
            {
                if (is_del)
                    m_set_aside.Remove(companion);
                else if (panels.is_shown(companion))
                    m_set_aside.Add(companion);
                panels.hide(companion, is_del);
            }
        }
    }

    /// <summary>A companion panel closed while a fight had set it aside does not stand again after the fight.</summary>
    public void keep_closed(string companion) => m_set_aside.Remove(companion);
}
