namespace Sixfold.Rules;

/// <summary>The memory shop: a piece a slot, for jewels or memory points, restocked at fixed hours of the server's day.</summary>
public static class memory_shop
{
    /// <summary>The shop's kind in a purchase request.</summary>
    public const int shop_type = 4;

    /// <summary>Hours of the server's day at which the goods change.</summary>
    public static readonly int[] restock_hours = [9, 12, 18, 21];

    /// <summary>The good of a slot counted from 0, if that slot is offered.</summary>
    public static s_t_huiyi_shop? offer(player self, int slot)
    {
        var record = self.m_t_player;
        return slot >= 0 && slot < record.shop4_ids.Count
            ? self.m_data.get_t_huiyi_shop((int)record.shop4_ids[slot])
            : null;
    }

    public static bool is_sold(player self, int slot) => self.m_t_player.shop4_sell.ElementAtOrDefault(slot) != 0;

    public static cost price(s_t_huiyi_shop good) => new cost().resource(good.huobi_type, good.huobi_value);

    public static refusal? check(player self, int slot)
    {
        if (offer(self, slot) is not { } good)
            return new refusal("memory_shop_no_good");
        return is_sold(self, slot) ? new refusal("memory_shop_sold") : price(good).check(self);
    }

    /// <summary>Takes the price and marks the slot sold; the good comes as the reply's rewards.</summary>
    public static void apply(player self, int slot)
    {
        price(offer(self, slot)!).pay(self);
        self.m_t_player.shop4_sell[slot] = 1;
    }

    /// <summary>The last restocking at or before now, in server ms.</summary>
    public static ulong last_restock(timer clock) => clock.last_struck(restock_hours);

    /// <summary>The next restocking after now, in server ms.</summary>
    public static ulong next_restock(timer clock)
    {
        var now = clock.now();
        foreach (var hour in restock_hours)
        {
            if (clock.get_time_cuo(hour, 0) > now)
                return clock.get_time_cuo(hour, 0);
        }
        return clock.get_time_cuo(restock_hours[0], 1);
    }

    /// <summary>Whether the goods on offer are from before the last restocking.</summary>
    public static bool is_stale(player self) =>
        self.m_t_player.shop4_ids.Count == 0 || self.m_t_player.huiyi_shop_last_time < last_restock(self.m_timer);
}
