namespace Sixfold.Client;

/// <summary>The campaign: one chapter at a time, normal ("pt") or elite ("jy"), over the 3D map.</summary>
public sealed partial class map_gui : panel
{
    const string template = "ui/map_gui";
    const float slide_time = 0.3f;
    const float slide_length = 500;

    /// <summary>The content that waits for the camera to arrive.</summary>
    [Bound]
    Node m_root = null!;

    /// <summary>The ground behind everything, which takes the swipes.</summary>
    [Bound]
    Widget m_floor = null!;

    [Bound]
    Label m_map_number = null!;

    [Bound]
    Label m_map_name = null!;

    [Bound]
    Toggle m_pt = null!;

    [Bound]
    Toggle m_jy = null!;

    /// <summary>The elite mode's tint.</summary>
    [Bound]
    Node m_jybg = null!;

    [Bound]
    Node m_left = null!;

    [Bound]
    Node m_right = null!;

    [Bound]
    Node m_lock = null!;

    /// <summary>What a locked chapter is waiting for.</summary>
    [Bound]
    Label m_tishi = null!;

    /// <summary>The chapter's art and caption.</summary>
    [Bound]
    Node m_left_move = null!;

    /// <summary>The chapter's picture in shadow, on devices that show no figure.</summary>
    [Bound]
    Widget m_image = null!;

    /// <summary>The same picture in colour, revealed as stars are won.</summary>
    [Bound]
    Sprite m_image1 = null!;

    [Bound]
    Label m_image_text = null!;

    /// <summary>The marker of a chapter just completed.</summary>
    [Bound]
    Node m_map_sz = null!;

    [Bound]
    Node m_map_end = null!;

    /// <summary>The animation of a chapter unlocking.</summary>
    [Bound]
    Node m_map_jiesuo = null!;

    [Bound]
    buttle_tip m_buttle_tip = null!;

    /// <summary>The sweep results.</summary>
    [Bound]
    public saodang m_saodang = null!;

    [Bound]
    Node m_qiyu_gui = null!;

    List<s_t_map> m_pt_list = [];
    List<s_t_map> m_jy_list = [];
    int m_pt_cur;
    int m_jy_cur;
    bool m_is_jy;
    bool m_is_start;
    bool m_need_update_ui;

    /// <summary>The unlock animation is to play when the camera next arrives.</summary>
    bool m_jiesuo;

    // The progress and the level that the tutorial has been told of.
    int m_max_pt_id;
    int m_max_jy_id;
    int m_level;

    List<s_t_map> chapters => m_is_jy ? m_jy_list : m_pt_list;
    ref int position => ref m_is_jy ? ref m_jy_cur : ref m_pt_cur;
    s_t_map m_t_map => chapters[position];
    bool is_unlock => campaign.is_unlock(self, m_t_map);
    bool is_last => position >= chapters.Count - 1;
    bool is_lock => sys._instance.m_pause || m_map_jiesuo.Active || m_map_end.Active;

    [route("fu_ben", "show_fu_ben")]
    static void fu_ben()
    {
        hall_gui.hide_hud();
        hall_gui._instance.m_main_gui.Node.Active = false;
        show_map_gui();
        windows.show_mask();
    }

    /// <summary>Opens the map in idle mode, which fights the newest mission until stamina or luck runs out.</summary>
    [route("gua_ji")]
    static void gua_ji()
    {
        data.m_guaji = 1;
        fu_ben();
    }

    [route("show_map_gui2")]
    static void show_map_gui() => hall_gui._instance.panels.show(template, keep: true);

    [route("hide_map_gui")]
    static void hide_map_gui() => hall_gui._instance.panels.hide(template);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                post("show_main_gui");
                windows.show_mask();
                hall_gui._instance.panels.hide(template, is_del: true);
                break;
            case "left":
                add_cur(-1);
                reset_map();
                break;
            case "right":
                turn(1);
                break;
            case "pt" or "jy":
                switch_mode(elite: button.Name == "jy");
                break;
            case "switch" when m_last_mission != null:
                show_mission(m_last_mission.id);
                break;
            case "map_sz":
                (m_map_sz.Active, m_map_end.Active) = (false, true);
                break;
            case "map_end":
                m_map_end.Active = false;
                m_jiesuo = turn(1) && is_unlock;
                break;
            case "left_bx":
                set_t_map(m_left_bx_map);
                break;
            case "right_bx":
                set_t_map(m_right_bx_map);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type, message.m_ints)
        {
            case ("show_mission", [var mission]):
                show_mission(mission);
                break;
            case ("select_map", []):
                reset();
                break;
            case ("select_map", [var chapter]):
                set_t_map(chapter);
                break;
            case ("select_map", [var chapter, var mission]):
                m_index = mission;
                set_t_map(chapter);
                show_mission(mission);
                break;
            case ("mission_lock", [var mission]):
                m_index = mission;
                break;
            case ("hide_mission", _):
                panel_slots.close(m_select_mission);
                break;
            case ("cam_finished", _) when m_jiesuo:
                m_map_jiesuo.Active = true;
                break;
            case ("cam_finished", _):
                m_root.Active = true;
                reset();
                break;
            case ("map_end", _):
                m_map_sz.Active = true;
                break;
            case ("map_guaji", _) when data.m_guaji > 0 && Node.ActiveInTree:
                automatic_battle();
                break;
        }
    }

    public void map_jiesuo_end()
    {
        m_jiesuo = false;
        m_root.Active = true;
        reset();
        windows.action_guide($"jiesuo_{m_t_map.id}");
    }

    protected override void OnStart()
    {
        (m_pt_list, m_jy_list) = (campaign.chapters(data, elite: false), campaign.chapters(data, elite: true));
        (m_pt_cur, m_jy_cur) = (last_unlocked(m_pt_list), last_unlocked(m_jy_list));
        (m_max_pt_id, m_max_jy_id) = (self.m_t_player.mission, self.m_t_player.mission_jy);
        m_level = self.m_t_player.level;
        m_floor.on_swipe(step => _ = !is_lock && turn(step));
        m_is_start = true;
        OnEnabled();

        static int last_unlocked(List<s_t_map> list) =>
            Math.Max(0, list.Count(chapter => campaign.is_unlock(self, chapter)) - 1);
    }

    protected override void OnEnabled()
    {
        if (!m_is_start)
            return;
        // A sweep answered as a fight begins has its results opened behind the replay, and the routine that deals
        // them stops with the hall. Hidden here as well, they would never be seen, though booked; so results still
        // being dealt when the map stepped aside are dealt again from the first row, once the map's own panels are
        // back, in front of them.
        var unseen = m_saodang.is_dealing;
        m_saodang.Node.Active = m_buttle_tip.Node.Active = false;
        show_world(true);
        reset_map();
        post("check_bf");
        windows.show_mask();
        if (unseen)
            After(0, m_saodang.deal_again);
    }

    // Stepping aside with the whole hall, for a fight, is not leaving the map.
    protected override void OnDisabled()
    {
        if (!Node.Active)
            show_world(false);
    }

    protected override void OnUpdate()
    {
        if (!m_need_update_ui)
            return;
        m_need_update_ui = false;
        update_ui();
    }

    static void show_world(bool shown)
    {
        sys._instance.m_map.Active = shown;
        if (sys._instance.m_hall_root is { IsDestroyed: false } hall)
            hall.Active = !shown;
    }

    /// <summary>Moves along the row of chapters, though never on from a locked one. Says whether it moved.</summary>
    bool add_cur(int step)
    {
        if (step > 0 && !is_unlock)
            return false;
        var before = position;
        m_index = 0;
        position = Math.Clamp(position + step, 0, chapters.Count - 1);
        return position != before;
    }

    bool turn(int step)
    {
        var moved = add_cur(step);
        if (moved)
            reset_map();
        return moved;
    }

    void switch_mode(bool elite)
    {
        if (elite && self.m_t_player.level < campaign.elite_level)
            refuse(refusal.plain("juntuan_panel_367_72", campaign.elite_level));
        else if (elite != m_is_jy)
        {
            windows.show_mask();
            m_is_jy = elite;
            reset_map();
        }
        draw_tabs();
    }

    void set_t_map(int id)
    {
        if (data.get_t_map(id) is not { } chapter)
            return;
        m_is_jy = campaign.is_elite(chapter);
        position = chapters.FindIndex(listed => listed.id == id);
        reset_map();
    }

    /// <summary>Sends the camera to the chapter. The content follows on "cam_finished".</summary>
    void reset_map()
    {
        if (chapters.Count == 0)
            return;
        m_qiyu_gui.Active = m_is_jy && self.m_t_player.qiyu_mission.Count > 0;
        post("select_star_level", campaign.number_of(m_t_map) - 1);
        m_root.Active = m_map_sz.Active = false;
        m_map_number.Text = text_of("map_chapter_number", campaign.number_of(m_t_map));
        m_map_name.Text = m_t_map.name;
        m_lock.Active = !is_unlock;
        (m_left.Active, m_right.Active) = (position > 0, !is_last);
        draw_tabs();
        draw_chests();
    }

    void draw_tabs()
    {
        (m_pt.On, m_jy.On) = (!m_is_jy, m_is_jy);
        m_jy.Node.Child("padlock").Active = self.m_t_player.level < campaign.elite_level;
    }

    void reset()
    {
        show_select_mission();
        m_jybg.Active = m_is_jy;
        m_need_update_ui = true;
        if (campaign.blocker_of(self, m_t_map) is { } blocker)
            m_tishi.Text = text_of("map_gui_928_67", blocker.name);
    }

    void update_ui()
    {
        var record = self.m_t_player;
        tell_tutorial(ref m_max_pt_id, record.mission, "s_", "s2_");
        tell_tutorial(ref m_max_jy_id, record.mission_jy, "j_", "j2_");
        tell_tutorial(ref m_level, record.level, "level_");
        draw_art();
        if (data.m_guaji > 0)
            post("map_guaji");
    }

    static void tell_tutorial(ref int told, int reached, params string[] prefixes)
    {
        if (reached <= told)
            return;
        told = reached;
        foreach (var prefix in prefixes)
            windows.action_guide(prefix + reached);
    }

    void draw_art()
    {
        m_image.Active = platform_config_common.m_half >= 1;
        if (m_image.Active)
        {
            m_image.Sprite = m_image1.Sprite = sys.get_image_half(m_t_map.res) ?? "";
            m_image1.Fill = star_share(self.get_map_star(m_t_map.id));
        }
        else
            post(new s_message("show_map_unit") { m_object = [ccard.get_new_card(data, m_t_map.role_id)] });

        m_image_text.Text = m_t_map.image_text;
        m_image_text.Active = !campaign.is_cleared(self, m_t_map);
        m_left_move.SlideIn(new(-slide_length, 0, 0), slide_time);
    }
}
