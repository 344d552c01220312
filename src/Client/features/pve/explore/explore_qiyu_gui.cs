namespace Sixfold.Client;

/// <summary>
/// The encounters met on the board: the list of those still open at the left, and the one chosen at the right, a
/// merchant, two chests, a guardian, a riddle or a trader's offer, each handled once before it expires.
/// </summary>
public sealed partial class explore_qiyu_gui : panel
{
    const string fight_scene = "qv_chapter01";

    /// <summary>The encounter that <see cref="reset_ex"/> opens on; set by the board.</summary>
    public int qiyu_id;

    /// <summary>The encounter on show.</summary>
    int m_select;
    tansuo_event? m_event;
    s_t_manyou_qiyu? t_manyou_qiyu;

    /// <summary>The jewels that the request under way earns as points, the box it opens and the answer it gives.</summary>
    int score;
    int bx_seclect;
    int dati_id;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_item = null!;

    [Bound]
    Node m_none = null!;

    [Bound]
    Node m_shop_panel = null!;

    [Bound]
    Node m_baoxiang_panel = null!;

    [Bound]
    Node m_boss_panel = null!;

    [Bound]
    Node m_question_panel = null!;

    [Bound]
    Node m_chonzghi_panel = null!;

    [Bound]
    Label m_title = null!;

    /// <summary>Each view's own countdown.</summary>
    [Bound]
    Label m_shop_time = null!;

    [Bound]
    Label m_bx_time = null!;

    [Bound]
    Label m_boss_time = null!;

    [Bound]
    Label m_question_time = null!;

    [Bound]
    Label m_chongzhi_time = null!;

    /// <summary>The countdown of the view on show, and when its encounter expires.</summary>
    Label? m_huodong_time;
    ulong m_end_time;

    [Bound]
    List<Button> m_question_items = [];

    [Bound]
    List<Node> m_icons = [];

    [Bound]
    List<Label> m_names = [];

    static explore_gui? board => explore_gui._instance;

    static List<tansuo_event> open_events => board?._msg_event ?? [];

    Node[] views => [m_shop_panel, m_baoxiang_panel, m_boss_panel, m_question_panel, m_chonzghi_panel];

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "qiyu_close":
                board?.is_press = true;
                close();
                return;
            case "box1":
                post("show_expolre_reward_gui", exploration.free_box);
                return;
            case "box2":
                post("show_expolre_reward_gui", exploration.paid_box);
                return;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                return;
            case "ignore" when m_event is { } dismissed:
                score = 0;
                ask<smsg_success>(
                    opclient_t.CMSG_HUODONG_MANYOU_DEL,
                    new cmsg_huodong_tansuo_event { id = dismissed.id },
                    book: reply =>
                    {
                        if (reply.success)
                            exploration.apply_dismiss(explore_gui.board, dismissed);
                    },
                    redraw: reply =>
                    {
                        if (reply.success)
                            remove_qiyu(dismissed);
                    }
                );
                return;
        }
        if (m_event is not { } met || t_manyou_qiyu is not { } row)
            return;
        switch (button.Name)
        {
            case "get" when allowed(exploration.check_buy(self, met, row, now)):
                score = row.def2;
                handle(met, row, 0);
                break;
            case "refresh" when allowed(exploration.check_refresh(self, met, now)):
                score = 0;
                ask<smsg_huodong_tansuo_event_refresh>(
                    opclient_t.CMSG_HUODONG_MANYOU_EVENT_REFRESH,
                    new cmsg_huodong_tansuo_event { id = met.id },
                    book: reply => exploration.apply_refresh(self, met, reply.qiyu_id),
                    redraw: _ => qiyu()
                );
                break;
            case "kaiqi_free" when allowed(exploration.check_open(met, now)):
                (bx_seclect, score) = (0, 0);
                handle(met, row, exploration.free_box);
                break;
            case "kaiqi_recharge" when allowed(exploration.check_paid_box(self, met, now)):
                (bx_seclect, score) = (1, exploration.paid_box_price);
                handle(met, row, exploration.paid_box);
                break;
            // Stamina is the server's to check: its refusal says where more comes from.
            case "zhan" when allowed(exploration.check_open(met, now)):
                score = 0;
                handle(met, row, 0);
                break;
            case "recharge" when allowed(exploration.check_open(met, now)):
                post("show_recharge");
                break;
            case "liqu" when allowed(exploration.check_open(met, now)):
                score = 0;
                handle(met, row, 0);
                break;
        }
    }

    public override void message(s_message message)
    {
        if (message is not { m_type: "refresh_explore_chongzhi", m_ints: [var product, ..] })
            return;
        // The server opens every offer of that product, shown or not.
        exploration.apply_purchase(data, open_events, offer => exploration.buys(data, offer, product));
        if (m_chonzghi_panel.Active && m_event is { } shown && t_manyou_qiyu is { type: exploration.recharge } row)
            chongzhi(shown, row);
    }

    protected override void OnDisabled() => Cancel(time);

    /// <summary>Shown again, the view's countdown runs on from where the encounter stands.</summary>
    protected override void OnEnabled()
    {
        if (m_huodong_time != null)
            Every(1, time, delay: 0);
    }

    /// <summary>Lists the open encounters and opens the first.</summary>
    public void reset()
    {
        draw_list();
        m_scro.ToStart();
        if (open_events.Count > 0)
            select(open_events[0].id);
        else
            show_none();
    }

    /// <summary>Lists the open encounters and opens the one that the board named, scrolled into sight.</summary>
    public void reset_ex()
    {
        draw_list();
        m_select = qiyu_id;
        qiyu_id = 0;
        // An encounter pruned just before marks the last row, and that one opens.
        var row = m_scro.Node.Find($"{m_select}") ?? m_scro.Node.Children.LastOrDefault();
        if (row == null)
        {
            show_none();
            return;
        }
        m_scro.Reveal(row);
        select(int.TryParse(row.Name, out var id) ? id : m_select);
    }

    void draw_list() =>
        m_scro.fill(
            m_item,
            open_events.ToList(),
            (item, met) =>
            {
                item.Name = $"{met.id}";
                item.Child("select").Active = false;
                var row = item.Require<explore_qiyu_item>();
                row.m_event = met;
                row.reset();
                item.Widget.Tapped = _ => select(met.id);
            }
        );

    void select(int id)
    {
        m_select = id;
        foreach (var item in m_scro.Node.Children)
            item.Child("select").Active = item.Name == $"{id}";
        qiyu();
    }

    void show_none()
    {
        foreach (var view in views)
            view.Active = false;
        m_event = null;
        t_manyou_qiyu = null;
        m_none.Active = true;
        m_title.Text = "";
        m_huodong_time = null;
    }

    /// <summary>Shows the view of the encounter chosen; an expired one shows none.</summary>
    void qiyu()
    {
        Cancel(time);
        show_none();
        var met = open_events.Find(open => open.id == m_select);
        var kind = met == null ? 0 : exploration.kind_of(data, met);
        if (met == null || kind == 0)
            return;
        if (!allowed(exploration.check_open(met, now)))
            return;
        if (data.get_t_manyou_qiyu(met.qiyu_id) is not { } row)
            return;
        (m_event, t_manyou_qiyu) = (met, row);
        m_none.Active = false;
        m_title.Text = row.name;
        var (view, countdown) = kind switch
        {
            exploration.shop => (shop(row), m_shop_time),
            exploration.chest => (baoxiang(met), m_bx_time),
            exploration.guardian => (boss(met, row), m_boss_time),
            exploration.quiz => (queston(met, row), m_question_time),
            _ => (chongzhi(met, row), m_chongzhi_time),
        };
        (m_huodong_time, m_end_time) = (countdown, met.qiyu_time);
        view.Active = true;
        Every(1, time, delay: 0);
    }

    /// <summary>The time left of the encounter on show, in its own view.</summary>
    void time()
    {
        if (m_huodong_time is not { } countdown)
            return;
        var left = (long)m_end_time - (long)now;
        if (left < 1)
        {
            countdown.Text = text_of("chongzhifali_gui_68_42");
            Cancel(time);
            return;
        }
        countdown.Text = text_of("explore_qiyu_gui_101_49") + timer.get_time_show(left);
    }

    void answer(tansuo_event met, s_t_manyou_qiyu row, int id)
    {
        if (!allowed(exploration.check_open(met, now)))
            return;
        (score, dati_id) = (0, id);
        handle(met, row, id);
    }

    /// <summary>Buys, opens, fights, answers or claims: one request, whose reply pays out.</summary>
    void handle(tansuo_event met, s_t_manyou_qiyu row, int type)
    {
        var kind = exploration.kind_of(data, met);
        var (earned, opened, chosen) = (score, bx_seclect == 1 ? exploration.paid_box : exploration.free_box, dati_id);
        ask<smsg_huodong_tansuo_event>(
            opclient_t.CMSG_HUODONG_MANYOU_EVENT,
            new cmsg_huodong_tansuo_event { id = met.id, type = type },
            book: reply => book(reply, met, row, kind, type),
            redraw: reply => handled(reply, met, row, kind, earned, opened, chosen)
        );
    }

    /// <summary>What the reply changes in the record and on the board, as the server booked it.</summary>
    static void book(smsg_huodong_tansuo_event reply, tansuo_event met, s_t_manyou_qiyu row, int kind, int type)
    {
        take(reply, notify: kind is exploration.shop or exploration.recharge, text_of("explore_qiyu_gui_663_108"));
        exploration.apply_handle(self, explore_gui.board, met, row, type, beaten: reply.result == 1, reply.hp);
    }

    void handled(
        smsg_huodong_tansuo_event reply,
        tansuo_event met,
        s_t_manyou_qiyu row,
        int kind,
        int earned,
        int opened,
        int chosen
    )
    {
        var first = reward_list.read(reply).FirstOrDefault();
        switch (kind)
        {
            case exploration.guardian:
                if (reply.result != 1)
                    qiyu();
                else
                    remove_qiyu(met);
                battle.fight(explore_result.type, reply, reply.text, reply.result, fight_scene);
                break;
            case exploration.quiz:
                if (first != null)
                    wuping(first, chosen == row.def1 ? "explore_qiyu_gui_720_12" : "explore_qiyu_gui_724_12", false);
                remove_qiyu(met);
                break;
            case exploration.chest:
                if (first != null)
                    wuping(
                        first,
                        opened == exploration.free_box ? "explore_qiyu_gui_690_12" : "explore_qiyu_gui_696_12",
                        row.def2 == 1
                    );
                if (open_events.Contains(met))
                    qiyu();
                else
                    remove_qiyu(met);
                break;
            default:
                remove_qiyu(met);
                break;
        }
        if (earned > 0)
            post("update_explore_gui");
    }

    static void wuping(s_t_reward reward, string key, bool highlight) =>
        post(
            new s_message("show_explore_wuping")
            {
                m_object = [reward],
                m_string = [text_of(key)],
                m_bools = [highlight],
            }
        );

    /// <summary>The encounter leaves the list, which is drawn again; the last one closes the panel.</summary>
    void remove_qiyu(tansuo_event met)
    {
        if (open_events.Find(open => open.id == met.id) is { } gone)
            open_events.Remove(gone);
        if (open_events.Count == 0)
        {
            // The board takes taps again, as it would had the player closed the panel.
            board?.is_press = true;
            close();
            post("update_explore_gui");
            return;
        }
        reset();
    }
}
