namespace Sixfold.Rules;

/// <summary>
/// The honour shop, the arena's own: treasure powder buys goods by count, and goal offers once each, when the best
/// rank reaches theirs.
/// </summary>
public static class honor_shop
{
    /// <summary>Whether an offer has been bought.</summary>
    public static bool can_buy(player self, int id) => self.m_t_player.sport_shop_rewards.Contains(id);

    /// <summary>
    /// Whether the best rank is at least as good as the offer's. A player who was never ranked has none: a plainly
    /// wrong result without it, since a best rank of 0 would reach every offer.
    /// </summary>
    public static bool is_reached(player self, s_t_sport_mubiao offer) =>
        self.m_t_player.max_rank > 0 && offer.rank >= self.m_t_player.max_rank;

    /// <summary>The badge: some offer is open, unbought and affordable.</summary>
    public static bool is_effect(player self) =>
        self.m_data.m_dbc_sport_mubiao.rows.Any(offer =>
            !can_buy(self, offer.id) && is_reached(self, offer) && offer.price <= self.m_t_player.powder
        );

    /// <summary>The goods listed at the player's level, in table order.</summary>
    public static IEnumerable<s_t_sport_shop> goods(player self) =>
        self.m_data.m_dbc_sport_shop.rows.Where(row => row.level <= self.m_t_player.level);

    /// <summary>Every offer, the unbought first, each group by id.</summary>
    public static IEnumerable<s_t_sport_mubiao> offers(player self) =>
        self.m_data.m_dbc_sport_mubiao.rows.OrderBy(offer => can_buy(self, offer.id)).ThenBy(offer => offer.id);

    public static refusal? check_offer(player self, s_t_sport_mubiao offer) =>
        can_buy(self, offer.id) ? new refusal("item_shop_card_32_58")
        : !is_reached(self, offer) ? new refusal("honor_shop_rank_needed", offer.rank)
        : self.m_t_player.powder < offer.price ? new refusal("equip_buy_gui_1101_75")
        : null;

    /// <summary>Pays the powder and marks the offer bought. Its goods come in the reply.</summary>
    public static void apply_offer(player self, s_t_sport_mubiao offer)
    {
        self.sub_att(e_player_attr.player_treasure_powder, offer.price);
        self.m_t_player.sport_shop_rewards.Add(offer.id);
    }
}
