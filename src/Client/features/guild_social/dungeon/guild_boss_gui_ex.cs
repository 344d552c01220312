namespace Sixfold.Client;

/// <summary>
/// The guild dungeon ("guild boss") over its map: the floors, a marker over each stage, the attempts and their clock,
/// and the dialogs of an attack, the floor rewards, the damage ranking and the help. It keeps the last look reply, which
/// its dialogs change in place until the next one replaces it.
/// </summary>
public sealed partial class guild_boss_gui_ex : panel
{
    public const string template = "ui/guild_boss_ex";
    public const string state = "guild_boss_ex";
    public const string scene = "qv_game_guildfb";

    /// <summary>Where each stage's figure stands on the map.</summary>
    static readonly Vector3[] stands = [new(1.6f, 0, -3.8f), new(-1.6f, 0, -3.8f), new(3.4f, 0, -1), new(-3.4f, 0, -1)];

    /// <summary>How far above a figure's feet its marker floats.</summary>
    const float marker_height = 2.7f;

    const float defeated_grey = 5;

    /// <summary>The last look reply; its dialogs change it in place.</summary>
    public smsg_guild_mission_look? m_msg;

    [Bound]
    Label m_progress = null!;

    [Bound]
    Label m_lost_time = null!;

    /// <summary>One a stage; each holds "sx", "name" and the marker proper, "icon", with "label" and "bar".</summary>
    [Bound]
    List<Node> m_markers = [];

    [Bound]
    Scroll m_guan_scro = null!;

    [Bound]
    Template m_floor_row = null!;

    [Bound]
    Node m_attacknum = null!;

    [Bound]
    Label m_huifutime = null!;

    [Bound]
    Node m_guild_rank_gui = null!;

    [Bound]
    Node m_guild_guan = null!;

    [Bound]
    guild_buttle_gui m_buttle_tip = null!;

    [Bound]
    Node m_info = null!;

    /// <summary>The task board of the stages' boxes.</summary>
    [Bound]
    guildboss_task_gui m_guild_sl = null!;

    [Bound]
    Sprite m_reward_effect = null!;

    [Bound]
    Sprite m_sl_effect = null!;

    /// <summary>The floor whose reward is being claimed.</summary>
    public int guan_reward_index;

    /// <summary>The floor shown.</summary>
    public int curren_ceng;

    /// <summary>The attempts being bought.</summary>
    public int num;

    /// <summary>The stage last tapped, 0 to 3.</summary>
    public int id = 1;

    public s_t_guild_mission? m_mission;

    public readonly List<unit> m_units = [];

    static int guild_level => self.m_guild_t?.level ?? 0;

    static guild_mission_t mission_of(smsg_guild_mission_look look) => look.mission ?? new guild_mission_t();

    protected override void OnEnabled() => look();

    protected override void OnDisabled()
    {
        m_tick = -1;
        remove_all();
    }

    /// <summary>Asks for the dungeon afresh; its reply draws the panel.</summary>
    public void look() => ask<smsg_guild_mission_look>(opclient_t.CMSG_GUILD_BOSS_LOOK, redraw: looked);

    void looked(smsg_guild_mission_look reply)
    {
        m_msg = reply;
        var floor = guild_dungeon.displayed_floor(data, mission_of(reply), guild_level);
        m_buttle_tip.hand(data.get_t_guild_mission(floor), Math.Clamp(id, 0, guild_dungeon.stages - 1), reply);
        if (m_buttle_tip.Node.Active)
            m_buttle_tip.reset();
        reset(floor, 0);
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "guild_fb_click" when message.m_string is [var name, ..]:
                scene_tapped(name);
                break;
            case "buy_guild_attack_num" when message.m_ints is [.., var count]:
                buy(count);
                break;
            case "hide_guild_guttle_gui":
                m_buttle_tip.Node.Active = false;
                break;
            case "refresh_guild_boss" when m_msg is not null:
                reset(curren_ceng, 1);
                break;
            case "daily_refresh" when m_msg is not null:
                guild_dungeon.new_day(m_msg);
                reset(curren_ceng, 1);
                break;
        }
    }

    /// <summary>Draws a floor. Type 0 also scrolls the floor list back to its start.</summary>
    public void reset(int floor, int type)
    {
        if (m_msg is not { } look)
            return;
        var mission = mission_of(look);
        curren_ceng = floor;
        m_mission = data.get_t_guild_mission(floor);
        m_progress.Text = m_mission?.name ?? "";
        m_attacknum.Child<Label>("num").Text = text_of("guild_fb_attempts", look.num);

        create_huoban();
        foreach (var (stage, marker) in m_markers.Index())
            draw_marker(marker, mission, floor, stage);
        draw_floors(mission, type);

        m_reward_effect.Active = guild_dungeon.has_floor_reward_waiting(data, look);
        m_sl_effect.Active = guild_dungeon.has_box_waiting(look, floor);
        post("guild_fb_change_scene", floor - 1);

        restart_clocks();
    }

    /// <summary>Seconds since the clocks last ticked; below 0 once the day's end has stopped them.</summary>
    float m_tick = -1;

    void restart_clocks()
    {
        m_tick = 0;
        time2();
        time();
    }

    void draw_marker(Node marker, guild_mission_t mission, int floor, int stage)
    {
        var ratio = guild_dungeon.hp_ratio(mission, floor, stage);
        var icon = marker.Child("icon");
        icon.Child<ProgressBar>("bar").Value = (float)ratio;
        icon.Child<Label>("label").Text = text_of($"guild_fb_stage_{stage + 1}");
        marker.Child<Label>("sx").Text = text_of($"guild_fb_stage_{stage + 1}_caption");
        var defeated = marker.Child<Label>("name");
        defeated.Active = ratio <= 0;
        if (ratio <= 0)
            defeated.Text = text_of(
                "guild_fb_defeated_by",
                Markup.Escape(guild_dungeon.defeated_by(mission, floor, stage))
            );
        m_units.ElementAtOrDefault(stage)?.set_bh(ratio > 0 ? 0 : defeated_grey);
    }

    void draw_floors(guild_mission_t mission, int type)
    {
        var look = m_msg!;
        var clock_row = Math.Max(0, mission.guild_ceng == 1 ? 0 : mission.guild_ceng - 2);
        // The day's clock rides in the row of the floor below the current one, so it must step out before the rows go.
        m_lost_time.Node.SetParent(Node, keepWorldPose: false);
        m_lost_time.Active = false;
        m_guan_scro.fill(
            m_floor_row,
            guild_dungeon.listed_floors(data, mission).Index(),
            (row, entry) =>
            {
                var (index, floor) = entry;
                row.Name = $"{floor.index}";
                row.Child<Label>("name").Text = floor.name;
                row.Child<Label>("guan").Text = text_of("guild_fb_floor_number", floor.index);
                row.Widget.Sprite = floor.index == curren_ceng ? "card_gold" : "card";
                row.Child("over").Active = floor.index < mission.guild_ceng;
                row.Child("effect").Active =
                    index < mission.guild_ceng - 1 && guild_dungeon.has_box_waiting(look, floor.index);
                if (index == clock_row)
                {
                    m_lost_time.Node.SetParent(row.Child("clock_at"), keepWorldPose: false);
                    m_lost_time.Active = true;
                }
                row.Require<Button>().Tapped = _ => select_mission(floor.index);
            }
        );
        if (type == 0)
            m_guan_scro.ToStart();
    }

    /// <summary>Builds the floor's four figures where the map's stages stand, and hands them to the map.</summary>
    void create_huoban()
    {
        remove_all();
        if (m_mission is null || guild_fb_scene._instance is not { } map)
            return;
        foreach (var (stage, monster) in m_mission.ids.Take(guild_dungeon.stages).Index())
        {
            var card = new ccard(data);
            card.set_monster(monster);
            var figure = sys._instance.create_class(card, 0, map.Node);
            figure.Node.LocalPosition = get_tran(stage);
            figure.Node.LocalAngles = new Vector3(0, 180, 0); // facing the map's camera
            m_units.Add(figure);
            if (stage < map.m_s.Count)
                map.m_s[stage] = figure.Node;
        }
    }

    public void remove_all()
    {
        foreach (var figure in m_units.Where(figure => figure))
            figure.Node.Destroy();
        m_units.Clear();
    }

    public static Vector3 get_tran(int stage) => stage is >= 0 and < 4 ? stands[stage] : Vector3.Zero;

    protected override void OnUpdate()
    {
        if (m_tick >= 0 && (m_tick += Delta) >= 1)
        {
            m_tick -= 1;
            // The attempts' clock first, so that it shows the closed hours on the tick at which the day ends.
            time2();
            time();
        }
        if (guild_fb_scene._instance is not { m_cam: var camera })
            return;
        foreach (var (stage, marker) in m_markers.Index())
            marker.Widget.ScreenPosition = camera.ToUnits(get_tran(stage) + Vector3.UnitY * marker_height);
    }

    public void select_mission(int floor)
    {
        if (m_msg is not { } look)
            return;
        if (allowed(guild_dungeon.check_floor(data, mission_of(look), guild_level, floor)))
            reset(floor, 1);
    }

    void scene_tapped(string name)
    {
        if (m_msg is not { } look)
            return;
        if (name == guild_fb_scene.chest)
        {
            m_guild_sl.open(m_mission, look, stage: 0);
            return;
        }
        var stage = guild_fb_scene.stage_of(name);
        if (!allowed(guild_dungeon.check_stage(self, look, curren_ceng, stage)))
            return;
        id = stage;
        m_buttle_tip.hand(m_mission, stage, look);
        m_buttle_tip.reset();
        m_buttle_tip.Node.Active = true;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "info":
                m_info.Active = true;
                break;
            case "hide_info":
                m_info.Active = false;
                break;
            case "buy":
                offer_attempts(m_msg, leave: () => Node.Active = false, limit_key: "guild_fb_buy_limit", beside: true);
                break;
            case "guan_reward":
                m_guild_guan.Active = true;
                reset_guan_reward();
                break;
            case "hide_guan":
                m_guild_guan.Active = false;
                break;
            case "progress_reward":
                m_guild_rank_gui.Active = true;
                reset_rank_gui();
                break;
            case "hide_rank":
                m_guild_rank_gui.Active = false;
                break;
            case "sl_reward" when m_msg is { } look:
                m_guild_sl.open(m_mission, look, stage: null);
                break;
        }
    }

    void leave()
    {
        remove_all();
        Node.Active = false;
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        post("show_juntuan_gui");
    }

    /// <summary>
    /// The count dialog for more attempts, once the day's limit allows one. Short of the first one's jewels, the attack
    /// dialog offers the recharge dialog instead; the panel shows it over the count dialog.
    /// </summary>
    public static void offer_attempts(smsg_guild_mission_look? look, Action leave, string limit_key, bool beside)
    {
        if (look is null || !allowed(guild_dungeon.check_buy_limit(self, look, limit_key)))
            return;
        var short_of_jewels = self.m_t_player.jewel < guild_dungeon.price(self, look, 1);
        if (short_of_jewels && !beside)
        {
            windows.show_recharge_dialog_box(leave);
            return;
        }
        windows.show_cishu_dialog_box(
            look.num,
            guild_dungeon.buy_limit(self),
            look.buy_num,
            (int)attempt_kind.guild_boss,
            new s_message("buy_guild_attack_num")
        );
        if (short_of_jewels)
            windows.show_recharge_dialog_box(leave);
    }

    void buy(int count)
    {
        if (m_msg is not { } look)
            return;
        num = count;
        ask(
            opclient_t.CMSG_GUILD_MISSION_BUY,
            new cmsg_shop_buy { num = count },
            book: () =>
            {
                guild_dungeon.apply_buy(self, look, count);
                windows.show_prompt_dialog_box(
                    "[00ff00]" + text_of("guild_fb_bought"),
                    des1: "[ffffc0]" + text_of("guild_fb_attempts_added") + "[ffd000] + " + count
                );
            },
            redraw: () =>
            {
                reset(curren_ceng, 1);
                m_buttle_tip.hand(m_mission, m_buttle_tip.m_id, look);
                if (m_buttle_tip.Node.Active)
                    m_buttle_tip.reset();
            }
        );
    }

    /// <summary>The attempts' clock: the next one's return, or the closed hours.</summary>
    void time2()
    {
        if (m_msg is not { } look)
            return;
        if (!guild_dungeon.is_open(self.m_timer))
        {
            m_huifutime.Text = text_of("guild_fb_closed_hours");
            return;
        }
        if (guild_dungeon.recover(look, now))
        {
            reset(curren_ceng, 1);
            if (m_buttle_tip.Node.Active)
                m_buttle_tip.reset();
            return;
        }
        m_huifutime.Text = text_of("guild_fb_recovery", timer.get_time_show(guild_dungeon.until_recovery(look, now)));
    }

    /// <summary>The day's clock, to 22:00; after it, the day's end.</summary>
    void time()
    {
        if (m_msg is not { } look)
            return;
        var left = (long)self.m_timer.get_time_cuo(guild_dungeon.closes_at, 0) - (long)now;
        var mission = mission_of(look);
        var floor = mission.guild_ceng == 1 ? 1 : mission.guild_ceng - 1;
        if (left <= 0)
        {
            m_lost_time.Text = text_of("guild_fb_day_over");
            m_tick = -1;
            return;
        }
        m_lost_time.Text = text_of("guild_fb_day_left", timer.get_time_show(left), floor);
    }
}
