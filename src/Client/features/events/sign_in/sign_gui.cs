/*
 * Draws three tabs from the player's state and the data tables, and sends the claims and purchases
 * made on them. Buttons of the panel come in through click by node name, while the gift and pack
 * rows post messages that message picks up; a calendar cell calls sign directly. Each request has
 * a book step, which records the result on the player through daily_sign_in, and a redraw through
 * reset, which reads that state back. m_select holds the tab to redraw, and m_id carries a pack
 * from its confirmation to its purchase.
 */
namespace Sixfold.Client;

/// <summary>
/// The sign-in ("qiandao"): the calendar of thirty days with its bonus for thirty signs, the VIP level's daily gift and
/// the weekly packs, each on a tab.
/// </summary>
public sealed class sign_gui : panel
{
    const string template = "ui/dsign_gui";
    const int calendar = 1;
    const int vip_gift = 2;
    const int week_packs = 3;

    /// <summary>The calendar.</summary>
    [Bound]
    Scroll m_view = null!;

    /// <summary>The rows of the other two tabs.</summary>
    [Bound]
    Scroll m_rows = null!;

    [Bound]
    Template m_day = null!;

    [Bound]
    Template m_vip_row = null!;

    [Bound]
    Template m_week_row = null!;

    /// <summary>
    /// Reset does not touch this toggle, so code that moves the player to the calendar without a
    /// tap must turn it on itself.
    /// </summary>
    [Bound]
    Toggle m_sign_button = null!;

    /// <summary>The bonus's progress.</summary>
    [Bound]
    ProgressBar m_bar = null!;

    /// <summary>The bonus's button.</summary>
    [Bound]
    Button m_recharge = null!;

    /// <summary>The bonus has been taken.</summary>
    [Bound]
    Node m_yilingqu = null!;

    [Bound]
    Node m_dsign_point = null!;

    [Bound]
    Node m_vip_point = null!;

    [Bound]
    Node m_week_point = null!;

    /// <summary>The tab on show.</summary>
    int m_select = calendar;

    [badge("sign")]
    public static bool effect() => daily_sign_in.effect(self);

    [route("sign")]
    static void open()
    {
        hall_gui.show_over_hud(template);
    }

    protected override void OnEnabled()
    {
        m_select = calendar;
        reset(calendar, keep: false);
    }

    /// <summary>
    /// The cases are node names, so renaming a button in the template silently disconnects it.
    /// </summary>
    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                break;
            case "dsign":
                reset(calendar, keep: false);
                break;
            case "vip":
                reset(vip_gift, keep: false);
                break;
            case "week":
                reset(week_packs, keep: false);
                break;
            case "recharge":
                // The reply carries nothing used here: apply_bonus alone changes the player. The
                // redraw keeps the open tab and its scroll position.
                ask(
                    opclient_t.CMSG_DAILY_SIGN_REWARD,
                    book: () => daily_sign_in.apply_bonus(self),
                    redraw: () => reset(m_select, keep: true)
                );
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            // Brings the player to the calendar from whichever tab was open, since the new day
            // changes what can be claimed.
            case "daily_refresh":
                m_sign_button.On = true;
                reset(calendar, keep: false);
                break;
            case "vip_libao":
                ask<smsg_huodong_reward>(
                    opclient_t.CMSG_HUODONG_VIP_LIBAO,
                    book: reply =>
                    {
                        event_rewards.book(reply, text_of("sign_gui_449_101"));
                        daily_sign_in.apply_vip_gift(self);
                    },
                    redraw: _ => reset(m_select, keep: false)
                );
                break;
            case "huodong_vip_liabo_recharge":
                close();
                post("show_recharge");
                post("show_main_gui");
                break;
            // An id missing from the table matches no case, so nothing opens. The id is stored
            // because the message posted on confirmation carries no argument.
            case "huodong_week_libao" when message.m_ints is [var id, ..] && data.get_t_week_libao(id) is { } pack:
                m_id = id;
                confirm(
                    text_of("arena_104_45"),
                    text_of("sign_gui_347_31", pack.jewel, pack.name),
                    () => post("select_buy_week_liabo")
                );
                break;
            // Looks the pack up again from the stored id; the default of zero, or any id without a
            // table entry, buys nothing.
            case "select_buy_week_liabo" when data.get_t_week_libao(m_id) is { } bought:
                buy(bought);
                break;
        }
    }

    /// <summary>The weekly pack waiting for its confirmation.</summary>
    int m_id;

    /// <summary>
    /// Switches to a tab and redraws it. With keep false both lists go back to their start and gift
    /// or pack rows slide in; with keep true the scroll position stays, as after a sign. The bonus
    /// and all three tab points are refreshed whichever tab is shown.
    /// </summary>
    void reset(int tab, bool keep)
    {
        m_select = tab;
        m_view.Active = tab == calendar;
        m_rows.Active = tab != calendar;
        switch (tab)
        {
            case calendar:
                m_view.fill(m_day, Enumerable.Range(0, data.m_dbc_daily_sign.m_y_num), draw_day);
                break;
            case vip_gift:
                m_rows.fill(m_vip_row, daily_sign_in.vip_gifts(self), draw_vip_gift);
                break;
            default:
                m_rows.fill(m_week_row, daily_sign_in.week_packs(self), draw_week_pack);
                break;
        }
        if (!keep)
        {
            m_view.ToStart();
            m_rows.ToStart();
            // The calendar's cells stand in place; the gifts' and packs' rows slide in.
            if (tab != calendar)
                m_rows.slide_in_rows(distance: 200);
        }
        show_bonus();
        m_dsign_point.Active = daily_sign_in.sign_effect(self);
        m_vip_point.Active = daily_sign_in.vip_gift_waits(self);
        // Lit only while the player's list of weekly purchases is empty, so a single purchase puts
        // it out even if other packs remain.
        m_week_point.Active = self.m_t_player.huodong_week_libao.Count == 0;
    }

    /// <summary>
    /// The bar shows only below the required number of signs. From there on it gives way to the
    /// button while bonus_waits holds, or to the taken mark once the flag is set.
    /// </summary>
    void show_bonus()
    {
        var signs = self.m_t_player.daily_sign_num;
        m_bar.Active = signs < daily_sign_in.bonus_signs;
        m_bar.Show(signs, daily_sign_in.bonus_signs);
        m_bar.Text = $"{signs}/{daily_sign_in.bonus_signs}";
        m_recharge.Active = daily_sign_in.bonus_waits(self);
        m_yilingqu.Active = signs >= daily_sign_in.bonus_signs && self.m_t_player.daily_sign_flag != 0;
    }

    /// <summary>A day of the calendar: ticked once claimed, lit on the day granted, and tapped to claim.</summary>
    void draw_day(Node cell, int index)
    {
        cell.Name = $"day_{index + 1}";
        // The index counts from zero and claims from one: with 3 claimed, indexes 0 to 2 are
        // ticked and day_4 is the first without a tick.
        var claimed = index + 1 <= daily_sign_in.claimed_in_cycle(self);
        cell.Child("main1").Active = cell.Child("gou").Active = claimed;
        cell.Child("xuan").Active = index == daily_sign_in.today_cell(self);

        var is_claimable = daily_sign_in.can_sign(self) && daily_sign_in.claimable_cell(self) == index;
        cell.Widget.Tapped = _ => sign(index);
        cell.Widget.Tappable = is_claimable;
        // A day without a reward entry keeps its tick and tap handling but gets no icon or VIP
        // marker update.
        if (daily_sign_in.cell(self, index) is not var (reward, vip))
            return;
        // The claimable day's icon passes its tap to the day, so that a tap on it claims.
        cell.Child("icon").set_icon(icon_manager.create_reward_icon_ex(reward), tappable: !is_claimable);
        // Zero means no VIP marker; otherwise the number picks the sprite, so 3 gives sb_n03.
        var marker = cell.Child<Widget>("vip");
        marker.Node.Active = vip != 0;
        if (vip != 0)
            marker.Sprite = $"sb_n0{vip}";
    }

    void sign(int index)
    {
        // Checked again at the tap, because the state may have changed since the cell was drawn.
        if (daily_sign_in.can_sign(self) && daily_sign_in.claimable_cell(self) == index)
            ask<smsg_daily_sign>(opclient_t.CMSG_DAILY_SIGN, book: signed, redraw: _ => reset(calendar, keep: true));
    }

    void signed(smsg_daily_sign reply)
    {
        event_rewards.book(reply, text_of("sign_gui_379_101"));
        daily_sign_in.apply(self);
    }

    void draw_vip_gift(Node row, s_t_vip_libao gift)
    {
        row.Name = $"vip_{gift.id}";
        // The taken flag is one for all rows. Exactly one of the three controls shows per row: at
        // VIP 3, the gift of level 5 offers the recharge, while that of level 3 offers the claim,
        // or the taken mark once the flag is set.
        var (vip, taken) = (self.m_t_player.vip, self.m_t_player.huodong_vip_libao != 0);
        row.Child<Label>("desc").Text = data.get_t_vip(gift.id)?.desc ?? "";
        row.Child("rewards").show_rewards(gift.rewards, size: 64);
        row.Child("recharge").Active = vip < gift.id;
        row.Child("ylq").Active = !(vip < gift.id) && taken;
        var get = row.Child<Button>("get");
        get.Active = !(vip < gift.id) && !taken;
        get.Tapped = _ => post("vip_libao");
        row.Child<Button>("recharge").Tapped = _ => post("huodong_vip_liabo_recharge");
    }

    void draw_week_pack(Node row, s_t_week_libao pack)
    {
        row.Name = $"pack_{pack.id}";
        row.Child<Label>("name").Text = pack.name;
        row.Child("rewards").show_rewards(pack.rewards, size: 64);
        var discount = row.Child<Label>("discount");
        // The label shows only for discounts 1 to 9; 0 and 10 hide it.
        discount.Active = pack.discount is > 0 and < 10;
        discount.Text = data.discountChange(pack.discount) + text_of("dsign_week_sub_52_80");
        // With 5 allowed and 2 bought, 3 are left.
        var left = pack.num - daily_sign_in.bought(self, pack.id);
        row.Child<Label>("desc").Text = text_of("dsign_week_sub_62_55", left, pack.num);

        var sold_out = daily_sign_in.is_sold_out(self, pack);
        var price = row.Child<Label>("price");
        price.Active = !sold_out;
        var short_of = self.m_t_player.jewel < pack.jewel;
        // The red price reflects the jewels held at this redraw only.
        price.Text = (short_of ? "[ff0000]" : data.get_res_color(resource_kind.jewel)) + pack.jewel;
        row.Child("ylq").Active = sold_out;
        var buy = row.Child<Button>("get");
        buy.Active = !sold_out;
        // Reads the jewels afresh at the tap, so a balance changed since the draw counts. Enough
        // jewels lead to the confirmation, not straight to the purchase.
        buy.Tapped = _ =>
        {
            if (self.m_t_player.jewel < pack.jewel)
                refuse("baowu_ronglian_gui_141_59");
            else
                post("huodong_week_libao", pack.id);
        };
    }

    /// <summary>
    /// Reached only after the confirmation. The reply's rewards are booked first, then the purchase
    /// itself, on which the remaining count and the sold-out mark of the redraw depend.
    /// </summary>
    void buy(s_t_week_libao pack) =>
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_WEEK_LIBAO,
            new cmsg_huodong_reward { id = pack.id },
            book: reply =>
            {
                event_rewards.book(reply, text_of("sign_gui_476_101"));
                daily_sign_in.apply_week_pack(self, pack);
            },
            redraw: _ => reset(m_select, keep: false)
        );
}
