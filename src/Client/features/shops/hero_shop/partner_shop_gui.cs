namespace Sixfold.Client;

/// <summary>The hero shop: six slots, and the refreshes that draw them anew.</summary>
public sealed class partner_shop_gui : panel
{
    const string template = "ui/partner_shop_gui";

    [Bound]
    Node m_root = null!;

    [Bound]
    Button m_refresh_shop = null!;

    /// <summary>The refresh button's red dot.</summary>
    [Bound]
    Node m_effect = null!;

    [Bound]
    Label m_free_num = null!;

    /// <summary>The paid refreshes left today.</summary>
    [Bound]
    Label m_refresh_num = null!;

    [Bound]
    Label m_stone_num = null!;

    [Bound]
    Label m_price = null!;

    /// <summary>The time until the next free refresh.</summary>
    [Bound]
    Label m_time = null!;

    /// <summary>The good being bought, and its slot from 0; kept while a purchase for Jewels waits for a yes.</summary>
    s_t_role_shop? m_t_shop;

    int m_gezi;

    [badge("hb_shop")]
    public static bool effect() => self.m_t_player.level >= unlock_level.shops && hero_shop.has_spare_refresh(self);

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            close_to_hall();
        }
        else if (allowed(hero_shop.check_refresh(self)))
            ask<smsg_shop_refresh>(
                opclient_t.CMSG_SHOP_REFRESH,
                new cmsg_shop_refresh { type = hero_shop.shop_type },
                book: refreshed,
                redraw: _ => refresh_gird(animated: true)
            );
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            // The slots may have been drawn anew while the question was open: what is bought is what was asked about.
            case { m_type: "select_buy_item" } when m_t_shop != null && offer_in(m_gezi, m_t_shop.id) is { } offer:
                buy(m_gezi, offer);
                break;
        }
    }

    protected override void OnEnabled()
    {
        Every(1, update_ui);
        refresh_gird(animated: true);
        sys.check_shops();
    }

    protected override void OnDisabled() => Cancel(update_ui);

    [route("hb_shop", "show_shop_other")]
    static void open()
    {
        hall_gui._instance.panels.show(template, keep: true);
        hall_gui.hide_hud();
    }

    /// <summary>Whoever asked for the lists, they are the slots now.</summary>
    [route("hero_shop_restocked")]
    static void restocked() => hall_gui._instance.panels.find<partner_shop_gui>(template)?.refresh_gird(animated: true);

    static void refreshed(smsg_shop_refresh lists)
    {
        hero_shop.restock(self, lists);
        hero_shop.pay_refresh(self);
    }

    static shop_offer? offer_in(int slot, int id) =>
        slot >= 0 && slot < self.m_t_player.shop2_ids.Count && self.m_t_player.shop2_ids[slot] == id
            ? hero_shop.offer(self, slot)
            : null;

    void offer_to_buy(temaihui_card card)
    {
        if (offer_in(card.m_slot, card.m_shop_id) is not { } offer)
            return;
        (m_t_shop, m_gezi) = (data.get_role_shop(card.m_shop_id), card.m_slot);
        if (offer.price.resource != resource_kind.jewel)
        {
            buy(m_gezi, offer);
            return;
        }
        confirm(slot_shop.question(offer), new s_message("select_buy_item"));
    }

    void buy(int slot, shop_offer offer) =>
        ask<smsg_shop_buy>(
            opclient_t.CMSG_SHOP_BUY,
            new cmsg_shop_buy { type = hero_shop.shop_type, gezi = slot + 1 },
            book: reply =>
            {
                take(reply);
                hero_shop.buy(self, slot, offer);
            },
            redraw: _ => refresh_gird(animated: false)
        );

    void refresh_gird(bool animated)
    {
        var record = self.m_t_player;
        slot_shop.fill(m_root, shop_kind.hero, record.shop2_ids, record.shop2_sell, offer_to_buy, this, animated);
        update_ui();
    }

    void update_ui()
    {
        var record = self.m_t_player;
        m_refresh_shop.Active = true;
        m_effect.Active = hero_shop.has_spare_refresh(self);
        var labels = (m_free_num, m_refresh_num, m_stone_num, m_time, m_price);
        slot_shop.show_refreshes(
            labels,
            record.shop2_refresh_num,
            hero_shop.paid_refreshes_left(self),
            record.shop_last_time,
            hero_shop.refresh_price(self)
        );
    }
}
