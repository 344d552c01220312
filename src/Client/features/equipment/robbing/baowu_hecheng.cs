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

    /// <summary>How long the burst of a composition plays, taps held off meanwhile.</summary>
    const float compose_burst = 3;

    /// <summary>Where the fragments stand around the treasure, for three to six of them.</summary>
    static readonly Dictionary<int, (int x, int y)[]> layouts = new()
    {
        [3] = [(0, 95), (-115, -70), (115, -70)],
        [4] = [(-115, 80), (115, 80), (-115, -80), (115, -80)],
        [5] = [(0, 100), (-120, 25), (120, 25), (-80, -95), (80, -95)],
        [6] = [(-70, 100), (70, 100), (-125, 0), (125, 0), (-70, -100), (70, -100)],
    };

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_kuang = null!;

    [Bound]
    Template m_slot = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Widget m_stage = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Node m_ready = null!;

    /// <summary>The burst that a composition sets off around the treasure.</summary>
    [Bound]
    Node m_compose_effect = null!;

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
    Node m_qing_duo_gui = null!;

    [Bound]
    Node m_mian_zhan_gui = null!;

    /// <summary>The one-shield panel that the truce line opens while a truce stands or cools down.</summary>
    [Bound]
    Node m_mianzhan_one = null!;

    [Bound]
    Node m_ronglian_gui = null!;

    [Bound]
    Node m_saodang = null!;

    [Bound]
    Node m_select_yj = null!;

    [Bound]
    Label m_yj_des = null!;

    [Bound]
    Toggle m_gou = null!;

    [Bound]
    Node m_item_show = null!;

    [Bound]
    Node m_zhanbao = null!;

    [Bound]
    Scroll m_zhanbao_view = null!;

    [Bound]
    Template m_zhanbao_sub = null!;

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

    /// <summary>The treasures listed, in their order.</summary>
    List<int> m_baowu = [];

    int m_baowu_id;

    /// <summary>The kind of treasure listed, by the tabs above the list; 0 lists every kind.</summary>
    int type;

    bool m_first = true;

    /// <summary>The next showing asks for every report; opening the melting panel clears it for the picker's return.</summary>
    bool first = true;

    /// <summary>The treasure just composed, for the result window.</summary>
    int m_suipian_id;

    List<treasure_report_t> m_reports = [];

    public baowu_qiangduo robbing => m_qing_duo_gui.Require<baowu_qiangduo>();

    public baowu_ronglian_gui melting => m_ronglian_gui.Require<baowu_ronglian_gui>();

    /// <summary>The melting panel's picker hides the hub and shows it again; that return asks for nothing.</summary>
    void keep_reports_on_return() => first = false;

    public qiang_duo_saodang sweeps => m_saodang.Require<qiang_duo_saodang>();

    s_t_baowu? selected => data.get_t_baowu(m_baowu_id);

    [route("show_baowu_hecheng_gui")]
    static void enter() => sys._instance.enter(state, scene);

    [route("first_qiang")]
    static void remember_lesson() => m_first_qiang = true;

    [route("refresh_treasure_effect")]
    static void hide_effect() => find()?.m_effect.Active = false;

    [route("refresh_bw_gui", "show_baowu_hecheng_gui1")]
    static void refresh() => find()?.reset();

    /// <summary>A fight hides the fragments, and the way back shows them again.</summary>
    [route("hide_hecheng")]
    static void hide_fragments() => find()?.m_stage.Node.Active = false;

    [route("show_hecheng")]
    static void show_fragments_again() => find()?.m_stage.Node.Active = true;

    /// <summary>A won fragment closes the robbing panel; a rob without one leaves it as it was.</summary>
    [route("treasure_result1", objects = 1)]
    static void robbed(s_message message)
    {
        if (message.m_object[0] is smsg_treasure_fight_end { suipian_id: > 0 } && find() is { } hub)
            hub.m_qing_duo_gui.Active = false;
    }

    static baowu_hecheng? find() => windows.panels.find<baowu_hecheng>(template);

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
        m_baowu = treasure_compose.of_type(data, treasure_compose.offered(self), type);
        if (m_first || !m_baowu.Contains(m_baowu_id))
            m_baowu_id = m_baowu.FirstOrDefault();
        m_first = false;

        m_view.fill(
            m_kuang,
            m_baowu,
            (frame, id) =>
            {
                var row = data.get_t_baowu(id)!;
                frame.Name = $"baowu_{id}";
                frame.Child("icon").set_icon(icon_manager.create_treasure_icon(id), tappable: false);
                frame.Child<Label>("name").Text = data.get_name_color(row.font_color) + row.name;
                frame.Child<Label>("count").Text =
                    $"{row.fragments.Count(fragment => self.get_item_num(fragment) > 0)}/{row.count}";
                frame.Child("effect").Active = treasure_compose.can_compose(self, row);
                frame.Child("marker").Active = id == m_baowu_id;
                frame.Widget.Tapped = _ => select(id);
            }
        );
        if (m_view.Node.Children.FirstOrDefault(frame => frame.Name == $"baowu_{m_baowu_id}") is { } chosen)
            m_view.Reveal(chosen);
        show_fragments();
        refresh_time();
    }

    /// <summary>Lists only the treasures of one kind, the selection kept where it is still listed.</summary>
    void select_type(int kind)
    {
        type = kind;
        reset();
    }

    void select(int id)
    {
        if (id == m_baowu_id)
            return;
        m_baowu_id = id;
        foreach (var frame in m_view.Node.Children)
            frame.Child("marker").Active = frame.Name == $"baowu_{id}";
        show_fragments();
    }

    /// <summary>The chosen treasure in the middle, its fragments around it, each with the count held.</summary>
    void show_fragments()
    {
        foreach (var old in m_stage.Node.Children.Where(child => child.Name.StartsWith("slot")).ToList())
            old.Remove();
        if (selected is not { } row)
        {
            m_name.Text = "";
            m_icon.Node.clear_icon();
            m_ready.Active = false;
            return;
        }
        m_name.Text = data.get_name_color(row.font_color) + row.name;
        m_icon.set_icon(icon_manager.create_treasure_icon(row.id));
        var places = layouts.GetValueOrDefault(row.count, []);
        foreach (var (fragment, (x, y)) in row.fragments.Zip(places))
        {
            var held = self.get_item_num(fragment);
            var slot = m_slot.Instantiate(m_stage.Node);
            slot.Name = $"slot{fragment}";
            slot.LocalPosition = new Vector3(x, y, 0);
            slot.Child("icon").set_icon(icon_manager.create_item_icon(fragment), tapped: () => rob(fragment, held));
            slot.Child<Label>("num").Text = (held < 1 ? "[ff0000]" : "[00ff00]") + held;
        }
        var ready = treasure_compose.can_compose(self, row);
        m_ready.Active = ready;
    }

    /// <summary>A missing fragment is robbed; one held is already there.</summary>
    void rob(int fragment, int held)
    {
        if (held > 0)
        {
            refuse("bw_show_256_67");
            return;
        }
        robbing.open(fragment);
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
                show_zhanbao();
                break;
            case "close_zhanbao":
                panel_slots.close(m_zhanbao);
                break;
            case "he_cheng":
                compose();
                break;
            case "yijian":
                one_key();
                break;
            case "kuang":
                break;
            case var name when name.StartsWith("type_", StringComparison.Ordinal):
                select_type(int.Parse(name.AsSpan(5)));
                break;
            case "ok_yj":
                m_select_yj.Active = false;
                sweep_all(m_gou.On);
                break;
            case "close_yj":
                m_select_yj.Active = false;
                break;
        }
    }

    public void leave()
    {
        post(new s_message("show_huo_dong") { m_ints = [mode_id.treasure_raid], m_bools = [false] });
        m_first = true;
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
    }

    /// <summary>With the treasure bag full, the player is offered the lineup, where spare treasures are fed.</summary>
    void compose()
    {
        if (selected is not { } row)
            return;
        if (treasure_compose.check(self, row) is { status: opclient_t.ERROR_TREASURE_BAG_FULL })
        {
            confirm(text_of("bag_gui_2059_38"), new s_message("treasure_full_buzheng"));
            return;
        }
        if (!allowed(treasure_compose.check(self, row)))
            return;
        ask<smsg_treasure_hecheng>(
            opclient_t.CMSG_TREASURE_HECHENG,
            new cmsg_treasure_hecheng { id = row.id },
            book: reply => treasure_compose.apply(self, row, reply.treasure),
            redraw: _ =>
            {
                m_suipian_id = row.id;
                m_compose_effect.Active = true;
                After(compose_burst, () => m_compose_effect.Active = false);
                windows.do_mask(compose_burst);
                After(result_delay, show_item);
            }
        );
    }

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
            redraw: reply => sweeps.init(reply.rewards, row.id, reply.success, energy, held)
        );
    }
}
