/*
 * Fills in the shared slot shop with the league's data: its stock, prices, purchase request and
 * refresh counts. The base class asks for these through the overridden members, while pet_shop
 * holds the rules and changes the player's record. Only the refresh is handled here, from the
 * check through the request to the redraw.
 */
namespace Sixfold.Client;

/// <summary>The league's shop: six slots drawn by the server, bought mostly with chips, and refreshes that draw anew.</summary>
public sealed class master_shop_gui : slot_shop_page
{
    protected override shop_kind kind => shop_kind.pet;
    /// <summary>
    /// Two lists that run side by side: one slot number picks the ware from the first and its sold
    /// mark from the second.
    /// </summary>
    protected override (List<uint> ids, List<int> sold) slots =>
        (self.m_t_player.shoppet_ids, self.m_t_player.shoppet_sell);
    protected override string yes_message => "select_buy_item_chongwu";
    protected override opclient_t buy_request => opclient_t.CMSG_PET_SHOP_BUY;

    protected override (int free, int paid_left, ulong last_gain, cost price, bool spare) refreshes =>
        (
            self.m_t_player.shoppet_refresh_num,
            pet_shop.paid_refreshes_left(self),
            self.m_t_player.shoppet_last_time,
            pet_shop.refresh_price(self),
            pet_shop.has_spare_refresh(self)
        );

    protected override shop_offer? offer(int slot) => pet_shop.offer(self, slot);

    protected override void book_purchase(int slot, shop_offer offer) => pet_shop.buy(self, slot, offer);

    protected override string goods_reason => text_of("master_shop_gui_90_113");

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                Node.Active = false;
                break;
            // When the check refuses, the case does not match and no request is sent.
            case "refresh_shop" when allowed(pet_shop.check_refresh(self)):
                ask<smsg_shop_refresh>(
                    opclient_t.CMSG_PET_SHOP_REFRESH,
                    new cmsg_shop_refresh(),
                    book: reply =>
                    {
                        // The new stock comes from the server's reply, so neither it nor the
                        // payment is booked before that reply.
                        pet_shop.restock(self, reply);
                        pet_shop.pay_refresh(self);
                    },
                    redraw: _ => refresh_gird()
                );
                break;
        }
    }

    public override void message(s_message message)
    {
        // Other messages must still reach the base class, or its own handling of them would be
        // lost.
        if (message.m_type == "pet_shop_restocked")
            refresh_gird();
        else
            base.message(message);
    }
}
