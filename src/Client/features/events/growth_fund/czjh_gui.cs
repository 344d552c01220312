namespace Sixfold.Client;

/// <summary>
/// The growth fund's page of the event hub: buy it, claim its level stages one after another, and on the second tab
/// claim the rewards that open as the server's buyers grow in number. It draws from the record alone.
/// </summary>
public sealed class czjh_gui : huodong_page
{
    public override int kind => growth_fund.kind;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Scroll m_list = null!;

    [Bound]
    Template m_stage = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Button m_buy = null!;

    [Bound]
    Label m_price = null!;

    [Bound]
    Button m_recharge = null!;

    [Bound]
    Node m_ybuy = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_renshu = null!;

    [Bound]
    Toggle m_button = null!;

    [Bound]
    Node m_effect1 = null!;

    [Bound]
    Node m_effect2 = null!;

    bool m_on_stages = true;

    protected override void ask_view()
    {
        show_title(text_of("426"));
        if (m_on_stages)
            reset();
        else
            reset_qmfl();
    }

    protected override void time() { }

    public void reset()
    {
        (m_on_stages, m_button.On) = (true, true);
        m_desc.Text = text_of("czjh_gui_39_22", stat_line.whole(growth_fund.total_jewels(data)));
        m_price.show_cost(new cost().jewel(growth_fund.price(data)));
        m_buy.Active = m_recharge.Active = m_price.Active = !growth_fund.is_bought(self);
        m_ybuy.Active = growth_fund.is_bought(self);
        (m_view.Active, m_list.Active) = (true, false);
        init();
        m_view.ToStart();
        m_view.slide_in_rows();
        badges();
    }

    /// <summary>The stages, without moving the list.</summary>
    void init() => m_view.fill<s_t_huodong_czjh>(m_stage, data.m_dbc_huodong_czjh.rows, draw_stage);

    void draw_stage(Node card, s_t_huodong_czjh stage)
    {
        card.Name = $"stage_{stage.id}";
        card.Child<Label>("name").Text = text_of("czjh_sub_20_55", stage.level);
        card.Child<Label>("level").Text = text_of("czjh_sub_21_55", stage.level);
        card.Child("icon")
            .set_icon(icon_manager.create_reward_icon(s_t_reward.resource(resource_kind.jewel, stage.jewel)));
        var claimed = growth_fund.is_claimed(self, stage);
        var get = card.Child<Button>("get");
        get.Active = !claimed;
        get.Enabled = growth_fund.is_claimable(self, stage);
        get.Tapped = _ => claim();
        card.Child("ylq").Active = claimed;
    }

    void reset_qmfl()
    {
        m_on_stages = false;
        m_desc.Text = text_of("czjh_gui_102_22");
        (m_view.Active, m_list.Active) = (false, true);
        m_list.fill<s_t_huodong_czjhrs>(m_row, growth_fund.ordered(self), draw_for_all);
        m_list.ToStart();
        m_list.slide_in_rows();
        badges();
    }

    void draw_for_all(Node row, s_t_huodong_czjhrs reward)
    {
        row.Name = $"qmfl_{reward.index}";
        row.Child<Label>("name").Text = text_of("czjh_gui_145_90", reward.buy_count);
        row.Child("icon").set_icon(icon_manager.create_reward_icon(reward.reward));
        var state = growth_fund.get_state(self, reward);
        var get = row.Child<Button>("get");
        get.Active = state != growth_fund.claimed;
        get.Enabled = state == growth_fund.claimable && growth_fund.is_next(self, reward);
        get.Tapped = _ => claim_for_all();
        row.Child("ylq").Active = state == growth_fund.claimed;
    }

    void badges()
    {
        if (self.m_huodong_czjh_count >= 0)
            m_renshu.Text = growth_fund.buyers_text(self.m_huodong_czjh_count);
        m_effect1.Active = growth_fund.is_effect_3(self);
        m_effect2.Active = growth_fund.is_effect2(self) && growth_fund.is_bought(self);
    }

    void buy()
    {
        if (!allowed(growth_fund.check_buy(self), leave: () => post("show_jc_huodong")))
            return;
        confirm(
            text_of("arena_104_45"),
            text_of("czjh_gui_340_18", stat_line.whole(growth_fund.price(data))),
            () =>
                ask(
                    opclient_t.CMSG_HUODONG_CZJH_BUY,
                    new cmsg_common(),
                    book: () => growth_fund.buy(self),
                    redraw: reset
                )
        );
    }

    void claim()
    {
        if (allowed(growth_fund.check_claim(self)))
            ask(
                opclient_t.CMSG_HUODONG_CZJH_GET,
                new cmsg_common(),
                book: () => growth_fund.claim(self),
                redraw: () =>
                {
                    init();
                    badges();
                }
            );
    }

    void claim_for_all()
    {
        if (!allowed(growth_fund.check_for_all(self, self.m_huodong_czjh_count)))
            return;
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_CZJH_RS,
            new cmsg_common(),
            book: reply =>
            {
                growth_fund.claim_for_all(self);
                event_rewards.book(reply);
            },
            redraw: _ => reset_qmfl()
        );
    }

    public override void click(Node button)
    {
        switch (button.Name)
        {
            case "buy":
                buy();
                break;
            case "recharge":
                post("show_recharge");
                break;
            case "czjh":
                reset();
                break;
            case "qmfl":
                reset_qmfl();
                break;
            default:
                base.click(button);
                break;
        }
    }
}
