namespace Sixfold.Client;

/// <summary>
/// The event hub ("jingcai huodong"): a list of the running events and the entries that are always there, and on the
/// right the page of the one chosen.
/// </summary>
public sealed class jc_huodong_gui : panel
{
    public const string template = "ui/event_gui";

    /// <summary>The pages that the hub switches between, by kind.</summary>
    static readonly IReadOnlyDictionary<int, string> page_messages = new Dictionary<int, string>
    {
        [activity_points.kind] = "show_huoyue",
        [login_gift.kind] = "show_land",
        [discount_exchange.kind] = "show_zkfs",
        [privilege_rewards.kind] = "show_pttq",
        [single_recharge.kind] = "show_dbcz",
        [recharge_rebate.kind] = "show_czfl",
        [gift_packs.kind] = "show_czlb",
        [growth_fund.kind] = "show_czjh",
        [month_card_fund.kind] = "show_ykjj",
    };

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The title, which a page may set.</summary>
    [Bound]
    public Label top_lable_front = null!;

    /// <summary>The rows, in list order.</summary>
    readonly List<jc_huodong_sub> leftpag = [];

    /// <summary>The event id of the page on show; 0 before the first.</summary>
    public int select;

    public static jc_huodong_gui? _instance => hall_gui._instance.panels.find<jc_huodong_gui>(template);

    [badge("jingcai_huo_dong")]
    public static bool is_effect() => event_hub.is_effect(self);

    [route("open_event_hub")]
    static void open()
    {
        hall_gui.show_over_hud(template);
    }

    /// <summary>Takes the hub away at once, and gives back the hall's view that it had covered.</summary>
    [route("hide_jc_huodong")]
    static void hide() => hall_gui._instance.panels.hide(template);

    protected override void OnEnabled()
    {
        top_lable_front.TextKey = "event_hub_title";
        build_list();
        select_first();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "resert_jc_huodong_pag" or "daily_refresh":
                refresh();
                break;
            case var type when page_messages.Values.Contains(type) && message.m_ints is [var id, ..]:
                select = id;
                pag_control(event_hub.kind_of(id), message.m_bools is [true, ..]);
                // The fund's pages carry no name of their own: the hub titles them by its entry.
                if (type == "show_ykjj" && data.get_t_jc_huodong(message.m_ints.ElementAtOrDefault(1)) is { } entry)
                    top_lable_front.Text = entry.name;
                break;
        }
    }

    void build_list()
    {
        leftpag.Clear();
        m_view.Clear();
        m_view.ToStart();
        foreach (var id in event_hub.listed(self))
        {
            var row = m_row.Instantiate(m_view.Node).Require<jc_huodong_sub>();
            row.show(this, id);
            leftpag.Add(row);
        }
        m_view.slide_in_rows();
    }

    void select_first()
    {
        if (leftpag.FirstOrDefault() is not { } first || first.m_t_jc_huodong.message == "0")
            return;
        post(
            new s_message(first.m_t_jc_huodong.message) { m_ints = [first.m_huodong_id, first.m_id], m_bools = [false] }
        );
    }

    /// <summary>Highlights the chosen row and shows its kind's page, if the hub has one.</summary>
    void pag_control(int kind, bool resert)
    {
        foreach (var row in leftpag)
            row.highlight(row.m_huodong_id == select);
        // The chosen event's phase picks the page: by the last of its kind in the list, two funds in different phases
        // would show the chosen one the other's page, a plainly wrong result.
        foreach (var page in Node.GetAllInTree<huodong_page>(includeInactive: true))
            if (page.kind == kind && page.shows(select))
            {
                page.m_huodong_id = select;
                page.init(resert);
            }
        foreach (var page in Node.GetAllInTree<huodong_page>(includeInactive: true))
            page.Node.Active = page.kind == kind && page.shows(select);
    }

    /// <summary>Asks the page on show for fresh data, as if its row had been tapped again.</summary>
    void refresh()
    {
        var kind = event_hub.kind_of(select);
        if (data.get_t_jc_huodong(kind) is not { message: not "0" } row)
            return;
        post(
            new s_message(row.message)
            {
                m_ints = [select, kind],
                m_string = [top_lable_front.Text],
                m_bools = [true],
            }
        );
    }
}
