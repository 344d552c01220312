namespace Sixfold.Client;

/// <summary>
/// What the two weeks of the opening events share: seven day tabs, each with three tabs of goals and one of its
/// half-price offer; the server's counts of the goals, claims and purchases, and the badges of days and tabs.
/// </summary>
public abstract class kaifu_week : panel
{
    [Bound]
    protected Label m_time = null!;

    [Bound]
    protected Scroll m_view = null!;

    [Bound]
    protected Template m_row = null!;

    [Bound]
    protected Template m_bundle = null!;

    /// <summary>The half-price offer's page.</summary>
    [Bound]
    Node m_panel2 = null!;

    [Bound]
    Node m_days = null!;

    [Bound]
    Node m_slots = null!;

    [Bound]
    List<Node> m_effect1 = [];

    [Bound]
    protected List<Node> m_effect2 = [];

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_xj = null!;

    [Bound]
    Label m_yj = null!;

    [Bound]
    Label m_pl = null!;

    [Bound]
    Button m_buy = null!;

    /// <summary>The week: the first's goals, or the second's.</summary>
    protected abstract int stype { get; }

    /// <summary>The day on show, and its tab.</summary>
    protected int m_select1;
    protected int m_select2 = 1;

    /// <summary>The last view; nothing is drawn before it.</summary>
    protected smsg_huodong_kaifu_look? m_msg;

    int first_day => opening_event.first_day(stype);

    protected override void OnEnabled()
    {
        (m_select1, m_select2) = (first_day, 1);
        turn_toggles();
        Every(1, time);
        time();
        ask_view();
    }

    protected override void OnDisabled() => Cancel(time);

    void ask_view() =>
        ask<smsg_huodong_kaifu_look>(
            opclient_t.CMSG_HUODONG_KAIFU_LOOK,
            new cmsg_huodong_kaifu_look { stype = stype },
            book: view => m_msg = view,
            redraw: _ => reset()
        );

    void time() => m_time.show_time_left(opening_event.time_left(self, stype));

    /// <summary>Each day's text that it has not opened yet, from the second on.</summary>
    protected abstract string[] not_yet_open { get; }

    /// <summary>Whether the day of a tab may be opened; if not, the player has been told.</summary>
    bool opens(int tab)
    {
        if (opening_event.is_day_open(self, stype, tab))
            return true;
        toast(text_of(not_yet_open[tab - 2]));
        return false;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                break;
            case [var digit] when digit is >= '1' and <= '7':
                var tab = digit - '0';
                if (opens(tab))
                {
                    m_select1 = first_day + tab - 1;
                    reset();
                }
                else
                    // The tapped toggle goes back to the day on show: a plainly wrong result without it, the tab of a
                    // day that has not opened standing selected over the other day's goals.
                    turn_toggles();
                break;
            case ['t', var digit] when digit is >= '1' and <= '4':
                select_slot(digit - '0');
                reset();
                break;
            case "buy":
                offer_to_buy();
                break;
            default:
                reset();
                break;
        }
    }

    protected virtual void select_slot(int slot) => m_select2 = slot;

    /// <summary>The toggles follow the day and the tab on show, also when a day was refused.</summary>
    void turn_toggles()
    {
        m_days.Child<Toggle>($"{m_select1 - first_day + 1}").On = true;
        m_slots.Child<Toggle>($"t{m_select2}").On = true;
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "kaifu_lj" when message.m_ints is [var id, ..]:
                claim(id, 0, 1);
                break;
            case "huodong_kaifu_lj" when message.m_ints is [var index, var id, ..]:
                claim(id, index, 1);
                break;
            case "buy_banjia":
                buy_offer();
                break;
            case "kaifu_recharge":
                close();
                post("show_recharge");
                post("show_main_gui");
                break;
            case "daily_refresh":
                ask_view();
                break;
        }
    }

    /// <summary>
    /// Claims a goal, buys the offer or buys bundles; the reply's rewards are booked and the day drawn again. Nothing
    /// is tested before sending: the server refuses what is not to be had.
    /// </summary>
    protected void claim(int id, int index, int num)
    {
        if (m_msg is not { } view || data.get_t_kaifu_mubiao(id) is not { } goal)
            return;
        ask<smsg_huodong_kaifu_reward>(
            opclient_t.CMSG_HUODONG_KAIFU_REWARD,
            new cmsg_huodong_kaifu_reward
            {
                id = id,
                index = index,
                num = goal.type == opening_event.bundle ? num : 0,
            },
            book: reply =>
            {
                opening_event.apply(self, view, goal, num);
                event_rewards.book(reply, text_of("kaifu_gui_581_100"));
            },
            redraw: _ => reset()
        );
    }

    void offer_to_buy()
    {
        if (opening_event.offer_of(self, m_select1) is { } offer)
            confirm(
                text_of("arena_104_45"),
                text_of("kaifu_gui_412_32", offer.price),
                () => post("buy_banjia", offer.price)
            );
    }

    void buy_offer()
    {
        if (opening_event.offer_of(self, m_select1) is not { } offer)
            return;
        if (self.m_t_player.jewel < offer.price)
            windows.show_recharge_dialog_box(close_to_hall);
        else
            claim(offer.id, 0, 1);
    }

    /// <summary>
    /// Draws the day on show: its tabs' captions, the tab's goals or offer, and the badges. The goals are sorted afresh
    /// and slide in after every view, claim and tap.
    /// </summary>
    protected void reset()
    {
        if (m_msg is null)
            return;
        for (var slot = 1; slot <= opening_event.offer_slot; slot++)
            m_slots.Child<Toggle>($"t{slot}").Text = data.get_t_kaifu(m_select1, slot)?.name ?? "";
        m_panel2.Active = m_select2 == opening_event.offer_slot;
        m_view.Active = !m_panel2.Active;
        if (m_panel2.Active)
            draw_offer();
        else
        {
            draw_list();
            m_view.ToStart();
            m_view.slide_in_rows();
        }
        reset_buttom();
    }

    protected virtual void draw_list() =>
        m_view.fill(m_row, opening_event.listed(self, m_msg, m_select1, m_select2), draw_goal);

    void draw_goal(Node node, s_t_kaifu_mubiao goal)
    {
        var row = node.Require<huodong_reward_row>();
        var count = opening_event.count(m_msg, goal.id);
        var in_money = goal.type is opening_event.recharged or opening_event.recharged_shown;
        var (desc, progress) = in_money
            ? (
                string.Format(System.Globalization.CultureInfo.InvariantCulture, goal.desc, data.get_czbl(goal.ck)),
                $"({data.get_czbl(count)}/{data.get_czbl(goal.ck)})"
            )
            : (goal.desc, $"({count}/{goal.ck})");
        row.draw($"goal_{goal.id}", desc, progress, goal.rewards, opening_event.state(self, m_msg, goal));
        Action get = opening_event.is_pick(goal)
            ? () => windows.show_select_item_gui(goal.id, goal.rewards, "huodong_kaifu_lj", select_item_gui.pick)
            : () => post("kaifu_lj", goal.id);
        if (goal.type == opening_event.recharged)
            row.on(get, "kaifu_recharge", () => post("kaifu_recharge", goal.id));
        else
            row.on(get);
    }

    void draw_offer()
    {
        if (opening_event.offer_of(self, m_select1) is not { } offer)
            return;
        m_icon.set_icon(icon_manager.create_reward_icon(offer.goods));
        m_name.Text = self.get_name(offer.goods.type, offer.goods.value1, offer.goods.value2, offer.goods.value3);
        m_xj.Text = $"{offer.price}";
        m_yj.Text = $"{offer.former_price}";
        var left = opening_event.left(m_msg, offer);
        m_pl.Text = text_of("kaifu_gui_260_53", offer.stock, left);
        m_buy.Enabled = opening_event.can_buy(self, m_msg, offer, stype);
    }

    /// <summary>The badges of the days that have come, and of the tabs of the day on show.</summary>
    protected virtual void reset_buttom()
    {
        var today = opening_event.today(self);
        for (var tab = 0; tab < m_effect1.Count; tab++)
        {
            var day = first_day + tab;
            m_effect1[tab].Active = day <= today && opening_event.is_day_lit(self, m_msg, day);
        }
        for (var slot = 1; slot <= opening_event.goal_slots; slot++)
            m_effect2[slot - 1].Active = opening_event.is_slot_ready(self, m_msg, m_select1, slot);
        m_effect2[3].Active =
            opening_event.offer_of(self, m_select1) is { } offer && !opening_event.is_claimed(self, offer.id);
    }
}
