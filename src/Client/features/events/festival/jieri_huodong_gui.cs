namespace Sixfold.Client;

/// <summary>
/// The festival ("jieri"): its events on four tabs: the dates logged in on with the single-recharge rewards, the
/// activity points, the discount sale and the exchange of its items. It claims and buys for all of them itself.
/// </summary>
public sealed class jieri_huodong_gui : panel
{
    const string template = "ui/jieri_huodong_gui";

    [Bound]
    Label m_title = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Node m_tabs = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Template m_offer = null!;

    [Bound]
    Template m_exchange = null!;

    [Bound]
    Node m_effect1 = null!;

    [Bound]
    Node m_effect2 = null!;

    [Bound]
    Node m_effect4 = null!;

    smsg_huodong_jiri_view? _msg;

    /// <summary>The tab on show.</summary>
    int m_select = 1;

    /// <summary>The end that the countdown runs to: of the view's event at the tab's place, whatever its kind.</summary>
    ulong m_end_time;

    /// <summary>The tab's event has ended.</summary>
    bool flag = true;

    [route("jieri_huodong")]
    static void open()
    {
        hall_gui._instance.panels.fresh<jieri_huodong_gui>(template).show();
        hall_gui.hide_hud();
    }

    protected override void OnEnabled()
    {
        m_select = 1;
        m_title.Text = Markup.Escape(self.m_jieri_huodong);
        Every(1, time);
        time();
        ask_view();
    }

    protected override void OnDisabled() => Cancel(time);

    void ask_view() =>
        ask<smsg_huodong_jiri_view>(
            opclient_t.CMSG_HUODONG_JIERI_VIEW,
            new cmsg_common(),
            book: view => _msg = view,
            redraw: _ => take_view()
        );

    void time()
    {
        flag = m_time.show_time_left((long)m_end_time - (long)now);
    }

    void take_view()
    {
        m_title.Text = Markup.Escape(self.m_jieri_huodong);
        if (_msg is not { huodongs.Count: > 0 } view)
            return;
        foreach (var sub in view.huodongs)
            if (festival.tab_of(sub.type) is var tab and > 0)
                m_tabs.Child<Toggle>($"t{tab}").Text = Markup.Escape(sub.reward?.name ?? "");
        reset();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                break;
            case ['t', var digit] when digit is >= '1' and <= '4':
                m_select = digit - '0';
                reset();
                break;
        }
    }

    huodong_jiri? first(int type) => festival.first(_msg, type);

    static huodong_reward_sub? row_of(huodong_jiri? sub, int id) => sub?.reward?.subs.Find(row => row.id == id);

    /// <summary>
    /// The event of a kind that holds a row, and the row: a claim goes to the row's own event. The first tab lists the
    /// rows of every event of its kinds; sent and booked on the first event of the kind, a row of a later one would be
    /// claimed on another event's row of the same id, a plainly wrong result.
    /// </summary>
    (huodong_jiri sub, huodong_reward_sub row)? find(int type, int id) =>
        _msg
            ?.huodongs.Where(sub => sub.type == type)
            .Select(sub => (sub, row: row_of(sub, id)))
            .FirstOrDefault(found => found.row is not null)
            is ({ } sub, { } row)
            ? (sub, row)
            : null;

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "daily_refresh":
                ask_view();
                break;
            case "huodong_riqi_lj" when message.m_ints is [var index, var id, ..]:
                claim_date(id, index);
                break;
            case "huodong_dbcz_lj" when message.m_ints is [var id, ..]:
                claim_single(id);
                break;
            case "huodong_huoyue_lj" when message.m_ints is [var id, ..]:
                claim_activity(id);
                break;
            case "huodong_dbcz_recharge":
                close();
                post("show_recharge");
                post("show_main_gui");
                break;
            case "hide_huoyue_huodong":
                close();
                break;
            case "select_zkfs" when message.m_ints is [var index, var id, var count, ..]:
                choose_offer(id, index, count);
                break;
            case "select_jieri_duihuan" when message.m_ints is [var id, ..]:
                if (find(festival.exchange, id) is var (exchange, row))
                    festival_panel.choose_exchange(row, count => trade(exchange, row, count), huodong_buy_num.you_have);
                break;
        }
    }

    /// <summary>
    /// Claims or buys on a row of an event: the row is marked and the goods that it names are booked, with the records
    /// of the reply, then the tab is drawn again. Nothing is tested before sending; the rows' buttons hold back what
    /// may not be claimed, and the server refuses the rest.
    /// </summary>
    /// <param name="words">The text that follows the festival's name in the goods' reason.</param>
    void claim(
        opclient_t opcode,
        huodong_jiri sub,
        cmsg_huodong_reward request,
        Action mark,
        List<s_t_reward> goods,
        string words = "jieri_huodong_gui_1107_133"
    )
    {
        request.huodong = sub.id;
        ask<smsg_huodong_reward>(
            opcode,
            request,
            book: reply =>
            {
                mark();
                event_rewards.book(reply, goods, self.m_jieri_huodong + text_of(words));
            },
            redraw: _ => reset()
        );
    }

    void claim_date(int id, int index)
    {
        if (find(festival.dates, id) is not var (sub, date))
            return;
        claim(
            opclient_t.CMSG_HUODONG_RQDL,
            sub,
            new cmsg_huodong_reward { id = id, index = index },
            () => festival.claim_date(date),
            festival.date_rewards(date, index)
        );
    }

    void claim_single(int id)
    {
        if (find(festival.single, id) is not var (sub, row))
            return;
        claim(
            opclient_t.CMSG_HUODONG_DBCZ,
            sub,
            new cmsg_huodong_reward { id = id },
            () => single_recharge.apply(row),
            event_hub.rewards(row)
        );
    }

    void claim_activity(int id)
    {
        if (find(festival.activity, id) is not var (sub, row))
            return;
        claim(
            opclient_t.CMSG_HUODONG_HYHD,
            sub,
            new cmsg_huodong_reward { id = id },
            () => activity_points.apply(row),
            activity_points.rewards(row)
        );
    }

    void choose_offer(int id, int index, int count)
    {
        if (find(festival.discount, id) is not var (sub, offer))
            return;
        zkfs_sub.choose(
            offer,
            index,
            count,
            (picked, chosen) => buy(sub, offer, picked, chosen),
            huodong_buy_num.you_have
        );
    }

    void buy(huodong_jiri sub, huodong_reward_sub offer, int index, int count)
    {
        claim(
            opclient_t.CMSG_HUODONG_EXCHANGE,
            sub,
            new cmsg_huodong_reward
            {
                id = offer.id,
                index = index,
                num = count,
            },
            () => discount_exchange.apply(self, offer, count, text_of("jieri_huodong_gui_1185_93")),
            discount_exchange.goods(offer, index, count),
            "jieri_huodong_gui_1175_147"
        );
    }

    void trade(huodong_jiri sub, huodong_reward_sub row, int count)
    {
        // The count of exchanges travels in the request's index.
        claim(
            opclient_t.CMSG_HUODONG_DJDH,
            sub,
            new cmsg_huodong_reward { id = row.id, index = count },
            () => festival_exchange.apply(self, row, count, text_of("jieri_huodong_gui_1212_134")),
            festival_exchange.goods(row, count)
        );
    }

    /// <summary>Draws the tab on show from the kept view, sliding its rows in, then the badges.</summary>
    void reset()
    {
        m_view.ToStart();
        if (_msg is not { huodongs.Count: > 0 } view)
            return;
        m_end_time = view.huodongs.ElementAtOrDefault(m_select - 1)?.time ?? 0;
        time();
        switch (m_select)
        {
            case 1:
                m_view.fill(m_row, festival.first_tab(view), (row, entry) => draw_first(row, entry.type, entry.row));
                break;
            case 2:
                m_view.fill(
                    m_row,
                    activity_points.ordered(rows(festival.activity)),
                    (row, target) => huo_yue_sub.show(row.Require<huodong_reward_row>(), target, flag)
                );
                break;
            case 3:
                m_view.fill(
                    m_offer,
                    discount_exchange.ordered(self, rows(festival.discount)),
                    (row, offer) => row.Require<zkfs_sub>().show(offer, flag)
                );
                break;
            default:
                m_view.fill(
                    m_exchange,
                    festival_exchange.ordered(self, rows(festival.exchange)),
                    (row, exchange) => row.Require<jieri_duihuan_sub>().show(exchange, flag)
                );
                break;
        }
        m_view.slide_in_rows();
        effect(view);
    }

    IEnumerable<huodong_reward_sub> rows(int type) => first(type)?.reward?.subs ?? [];

    void draw_first(Node node, int type, huodong_reward_sub entry)
    {
        var row = node.Require<huodong_reward_row>();
        if (type == festival.single)
        {
            dbcz_sub.show(row, entry, flag);
            return;
        }
        var state =
            festival.is_date_claimed(entry) ? row_state.claimed
            : flag ? row_state.missed
            : festival.is_date_claimable(entry) ? row_state.to_claim
            : row_state.to_reach;
        row.draw(
            $"date_{entry.id}",
            $"{entry.arg1}.{entry.arg2}{text_of("riqi_sub_28_89")}",
            "",
            event_hub.rewards(entry),
            state
        );
        row.on(() =>
        {
            if (festival.is_pick(entry))
                windows.show_select_item_gui(
                    entry.id,
                    event_hub.rewards(entry),
                    "huodong_riqi_lj",
                    select_item_gui.pick
                );
            else
                post("huodong_riqi_lj", 0, entry.id);
        });
    }

    void effect(smsg_huodong_jiri_view view)
    {
        var (first_lit, second_lit, fourth_lit) = festival.badges(self, view, now);
        (m_effect1.Active, m_effect2.Active, m_effect4.Active) = (first_lit, second_lit, fourth_lit);
        self.m_can_jieri_huodong = first_lit || second_lit || fourth_lit ? 1 : 0;
    }
}
