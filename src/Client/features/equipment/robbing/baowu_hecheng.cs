namespace Sixfold.Client;

/// <summary>
/// The treasure hunt's hub: the treasures being collected, the fragments of the chosen one, composing it, and the doors
/// to robbing, the truce, melting and the one-key sweep. The robbers' reports run along its side.
/// </summary>
public sealed partial class baowu_hecheng : panel
{
    public const string template = "ui/baowu_hecheng_gui_ex";
    public const string state = "bao_wu";
    public const string scene = "qv_game_duobao";

    const float report_period = 10;
    const float result_delay = 2.5f;

    /// <summary>Frames shown whether or not a treasure stands in them.</summary>
    const int frames_always_shown = 4;

    [Bound]
    Scroll m_view = null!;

    /// <summary>A treasure's frame, copied once for each treasure row.</summary>
    [Bound]
    Template m_kuang = null!;

    /// <summary>The selection marker, moved into the selected frame.</summary>
    [Bound]
    Node m_select = null!;

    [Bound]
    Button m_yijian = null!;

    [Bound]
    Button m_shenlian = null!;

    [Bound]
    Label m_energy = null!;

    [Bound]
    Label m_mianzhan_label = null!;

    [Bound]
    Button m_mian_zhan_button = null!;

    [Bound]
    Scroll m_scroview = null!;

    [Bound]
    Label m_scroview_text = null!;

    [Bound]
    Node m_mian_zhan_gui = null!;

    /// <summary>The one-shield panel that the truce line opens while a truce stands or cools down.</summary>
    [Bound]
    Node m_mianzhan_one = null!;

    [Bound]
    Node m_ronglian_gui = null!;

    [Bound]
    Node m_select_yj = null!;

    [Bound]
    Label m_yj_des = null!;

    [Bound]
    Toggle m_gou = null!;

    [Bound]
    Node m_item_show = null!;

    /// <summary>The glow that turns behind the treasure.</summary>
    [Bound]
    Widget m_effect = null!;

    sealed class memory
    {
        /// <summary>The tutorial's lesson on robbing waits for the hub's next showing to end.</summary>
        public bool first_qiang;
    }

    /// <summary>A tutorial step is pending until the hub is next shown.</summary>
    public static bool m_first_qiang
    {
        get => kept<memory>().first_qiang;
        set => kept<memory>().first_qiang = value;
    }

    /// <summary>The fragments held ("suipian"), as the last refresh found them.</summary>
    List<int> m_baowu_suipian = [];

    /// <summary>The treasures listed, in their order.</summary>
    List<int> m_baowu = [];

    /// <summary>Every treasure offered, before a kind is chosen.</summary>
    List<int> m_baowu_all = [];

    int current_select;

    int m_baowu_id;

    /// <summary>The kind of treasure that <see cref="select_type"/> keeps.</summary>
    public int type = 1;

    /// <summary>The next refresh selects the first treasure.</summary>
    bool m_first = true;

    /// <summary>Every fragment of the selected treasure is held.</summary>
    bool m_hecheng;

    /// <summary>A frame for each treasure row, in row order.</summary>
    readonly List<Node> m_baowu_objs = [];

    /// <summary>The next showing asks for every report; opening the melting panel clears it for the picker's return.</summary>
    bool first = true;

    /// <summary>The treasure just composed, for the result window.</summary>
    int m_suipian_id;

    List<treasure_report_t> m_reports = [];

    /// <summary>The reports, for the list that the reports button opens.</summary>
    public IReadOnlyList<treasure_report_t> reports => m_reports;

    /// <summary>The robbing panel, which stands beside the hub so that closing the hub leaves it open.</summary>
    static Node m_qing_duo_gui => windows.panels.ensure(baowu_qiangduo.template, keep: true);

    static baowu_qiangduo robbing => m_qing_duo_gui.Require<baowu_qiangduo>();

    public baowu_ronglian_gui melting => m_ronglian_gui.Require<baowu_ronglian_gui>();

    /// <summary>The melting panel's picker hides the hub and shows it again; that return asks for nothing.</summary>
    void keep_reports_on_return() => first = false;

    /// <summary>The results of the one-key sweep.</summary>
    static qiang_duo_saodang m_yjsaodang =>
        windows.panels.ensure<qiang_duo_saodang>(qiang_duo_saodang.template, keep: true);

    s_t_baowu? selected => data.get_t_baowu(m_baowu_id);

    [route("show_baowu_hecheng_gui")]
    static void enter() => sys._instance.enter(state, scene);

    [route("first_qiang")]
    static void remember_lesson() => m_first_qiang = true;

    [route("refresh_treasure_effect")]
    static void hide_effect() => find()?.m_effect.Active = false;

    [route("refresh_bw_gui", "show_baowu_hecheng_gui1")]
    static void refresh() => find()?.reset();

    /// <summary>A composition asked for from the fragment display.</summary>
    [route("baowu_hecheng", ints = 1)]
    static void compose_asked(s_message message) => find()?.compose(message.m_ints[0]);

    /// <summary>A fragment to rob: the robbing panel asks who holds it, and shows them.</summary>
    [route("show_baowu_qiangduo_gui", "qiangduo_1_next", ints = 1)]
    static void rob(s_message message)
    {
        if (find() is null)
            return;
        robbing.m_suipian_id = message.m_ints[0];
        robbing.init();
        robbing.show();
    }

    public static baowu_hecheng? find() => windows.panels.find<baowu_hecheng>(template);

    protected override void OnEnabled()
    {
        Every(report_period, refresh_report, delay: report_period);
        if (m_first_qiang)
        {
            m_first_qiang = false;
            post("action_guide", "first_qiang_end");
        }
        self.m_qd_effect = 0;
        if (!first)
        {
            first = true;
            return;
        }
        ask<smsg_treasure_report>(
            opclient_t.CMSG_TREASURE_REPORT,
            new cmsg_common(),
            book: reply => rob_reports.take_losses(self, reply.suipian_ids, text_of("baowu_hecheng_623_66")),
            redraw: reply =>
            {
                m_reports = reply.reports;
                show_reports();
                reset();
            }
        );
    }

    protected override void OnDisabled() => CancelCalls();

    public void reset()
    {
        m_shenlian.Active = treasure_robbing.shows_melt(self);
        m_yijian.Active = treasure_robbing.shows_one_key(self);
        m_energy.Text = $"{self.m_t_player.energy}";
        if (m_baowu_objs.Count == 0)
            build_frames();
        m_baowu_suipian = treasure_compose.held_fragments(self);
        m_select.Parent = m_view.Node;
        m_select.Active = false;
        foreach (var frame in m_baowu_objs)
            frame.Child("icon").clear_icon();
        m_baowu_all = treasure_compose.offered(self);
        m_baowu = [.. m_baowu_all];
        if (m_first || m_baowu.IndexOf(m_baowu_id) < 0)
            (current_select, m_baowu_id) = (0, m_baowu.FirstOrDefault());
        else
            current_select = m_baowu.IndexOf(m_baowu_id);
        m_first = false;
        create_baowu();
        create_suipian();
        hecheng();
        show_effect();
        refresh_time();
    }

    void build_frames()
    {
        foreach (var (index, _) in data.m_dbc_baowu.rows.Index())
            m_baowu_objs.Add(m_kuang.Instantiate(m_view.Node, $"{index}"));
    }

    /// <summary>Frames for the listed treasures, the first few shown even when empty, and the marker in the chosen.</summary>
    void create_baowu()
    {
        foreach (var frame in m_baowu_objs)
            frame.Active = false;
        if (m_baowu.Count == 0)
            return;
        foreach (var frame in m_baowu_objs.Take(frames_always_shown))
            frame.Active = true;
        foreach (var (index, id) in m_baowu.Index().Take(m_baowu_objs.Count))
        {
            m_baowu_objs[index].Active = true;
            m_baowu_objs[index].Child("icon").set_icon(icon_manager.create_treasure_icon(id), tappable: false);
        }
        mark(current_select);
    }

    void mark(int index)
    {
        m_select.Parent = m_baowu_objs[index];
        m_select.SiblingIndex = 0;
        m_select.Active = true;
    }

    /// <summary>The fragment display shows the selected treasure.</summary>
    void create_suipian()
    {
        if (m_baowu.Count > 0)
            post("bw_show", m_baowu_id);
    }

    void hecheng() => m_hecheng = selected is { } row && treasure_compose.can_compose(self, row);

    /// <summary>A frame glows while its treasure can be composed.</summary>
    void show_effect()
    {
        foreach (var frame in m_baowu_objs)
            frame.Child("effect").Active = false;
        foreach (var (index, id) in m_baowu.Index().Take(m_baowu_objs.Count))
            m_baowu_objs[index].Child("effect").Active =
                data.get_t_baowu(id) is { } row && treasure_compose.can_compose(self, row);
    }

    /// <summary>Keeps only the listed treasures of the kind in <see cref="type"/>, in the same order.</summary>
    public void select_type() => m_baowu = treasure_compose.of_type(data, m_baowu_all, type);

    /// <summary>The frame of that number, if a treasure stands in it.</summary>
    void select(int index)
    {
        if (index >= m_baowu.Count)
            return;
        (current_select, m_baowu_id) = (index, m_baowu[index]);
        mark(index);
        hecheng();
        post("bw_show", m_baowu_id);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "close_itemshow":
                panel_slots.close(m_item_show);
                reset();
                break;
            case "add_jl":
                arena.offer_energy();
                break;
            case "shenglian":
                if (!reached(treasure_melting.opens_at, "baowu_hecheng_501_73"))
                    return;
                keep_reports_on_return();
                melting.open();
                break;
            case "mianzhan":
                m_mianzhan_one.Active = false;
                m_mian_zhan_gui.Require<manzhan_gui>().open();
                break;
            case "mianzhan_label":
                m_mian_zhan_gui.Active = false;
                m_mianzhan_one.Require<baowu_mianzhan>().open();
                break;
            case "zhan_bao":
                post("show_baowu_zhanbao_gui");
                close();
                break;
            case "he_cheng":
                compose_selected();
                break;
            case "yijian":
                one_key();
                break;
            case "kuang":
                break;
            case "ok_yj":
                m_select_yj.Active = false;
                sweep_all(m_gou.On);
                break;
            case "close_yj":
                m_select_yj.Active = false;
                break;
            case var name when int.TryParse(name, out var index):
                select(index);
                break;
        }
    }

    /// <summary>A fragment icon tapped: a missing one is robbed, the hub closing for it.</summary>
    public void qianduo(Node tapped)
    {
        if (tapped.GetInTree<item_icon>() is not { } icon || self.get_item_num(icon.m_item_id) > 0)
            return;
        close();
        post("show_baowu_qiangduo_gui", icon.m_item_id);
    }

    public void leave()
    {
        post(new s_message("show_huo_dong") { m_ints = [mode_id.treasure_raid], m_bools = [false] });
        m_first = true;
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
    }

    /// <summary>The hub's own compose button: a missing fragment or a full treasure bag is told.</summary>
    void compose_selected()
    {
        if (!m_hecheng)
        {
            refuse("baowu_hecheng_539_59");
            return;
        }
        if (selected is not { } row || !allowed(treasure_compose.check_room(self)))
            return;
        send_compose(row);
    }

    /// <summary>The fragment display's compose button: with the treasure bag full, the lineup is offered.</summary>
    void compose(int id)
    {
        if (data.get_t_baowu(id) is not { } row)
            return;
        if (treasure_compose.check_room(self) is not null)
        {
            confirm(text_of("bag_gui_2059_38"), new s_message("treasure_full_buzheng"));
            return;
        }
        send_compose(row);
    }

    /// <remarks>The reply's record joins the treasures, and the fragments of the treasure composed go.</remarks>
    void send_compose(s_t_baowu row) =>
        ask<smsg_treasure_hecheng>(
            opclient_t.CMSG_TREASURE_HECHENG,
            new cmsg_treasure_hecheng { id = row.id },
            book: reply => treasure_compose.apply(self, row, reply.treasure),
            redraw: _ =>
            {
                m_suipian_id = row.id;
                After(result_delay, show_item);
            }
        );

    void show_item()
    {
        m_item_show.Active = true;
        m_item_show.Child<Label>("info").Text = data.get_res_info(reward_type.treasure, m_suipian_id, 0, 0);
        m_item_show.Child("icon").set_icon(icon_manager.create_treasure_icon(m_suipian_id), tappable: false);
    }

    void one_key()
    {
        if (selected is not { } row)
            return;
        var why = treasure_robbing.check_one_key(self, row);
        if (why?.missing is not null)
        {
            arena.offer_energy();
            return;
        }
        if (!allowed(why))
            return;
        m_select_yj.Active = true;
        m_gou.On = true;
        m_yj_des.Text = text_of("baowu_yjsaodang_select_16_53", data.get_res_info(reward_type.treasure, row.id, 0, 0));
    }

    void sweep_all(bool potions)
    {
        if (selected is not { } row)
            return;
        var (energy, held) = (self.m_t_player.energy, self.get_item_num(item_id.energy_potion));
        ask<smsg_treasure_yijian_saodang>(
            opclient_t.CMSG_TREASURE_YIJIAN_SAODANG,
            new cmsg_treasure_yijian_saodang { treasure_id = row.id, use_yaosui = potions },
            book: reply =>
            {
                treasure_robbing.start_one_key(self, reply.rewards.Count);
                foreach (var result in reply.rewards)
                    treasure_robbing.record_one_key(self, result);
            },
            redraw: reply => m_yjsaodang.init(reply.rewards, row.id, reply.success, energy, held)
        );
    }
}
