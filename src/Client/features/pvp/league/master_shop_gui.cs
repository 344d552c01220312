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
        // The hero shop's route books the lists, whoever asked.
        ask<smsg_shop_refresh>(
            opclient_t.CMSG_SHOP_CHECK,
            new cmsg_common(),
            redraw: _ => refresh_gird(animated: false)
        );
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
        if (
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
        var goods = offer.goods;
        var question = text_of(
            "guild_shop_424_40",
            offer.price.amount,
            data.get_res_info(goods.type, goods.value1, goods.value2, goods.value3, kh: 1)
        );
        if (goods.type == reward_type.item && self.get_item_num(goods.value1) is > 0 and var owned)
            question += "\n" + held_text(owned);
        confirm(question, new s_message("select_buy_item_chongwu"));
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
        m_root.Clear();
        var record = self.m_t_player;
        foreach (var (id, sold) in record.shoppet_ids.Zip(record.shoppet_sell).Take(hero_shop.slots))
        {
            var card = temaihui_card.add(m_root, shop_kind.pet, (int)id, offer_to_buy, sold, shop: this);
            if (animated)
                card.slide_in();
        }
        update_ui();
    }

    void update_ui()
    {
        var record = self.m_t_player;
        m_refresh_shop.Active = true;
        var is_regrowing = record.shoppet_refresh_num < player.most_shop_refreshes;
        var wait = (long)record.shoppet_last_time + player.shop_refresh_period - (long)self.m_timer.now();
        m_effect.Active = pet_shop.has_spare_refresh(self);
        m_free_num.Text = $"{record.shoppet_refresh_num}/{player.most_shop_refreshes}";
        m_refresh_num.Text = $"{pet_shop.paid_refreshes_left(self)}";
        m_stone_num.Text = $"{self.get_item_num(item_id.shop_refresh_token)}";
        (m_time.Active, m_time.Text) = (is_regrowing, timer.get_time_show(Math.Max(0, wait)));
        var price = pet_shop.refresh_price(self);
        m_price.Active = !price.is_free;
        m_price.show_cost(price);
    }
}
