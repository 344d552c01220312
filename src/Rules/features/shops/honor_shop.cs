namespace Sixfold.Rules;

/// <summary>The honour shop, where arena honour buys goods and goal offers that open with a best rank.</summary>
public static class honor_shop
{
    /// <summary>A goal offer is open to the best rank, affordable, and not yet bought.</summary>
    public static bool is_effect(player self)
    {
        var record = self.m_t_player;
        return self.m_data.m_dbc_sport_mubiao.rows.Any(offer =>
            record.max_rank > 0
            && record.max_rank <= offer.rank
            && record.powder >= offer.price
            && !record.sport_shop_rewards.Contains(offer.id)
        );
    }
}
