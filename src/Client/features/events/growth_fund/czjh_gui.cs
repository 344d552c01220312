/*
 * Both tabs share one head, drawn by draw_head with the buyers, the price and the marks; reset
 * fills the stages and reset_qmfl the rewards for everyone. Buying and claiming a stage go the
 * long way round: the button posts a message, and message sends the request, books the result into
 * self and redraws. A reward for everyone is asked for directly by claim_reward. Since each row is
 * drawn from self, the booking has to be done before the redraw, or the claimed row would still
 * offer its button.
 */
namespace Sixfold.Client;

/// <summary>
/// The growth fund's page of the event hub: the fund's stages, claimed one after another as the level allows, and on
/// a second tab the rewards for everyone that the server's buyers open. It draws from the player's record alone.
/// </summary>
public sealed class czjh_gui : huodong_page
{
    public override int kind => growth_fund.kind;

    /// <summary>The stages, across.</summary>
    [Bound]
    Scroll m_view = null!;

    /// <summary>The rewards for everyone, down.</summary>
    [Bound]
    Scroll m_view1 = null!;

    [Bound]
    Template m_stage = null!;

    [Bound]
    Template m_reward = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_renshu = null!;

    [Bound]
    Button m_buy = null!;

    [Bound]
    Node m_ybuy = null!;

    /// <summary>The way to the recharge that lifts a player to the fund's VIP level.</summary>
    [Bound]
    Button m_recharge = null!;

    [Bound]
    Node m_effect1 = null!;

    [Bound]
    Node m_effect2 = null!;

    [Bound]
    Toggle m_button = null!;

    /// <summary>
    /// Sends no request: the page is drawn at once from what self already holds, starting on the
    /// stages tab.
    /// </summary>
    protected override void ask_view()
    {
        show_title(text_of("426"));
        m_button.On = true;
        reset();
    }

    public override void click(Node button)
    {
        switch (button.Name)
        {
            case "buy":
                buy();
                break;
            case "recharge":
                dbcz_sub.to_recharge();
                break;
            case "czjh":
                reset();
                break;
            case "qmfl":
                reset_qmfl();
                break;
            // Names that this page does not know belong to the base page, so a new button needs
            // its own case above.
            default:
                base.click(button);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            // Posted by the confirm dialog in buy, after the VIP level and the jewels were tested.
            // The full reset follows because a purchase changes the head as well as the stages.
            case "czjh_show":
                ask(
                    opclient_t.CMSG_HUODONG_CZJH_BUY,
                    new cmsg_common(),
                    book: () => growth_fund.apply_buy(self),
                    redraw: reset
                );
                break;
            // The stage comes from next_stage, not from the id in the message, and the request
            // names none, so stages are claimed strictly in turn. It is held in a local so that
            // the reply books the stage found at sending. With no next stage the case does not
            // match and nothing is sent.
            case "huodong_czjh_lj" when growth_fund.next_stage(self) is { } stage:
                ask(
                    opclient_t.CMSG_HUODONG_CZJH_GET,
                    new cmsg_common(),
                    book: () => growth_fund.apply_stage(self, stage),
                    redraw: init
                );
                break;
        }
    }

    /// <summary>The VIP level and the jewels are tested; an earlier purchase is not, which the server refuses.</summary>
    void buy()
    {
        // The VIP level goes first, so a player short of both is told about that one. Meeting a
        // limit exactly is enough: with a price of 1000, 1000 jewels pass and 999 are refused.
        if (self.m_t_player.vip < growth_fund.vip_needed)
        {
            refuse("czjh_gui_329_59");
            return;
        }
        if (self.m_t_player.jewel < growth_fund.price(data))
        {
            refuse("baowu_ronglian_gui_141_59");
            return;
        }
        // Nothing is sent or paid here; only the player's consent posts the message that leads to
        // the request.
        confirm(text_of("arena_104_45"), text_of("czjh_gui_340_18", growth_fund.price(data)), () => post("czjh_show"));
    }

    void draw_head()
    {
        // A negative count leaves the label as it was.
        if (self.m_huodong_czjh_count >= 0)
            m_renshu.Text = growth_fund.buyers_text(self.m_huodong_czjh_count);
        m_buy.Text = $"x {growth_fund.price(data)}";
        // Until the fund is owned, the buy and recharge buttons show together; afterwards the
        // bought sign replaces both.
        var has = growth_fund.is_has(self);
        (m_buy.Active, m_recharge.Active, m_ybuy.Active) = (!has, !has, has);
        m_effect1.Active = growth_fund.is_effect_3(self);
        m_effect2.Active = growth_fund.is_effect2(self) && growth_fund.is_bought(self);
    }

    /// <summary>The stages tab.</summary>
    void reset()
    {
        m_desc.Text = text_of("czjh_gui_39_22", growth_fund.total_jewels(data));
        (m_view.Node.Active, m_view1.Node.Active) = (true, false);
        draw_head();
        // The rows are filled before the view is sent to its start and slid in. A stage claim
        // calls init alone, without those two steps.
        init();
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    /// <summary>The stage rows alone.</summary>
    void init() =>
        m_view.fill(
            m_stage,
            data.m_dbc_huodong_czjh.rows,
            (row, stage) =>
            {
                row.Name = $"stage_{stage.id}";
                row.Child<Label>("name").Text = text_of("czjh_sub_20_55", stage.level);
                row.Child<Label>("level").Text = text_of("czjh_sub_21_55", stage.level);
                row.Child<Label>("reward").Text = $"{stage.jewel}";
                row.Child("icon")
                    .set_icon(icon_manager.create_reward_icon(s_t_reward.resource(resource_kind.jewel, stage.jewel)));
                // The record keeps only the last stage taken, which works because stages are taken
                // in the order of their ids: an index of 3 means stages 1 to 3 are taken and 4 is
                // not.
                var taken = self.m_t_player.huodong_czjh_index >= stage.id;
                var get = row.Child<Button>("get");
                (get.Active, row.Child("ylq").Active) = (!taken, taken);
                // A null answer means that nothing stands against the claim; any other keeps the
                // button visible but disabled.
                get.Enabled = growth_fund.check_stage(self, stage) is null;
                get.Tapped = _ => post("huodong_czjh_lj", stage.id);
            }
        );

    /// <summary>The rewards for everyone.</summary>
    void reset_qmfl()
    {
        m_desc.Text = text_of("czjh_gui_102_22");
        (m_view.Node.Active, m_view1.Node.Active) = (false, true);
        draw_head();
        // The order depends on the player's record, so the list is filled anew after each claim
        // instead of changing the one row.
        m_view1.fill(
            m_reward,
            growth_fund.ordered_rewards(self),
            (row, reward) =>
            {
                row.Name = $"{reward.index}";
                row.Child<Label>("name").Text = text_of("czjh_gui_145_90", reward.buy_count);
                row.Child<Label>("reward").Text = data.get_res_info(
                    reward.type,
                    reward.value1,
                    reward.value2,
                    reward.value3,
                    0
                );
                row.Child("icon").set_icon(icon_manager.create_reward_icon(reward.reward));
                // The state decides between button and claimed sign, while check_reward decides
                // whether the button can be pressed, so a reward not yet open shows a disabled
                // button.
                var state = growth_fund.state(self, reward);
                var get = row.Child<Button>("get");
                (get.Active, row.Child("ylq").Active) = (state != growth_fund.claimed, state == growth_fund.claimed);
                get.Enabled = growth_fund.check_reward(self, reward) is null;
                get.Tapped = _ => claim_reward(reward);
            }
        );
        m_view1.ToStart();
        m_view1.slide_in_rows();
    }

    void claim_reward(s_t_huodong_czjhrs reward) =>
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_CZJH_RS,
            new cmsg_common(),
            // Its treasures, gear, pets and typed rewards; the reply's heroes are not booked.
            book: reply =>
            {
                self.add_records(treasures: reply.treasures);
                self.add_records(equips: reply.equips);
                self.add_records(pets: reply.pets);
                self.add_rewards(reward_list.read(reply), info: text_of("czjh_gui_411_81"));
                // Marks the claim in the player's record, which reset_qmfl then reads for the
                // order, the states and the head's marks.
                growth_fund.apply_reward(self);
            },
            redraw: _ => reset_qmfl()
        );
}
