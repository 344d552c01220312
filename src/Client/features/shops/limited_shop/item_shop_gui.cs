namespace Sixfold.Client;

/// <summary>The market: goods for jewels, most of them with a daily limit.</summary>
public sealed class item_shop_gui : panel
{
    const int market = 1;

    [Bound]
    Node m_scro = null!;

    /// <summary>The <c>shop_type</c> of the rows that are listed.</summary>
    int m_shop_tyep = market;

    public void click(Node button)
    {
        close();
        if (button.Name == "chongzhi")
            post("show_recharge");
        post("show_main_gui");
    }

    public override void message(s_message message)
    {
        if (message.m_type == "buy_xg_item")
            post("buy_num_gui", message.m_ints[0], (int)purchase_kind.limited);
        else if (message.m_type == "refresh_item_shop_gui")
            refresh_gird(animated: false);
    }

    protected override void OnEnabled() => refresh_gird(animated: true);

    [route("hei_shi", "show_shop", "show_sport_shop", "show_baoshi_shop", "infinite_shop")]
    static void open(s_message message)
    {
        var shop = hall_gui._instance.panels.fresh<item_shop_gui>("ui/item_shop_gui");
        shop.m_shop_tyep = message.m_type == "infinite_shop" ? platform_config_common.game_model : market;
        shop.show();
        if (message.m_type == "hei_shi")
            hall_gui.hide_hud();
    }

    void refresh_gird(bool animated)
    {
        m_scro.Clear();
        foreach (
            var row in data.m_dbc_shop_xg.rows.Where(row =>
                row.shop_type == m_shop_tyep && row.level <= self.m_t_player.level
            )
        )
        {
            var card = temaihui_card.add(m_scro, shop_kind.limited, row.id, shop: this);
            if (animated)
                card.slide_in();
        }
    }
}
