namespace Sixfold.Rules;

/// <summary>The star offers of the realm's shop: each opens as the best stars in all reach its count, and sells once.</summary>
public static class tower_shop
{
    public static bool can_buy(player self, int id) => self.m_t_player.ttt_shop_rewards.Contains(id);

    static bool opens(player self, s_t_ttt_mubiao row) => row.star <= self.m_t_player.ttt_last_stars.Sum();

    /// <summary>An offer is open, not bought yet and affordable.</summary>
    public static bool is_effect(player self) =>
        self.m_data.m_dbc_ttt_mubiao.rows.Any(row =>
            !can_buy(self, row.id) && opens(self, row) && row.price <= self.m_t_player.mw_point
        );

    public static refusal? check(player self, s_t_ttt_mubiao row)
    {
        if (can_buy(self, row.id) || !opens(self, row))
            return new refusal("mijing_shop_closed");
        return self.m_t_player.mw_point < row.price ? new refusal("equip_buy_gui_1229_75") : null;
    }

    /// <summary>Pays and marks the offer; what it holds comes with the reply.</summary>
    public static void buy(player self, s_t_ttt_mubiao row)
    {
        self.add_att(e_player_attr.player_hj, -row.price, notify: false);
        self.m_t_player.ttt_shop_rewards.Add(row.id);
    }
}
