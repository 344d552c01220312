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

    /// <summary>A dialog of the panel is open, so the board leaves the camera be.</summary>
    public static bool press;

    /// <summary>The hunt as the board last asked for it, and as this panel has changed it since.</summary>
    public static smsg_huodong_tanbao_view? _msg;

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
    static void open()
    {
        windows.show_mask();
        sys._instance.enter("tanbao", scene_name);
    }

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
                send(kind == treasure_hunt.lucky ? treasure_hunt.lucky : treasure_hunt.lucky_many, select_num);
                break;
            case "tanbao_shop_buy" when message.m_ints is [var count, ..]:
                buy(count);
                break;
            case "show_tanbao_task_effect":
                m_task_point.Active = treasure_hunt.has_claimable(data, view);
                break;
            case "daily_refresh":
                treasure_hunt.new_day(view);
                reset();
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

    string priced(int jewels) => (self.get_att(e_player_attr.player_jewel) < jewels ? "[ff0000]" : "") + "x" + jewels;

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

    void roll_dice(int kind, string forward)
    {
        if (!allowed(treasure_hunt.check_roll(self, data, view, kind, 0), leave: leave))
            return;
        if (!treasure_hunt.has_shop(data, view))
            send(kind, 0);
        else
            confirm(text_of("主人,神秘商店还有道具没有购买,继续往前走,就会错过哦~"), new s_message(forward));
    }

    void choose_face(int face, bool many)
    {
        press = false;
        select_num = face + 1;
        var kind = many ? treasure_hunt.lucky_many : treasure_hunt.lucky;
        if (!allowed(treasure_hunt.check_roll(self, data, view, kind, select_num)))
            return;
        m_luck_touzi_gui.Active = false;
        if (!treasure_hunt.has_shop(data, view))
            send(kind, select_num);
        else
            confirm(
                text_of("主人,神秘商店还有道具没有购买,继续往前走,就会错过哦~"),
                new s_message("touzi_forward") { m_ints = [kind] }
            );
    }

    /// <summary>Sends a roll. Its cost, its points and what it pays are booked with the reply; the board then shows it.</summary>
    void send(int kind, int face)
    {
        if (m_roll is not null)
            return;
        var hunt = view;
        // Lucky dice lock the buttons at once; a roll that fails frees them again.
        if (kind is treasure_hunt.lucky or treasure_hunt.lucky_many)
            lock_buttons(true);
        var walked = treasure_hunt.lucky_dice(hunt, kind);
        ask<smsg_tanbao_dice>(
            opclient_t.CMSG_HUODONG_TANBAO_DICE,
            new cmsg_tanbao_dice { type = kind, dice = face },
            book: reply => m_prizes = treasure_hunt.roll(self, data, hunt, kind, reply),
            redraw: reply => rolled(kind, reply, walked),
            refused: () => lock_buttons(false)
        );
    }

    void rolled(int kind, smsg_tanbao_dice reply, int walked)
    {
        if (reply.gezi.Count == 0)
        {
            lock_buttons(false);
            reset();
            return;
        }
        (select, m_roll, m_index) = (kind, reply, 0);
        m_tanbao_shop_gui.Active = false;
        var points = treasure_hunt.is_single(kind) ? reply.dianshu.FirstOrDefault() : treasure_hunt.points(reply);
        m_name.Text = kind switch
        {
            treasure_hunt.tens => text_of("主人,走10次后获得{0}积分,以及以下奖励,恭喜", points),
            treasure_hunt.lucky_many => text_of("主人,走{0}次后获得{1}积分,以及以下奖励,恭喜", walked, points),
            _ => text_of("tanbao_gui_479_42"),
        };
        if (kind is treasure_hunt.one or treasure_hunt.tens)
            set_num();
        else
            post("bz_move", kind == treasure_hunt.lucky ? reply.gezi[0] : reply.final_gezi);
        lock_buttons(true);
    }

    /// <summary>Shows the dice of the step on show, or the ten dice of ten rolls, and sends the piece after them.</summary>
    void set_num()
    {
        if (m_roll is not { } roll)
            return;
        m_up_down.Active = false;
        if (select == treasure_hunt.tens)
        {
            m_touzis.Active = true;
            var dice = roll.dianshu.Where((_, step) => roll.yidong.ElementAtOrDefault(step) != 1).ToList();
            for (var at = 0; at < m_shuzi.Count; at++)
            {
                m_shuzi[at].Active = at < dice.Count;
                if (at < dice.Count)
                    m_shuzi[at].Get<bz_sezi>()?.roll(dice[at], dice_time);
            }
        }
        else
            m_touzi.roll(roll.dianshu.ElementAtOrDefault(m_index), dice_time);
        m_time = send_after;
        lock_buttons(true);
    }

    protected override void OnUpdate()
    {
        if (m_time <= 0 || m_roll is not { } roll)
            return;
        m_time -= Delta;
        if (m_time > 0)
            return;
        post("bz_move", treasure_hunt.is_single(select) ? roll.gezi.ElementAtOrDefault(m_index) : roll.final_gezi);
    }

    /// <summary>A move cell: a light runs between forward and back, and stops on the way that the server chose.</summary>
    void roulette()
    {
        if (m_roll is not { } roll || !treasure_hunt.is_single(select) || roll.yidong.ElementAtOrDefault(1) != 1)
            return;
        lock_buttons(true);
        m_touzi.Node.Active = m_touzis.Active = false;
        m_up_down.Active = m_up.Active = m_down.Active = true;
        light(0, true);
        light(1, false);
        Every(roulette_step, effect);
        m_yidong_time = roulette_time;
    }

    void light(int way, bool on) => m_effects[way].Widget.Sprite = on ? "tanbao_way_lit" : "tanbao_way";

    void effect()
    {
        m_yidong_time -= roulette_step;
        if (m_yidong_time > 0)
        {
            light(x_flag, false);
            x_flag = 1 - x_flag;
            light(x_flag, true);
            return;
        }
        Cancel(effect);
        m_index = 1;
        var length = m_roll!.dianshu.ElementAtOrDefault(1);
        (m_up.Active, m_down.Active) = (length >= 0, length < 0);
        light(length < 0 ? 1 : 0, true);
        post("tanbao_toward", length);
        After(after_roulette, set_num);
    }

    /// <summary>The piece is there: what it reached is shown, or, on a move cell, the roulette follows.</summary>
    void arrived()
    {
        if (m_roll is not { } roll)
            return;
        m_touzi.Node.Active = m_touzis.Active = false;
        var single = treasure_hunt.is_single(select);
        var cell = data.get_t_tanbao(single ? roll.gezi.ElementAtOrDefault(m_index) : roll.final_gezi);
        // On a move cell the roulette goes on with the same roll.
        if (single && m_index == 0 && roll.yidong.ElementAtOrDefault(1) == 1)
            return;
        lock_buttons(false);
        m_roll = null;
        reset();
        if (!single)
        {
            show_prizes();
            return;
        }
        switch (cell?.type)
        {
            case treasure_hunt.fixed_reward
            or treasure_hunt.gold when m_prizes is [{ type: reward_type.resource } gold]:
                m_gold_show.Node.Child("res").Widget.Sprite = data.get_res_samall_icon(gold.value1);
                m_gold_show.show(gold.value2);
                play_sound("sound/ef_coin");
                break;
            case treasure_hunt.shop:
                draw_shop();
                m_tanbao_shop_gui.Active = true;
                break;
            case treasure_hunt.story
                when cell.juqings.ElementAtOrDefault(roll.events.ElementAtOrDefault(m_index)) is { } story:
                if (data.m_guaji == 0 && guide_script.current.has(story))
                    windows.action_guide(story);
                else
                    show_prizes();
                break;
            case treasure_hunt.move:
                break;
            default:
                show_prizes();
                break;
        }
    }

    void show_prizes()
    {
        if (m_prizes.Count == 0)
            return;
        var prizes = m_prizes;
        m_prizes = [];
        use_items_gui.reveal(prizes, heading: m_name.Text);
    }
}
