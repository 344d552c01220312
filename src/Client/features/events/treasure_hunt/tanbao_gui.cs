namespace Sixfold.Client;

/// <summary>
/// The treasure hunt over its board: dice rolled once, ten times or lucky, the piece carried to the cell reached, and
/// what the cell pays shown; the mystery shop of a shop cell, the lap targets and the rankings in dialogs. Once the event
/// is over, only the list of its best players remains.
/// </summary>
public sealed partial class tanbao_gui : panel
{
    public const string template = "ui/tanbao_gui";
    const string scene_name = "qv_game_tanbao";

    /// <summary>Seconds the dice roll before the piece is sent off, and of the direction roulette and its pause.</summary>
    const float dice_time = 1,
        send_after = 2,
        roulette_time = 2,
        roulette_step = 0.3f,
        after_roulette = 1.5f;

    public static tanbao_gui? _instance;

    /// <summary>What the board and the panel hand each other, which goes with the player at a logout.</summary>
    sealed class memory
    {
        public bool press;
        public smsg_huodong_tanbao_view? msg;
    }

    /// <summary>A dialog of the panel is open, so the board leaves the camera be.</summary>
    public static bool press
    {
        get => kept<memory>().press;
        set => kept<memory>().press = value;
    }

    /// <summary>The hunt as the board last asked for it, and as this panel has changed it since.</summary>
    public static smsg_huodong_tanbao_view? _msg
    {
        get => kept<memory>().msg;
        set => kept<memory>().msg = value;
    }

    [Bound]
    Label m_huodong_time = null!;

    [Bound]
    Label m_score = null!;

    [Bound]
    Label m_rank = null!;

    [Bound]
    Node m_norank = null!;

    [Bound]
    Label m_start_num = null!;

    [Bound]
    Label m_free_num = null!;

    /// <summary>The plate of the dice, which goes once the event is over.</summary>
    [Bound]
    Node m_dice_plate = null!;

    [Bound]
    Node m_one_jewel = null!;

    [Bound]
    Node m_ten_jewel = null!;

    [Bound]
    Button m_one = null!;

    [Bound]
    Button m_ten = null!;

    [Bound]
    Button m_close = null!;

    [Bound]
    Button m_luck_touzi = null!;

    [Bound]
    Label m_luck_touzi_num = null!;

    [Bound]
    Button m_luck_shop = null!;

    [Bound]
    Button m_rank_button = null!;

    [Bound]
    Button m_reward_button = null!;

    [Bound]
    Button m_sm_button = null!;

    [Bound]
    Node m_task_point = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    bz_sezi m_touzi = null!;

    [Bound]
    Node m_touzis = null!;

    [Bound]
    List<Node> m_shuzi = [];

    [Bound]
    Node m_up_down = null!;

    [Bound]
    Node m_up = null!;

    [Bound]
    Node m_down = null!;

    [Bound]
    List<Node> m_effects = [];

    [Bound]
    zhuang_gui m_gold_show = null!;

    [Bound]
    Node m_daren_rank_gui = null!;

    [Bound]
    Node m_darens = null!;

    [Bound]
    Node m_luck_touzi_gui = null!;

    [Bound]
    Node m_num_touzis = null!;

    [Bound]
    Label m_touzi_num = null!;

    [Bound]
    Node m_tanbao_shop_gui = null!;

    [Bound]
    Node m_qidian_reward_gui = null!;

    [Bound]
    Node m_rank_gui = null!;

    [Bound]
    Node m_info_gui = null!;

    /// <summary>The roll under way: its kind, its reply, the step on show and the seconds until the piece is sent.</summary>
    int select;
    smsg_tanbao_dice? m_roll;
    int m_index;
    float m_time;

    /// <summary>The prizes that the roll under way has already booked, to be shown once the piece arrives.</summary>
    List<s_t_reward> m_prizes = [];

    float m_yidong_time;
    int x_flag;

    /// <summary>The lucky face chosen.</summary>
    int select_num;

    smsg_huodong_tanbao_view view => _msg!;

    [route("show_tanbao", "tanbao")]
    static void open() => sys._instance.enter("tanbao", scene_name);

    /// <summary>The board has its view: the panel shows over it.</summary>
    public static void show_panel() => windows.panels.show(template);

    public static void hide_panel() => windows.panels.hide(template, is_del: true);

    protected override void OnCreated()
    {
        _instance = this;
        foreach (var face in m_num_touzis.Children)
        {
            var number = int.Parse(face.Name, System.Globalization.CultureInfo.InvariantCulture);
            face.Child(face.Name).Widget.Tapped = _ => choose_face(number, many: false);
            face.Child("change").Widget.Tapped = _ => choose_face(number, many: true);
        }
    }

    protected override void OnEnabled()
    {
        if (_msg is null)
            return;
        EveryFromNow(1, time);
        m_one.Node.Active = m_ten.Node.Active = true;
        m_one_jewel.Active = m_ten_jewel.Active = true;
        m_touzi.Node.Active = m_touzis.Active = m_up_down.Active = false;
        m_gold_show.Node.Active = m_name.Active = false;
        reset();
        if (treasure_hunt.is_over(view))
            show_masters();
        else
            m_daren_rank_gui.Active = false;
    }

    protected override void OnDisabled()
    {
        Cancel(time);
        Cancel(effect);
        press = false;
        // A piece still under way when the board goes: what its cells pay is booked now, or the player would go
        // without what the server granted until the next login.
        if (m_roll is { } roll && _msg is { } hunt)
            treasure_hunt.land(self, data, hunt, select, roll);
        m_roll = null;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    public override void message(s_message message)
    {
        if (_msg is null)
            return;
        switch (message.m_type)
        {
            case "bz_move_finish":
                arrived();
                break;
            case "bz_yidong":
                roulette();
                break;
            case "guide_end"
                when message.m_string is [var name, ..]
                    && name.Length >= 6
                    && name.StartsWith("tanbao", StringComparison.Ordinal):
                show_prizes();
                break;
            case "tanbao_shop" when treasure_hunt.has_shop(data, view):
                draw_shop();
                m_tanbao_shop_gui.Active = true;
                break;
            case "one_forward":
                m_luck_shop.Node.Active = false;
                send(treasure_hunt.one, 0);
                break;
            case "ten_forward":
                m_luck_shop.Node.Active = false;
                send(treasure_hunt.tens, 0);
                break;
            case "touzi_forward" when message.m_ints is [var kind, ..]:
                m_luck_shop.Node.Active = false;
                m_luck_touzi_gui.Active = false;
                send(kind == treasure_hunt.lucky ? treasure_hunt.lucky : treasure_hunt.lucky_many, select_num);
                break;
            case "tanbao_shop_buy" when message.m_ints is [var count, ..]:
                buy(count);
                break;
            case "show_tanbao_task_effect":
                m_task_point.Active = treasure_hunt.has_claimable(data, view);
                break;
            case "daily_refresh":
                // Nothing is drawn again: the labels keep their text until the next redraw.
                treasure_hunt.new_day(view);
                break;
        }
    }

    void time()
    {
        if (!m_huodong_time.show_time_left((long)view.time - (long)now))
            return;
        Cancel(time);
        show_masters();
    }

    /// <summary>Draws the counters, the prices and the buttons as the hunt stands.</summary>
    void reset()
    {
        m_score.Text = $"{view.point}";
        m_luck_touzi.Node.Active = view.luck_num > 0 && !treasure_hunt.is_over(view);
        var free = view.dice_num >= 1;
        m_free_num.Active = free;
        m_free_num.Text = text_of("explore_gui_323_59", view.dice_num);
        m_one_jewel.Active = !free;
        m_one_jewel.Child<Label>("one_price").Text = priced(treasure_hunt.price(data, view.buy_num + 1));
        treasure_hunt.drop_sold_out(data, view);
        m_ten_jewel.Child<Label>("ten_price").Text = priced(treasure_hunt.ten_price(data, view));
        m_luck_shop.Node.Active = treasure_hunt.has_shop(data, view);
        m_task_point.Active = treasure_hunt.has_claimable(data, view);
        m_rank.Active = view.rank != 0;
        m_norank.Active = view.rank == 0;
        m_rank.Text = text_of("arena_179_81", view.rank);
        m_luck_touzi_num.Text = "x" + view.luck_num;
        m_start_num.Text = $"{view.final_num}";
        if (treasure_hunt.is_over(view))
            hide_dice_buttons();
    }

    string priced(int jewels) =>
        (self.get_att(e_player_attr.player_jewel) < jewels ? "[ff0000]" : data.get_res_color(resource_kind.jewel))
        + "x"
        + jewels;

    void hide_dice_buttons()
    {
        foreach (
            var node in (Node[])
                [m_one.Node, m_ten.Node, m_free_num.Node, m_one_jewel, m_ten_jewel, m_luck_shop.Node, m_luck_touzi.Node]
        )
            node.Active = false;
    }

    /// <summary>The best players of the ended hunt, as many as the view brought and the slots hold.</summary>
    void show_masters()
    {
        hide_dice_buttons();
        m_dice_plate.Active = false;
        m_daren_rank_gui.Active = true;
        var masters = event_ranking.masters(
            view.names,
            view.ids,
            view.vips,
            view.achieves,
            view.nalflag,
            view.chenghaos
        );
        event_ranking.draw_masters(m_darens, masters, view.points, "explore_gui_268_46");
    }

    IEnumerable<Button> buttons =>
        [m_one, m_ten, m_close, m_luck_shop, m_luck_touzi, m_rank_button, m_reward_button, m_sm_button];

    void lock_buttons(bool on)
    {
        foreach (var button in buttons)
            button.Tappable = !on;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                return;
            case "cancle":
                close_dialog(m_luck_touzi_gui);
                return;
            case "shop_close":
                close_dialog(m_tanbao_shop_gui);
                return;
            case "reward_close":
                close_dialog(m_qidian_reward_gui);
                return;
            case "rank_close":
                // The next opening starts on the ordinary ranking's rewards.
                m_pt_reward_toggle.On = true;
                close_dialog(m_rank_gui);
                return;
            case "sm_close":
                close_dialog(m_info_gui);
                return;
        }
        if (_msg is null || m_roll is not null)
            return;
        switch (button.Name)
        {
            case "one":
                roll_dice(treasure_hunt.one, "one_forward");
                break;
            case "ten":
                roll_dice(treasure_hunt.tens, "ten_forward");
                break;
            case "lucky":
                press = true;
                foreach (var face in m_num_touzis.Children)
                    face.Child("change").Child<Label>("Label").Text = text_of(
                        "tanbao_gui_297_126",
                        Math.Min(view.luck_num, treasure_hunt.ten)
                    );
                m_touzi_num.Text = $"{view.luck_num}";
                m_luck_touzi_gui.Active = true;
                break;
            case "shop":
                press = true;
                draw_shop();
                m_tanbao_shop_gui.Active = true;
                break;
            case "reward":
                press = true;
                draw_targets();
                m_qidian_reward_gui.Active = true;
                break;
            case "rank":
                press = true;
                m_rank_gui.Active = true;
                m_pt_reward_toggle.On = true;
                show_bands(1);
                break;
            case "sm":
                press = true;
                m_info_gui.Active = true;
                break;
            case "pt_reward" or "jy_reward":
                show_bands(button.Name == "pt_reward" ? 1 : 2);
                break;
            case "pt_ph" or "jy_ph":
                show_ranking(button.Name == "pt_ph" ? treasure_hunt.ordinary_ranking : treasure_hunt.elite_ranking);
                break;
            case "look" when button.Parent is { } line && int.TryParse(line.Name, out var at) && at < m_guids.Count:
                root_gui.look_at(m_guids[at]);
                break;
        }
    }

    void close_dialog(Node dialog)
    {
        press = false;
        dialog.Active = false;
    }

    void leave()
    {
        press = false;
        back_to_hall();
    }

    /// <summary>Leaves the board for the hall.</summary>
    public static void back_to_hall()
    {
        post("show_main_gui");
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        hide_panel();
    }
}
