/*
 * Supplies the hero shop's data and rules to the slot page it derives from: the slots, their sold
 * marks, the offers, the purchase request and the refresh figures. Buying runs through the
 * overrides, while a refresh starts in click, and its reply is booked before the slots are drawn
 * again. A restock message redraws the page only if the hall's panels hold it.
 */
namespace Sixfold.Client;

/// <summary>The hero shop: six slots, and the refreshes that draw them anew.</summary>
public sealed class partner_shop_gui : slot_shop_page
{
    const string template = "ui/partner_shop_gui";

    protected override shop_kind kind => shop_kind.hero;
    /// <summary>
    /// Two lists from the player's record, the offered ids and the sold marks. A restock has to
    /// change that record, or the page would go on showing the old slots.
    /// </summary>
    protected override (List<uint> ids, List<int> sold) slots =>
        (self.m_t_player.shop2_ids, self.m_t_player.shop2_sell);
    protected override string yes_message => "select_buy_item";
    protected override opclient_t buy_request => opclient_t.CMSG_SHOP_BUY;

    protected override (int free, int paid_left, ulong last_gain, cost price, bool spare) refreshes =>
        (
            self.m_t_player.shop2_refresh_num,
            hero_shop.paid_refreshes_left(self),
            self.m_t_player.shop_last_time,
            hero_shop.refresh_price(self),
            hero_shop.has_spare_refresh(self)
        );

    protected override shop_offer? offer(int slot) => hero_shop.offer(self, slot);

    protected override void book_purchase(int slot, shop_offer offer) => hero_shop.buy(self, slot, offer);

    protected override string goods_reason => text_of("partner_shop_gui_94_101");

    /// <summary>
    /// Static, so the badge can be worked out without an open page. The level is tested first, and
    /// below it a spare refresh does not light the badge.
    /// </summary>
    [badge("hb_shop")]
    public static bool effect() => self.m_t_player.level >= unlock_level.shops && hero_shop.has_spare_refresh(self);

    /// <summary>
    /// Every button except "close" counts as a refresh, so a new button in this panel needs a
    /// branch of its own. The request goes out only if the check's result is allowed.
    /// </summary>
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
                redraw: _ => refresh_gird()
            );
    }

    [route("hb_shop", "show_shop_other")]
    static void open()
    {
        // Shown under the template name that the restock handler uses to find the page again.
        hall_gui.show_over_hud(template, keep: true);
        hall_gui._instance.close_shops();
    }

    /// <summary>Whoever asked for the lists, they are the slots now.</summary>
    [route("hero_shop_restocked")]
    static void restocked() => hall_gui._instance.panels.find<partner_shop_gui>(template)?.refresh_gird();

    /// <summary>
    /// The reply brings the new lists, but the payment is worked out from the player's record. Both
    /// steps run as the booking, so an unanswered request changes neither the slots nor the
    /// payment.
    /// </summary>
    static void refreshed(smsg_shop_refresh lists)
    {
        hero_shop.restock(self, lists);
        hero_shop.pay_refresh(self);
    }
}
