namespace Sixfold.Client;

/// <summary>The titles ("chenghao"): three tabs of them, each to wear, take off or go and win.</summary>
public sealed class chenhao_gui : panel
{
    public const string template = "ui/chenhao_gui";

    /// <summary>A tab with more titles than this has more below the fold.</summary>
    const int rows_in_view = 5;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The arrow that says there are more below.</summary>
    [Bound]
    Node m_down = null!;

    [Bound]
    Node m_pvp_effect = null!;

    [Bound]
    Node m_collect_effect = null!;

    [Bound]
    Node m_send_effect = null!;

    [Bound]
    Node m_info_gui = null!;

    /// <summary>The title's ribbon and its name on it.</summary>
    [Bound]
    Widget m_info_icon = null!;

    [Bound]
    Label m_info_desc = null!;

    [Bound]
    Label m_info_sx = null!;

    [Bound]
    Label m_info_time = null!;

    /// <summary>Take off.</summary>
    [Bound]
    Button m_info_xiexia = null!;

    /// <summary>Wear.</summary>
    [Bound]
    Button m_info_pd = null!;

    /// <summary>Get: go where the title is won.</summary>
    [Bound]
    Button m_info_hq = null!;

    [Bound]
    Node m_sm_gui = null!;

    [Bound]
    Scroll m_sm_scro = null!;

    /// <summary>The tab on show.</summary>
    int select = titles.pvp_tab;

    /// <summary>The title of the last tap.</summary>
    int m_id;

    [route("chenghao")]
    static void open()
    {
        hall_gui.show_over_hud(template);
    }

    [route("hide_chenghao_gui")]
    static void hide() => hall_gui._instance.panels.find<chenhao_gui>(template)?.close();

    protected override void OnEnabled()
    {
        select = titles.pvp_tab;
        (m_info_gui.Active, m_sm_gui.Active) = (false, false);
        reset();
        effect();
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "refresh_chenghao" when message.m_ints is [var id, ..]:
                wear(id);
                break;
            case "click_chenghao_item" when message.m_ints is [var id, ..]:
                m_id = id;
                info();
                m_info_gui.Active = true;
                break;
        }
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "pvp":
                show_tab(titles.pvp_tab, m_pvp_effect);
                break;
            case "collect":
                show_tab(titles.collect_tab, m_collect_effect);
                break;
            case "send":
                show_tab(titles.send_tab, m_send_effect);
                break;
            case "close":
                close_to_hall();
                break;
            case "pd" or "xiexia":
                post("refresh_chenghao", m_id);
                break;
            case "info_close":
                panel_slots.close(m_info_gui);
                break;
            case "hq" when data.get_t_chenhao(m_id) is { } title:
                panel_slots.close(m_info_gui);
                go_to_source(title);
                break;
            case "sm":
                m_sm_scro.ToStart();
                m_sm_gui.Active = true;
                break;
            case "sm_close":
                panel_slots.close(m_sm_gui);
                break;
        }
    }

    /// <summary>Leads to where a title is won: an event, or the guild's red packets. Other titles have no such place.</summary>
    public static void go_to_source(s_t_chenghao title)
    {
        if (!allowed(titles.check_source(self, title)))
            return;
        var (opener, entry) = title.type switch
        {
            titles.event_prize => ("show_huo_dong", titles.event_entry),
            titles.red_packet_sent => ("show_guild_hongbao", 0),
            titles.red_packet_taken => ("show_guild_hongbao", 1),
            _ => ("", 0),
        };
        if (opener == "" || not_yet.answers(opener))
            return;
        hide();
        post(new s_message(opener) { m_ints = [entry], m_bools = [false] });
    }

    void show_tab(int tab, Node marker)
    {
        if (sys._instance.chenghao_effect == tab)
            (marker.Active, sys._instance.chenghao_effect) = (false, 0);
        select = tab;
        reset();
    }

    /// <summary>The list of the tab on show.</summary>
    void reset()
    {
        var shown = titles.tab(data, select);
        m_scro.fill(m_row, shown, (row, title) => row.GetInTree<chenhao_item>()!.reset(title.id));
        m_scro.ToStart();
        m_scro.slide_in_rows();
        m_down.Active = shown.Count > rows_in_view;
    }

    /// <summary>The marker of the tab where the newest title waits; the first tab is open already.</summary>
    void effect()
    {
        var tab = sys._instance.chenghao_effect;
        m_send_effect.Active = tab == titles.send_tab;
        m_collect_effect.Active = tab == titles.collect_tab;
        m_pvp_effect.Active = false;
        if (tab == titles.pvp_tab)
            sys._instance.chenghao_effect = 0;
    }

    void info()
    {
        if (data.get_t_chenhao(m_id) is not { } title)
            return;
        var (owned, worn) = (titles.owns(self, m_id), titles.is_worn(self, m_id));
        // Held or not, the details show the title as it is worn.
        sys.get_chenghao(m_id, m_info_icon);
        m_info_desc.Text = title.desc;
        m_info_sx.Text = titles.attribute_text(data, title);
        m_info_xiexia.Active = worn;
        m_info_pd.Active = owned && !worn;
        m_info_hq.Active = !owned;
        show_validity(title, m_info_time, owned);
    }

    /// <summary>The days a title lasts, or that it lasts for good, which is said only of one that is held.</summary>
    public static void show_validity(s_t_chenghao title, Label line, bool owned)
    {
        line.Active = !titles.is_permanent(title) || owned;
        line.Text = titles.is_permanent(title)
            ? text_of("chenghao_dialog_box_45_55")
            : text_of("chenghao_dialog_box_41_69", title.time);
    }

    void wear(int id)
    {
        m_id = id;
        if (!allowed(titles.check(self, id)))
        {
            panel_slots.close(m_info_gui);
            reset();
            return;
        }
        ask(
            opclient_t.CMSG_CHENGHAO_ON,
            new cmsg_chenghao_on { id = id },
            book: () =>
            {
                titles.apply(self, id);
            },
            redraw: () =>
            {
                panel_slots.close(m_info_gui);
                reset();
            }
        );
    }
}
