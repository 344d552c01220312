namespace Sixfold.Client;

/// <summary>
/// Plays the steps of a fight through the figures on the field, and asks for more whenever all of them are idle. It
/// outlives scenes, and so also keeps what a mode wants to know again when the fight's result comes.
/// </summary>
public sealed partial class battle : Component, IMessage
{
    const float first_banner_delay = 1;
    const float later_banner_delay = 0.2f;
    const float banner_wait = 1.5f;

    public static battle _instance = null!;

    /// <summary>The states whose scenes start from an empty field.</summary>
    static readonly HashSet<string> clears_field =
    [
        game_state.hall,
        "boss",
        "mi_jing",
        "ying_jiu",
        "tan_suo",
        "guild_boss_ex",
        "guild_fight_pvp",
        "transport",
        "bao_wu",
        "ore",
        "pvp",
        game_state.memory,
        "bingyuan",
        "master",
        "explore_ex",
    ];

    /// <summary>The replay is running.</summary>
    public bool m_start;

    /// <summary>The battle's screen, while it is up.</summary>
    public battle_gui? m_hud;

    /// <summary>What the result's button posts, and the game state that it sets, if any.</summary>
    public s_message m_result_message = new();
    public string m_result_state = "";

    /// <summary>The campaign mission that is being fought, if it is one.</summary>
    public s_t_mission? m_t_mission;
    public msg_guild_fight_info? m_guildfightinfo;
    public int m_guildfightindex;
    public smsg_ds_fight_end? m_ds_fight_end;

    /// <summary>The master league's tier (duanwei) before and after the fight.</summary>
    public int pre_duanwei;
    public int cur_duanwei;

    /// <summary>The master league's cooldown.</summary>
    public ulong m_timer_cd;
    public s_t_ore? m_ore;

    /// <summary>The game state and the scene to return to.</summary>
    public string m_last_state = "";
    public string m_last_scence = "";

    /// <summary>While above 0, nothing else is played.</summary>
    float m_wait_round;

    /// <summary>The seconds until the wave's banner.</summary>
    float m_ficht_time;

    /// <summary>A death, a revival or a double attack holds the steps until every figure has settled.</summary>
    bool m_round_end;

    static List<s_buttle_message> steps => battle_logic_ex._instance.m_buttle_message;

    /// <summary>
    /// When the fight now replayed was answered, which is when the server fought it. A mode whose cooldown starts with
    /// the fight books it from this moment: from its result window's, a replay later, the client would wait out a
    /// longer cooldown than the server's and refuse a fight that the server allows (a plainly wrong result).
    /// </summary>
    public static ulong fought_at => kept<answer>().at;

    sealed class answer
    {
        public ulong at;
    }

    /// <summary>
    /// Goes to a stage and replays a fight there. At its end comes "result_show" with the flag [won], and a moment later
    /// a message of <paramref name="result_type"/> with the object [reply] and the flags [won, left early]. If the
    /// player has left early, only the second comes, and its receiver books the result without showing it.
    /// </summary>
    public static void fight(string result_type, object reply, byte[]? text, int result, string scene)
    {
        kept<answer>().at = now;
        battle_logic_ex._instance.set_fight_end(result_type, reply, text, result);
        read_models_ahead(battle_logic_ex._instance.m_msg_fight_text);
        windows.hide_battle_gui();
        sys._instance.enter(game_state.battle, scene);
    }

    /// <summary>Starts playing on an empty field.</summary>
    public void begin()
    {
        clear();
        read_icons_ahead(battle_logic_ex._instance.m_msg_fight_text);
        m_start = true;
        set_battle_index(1, battle_logic_ex.m_max_battle_num);
    }

    public void result_click()
    {
        m_result_message.m_next ??= new s_message();
        post(m_result_message);
        m_result_message = new s_message();
        if (m_result_state != "")
            sys._instance.m_game_state = m_result_state;
        m_result_state = "";
    }

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "battle_scene_show" or "battle_reward_show":
                show_rewards(message.m_type == "battle_reward_show");
                break;
            case "mission" when message.m_string is [var text, ..] && int.TryParse(text, out var id):
                m_t_mission = data.get_t_mission(id);
                break;
            case "guildfight_info" when message.m_ints is [var index, ..]:
                (m_guildfightinfo, m_guildfightindex) = (message.object_at<msg_guild_fight_info>(0), index);
                break;
            case "set_ds_fight_end" when message.m_ints is [var before, var after, ..]:
                (m_ds_fight_end, pre_duanwei, cur_duanwei) = (message.object_at<smsg_ds_fight_end>(0), before, after);
                break;
            case "save_state" when message.m_string is [var state, var scene, ..]:
                (m_last_state, m_last_scence) = (state, scene);
                break;
            case "ore_index" when message.m_ints is [var ore, ..]:
                m_ore = data.get_t_ore(ore);
                break;
            case "loaded" when !sys._instance.is_overtaken_load:
                scene_loaded(sys._instance.m_game_state);
                break;
            case "result_show" when message.m_bools is [var win, ..]:
                result_show(win);
                break;
            case "hide_pet":
                foreach (var fighter in m_units)
                {
                    if (!fighter.is_pet)
                        fighter.Node.Active = true;
                    fighter.show_pet = pet_turn.neither;
                }
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnCreated() => _instance = this;

    protected override void OnUpdate()
    {
        var game = sys._instance;
        if (game.m_game_state != game_state.battle && (m_start || game.m_is_loading))
            battle_logic_ex._instance.abandon();
        if (game.m_pause || game.m_is_director || !m_start)
            return;

        if (m_ficht_time > 0)
        {
            if ((m_ficht_time -= Delta) <= 0)
                open_wave();
        }
        else if (m_wait_round > 0)
            m_wait_round -= Delta;
        else
            play_on();
    }

    void open_wave()
    {
        m_hud?.show_wave_banner(battle_logic_ex._instance.m_cur_round);
        World.Clock.Scale = sys._instance.get_game_speed();
        m_wait_round = banner_wait;
    }

    void play_on()
    {
        if (!m_round_end)
            battle_message();
        if (m_wait_round > 0)
            return;
        if (m_round_end && m_units.TrueForAll(static fighter => fighter.is_settled))
            m_round_end = false;
        if (steps.Count == 0 && m_units.TrueForAll(static fighter => fighter.is_ready))
            post("battle_logic");
    }

    void set_round_index(int index, int max)
    {
        m_ficht_time = index == 1 ? first_banner_delay : later_banner_delay;
        if (is_first_visit)
        {
            guide($"br_{m_t_mission!.lock_id}_{index}");
            guide($"ccr_{self.m_t_player.mission}_{index}");
        }
        if (m_t_mission != null)
            guide($"mbr_{m_t_mission.id}_{index}");
        m_hud?.show_wave(index, max);
    }

    void set_battle_index(int index, int max)
    {
        if (m_t_mission is { } mission)
        {
            guide($"bb_{self.m_t_player.mission}_{index}");
            guide($"mbb_{mission.id}_{index}");
        }
        m_hud?.show_turn(index, max);
    }

    /// <summary>Whether the fight is for the mission that the player has yet to win.</summary>
    bool is_first_visit => m_t_mission != null && m_t_mission.lock_id == self.m_t_player.mission;

    // Not by the bus: a lesson that pauses the game must do so before the next step is played.
    static void guide(string moment) => router.run(new s_message("action_guide") { m_string = [moment] });

    void result_show(bool win)
    {
        play_sound(win ? "sound/gksl01" : "sound/gksb01");
        m_units.ForEach(fighter => fighter.clear_buffs());
        foreach (var winner in m_units.Where(fighter => fighter.m_camp == (win ? 0 : 1)))
            winner.action("win");
    }

    void show_rewards(bool shown)
    {
        m_hud?.m_battle_main.Active = !shown;
        sys._instance.m_buttle_cam.Active = !shown;
        sys._instance.m_reward_show.Active = shown;
    }

    void scene_loaded(string state)
    {
        if (state == game_state.battle && is_first_visit)
            guide($"start_battle_{m_t_mission!.lock_id}");
        if (!clears_field.Contains(state))
            return;
        clear();
        m_t_mission = null;
        if (sys._instance.is_logged_in)
            self.set_att(e_player_attr.player_mp, 0);
        windows.m_ui_bottomleft.Active = windows.m_ui_bottomleft_1.Active = true;
    }

    void clear()
    {
        remove_all();
        steps.Clear();
        (m_wait_round, m_ficht_time, m_round_end) = (0, 0, false);
    }
}
