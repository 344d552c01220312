namespace Sixfold.Rules;

/// <summary>Gold touch ("dianjin") turns jewels into gold, at a price that rises with each touch of the day.</summary>
public static class gold_touch
{
    public const int most_at_once = 10;
    public const int vip_for_many = 4;

    const active_task daily_task = active_task.gold_touch;

    public static int allowed_today(player self) => self.m_data.get_t_vip(self.m_t_player.vip)?.dj_num ?? 0;

    public static int left(player self) => Math.Max(0, allowed_today(self) - self.m_t_player.dj_num);

    /// <summary>Whether the player's VIP level offers the ten-touch button.</summary>
    public static bool can_touch_many(player self) => self.m_t_player.vip >= vip_for_many;

    /// <summary>How many touches the ten-touch button makes.</summary>
    public static int batch(player self) => Math.Min(left(self), most_at_once);

    public static int jewels(player self, int touches) =>
        Enumerable.Range(self.m_t_player.dj_num + 1, touches).total(nth => self.m_data.get_t_price(nth)?.dj ?? 0);

    /// <summary>The gold of one touch without a lucky multiplier.</summary>
    public static int plain_gold(player self) => (int)((self.m_t_player.level * 0.008 + 1) * 40000);

    public static refusal? check(player self, int touches) =>
        touches < 1 || touches > left(self)
            ? new refusal("gold_touch_none_left")
            : new cost().jewel(jewels(self, touches)).check(self);

    /// <summary>Books a touch's reply: the jewels of its places in the day, the touches, the gold and the task.</summary>
    /// <param name="paid">The reason that the payment gives the model.</param>
    /// <param name="gained">The reason that the gold gives the model.</param>
    public static void apply(player self, int touches, int gold, string paid = "", string gained = "")
    {
        self.sub_att(e_player_attr.player_jewel, jewels(self, touches), paid);
        self.m_t_player.dj_num += touches;
        self.add_att(e_player_attr.player_gold, gold, gained);
        self.add_active(daily_task, touches);
    }
}
