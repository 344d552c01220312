namespace Sixfold.Client;

/// <summary>What the shops of six slots that the server draws share: their cards, the question before a jewel purchase and the refresh counts.</summary>
public static class slot_shop
{
    /// <summary>A card for each slot, named by its place.</summary>
    public static void fill(
        Node root,
        shop_kind kind,
        List<uint> ids,
        List<int> sold,
        Action<temaihui_card> purchase,
        panel shop,
        bool animated
    )
    {
        root.Clear();
        foreach (var (id, sold_out) in ids.Zip(sold).Take(hero_shop.slots))
        {
            temaihui_card.add(root, kind, (int)id, purchase, sold_out, shop: shop, slides_in: animated);
        }
    }

    /// <summary>Whether to spend the jewels, and how many of the goods the player has already.</summary>
    public static string question(shop_offer offer)
    {
        var goods = offer.goods;
        var question = text_of(
            "guild_shop_424_40",
            offer.price.amount,
            data.get_res_info(goods.type, goods.value1, goods.value2, goods.value3, kh: 1)
        );
        if (self.get_item_num(goods.type, goods.value1, goods.value2, goods.value3) is { Length: > 0 } owned)
            question += "\n" + held_text(owned);
        return question;
    }

    /// <summary>The free refreshes and the time to the next, the paid ones left, the stones held and the price.</summary>
    public static void show_refreshes(
        (Label free, Label paid, Label stones, Label time, Label price) labels,
        int free,
        int paid_left,
        ulong last_gain,
        cost price
    )
    {
        var wait = (long)last_gain + player.shop_refresh_period - (long)self.m_timer.now();
        labels.free.Text = $"{free}/{player.most_shop_refreshes}";
        labels.paid.Text = $"{paid_left}";
        labels.stones.Text = $"{self.get_item_num(item_id.shop_refresh_token)}";
        (labels.time.Active, labels.time.Text) = (
            free < player.most_shop_refreshes,
            timer.get_time_show(Math.Max(0, wait))
        );
        labels.price.Active = !price.is_free;
        labels.price.show_cost(price);
    }
}
