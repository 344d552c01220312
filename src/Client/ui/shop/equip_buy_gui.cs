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
        dialog.m_stock = message.m_ints.ElementAtOrDefault(2);
        dialog.updata_ui(sale);
        dialog.show();
    }

    void updata_ui(purchase sale, int count = 1)
    {
        m_sale = sale;
        m_input.none_left = sale.kind == purchase_kind.limited ? () => refuse("equip_buy_gui_988_59") : null;
        // A team shop row without a limit goes up to a thousand, one step at a time while the points cover it.
        m_input.within = sale.kind == purchase_kind.team ? n => sale.prices(n)[0] is { is_short: false } : null;
        m_input.reset(sale.most, count);
        m_input.changed = _ => reset();
        var goods = sale.goods;
        m_icon.set_icon(icon_manager.create_reward_icon(goods));
        m_name.Text = self.get_name(goods.type, goods.value1, goods.value2, goods.value3);
        var in_wan =
            goods.type == reward_type.resource
            && sale.kind is purchase_kind.dice or purchase_kind.flip_card or purchase_kind.cube or purchase_kind.team;
        m_item_num.Text = held_text(in_wan ? data.value_to_wan(owned(goods)) : owned(goods));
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
        var total = prices[0];
        // Only the jewels of the limited shop and the cube points turn the total red; every other total wears its
        // currency's colour, the ladder's the hunter badge's whichever of its prices it is.
        var color =
            m_sale.kind is purchase_kind.limited or purchase_kind.cube && total.is_short ? short_color
            : m_sale.kind == purchase_kind.ladder ? data.get_res_color(resource_kind.hunter_badge)
            : data.get_res_color(total.resource);
        (m_zprice.Icon, m_zprice.Text) = (price_icon(total), color + total.amount);
        var power = prices.ElementAtOrDefault(1);
        m_zpower.Active = power != null;
        if (power != null)
            (m_zpower.Icon, m_zpower.Text) = (price_icon(power), $"{power.amount}");
    }

    static string price_icon(shop_price price) =>
        price.item switch
        {
            0 => data.get_res_samall_icon(price.resource),
            item_id.red_equip_power => "hszbzlx_icon",
            _ => "hshbzlx_icon",
        };

    void confirm_purchase()
    {
        var (sale, count) = (m_sale, m_input_num);
        // The dice, flip-card and exchange purchases are sent unchecked: the shop's panel or the server refuses.
        var panel_or_server_checks =
            sale.kind is purchase_kind.dice or purchase_kind.flip_card or purchase_kind.exchange;
        if (!(panel_or_server_checks || allowed(sale.check(count))))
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
            }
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
        // Booked even if the dialog has gone by the time the answer comes: the server has made the sale either way, and
        // the record would otherwise lack it, goods and price, until a new login.
        ask<smsg_shop_buy>(
            purchase.requests[sale.kind],
            request_for(sale, count),
            book: reply => book(sale, count, reply),
            redraw: _ => close()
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
            take(reply, info: sale.goods_reason);
        bought(sale, count);
    }

    static void bought(purchase sale, int count)
    {
        sale.apply(count);
        foreach (var refresh in messages[sale.kind])
            post(refresh);
    }

    static string? caption_key(purchase sale) =>
        sale.kind switch
        {
            purchase_kind.exchange => "equip_buy_gui_759_67",
            purchase_kind.limited when data.get_shop_xg(sale.id)?.xg_type == 0 => null,
            purchase_kind.limited or purchase_kind.guild or purchase_kind.dice or purchase_kind.team =>
                "equip_buy_gui_386_67",
            purchase_kind.cube when sale.is_limited => "equip_buy_gui_386_67",
            purchase_kind.flip_card or purchase_kind.cube => "equip_buy_gui_577_71",
            _ => null,
        };

    static int owned(s_t_reward goods) =>
        goods.type switch
        {
            reward_type.resource => self.get_res_num(goods.value1),
            reward_type.treasure => self.get_treasure_num(goods.value1),
            _ => self.get_item_num(goods.value1),
        };
}
