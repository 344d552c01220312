namespace Sixfold.Client;

// The buttons that show only at some levels, during an event, or in some builds.
public sealed partial class main_gui
{
    const int event_level = 6;
    const int opening_days = 7;
    const int first_reward_taken = 2;

    /// <summary>The build that has the idle mode and the unlimited shop.</summary>
    const int idle_build = 2;
    const int idle_level = 10;

    /// <summary>The events that take turns on one button, by their bit in the server's flags.</summary>
    static readonly (int bit, string button, string sprite, string caption)[] rotating_events =
    [
        (1, "tanbao", "small_xytb", "main_gui_441_72"),
        (2, "czfp", "small_czfp", "hall_czfp"),
        (4, "zhuanpan", "small_yhzp", "main_gui_453_72"),
        (8, "tansuo", "small_tkmy", "hall_tansuo"),
        (16, "mofang", "small_jgmf", "main_gui_465_84"),
    ];

    /// <summary>First recharge.</summary>
    [Bound]
    Node m_shou_chong = null!;

    /// <summary>Recharge.</summary>
    [Bound]
    Node m_chong_zhi = null!;

    /// <summary>The event for returning players.</summary>
    [Bound]
    Node m_huigui = null!;

    /// <summary>The event of a player's first week.</summary>
    [Bound]
    Node m_kaifu = null!;

    [Bound]
    Node m_kaifu_ex = null!;

    /// <summary>The festival.</summary>
    [Bound]
    Node m_jieri = null!;

    /// <summary>The rotating event.</summary>
    [Bound]
    Node m_tanbao = null!;

    [Bound]
    Node m_online_reward = null!;

    /// <summary>The memory shop.</summary>
    [Bound]
    Node m_huiyi_shop = null!;

    /// <summary>The pet shop.</summary>
    [Bound]
    Node m_chongwu_shop = null!;

    /// <summary>The tag that highlights the sign-in button on a player's first days.</summary>
    [Bound]
    Label m_sign_icon1 = null!;

    /// <summary>The idle mode.</summary>
    [Bound]
    Node m_gua_ji = null!;

    [Bound]
    Node m_infinite_shop = null!;

    List<main_icon> m_icons = [];

    /// <summary>The event buttons, six to a row from the right; those past the sixth go to the row below.</summary>
    [Bound]
    Widget m_tr_icons = null!;

    [Bound]
    Widget m_tr_icons_more = null!;

    /// <summary>The daily buttons, top left.</summary>
    [Bound]
    Widget m_tl_icons = null!;

    /// <summary>The column under the event buttons, which steps down when they take a second row.</summary>
    [Bound]
    Widget m_pastimes = null!;

    const int events_a_row = 6;

    /// <summary>How far the second row of event buttons stands below the first.</summary>
    const float event_row_step = 115;

    /// <summary>The event buttons in the order of the template.</summary>
    List<Node> m_event_buttons = [];

    float m_pastimes_top;

    public static bool is_second_week => days_played is >= opening_days and <= 2 * opening_days;

    static int days_played => self.m_timer.run_day(record.birth_time);

    protected override void OnCreated()
    {
        m_icons = Node.GetAllInTree<main_icon>(includeInactive: true);
        m_event_buttons = [.. m_tr_icons.Node.Children];
        m_pastimes_top = m_pastimes.Margin.Top;
        windows.m_talk.Require<talk_bubble>().keep_below(m_tr_icons, m_tr_icons_more, m_tl_icons);
    }

    void draw_buttons()
    {
        var is_idle_build = platform_config_common.game_model == idle_build;
        m_shou_chong.Active = record.first_reward < first_reward_taken;
        m_chong_zhi.Active = !m_shou_chong.Active;
        if (is_idle_build)
            m_shou_chong.Child("icon").Widget.Sprite = "small_ksjlic";
        m_gua_ji.Active = is_idle_build && record.level >= idle_level;
        m_infinite_shop.Active = is_idle_build;

        m_online_reward.Active = data.get_t_online_reward(record.online_reward_index) != null;
        m_huiyi_shop.Active = !hall_gates.is_locked("huiyi_shop");
        m_chongwu_shop.Active = !hall_gates.is_locked("pet");
        draw_events();
        lay_out_events();
        draw_sign_in();
        foreach (var icon in m_icons)
            icon.show_lock();
    }

    void draw_events()
    {
        show_event(m_huigui, record.huodong_yxhg_tap == 1);
        show_event(m_kaifu, days_played <= opening_days);
        show_event(m_kaifu_ex, is_second_week);
        show_event(m_jieri, self.m_jieri_huodong != "");
        m_jieri.Child<Label>("name").Text = self.m_jieri_huodong;

        if (Array.Find(rotating_events, entry => (self.m_huodong_xhqd & entry.bit) != 0) is { bit: > 0 } running)
        {
            m_tanbao.Name = running.button;
            m_tanbao.Child("icon").Widget.Sprite = running.sprite;
            m_tanbao.Child<Label>("name").TextKey = running.caption;
        }
        show_event(m_tanbao, self.m_huodong_xhqd != 0);
    }

    /// <summary>
    /// The rightmost six that are shown stay in the first row; any before them in the template's order go to the row
    /// below, which lines up on the right as the first does.
    /// </summary>
    void lay_out_events()
    {
        var shown = m_event_buttons.Where(button => button.Active).ToList();
        var below = Math.Max(0, shown.Count - events_a_row);
        foreach (var button in m_event_buttons)
        {
            var place = shown.IndexOf(button);
            button.SetParent(
                place >= 0 && place < below ? m_tr_icons_more.Node : m_tr_icons.Node,
                keepWorldPose: false
            );
            button.MoveToFront();
        }
        m_tr_icons_more.Node.Active = below > 0;
        m_pastimes.Margin = m_pastimes.Margin with { Top = m_pastimes_top + (below > 0 ? event_row_step : 0) };
    }

    // An event that the game cannot run yet is not advertised.
    static void show_event(Node button, bool is_running) =>
        button.Active = is_running && record.level >= event_level && !not_yet.lists(button.Name);

    void draw_sign_in()
    {
        // On the first two days the button is lit, with the first day's caption or the second's.
        var caption = record switch
        {
            { daily_sign_index: 1 } => "hall_sign_tomorrow",
            { daily_sign_index: 2, daily_sign_reward: not 2 } => "hall_sign_today",
            _ => null,
        };
        m_sign_icon1.Active = caption != null;
        if (caption != null)
            m_sign_icon1.TextKey = caption;
    }
}
