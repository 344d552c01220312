namespace Sixfold.Client;

/// <summary>The exchange of a festival's items, opened from the event hub: goods for items, several at once.</summary>
public sealed class jieri_duihuan_gui : panel
{
    const string template = "ui/jieri_duihuan_gui";

    [Bound]
    Label m_title = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    public int m_huodong_id;

    smsg_huodong_reward_view? msg;

    /// <summary>The exchange has ended, as of the last tick.</summary>
    bool flag;

    [route("show_jrdh", ints = 1)]
    static void open(s_message message)
    {
        var panel = hall_gui._instance.panels.fresh<jieri_duihuan_gui>(template);
        panel.m_huodong_id = message.m_ints[0];
        panel.show();
    }

    protected override void OnEnabled()
    {
        Every(1, time);
        time();
        ask<smsg_huodong_reward_view>(
            opclient_t.CMSG_HUODONG_DJDH_VIEW,
            new cmsg_huodong_reward_view { id = m_huodong_id },
            book: view => msg = view,
            redraw: view =>
            {
                m_title.Text = Markup.Escape(view.name);
                reset();
            }
        );
    }

    protected override void OnDisabled() => Cancel(time);

    void time()
    {
        flag = m_time.show_time_left((long)event_hub.get_time(self, m_huodong_id) - (long)now);
    }

    /// <summary>The rows are sorted afresh and slide in, after the view and after every exchange.</summary>
    void reset()
    {
        if (msg is null)
            return;
        m_view.fill<huodong_reward_sub>(
            m_row,
            festival_exchange.ordered(self, msg.subs),
            (row, exchange) => row.Require<jieri_duihuan_sub>().show(exchange, flag)
        );
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    public void click(Node button)
    {
        if (button.Name != "close")
            return;
        close();
        post("show_jc_huodong");
    }

    public override void message(s_message message)
    {
        if (
            message.m_type == "select_jieri_duihuan"
            && message.m_ints is [var id, ..]
            && msg?.subs.Find(sub => sub.id == id) is { } row
        )
            festival_panel.choose_exchange(row, count => exchange(row, count), huodong_buy_num.you_have_in_one);
    }

    void exchange(huodong_reward_sub row, int count) =>
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_DJDH,
            new cmsg_huodong_reward
            {
                huodong = m_huodong_id,
                id = row.id,
                index = count,
            },
            book: reply =>
            {
                var name = msg?.name ?? "";
                festival_exchange.apply(self, row, count, name + text_of("jieri_duihuan_gui_343_109"));
                event_rewards.book(reply, festival_exchange.goods(row, count), name + text_of("bingyuan_gui_776_19"));
            },
            redraw: _ => reset()
        );
}

/// <summary>What the festival's panel and the exchange's share.</summary>
public static class festival_panel
{
    /// <summary>Opens the chooser of an exchange: as many as the items pay for and are left, no more than its limit.</summary>
    public static void choose_exchange(huodong_reward_sub row, Action<int> exchange, Func<string, string> owned)
    {
        if (event_hub.rewards(row) is [var goods, ..])
            huodong_buy_num.open_exchange(goods, festival_exchange.most(self, row), exchange, owned);
    }
}
