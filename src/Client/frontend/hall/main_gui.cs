/*
 * Draws the hall's HUD from the player's record and keeps it current. Attribute changes and the
 * daily refresh only raise m_need_update, and the next OnUpdate redraws once through update_ui,
 * however many changes came in between. While the node is enabled, a two-second beat swaps stamina
 * and energy between their amount and the time left. m_show holds whether the HUD is wanted, and
 * OnEnabled obeys it when something else switches the node on. The notice bar runs as a chain of
 * its own, from show_gonggao through playgonggao to finsh.
 */
using System.Globalization;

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
    /// <summary>
    /// Cleared by update_ui only once the player's data is filled, so a request that comes too
    /// early stays pending and is tried again each frame.
    /// </summary>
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

    /// <summary>The ten-thousands mark beside a large power, and its picture in each language.</summary>
    [Bound]
    Widget m_wan_fight = null!;

    /// <summary>
    /// Indexed by the number of the current language, so the order has to follow e_language.
    /// </summary>
    static readonly string[] m_icon_name = ["xzjm_zsjyszwan_cnj", "xzjm_zsjyszwan_cn", "xzjm_zsjyszwan"];

    /// <summary>The caption of the power.</summary>
    [Bound]
    Widget m_fight_word = null!;

    /// <summary>The largest power written out in full.</summary>
    const long big_power = 99_999;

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

    /// <summary>The notice bar, whose label runs through it from right to left.</summary>
    [Bound]
    Node m_gonggao = null!;

    const float notice_width = 719;
    const float notice_start = 360;
    const float notice_open_seconds = 1;
    const float notice_run_seconds = 6;

    // Whether stamina and energy show their amount, and not the time to the next point.
    bool m_show_tili = true;
    bool m_show_nl = true;
    /// <summary>
    /// The shake's present strength, which OnUpdate wears down to zero. A message of 1 starts it at
    /// 50, and at 20 a second it lasts 2.5 seconds.
    /// </summary>
    float m_shake;
    (int hero, int frame, int flag) m_portrait;

    static player_t record => self.m_t_player;

    /// <summary>
    /// Draws before switching the node on, so that no stale figures appear. m_show is assigned
    /// before Node.Active, so OnEnabled finds it true and does not hide the HUD again.
    /// </summary>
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
                // After the start only these messages move the finger; the player's level is
                // looked at just once, in OnStart.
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
        m_fight_word.Sprite = data.m_language switch
        {
            e_language.Simplified => "xzjm_zsjxxl11_cnj",
            e_language.English => "xzjm_zsjxxl11",
            _ => "xzjm_zsjxxl11_cn",
        };
        restart_date_hint();
        m_finger_pointer.Active = record.level <= last_beginner_level;
    }

    protected override void OnEnabled()
    {
        // Paired with the Cancel in OnDisabled, so that switching the HUD off and on leaves one
        // beat running and not two.
        Every(regeneration_beat, tili_show);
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
        // The icon is built anew only when the hero, the frame or the flag differs from the last
        // one drawn, as this runs at every redraw.
        if (portrait != m_portrait)
            m_touxiang.set_icon(
                icon_manager.create_player_icon(portrait.hero, portrait.frame, gq: portrait.flag),
                tappable: false
            );
        m_portrait = portrait;

        // The name is the player's own text, so it is escaped; the colour markup stays outside the
        // escape to keep working.
        m_name.Text = data.get_name_color(portrait.frame) + Markup.Escape(record.name);
        m_level.Text = $"Lv.{record.level}";
        m_vip_level.Text = data.get_t_vip(record.vip)?.desc.ToString(CultureInfo.InvariantCulture) ?? "";
        var power = (long)self.get_fighting();
        // 99999 is written in full; 100000 goes through value_to_wan and brings up the mark beside
        // it.
        m_fighting.Text = power > big_power ? data.value_to_wan(power) : power.ToString(CultureInfo.InvariantCulture);
        m_wan_fight.Active = power > big_power;
        m_wan_fight.Sprite = m_icon_name[Math.Clamp((int)data.m_language, 0, m_icon_name.Length - 1)];
        // The row of the next level holds the experience it takes: at level 10 row 11 is read, and
        // 30 of 120 fills a quarter. Without a next row the player is at the top, and the bar is
        // shown full.
        if (data.get_t_exp(record.level + 1) is { } next)
            (m_exp_bar.Value, m_exp_bar.Text) = ((float)record.exp / next.exp, $"{record.exp}/{next.exp}");
        else
            (m_exp_bar.Value, m_exp_bar.Text) = (1, "--/--");
    }

    static string amount_text(int kind) => data.get_res_color(kind) + data.value_to_wan(self.get_res_num(kind));

    /// <summary>Below their maximum, stamina and energy take turns with the time to their next point.</summary>
    void tili_show()
    {
        // Below the maximum the flag flips at each beat: true gives false, then true again. At or
        // above the maximum it stays true, since there is no next point to wait for.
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
            ? $"{data.get_res_color(resource_kind.energy)}{record.energy}/{self.get_max_nl()}"
            : time_text(resource_kind.energy, record.last_energy_time + player.energy_period);
    }

    /// <summary>
    /// Both times become signed before the subtraction, because an unsigned one would wrap to a
    /// huge wait once the point is due. Due 1000 at 1005 gives -5, shown as zero.
    /// </summary>
    static string time_text(int kind, ulong due) =>
        data.get_res_color(kind) + timer.get_time_show(Math.Max(0, (long)due - (long)now));

    Node notice_label => m_gonggao.Child("Panel").Child("Label");

    /// <summary>Opens the notice bar, which then runs its label through and closes.</summary>
    public void show_gonggao()
    {
        // Tweens of an earlier notice are stopped first, or they would go on moving the same width
        // and label.
        m_gonggao.StopTweens(Tweened.Width);
        notice_label.StopTweens(Tweened.Position);
        notice_label.LocalPosition = new Vector3(notice_start, 0, 0);
        m_gonggao.Active = true;
        sys.add_width_anim(m_gonggao, notice_open_seconds, 0, (int)notice_width).Then(playgonggao);
    }

    /// <summary>
    /// Reads the bar's width, so it has to run after the opening tween has finished.
    /// </summary>
    public void playgonggao()
    {
        var label = notice_label;
        var start = new Vector3(notice_start, 0, 0);
        label.LocalPosition = start;
        // The label travels the bar's width plus its own: with a bar of 719 and a label of 200 it
        // ends at 360 - 719 - 200 = -559. The time is fixed, so a longer notice runs faster.
        var end = notice_start - m_gonggao.Widget.Width - label.Widget.Width;
        label.TweenPosition(start, start with { X = end }, notice_run_seconds).Then(finsh);
    }

    public void finsh() => m_gonggao.Active = false;

    public void hide_obj() => Node.Active = false;

    /// <summary>
    /// The old timer is cancelled before a new one starts, so each "show_talk" puts the hint off by
    /// a full 300 seconds. Only this method takes the hint away; yuehui_show can just turn it on.
    /// </summary>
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
