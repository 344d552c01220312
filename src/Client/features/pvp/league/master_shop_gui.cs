namespace Sixfold.Client;

/// <summary>The league's shop: six slots drawn by the server, bought mostly with chips, and refreshes that draw anew.</summary>
public sealed class master_shop_gui : panel
{
    [Bound]
    Node m_root = null!;

    [Bound]
    Button m_refresh_shop = null!;

    [Bound]
    Node m_effect = null!;

    [Bound]
    Label m_free_num = null!;

    [Bound]
    Label m_refresh_num = null!;

    [Bound]
    Label m_stone_num = null!;

    [Bound]
    Label m_price = null!;

    [Bound]
    Label m_time = null!;

    /// <summary>The slot being bought, and its good; kept while a purchase for jewels waits for a yes.</summary>
    int m_gezi;

    s_t_chongwu_shop? m_t_shop;

    protected override void OnEnabled()
    {
        Cancel(update_ui);
        Every(1, update_ui);
        refresh_gird(animated: true);
        sys.check_shops();
    }

    protected override void OnDisabled() => Cancel(update_ui);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                Node.Active = false;
                break;
            case "refresh_shop" when allowed(pet_shop.check_refresh(self)):
                ask<smsg_shop_refresh>(
                    opclient_t.CMSG_PET_SHOP_REFRESH,
                    new cmsg_shop_refresh(),
                    book: reply =>
                    {
                        pet_shop.restock(self, reply);
                        pet_shop.pay_refresh(self);
                    },
                    redraw: _ => refresh_gird(animated: true)
                );
                break;
        }
    }

    public override void message(s_message message)
    {
        if (message.m_type == "pet_shop_restocked")
            refresh_gird(animated: false);
        else if (
            message.m_type == "select_buy_item_chongwu"
            && m_t_shop != null
            && offer_in(m_gezi, m_t_shop.id) is { } offer
        )
            buy(m_gezi, offer);
    }

    static shop_offer? offer_in(int slot, int id) =>
        slot >= 0 && slot < self.m_t_player.shoppet_ids.Count && self.m_t_player.shoppet_ids[slot] == id
            ? pet_shop.offer(self, slot)
            : null;

    void offer_to_buy(temaihui_card card)
    {
        if (offer_in(card.m_slot, card.m_shop_id) is not { } offer)
            return;
        (m_t_shop, m_gezi) = (data.get_t_chongwu_shop(card.m_shop_id), card.m_slot);
        if (offer.price.resource != resource_kind.jewel)
        {
            buy(m_gezi, offer);
            return;
        }
        confirm(slot_shop.question(offer), new s_message("select_buy_item_chongwu"));
    }

    void buy(int slot, shop_offer offer) =>
        ask<smsg_shop_buy>(
            opclient_t.CMSG_PET_SHOP_BUY,
            new cmsg_shop_buy { type = hero_shop.shop_type, gezi = slot + 1 },
            book: reply =>
            {
                take(reply);
                pet_shop.buy(self, slot, offer);
            },
            redraw: _ => refresh_gird(animated: false)
        );

    void refresh_gird(bool animated)
    {
        var record = self.m_t_player;
        slot_shop.fill(m_root, shop_kind.pet, record.shoppet_ids, record.shoppet_sell, offer_to_buy, this, animated);
        update_ui();
    }

    void update_ui()
    {
        var record = self.m_t_player;
        m_refresh_shop.Active = true;
        m_effect.Active = pet_shop.has_spare_refresh(self);
        var labels = (m_free_num, m_refresh_num, m_stone_num, m_time, m_price);
        slot_shop.show_refreshes(
            labels,
            record.shoppet_refresh_num,
            pet_shop.paid_refreshes_left(self),
            record.shoppet_last_time,
            pet_shop.refresh_price(self)
        );
    }
}
