namespace Sixfold.Client;

/// <summary>The market: goods for jewels, most of them with a daily limit.</summary>
public sealed class item_shop_gui : panel
{
    const int market = 1;

    [Bound]
    Node m_scro = null!;

    /// <summary>The <c>shop_type</c> of the rows that are listed.</summary>
    int m_shop_tyep = market;

    /// <summary>The good being bought.</summary>
    s_t_shop_xg? m_t_shop_xg;

    /// <summary>How many of it the player chose, while the purchase waits for a yes.</summary>
    int sy_xg_num;

    public void click(Node button)
    {
        close();
        if (button.Name == "chongzhi")
            post("show_recharge");
        post("show_main_gui");
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "buy_temaihui_item", m_ints: [var count, var total, ..] } when m_t_shop_xg != null:
                ask_to_confirm(m_t_shop_xg, count, total);
                break;
            case { m_type: "select_buy_xg_item", m_ints: [var price, ..] } when m_t_shop_xg != null:
                select_buy_xg_item(m_t_shop_xg, price);
                break;
            case { m_type: "refresh_item_shop_gui" }:
                refresh_gird();
                break;
        }
    }

    protected override void OnEnabled() => refresh_gird();

    [route("hei_shi", "show_shop", "show_sport_shop", "show_baoshi_shop", "infinite_shop")]
    static void open(s_message message)
    {
        var shop = hall_gui._instance.panels.fresh<item_shop_gui>("ui/item_shop_gui");
        shop.m_shop_tyep = message.m_type == "infinite_shop" ? platform_config_common.game_model : market;
        shop.show();
        if (message.m_type == "hei_shi")
        {
            hall_gui.hide_hud();
            hall_gui._instance.close_shops();
        }
        // Sent here from the secret realm, the player goes back to the hall, where the market stands.
        if (message.m_type == "show_baoshi_shop" && sys._instance.m_game_state == mi_jing_gui.state)
        {
            sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
            hall_gui.hide_huodong_gui();
        }
    }

    /// <summary>The player picks how many to buy, and the count dialog buys them: the count is the one question.</summary>
    void choose_count(temaihui_card card)
    {
        m_t_shop_xg = data.get_shop_xg(card.m_shop_id);
        post("buy_num_gui", card.m_shop_id, (int)purchase_kind.limited);
    }

    /// <summary>A count that comes from the older quantity dialog, as "buy_temaihui_item", is asked about first.</summary>
    void ask_to_confirm(s_t_shop_xg good, int count, int total)
    {
        sy_xg_num = count;
        var goods = good.reward;
        var what = data.get_res_info(
            goods.type,
            goods.value1,
            int.CreateSaturating((long)goods.value2 * count),
            goods.value3
        );
        confirm(text_of("item_shop_gui_117_31", total, what), new s_message("select_buy_xg_item") { m_ints = [total] });
    }

    /// <summary>A confirmed count is bought unless the jewels fall short of its price, which offers a recharge.</summary>
    void select_buy_xg_item(s_t_shop_xg good, int price)
    {
        if (self.get_att(e_player_attr.player_jewel) < price)
            windows.show_recharge_dialog_box(leave);
        else if (purchase.of(self, purchase_kind.limited, good.id) is { } sale)
            equip_buy_gui.buy_confirmed(sale, sy_xg_num);

        void leave()
        {
            equip_buy_gui.dismiss();
            close();
        }
    }

    /// <summary>The goods of the shop that the player's level reaches, sliding in afresh at every drawing.</summary>
    void refresh_gird()
    {
        m_scro.Clear();
        foreach (
            var row in data.m_dbc_shop_xg.rows.Where(row =>
                row.shop_type == m_shop_tyep && row.level <= self.m_t_player.level
            )
        )
        {
            temaihui_card.add(m_scro, shop_kind.limited, row.id, choose_count, shop: this, slides_in: true);
        }
    }
}
