/*
 * Lists the comeback entries of the chosen tab and sends the player's claims and purchases.
 * Buttons on the rows do not call the server themselves: they post messages, which the message
 * handler turns back into table rows by id and passes to the request, directly or through the
 * window that picks a number. A booked answer redraws the list. Welfare entries are reshaped into
 * sale offers so that they can share the discount sale's row, while the other two tabs use the
 * common event row.
 */
namespace Sixfold.Client;

/// <summary>
/// The returning player's event ("huigui"): supplies for the days since the return, welfare bundles for jewels and
/// gifts for what has been recharged since, on three tabs, for three days.
/// </summary>
public sealed class comeback_gui : panel
{
    const string template = "ui/hero_comeback_gui";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Template m_bundle = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Toggle m_first = null!;

    /// <summary>The tab on show: supplies, welfare or gifts.</summary>
    int m_select1 = comeback.supply;

    /// <summary>It is kept once made, and hears of recharges while hidden.</summary>
    [route("huigui")]
    static void open()
    {
        hall_gui.show_over_hud(template, keep: true);
    }

    /// <summary>
    /// Since the page is kept while hidden, each showing goes back to the supplies tab and starts
    /// the countdown again; OnDisabled cancels that timer.
    /// </summary>
    protected override void OnEnabled()
    {
        m_select1 = comeback.supply;
        m_first.On = true;
        EveryFromNow(1, time);
        reset();
    }

    protected override void OnDisabled() => Cancel(time);

    void time() => m_time.Text = self.m_timer.get_time_show_color_ex(comeback.time_left(self), "[0AFF16]", "[0AF6FF]");

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "buzhu" or "fuli" or "haoli":
                m_select1 = button.Name switch
                {
                    "buzhu" => comeback.supply,
                    "fuli" => comeback.welfare,
                    _ => comeback.gift,
                };
                reset();
                break;
            case "close":
                close_to_hall();
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            // The numbers are id, type and count, as draw_row posts them. The type is skipped
            // because the table row found by id supplies it, and an unknown id does nothing.
            case "Huigui" when message.m_ints is [var id, _, var num, ..] && data.get_t_comeback(id) is { } row:
                take(row, num);
                break;
            // For a welfare bundle def1 is the price in jewels; the number chosen goes to the same
            // request as a plain claim.
            case "show_buy_mun_gui" when message.m_ints is [var id, ..] && data.get_t_comeback(id) is { } row:
                // Its confirm sends without weighing the jewels: the maximum stays within them when it opens.
                huodong_buy_num.open(
                    s_t_reward.resource(resource_kind.jewel, row.def1),
                    comeback.most(self, row),
                    chosen => take(row, chosen),
                    huodong_buy_num.you_have,
                    weighs_price: false
                );
                break;
            case "resert_comeback_gui":
                reset();
                break;
            case "hide_comeback":
                close();
                break;
        }
    }

    /// <summary>Nothing is tested before sending: the server refuses what is not to be had.</summary>
    void take(s_t_comeback row, int num) =>
        ask(
            opclient_t.CMSG_HUODONG_HUIGUI_REWARD,
            new cmsg_huodong_huigui_reward
            {
                id = row.id,
                type = row.type,
                num = num,
            },
            book: () => comeback.apply(self, row, num),
            redraw: reset
        );

    /// <summary>The tab's rows, sorted afresh, sliding in.</summary>
    void reset()
    {
        // Listed anew each time, so an entry whose state has changed after a claim can take its
        // new place.
        var rows = comeback.listed(self, m_select1);
        if (m_select1 == comeback.welfare)
            m_view.fill(m_bundle, rows, draw_bundle);
        else
            m_view.fill(m_row, rows, draw_row);
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    void draw_row(Node node, s_t_comeback entry)
    {
        var row = node.Require<huodong_reward_row>();
        var is_gift = entry.type == comeback.gift;
        var state = comeback.state(self, entry) switch
        {
            comeback.claimed => row_state.claimed,
            comeback.ready => row_state.to_claim,
            _ => row_state.to_reach,
        };
        // For a gift def1 is the recharge to reach, unlike a bundle's price. Both it and the
        // player's recharge count pass through get_czbl, so the two sides of the fraction are in
        // the same unit; supplies show no progress.
        var (desc, progress) = is_gift
            ? (
                text_of(entry.design, data.get_czbl(entry.def1)),
                $"({data.get_czbl(self.m_t_player.huodong_yxhg_rmb)}/{data.get_czbl(entry.def1)})"
            )
            : (text_of(entry.design), "");
        row.draw($"comeback_{entry.id}", desc, progress, entry.rewards, state);
        // Rows drawn here are claimed one at a time, so the count is fixed at 1.
        Action get = () => post("Huigui", entry.id, entry.type, 1);
        // Gifts alone get a second action, which leads to the recharge page.
        if (is_gift)
            row.on(get, "kaifu_recharge", () => post("show_recharge"));
        else
            row.on(get);
    }

    void draw_bundle(Node node, s_t_comeback entry)
    {
        // An offer made up just for drawing, with the entry's numbers placed where zkfs_sub looks
        // for them. It is built again on each draw, so the count bought is current.
        var offer = new huodong_reward_sub
        {
            id = entry.id,
            arg1 = entry.def1,
            arg2 = comeback.bought(self, entry),
            arg3 = entry.def3,
            arg5 = entry.def2,
        };
        // The rewards must be written into the offer before it is shown.
        reward_list.write(entry.rewards, offer);
        // The id comes first in the carried numbers because the handler of this message reads it
        // from there.
        node.Require<zkfs_sub>()
            .show(
                offer,
                has_ended: false,
                "show_buy_mun_gui",
                count_key: "comeback_sub_ex_61_59",
                carries: [entry.id, entry.type]
            );
    }
}
