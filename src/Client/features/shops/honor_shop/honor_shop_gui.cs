namespace Sixfold.Client;

/// <summary>The arena's honour shop: goods for treasure powder, and goal offers that the best rank opens once each.</summary>
public sealed class honor_shop_gui : panel
{
    const string template = "ui/honor_shop_gui";
    const int goods_tab = 0;
    const int reward_tab = 1;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Toggle m_shop = null!;

    [Bound]
    Toggle m_reward = null!;

    /// <summary>The reward tab's red dot.</summary>
    [Bound]
    Node m_effect = null!;

    /// <summary>The power items held, on a plate of their own.</summary>
    [Bound]
    Label m_hb_power = null!;

    int m_select;

    [route("show_honor_shop", "show_arena_shop")]
    static void open()
    {
        var shop = hall_gui._instance.panels.fresh<honor_shop_gui>(template);
        shop.m_select = goods_tab;
        shop.show();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                post(sys._instance.m_message_type.Count > 0 ? "show_main_gui" : "show_jing_ji_chang");
                break;
            case "shop":
                redraw(goods_tab);
                break;
            case "reward":
                rewrd_shop();
                break;
        }
    }

    public override void message(s_message message)
    {
        if (message.m_type == "refresh_honor_shop_gui")
            redraw(m_select);
    }

    protected override void OnEnabled() => redraw(m_select);

    /// <summary>Shows the goal offers.</summary>
    public void rewrd_shop() => redraw(reward_tab);

    void redraw(int tab)
    {
        m_select = tab;
        refresh_gird();
        update_ui();
    }

    /// <summary>The goods slide in at every redraw; the offers stand still.</summary>
    void refresh_gird()
    {
        m_scro.Clear();
        if (m_select == goods_tab)
            foreach (var good in honor_shop.goods(self))
            {
                temaihui_card.add(m_scro.Node, shop_kind.arena, good.id, choose_count, shop: this, slides_in: true);
            }
        else
            foreach (var offer in honor_shop.offers(self))
                temaihui_card.add(m_scro.Node, shop_kind.arena_target, offer.id, buy_offer, shop: this);
    }

    void update_ui()
    {
        (m_select == goods_tab ? m_shop : m_reward).On = true;
        m_hb_power.show_red_hero_power(m_select == goods_tab);
        m_effect.Active = honor_shop.is_effect(self);
    }

    static void choose_count(temaihui_card card) => card.ask_count(purchase_kind.arena);

    void buy_offer(temaihui_card card)
    {
        // The card tells of a price that cannot be paid; nothing else is tested before sending.
        if (data.get_t_sport_mubiao(card.m_shop_id) is not { } offer)
            return;
        buy_listed(
            opclient_t.CMSG_SPORT_MUBIAO,
            offer.id,
            1,
            book: () => honor_shop.apply_offer(self, offer),
            redraw: () => redraw(reward_tab),
            info: text_of("honor_shop_gui_71_101")
        );
    }
}
