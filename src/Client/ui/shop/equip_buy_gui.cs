namespace Sixfold.Client;

/// <summary>The dialog in which every shop asks how many to buy.</summary>
public sealed class equip_buy_gui : panel
{
    const string template = "ui/buy_num_gui";

    /// <summary>What is posted after a purchase; or, for the shops that send their own request, in place of one.</summary>
    static readonly Dictionary<purchase_kind, string[]> messages = new()
    {
        [purchase_kind.limited] =
        [
            "refresh_item_shop_gui",
            "update_cn_gui",
            "refresh_select_num",
            "refresh_gaizhaoshi",
        ],
        [purchase_kind.arena] = ["refresh_honor_shop_gui"],
        [purchase_kind.boss] = ["refresh_mowang_shop_gui"],
        [purchase_kind.guild] = ["refresh_guild_shop_gui"],
        [purchase_kind.tower] = ["refresh_mj_shop_gui"],
        [purchase_kind.exchange] = ["refresh_bag_duihuan_gui"],
        [purchase_kind.ladder] = ["refresh_pvp_shop_gui"],
        [purchase_kind.luck] = ["refresh_luck_shop_gui"],
        [purchase_kind.team] = ["refresh_bingyuan_shop_gui"],
        [purchase_kind.dice] = ["tanbao_shop_buy"],
        [purchase_kind.flip_card] = ["chongzhifanpai_shop_buy"],
        [purchase_kind.cube] = ["mofang_shop_buy"],
    };

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>How many the player has.</summary>
    [Bound]
    Label m_item_num = null!;

    /// <summary>The most that can be bought.</summary>
    [Bound]
    Label jr_num = null!;

    [Bound]
    count_stepper m_input = null!;

    [Bound]
    Node m_total = null!;

    /// <summary>The total price.</summary>
    [Bound]
    Label m_zprice = null!;

    /// <summary>The total of power items.</summary>
    [Bound]
    Label m_zpower = null!;

    purchase m_sale = null!;

    /// <summary>The most that the shop's panel allows, for the shops whose panel alone knows it.</summary>
    int m_stock;

    // One purchase at a time: a second one sent before the first is answered would be paid for but never booked.
    bool m_pending;

    /// <summary>
    /// For a shop that asks the player to confirm before it buys: what the dialog posts, with the count and the total,
    /// in place of the request. The shop then sends it, and the dialog books the reply as its own.
    /// </summary>
    string? m_confirm_by;

    int m_input_num => m_input.value;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide" or "cancle":
                close();
                break;
            case "queding":
                confirm_purchase();
                break;
        }
    }

    [route("buy_num_gui", ints = 2)]
    static void open(s_message message)
    {
        var kind = (purchase_kind)message.m_ints[1];
        var id = message.object_at<s_t_itemhecheng>(0)?.id ?? message.m_ints[0];
        if (purchase.of(self, kind, id, stock: message.m_ints.ElementAtOrDefault(2)) is not { } sale)
            return;
        var dialog = windows.panels.ensure<equip_buy_gui>(template);
        dialog.m_confirm_by = message.m_string.FirstOrDefault();
        dialog.m_stock = message.m_ints.ElementAtOrDefault(2);
        dialog.updata_ui(sale);
        dialog.show();
    }

    /// <summary>A day's limits start again at midnight: the dialog shows what is left of the new day's, and keeps the
    /// count chosen as far as they allow.</summary>
    public override void message(s_message message)
    {
        if (
            message.m_type == "daily_refresh"
            && !m_pending
            && purchase.of(self, m_sale.kind, m_sale.id, m_stock) is { } sale
        )
            updata_ui(sale, m_input.value);
    }

    void updata_ui(purchase sale, int count = 1)
    {
        m_sale = sale;
        m_input.none_left = sale.kind == purchase_kind.limited ? () => refuse("equip_buy_gui_988_59") : null;
        m_input.reset(sale.most, count);
        m_input.changed = _ => reset();
        var goods = sale.goods;
        m_icon.set_icon(icon_manager.create_reward_icon(goods));
        m_name.Text = self.get_name(goods.type, goods.value1, goods.value2, goods.value3);
        m_item_num.Text = held_text(data.value_to_wan(owned(goods)));
        var caption = caption_key(sale);
        jr_num.Active = caption != null;
        jr_num.Text = caption is null ? "" : $"{text_of(caption)} {text_of("equip_buy_gui_430_64", sale.most)}";
        reset();
    }

    void reset()
    {
        m_total.Active = m_sale.kind != purchase_kind.exchange;
        if (!m_total.Active)
            return;
        var prices = m_sale.prices(m_input_num);
        // Only the shop's own panel knows the flip-card points, and has already bounded the count by them.
        temaihui_card.show_price(
            m_zprice,
            m_sale.kind == purchase_kind.flip_card ? prices[0] with { held = int.MaxValue } : prices[0]
        );
        temaihui_card.show_price(m_zpower, prices.ElementAtOrDefault(1));
    }

    void confirm_purchase()
    {
        var (sale, count) = (m_sale, m_input_num);
        if (m_confirm_by != null && !m_pending)
        {
            // The shop checks the jewels once the player has said yes, and offers a recharge instead.
            if (count < 1)
                refuse("equip_buy_gui_988_59");
            else
                post(m_confirm_by, count, sale.prices(count)[0].amount);
            return;
        }
        var panel_checks = sale.kind is purchase_kind.dice or purchase_kind.flip_card;
        if (m_pending || !(panel_checks || allowed(sale.check(count))))
            return;
        if (!purchase.requests.TryGetValue(sale.kind, out var opcode))
        {
            post(messages[sale.kind][0], count);
            if (sale.kind == purchase_kind.cube)
                close();
            return;
        }

        if (sale.kind != purchase_kind.exchange)
        {
            buy(sale, count);
            return;
        }
        m_pending = true;
        ask<smsg_success>(
            opcode,
            new cmsg_item_apply { item_id = (uint)sale.id, item_count = count },
            book: reply =>
            {
                if (reply.success)
                    bought(sale, count);
            },
            redraw: reply =>
            {
                if (reply.success)
                    close();
                else
                    release();
            },
            failed: _ => release()
        );
    }

    /// <summary>Sends a purchase that a shop has had confirmed, and books it as if this dialog had sent it.</summary>
    public static void buy_confirmed(purchase sale, int count)
    {
        if (windows.panels.find<equip_buy_gui>(template) is { } dialog)
            dialog.buy(sale, count);
        else
            client.ask<smsg_shop_buy>(
                purchase.requests[sale.kind],
                request_for(sale, count),
                book: reply => book(sale, count, reply)
            );
    }

    /// <summary>Closes the dialog without buying, as when the player goes to recharge instead.</summary>
    public static void dismiss() => windows.panels.find<equip_buy_gui>(template)?.close();

    void buy(purchase sale, int count)
    {
        if (m_pending)
            return;
        m_pending = true;
        // Booked even if the dialog has gone by the time the answer comes: the server has made the sale either way.
        ask<smsg_shop_buy>(
            purchase.requests[sale.kind],
            request_for(sale, count),
            book: reply => book(sale, count, reply),
            redraw: _ => close(),
            failed: _ => release()
        );
    }

    static IMessageBody request_for(purchase sale, int count) =>
        sale.kind == purchase_kind.limited
            ? new cmsg_shop_xg { shop_id = sale.id, shop_num = count }
            : new cmsg_shop_buy { item_id = sale.id, num = count };

    static void book(purchase sale, int count, smsg_shop_buy reply)
    {
        if (sale.books_own_goods)
            self.add_records(reply.roles, reply.equips, reply.treasures);
        else
            take(reply);
        bought(sale, count);
    }

    static void bought(purchase sale, int count)
    {
        sale.apply(count);
        foreach (var refresh in messages[sale.kind])
            post(refresh);
    }

    void release() => m_pending = false;

    static string? caption_key(purchase sale) =>
        sale.kind switch
        {
            purchase_kind.exchange => "equip_buy_gui_759_67",
            // A team shop row without a limit tells what the crystals pay for, not a thousand left to buy.
            purchase_kind.flip_card or purchase_kind.cube or purchase_kind.team when !sale.is_limited =>
                "equip_buy_gui_577_71",
            // The luck shop's daily limit is told here as every other shop's limit is.
            _ => sale.is_limited ? "equip_buy_gui_386_67" : null,
        };

    static int owned(s_t_reward goods) =>
        goods.type switch
        {
            reward_type.resource => self.get_res_num(goods.value1),
            reward_type.treasure => self.get_treasure_num(goods.value1),
            _ => self.get_item_num(goods.value1),
        };
}
