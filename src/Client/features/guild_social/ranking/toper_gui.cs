namespace Sixfold.Client;

/// <summary>The ranking lists ("paihang"): five tabs of the top fifty, four to a page, and the player's own line.</summary>
public sealed class toper_gui : panel
{
    public const string template = "ui/toper_gui";

    static readonly string[] tab_buttons = ["lvtoper", "bftoper", "pttoper", "jytoper", "xstoper"];

    /// <summary>The headers of the value column, set as the window starts; they go with the player at a logout.</summary>
    sealed class headers
    {
        public string s = "",
            s1 = "",
            s2 = "";
        public string[] desc = [];
    }

    /// <summary>The headers of the value column: power, the mission reached, and stars.</summary>
    static string s
    {
        get => kept<headers>().s;
        set => kept<headers>().s = value;
    }

    static string s1
    {
        get => kept<headers>().s1;
        set => kept<headers>().s1 = value;
    }

    static string s2
    {
        get => kept<headers>().s2;
        set => kept<headers>().s2 = value;
    }

    /// <summary>Each tab's header.</summary>
    static string[] m_desc
    {
        get => kept<headers>().desc;
        set => kept<headers>().desc = value;
    }

    /// <summary>The tab shown.</summary>
    public int m_type;

    /// <summary>Which tabs' lists have come in since the window opened.</summary>
    public bool[] m_flag = new bool[ranking.tabs];

    public rank_t?[] m_ranks = new rank_t?[ranking.tabs];
    public int m_cur_page;
    public int m_max_page = 1;

    // A tab asks once; its list is filed under it whichever tab is shown when it comes.
    readonly bool[] m_asked = new bool[ranking.tabs];

    [Bound]
    Node m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Toggle m_lv = null!;

    [Bound]
    Toggle m_bf = null!;

    [Bound]
    Label m_zhanli = null!;

    /// <summary>The player's own line.</summary>
    [Bound]
    toper_list_item m_ph_item = null!;

    [Bound]
    Button m_left = null!;

    [Bound]
    Button m_right = null!;

    [Bound]
    Label m_page = null!;

    [route("pai_hang")]
    static void open() => show_window();

    /// <summary>The rankings made anew, on the fighting power.</summary>
    [route("show_toper_bf")]
    static void open_on_power()
    {
        if (!reached(unlock_level.rankings, hall_gates.general))
            return;
        var panels = hall_gui._instance.panels;
        panels.destroy(template);
        var window = panels.create<toper_gui>(template, keep: true);
        window.show();
        hall_gui.hide_hud();
        window.bf_toper();
    }

    static toper_gui show_window()
    {
        // The rankings are not removed when hidden: a duel fought from them comes back to them.
        var window = hall_gui._instance.panels.ensure<toper_gui>(template, keep: true);
        window.show();
        hall_gui.hide_hud();
        return window;
    }

    public void start()
    {
        (s, s1, s2) = (text_of("rank_power"), text_of("rank_reached"), text_of("rank_stars"));
        m_desc = [s, s, s1, s1, s2];
    }

    public void onEnable()
    {
        Array.Fill(m_flag, false);
        Array.Fill(m_asked, false);
        Array.Fill(m_ranks, null);
        m_lv.On = true;
        reset(ranking.by_level);
    }

    public void bf_toper()
    {
        m_bf.On = true;
        reset(ranking.by_power);
    }

    protected override void OnCreated() => start();

    protected override void OnEnabled() => onEnable();

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                break;
            case "left" or "right":
                set_top_page(m_cur_page + (button.Name == "left" ? -1 : 1));
                break;
            case var name when Array.IndexOf(tab_buttons, name) is >= 0 and var tab:
                reset(tab);
                break;
        }
    }

    /// <summary>Shows a tab, asking for its list the first time.</summary>
    public void reset(int tab)
    {
        m_type = tab;
        m_zhanli.Text = m_desc[tab];
        if (m_ranks[tab] is not { } list)
        {
            m_view.Clear();
            m_ph_item.reset(tab, rank: null, own_entry());
            (m_left.Enabled, m_right.Enabled, m_page.Text) = (false, false, "");
            ask_for(tab);
            return;
        }
        m_max_page = ranking.pages(list.player_guid.Count);
        m_ph_item.reset(tab, ranking.position(list, self.m_guid), own_entry());
        set_top_page(0);
    }

    void ask_for(int tab)
    {
        if (m_asked[tab])
            return;
        m_asked[tab] = true;
        ask<smsg_rank_view>(
            opclient_t.CMSG_RANK_VIEW,
            new cmsg_rank_view { type = tab },
            redraw: reply => filed(tab, reply.rank_list ?? new rank_t()),
            failed: _ => m_asked[tab] = false
        );
    }

    void filed(int tab, rank_t list)
    {
        (m_ranks[tab], m_flag[tab]) = (list, true);
        if (m_type == tab)
            reset(tab);
    }

    public void set_top_page(int page)
    {
        var list = m_ranks[m_type] ?? new rank_t();
        m_cur_page = Math.Clamp(page, 0, m_max_page - 1);
        m_page.Text = $"{m_cur_page + 1}/{m_max_page}";
        (m_left.Enabled, m_right.Enabled) = (m_cur_page >= 1, m_cur_page + 1 < m_max_page);
        m_view.fill<toper_list_item, int>(
            m_row,
            ranking.rows_of(m_cur_page, list.player_guid.Count),
            (row, index) =>
            {
                row.Node.Name = $"{index + 1}";
                row.reset(m_type, index + 1, rank_entry.of(list, index));
            }
        );
    }

    static rank_entry own_entry()
    {
        var record = self.m_t_player;
        return new rank_entry(
            record.guid,
            record.name,
            record.level,
            record.bf,
            (int)record.template_id,
            record.dress_achieves.Count,
            record.vip,
            record.chenghao_on,
            record.nalflag,
            ranking.furthest_mission(data, record, mission_type.normal)?.name,
            ranking.furthest_mission(data, record, mission_type.elite)?.name,
            ranking.stars(record)
        );
    }
}
