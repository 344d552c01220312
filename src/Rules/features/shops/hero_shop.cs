namespace Sixfold.Rules;

/// <summary>The shop of six slots whose goods the server draws, and draws again on a refresh.</summary>
public static class hero_shop
{
    public const int slots = 6;
    public const int refresh_points = 20;

    /// <summary>The <c>type</c> by which requests name this shop.</summary>
    public const int shop_type = 2;

    public static int paid_refreshes_left(player self) =>
        Math.Max(
            0,
            (self.m_data.get_t_vip(self.m_t_player.vip)?.refresh_shop_num ?? 0) - self.m_t_player.shop4_refresh_num
        );

    /// <summary>Whether a refresh would cost no currency.</summary>
    public static bool has_spare_refresh(player self) =>
        self.m_t_player.shop2_refresh_num > 0 || self.get_item_num(item_id.shop_refresh_token) > 0;

    /// <summary>A free refresh is used first, then a token, then arena points.</summary>
    public static cost refresh_price(player self) =>
        self.m_t_player.shop2_refresh_num > 0 ? new cost()
        : self.get_item_num(item_id.shop_refresh_token) > 0 ? new cost().item(item_id.shop_refresh_token, 1)
        : new cost().resource(resource_kind.arena_point, refresh_points);

    public static refusal? check_refresh(player self) =>
        check_refresh(
            self,
            self.m_t_player.shop2_refresh_num,
            paid_refreshes_left(self),
            refresh_price(self),
            "partner_shop_gui_246_47"
        );

    /// <summary>
    /// A refresh needs a free one or a paid one left today, and then its price; short of that, <paramref name="poor"/>.
    /// Both are told as their bare texts.
    /// </summary>
    internal static refusal? check_refresh(player self, int free, int paid_left, cost price, string poor) =>
        free < 1 && paid_left < 1 ? refusal.plain("master_shop_gui_212_58")
        : price.can_pay(self) ? null
        : refusal.plain(poor);

    public static void pay_refresh(player self)
    {
        var record = self.m_t_player;
        // A refresh stone is taken with the refresh's reason; the arena points without one.
        var price = refresh_price(self);
        price.pay(self, price.items.Count > 0 ? self.m_data.get_t_language("partner_shop_gui_159_52") : "");
        if (record.shop2_refresh_num > 0)
            record.shop2_refresh_num--;
        else
            record.shop4_refresh_num++;
    }

    /// <summary>What a slot offers; none if it is empty or its row is unknown.</summary>
    public static shop_offer? offer(player self, int slot) =>
        offer(self, shop_kind.hero, self.m_t_player.shop2_ids, self.m_t_player.shop2_sell, slot);

    /// <summary>What a slot of drawn goods offers, with what was sold of it; none past the complete pairs.</summary>
    internal static shop_offer? offer(player self, shop_kind kind, List<uint> ids, List<int> sold, int slot) =>
        slot >= 0 && slot < Math.Min(ids.Count, sold.Count)
            ? new shop_offers(self, sold[slot]).of(kind, (int)ids[slot])
            : null;

    public static refusal? check_purchase(player self, shop_offer goods) =>
        goods.is_sold_out ? new refusal("item_shop_card_32_58") : goods.price.add_to(new cost()).check(self);

    /// <summary>The goods come in the reply.</summary>
    public static void buy(player self, int slot, shop_offer goods)
    {
        goods.price.add_to(new cost()).pay(self, self.m_data.get_t_language("partner_shop_gui_96_68"));
        self.m_t_player.shop2_sell[slot] = 1;
        self.m_t_player.hs_task_num++;
        self.check_target_done();
    }

    /// <summary>Takes over the slots that a reply lists. Only complete pairs count.</summary>
    public static void restock(player self, smsg_shop_refresh lists)
    {
        var record = self.m_t_player;
        copy(lists.shop1_ids, lists.shop1_sell, record.shop1_ids, record.shop1_sell);
        copy(lists.shop2_ids, lists.shop2_sell, record.shop2_ids, record.shop2_sell);
    }

    internal static void copy(List<uint> ids, List<int> sold, List<uint> own_ids, List<int> own_sold)
    {
        own_ids.Clear();
        own_ids.AddRange(ids.Take(sold.Count));
        own_sold.Clear();
        own_sold.AddRange(sold.Take(ids.Count));
    }
}

/// <summary>
/// The league's shop: six slots of its own, drawn like the hero shop's. A paid refresh costs jewels, and a refresh
/// stone pays for one first.
/// </summary>
public static class pet_shop
{
    public const int refresh_jewels = 20;

    public static int paid_refreshes_left(player self) =>
        Math.Max(0, (self.m_data.get_t_vip(self.m_t_player.vip)?.refresh_shop_num ?? 0) - self.m_t_player.shoppet_num);

    /// <summary>The refresh button's badge: a stone held, or a paid refresh left today.</summary>
    public static bool has_spare_refresh(player self) =>
        self.get_item_num(item_id.shop_refresh_token) > 0 || paid_refreshes_left(self) > 0;

    public static cost refresh_price(player self) =>
        self.m_t_player.shoppet_refresh_num > 0 ? new cost()
        : self.get_item_num(item_id.shop_refresh_token) > 0 ? new cost().item(item_id.shop_refresh_token, 1)
        : new cost().jewel(refresh_jewels);

    public static refusal? check_refresh(player self) =>
        hero_shop.check_refresh(
            self,
            self.m_t_player.shoppet_refresh_num,
            paid_refreshes_left(self),
            refresh_price(self),
            "explore_gui_118_47"
        );

    public static void pay_refresh(player self)
    {
        var record = self.m_t_player;
        refresh_price(self).pay(self, self.m_data.get_t_language("master_shop_gui_136_66"));
        if (record.shoppet_refresh_num > 0)
            record.shoppet_refresh_num--;
        else
            record.shoppet_num++;
    }

    public static shop_offer? offer(player self, int slot) =>
        hero_shop.offer(self, shop_kind.pet, self.m_t_player.shoppet_ids, self.m_t_player.shoppet_sell, slot);

    /// <summary>The goods come in the reply.</summary>
    public static void buy(player self, int slot, shop_offer goods)
    {
        goods.price.add_to(new cost()).pay(self, self.m_data.get_t_language("master_shop_gui_92_76"));
        self.m_t_player.shoppet_sell[slot] = 1;
    }

    public static void restock(player self, smsg_shop_refresh lists) =>
        hero_shop.copy(
            lists.shoppet_ids,
            lists.shoppet_sell,
            self.m_t_player.shoppet_ids,
            self.m_t_player.shoppet_sell
        );
}
