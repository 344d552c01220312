namespace Sixfold.Rules;

/// <summary>More room for treasures, bought ten places at a time for jewels at a rising price.</summary>
public static class treasure_space
{
    public const int most_purchases = 5;

    /// <summary>The jewels of the next purchase.</summary>
    public static int price(player self) => self.m_data.get_t_price(self.m_t_player.treasure_kc_num + 1)?.kc ?? 0;

    public static refusal? check(player self) =>
        self.m_t_player.treasure_kc_num >= most_purchases
            ? new refusal("treasure_gui_86_15")
            : new cost().jewel(price(self)).check(self);

    public static void apply(player self)
    {
        new cost().jewel(price(self)).pay(self);
        self.m_t_player.treasure_kc_num++;
    }
}
