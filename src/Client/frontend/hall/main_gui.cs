namespace Sixfold.Client;

/// <summary>The hall's HUD: who the player is, what they have, and the buttons to everything else.</summary>
public sealed partial class main_gui : panel
{
    const float regeneration_beat = 2;
    const float date_hint_period = 300;
    const int last_beginner_level = 14;
    const float shake_strength = 50;
    const float shake_decay = 20;

    /// <summary>Whether the HUD is wanted. Switched on while it is not, it hides again.</summary>
    public bool m_show = true;
    public bool m_need_update;

    [Bound]
    Node m_touxiang = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_vip_level = null!;

    [Bound]
    ProgressBar m_exp_bar = null!;

    [Bound]
    Label m_fighting = null!;

    [Bound]
    Label m_gold = null!;

    /// <summary>Jewels.</summary>
    [Bound]
    Label m_zuanshi = null!;

    /// <summary>Stamina.</summary>
    [Bound]
    Label m_tili_text = null!;

    /// <summary>Energy.</summary>
    [Bound]
    Label m_nl_text = null!;

    /// <summary>The hint that the heroine has something to say.</summary>
    [Bound]
    Node m_random_event = null!;

    /// <summary>The finger that shows a beginner the way to the campaign.</summary>
    [Bound]
    Node m_finger_pointer = null!;

    // Whether stamina and energy show their amount, and not the time to the next point.
    bool m_show_tili = true;
    bool m_show_nl = true;
    float m_shake;
    (int hero, int frame, int flag) m_portrait;

    static player_t record => self.m_t_player;

    public new void show()
    {
        (m_shake, Node.LocalPosition) = (0, Vector3.Zero);
        update_ui();
        Node.Active = m_show = true;
    }

    public void hide()
    {
        post("hide_main_gui_0");
        Node.Active = m_show = false;
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "update_player_att" or "daily_refresh":
                m_need_update = true;
                break;
            case "change_danmu" or "nationality_change":
                update_ui();
                break;
            case "hide_main_guide" or "show_main_guide":
                m_finger_pointer.Active = message.m_type == "show_main_guide";
                break;
            case "shake_ui":
                m_shake = message.m_floats.FirstOrDefault() * shake_strength;
                break;
            case "show_talk":
                restart_date_hint();
                break;
        }
    }

    protected override void OnStart()
    {
        restart_date_hint();
        m_finger_pointer.Active = record.level <= last_beginner_level;
    }

    protected override void OnEnabled()
    {
        Every(regeneration_beat, tili_show, delay: regeneration_beat);
        if (m_show)
            show();
        else
            hide();
    }

    protected override void OnDisabled()
    {
        windows.hide_talk();
        Cancel(tili_show);
    }

    protected override void OnUpdate()
    {
        // The tutorial has a finger of its own, and the hall's points at nothing while something stands over the hall.
        m_finger_pointer.Widget.Alpha = sys._instance.m_pause || hall_gui.is_covered() ? 0 : 1;
        if (m_need_update)
            update_ui();
        if (m_shake > 0)
        {
            m_shake = MathF.Max(0, m_shake - shake_decay * Delta);
            Node.shake(m_shake);
        }
    }

    void update_ui()
    {
        if (!self.is_filled)
            return;
        m_need_update = false;
        draw_player();
        m_gold.Text = amount_text(resource_kind.gold);
        m_zuanshi.Text = amount_text(resource_kind.jewel);
        draw_regenerating();
        draw_buttons();
    }

    void draw_player()
    {
        var portrait = (hero: (int)record.template_id, frame: record.dress_achieves.Count, flag: record.nalflag);
        if (portrait != m_portrait)
            m_touxiang.set_icon(
                icon_manager.create_player_icon(portrait.hero, portrait.frame, gq: portrait.flag),
                tappable: false
            );
        m_portrait = portrait;

        m_name.Text = data.get_name_color(portrait.frame) + Markup.Escape(record.name);
        m_level.Text = $"Lv.{record.level}";
        m_vip_level.Text = text_of("hall_vip", data.get_t_vip(record.vip)?.desc);
        m_fighting.Text = data.value_to_wan((long)self.get_fighting());
        if (data.get_t_exp(record.level + 1) is { } next)
            m_exp_bar.Show(record.exp, next.exp);
        else
            (m_exp_bar.Value, m_exp_bar.Text) = (1, text_of("hall_exp_max"));
    }

    static string amount_text(int kind) => data.get_res_color(kind) + data.value_to_wan(self.get_res_num(kind));

    /// <summary>Below their maximum, stamina and energy take turns with the time to their next point.</summary>
    void tili_show()
    {
        m_show_tili = !m_show_tili || record.tili >= self.get_max_tili();
        m_show_nl = !m_show_nl || record.energy >= self.get_max_nl();
        draw_regenerating();
    }

    void draw_regenerating()
    {
        m_tili_text.Text = m_show_tili
            ? $"{amount_text(resource_kind.stamina)}/{data.value_to_wan(self.get_max_tili())}"
            : time_text(resource_kind.stamina, record.last_tili_time + player.tili_period);
        m_nl_text.Text = m_show_nl
            ? $"{amount_text(resource_kind.energy)}/{self.get_max_nl()}"
            : time_text(resource_kind.energy, record.last_energy_time + player.energy_period);
    }

    static string time_text(int kind, ulong due) =>
        data.get_res_color(kind) + timer.get_time_show(Math.Max(0, (long)due - (long)now));

    void restart_date_hint()
    {
        m_random_event.Active = false;
        Cancel(yuehui_show);
        Every(date_hint_period, yuehui_show, delay: date_hint_period);
    }

    /// <summary>Shows the date hint to a player who has had a rare hero.</summary>
    void yuehui_show() =>
        m_random_event.Active |= record.role_template_ids.Exists(id =>
            data.get_t_class((int)id)?.color > quality.purple
        );
}
