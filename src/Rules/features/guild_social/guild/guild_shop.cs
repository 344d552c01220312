namespace Sixfold.Rules;

/// <summary>
/// The guild shop, paid from a member's contribution: goods by count, goals that the guild's level opens once each,
/// six timed offers that the guild shares between renewals, and auras for jewels and contribution together.
/// </summary>
public static class guild_shop
{
    /// <summary>The timed tab shows so many offers at most.</summary>
    public const int offers = 6;

    /// <summary>The hours of the guild's clock at which the timed offers are renewed.</summary>
    public static readonly int[] renewal_hours = [9, 12, 18, 21];

    /// <summary>Whether a goal has been bought.</summary>
    public static bool is_bought(player self, int goal) => self.m_t_player.guild_shop_rewards.Contains(goal);

    /// <summary>Whether an aura-tab row has been bought.</summary>
    public static bool has_aura(player self, int id) => self.m_t_player.guild_shop_ex_rewards.Contains(id);

    /// <summary>Every goal, the unbought first, each group by id.</summary>
    public static IEnumerable<s_t_guild_mubiao> goals(player self) =>
        self.m_data.m_dbc_guild_mubiao.rows.OrderBy(goal => is_bought(self, goal.id)).ThenBy(goal => goal.id);

    /// <summary>The badge: some goal is open to the guild, unbought and affordable.</summary>
    public static bool can_shop(player self, int guild_level) =>
        self.m_data.m_dbc_guild_mubiao.rows.Any(goal => check_goal(self, guild_level, goal) is null);

    public static refusal? check_goal(player self, int guild_level, s_t_guild_mubiao goal) =>
        is_bought(self, goal.id) ? new refusal("item_shop_card_32_58")
        : guild_level < goal.level ? new refusal("temaihui_card_1072_67", goal.level)
        : new cost().attribute(e_player_attr.player_contribution, goal.price).check(self);

    /// <summary>Pays the contribution and marks the goal bought. Its goods come in the reply.</summary>
    public static void apply_goal(player self, s_t_guild_mubiao goal)
    {
        self.sub_att(e_player_attr.player_contribution, goal.price);
        self.m_t_player.guild_shop_rewards.Add(goal.id);
    }

    public static refusal? check_aura(player self, int guild_level, s_t_guild_shop_ex row) =>
        has_aura(self, row.id) ? new refusal("item_shop_card_32_58")
        : guild_level < row.level ? new refusal("temaihui_card_1072_67", row.level)
        : aura_price(row).check(self);

    /// <summary>Pays both prices and marks the row bought. Its goods come in the reply.</summary>
    public static void apply_aura(player self, s_t_guild_shop_ex row)
    {
        aura_price(row).pay(self);
        self.m_t_player.guild_shop_ex_rewards.Add(row.id);
    }

    static cost aura_price(s_t_guild_shop_ex row) =>
        new cost().jewel(row.jewel).attribute(e_player_attr.player_contribution, row.gongxian);

    /// <summary>How many of a timed offer the guild may still buy this period; none of a row it is not offered.</summary>
    public static int sale_left(game_data data, guild_sale sale, int id)
    {
        var at = sale.ids.IndexOf((uint)id);
        if (at < 0 || data.get_t_guild_shop_xs(id) is not { } row)
            return 0;
        return row.num - (at < sale.sold.Count ? sale.sold[at] : 0);
    }

    public static refusal? check_sale(player self, guild_sale sale, s_t_guild_shop_xs row) =>
        !sale.ids.Contains((uint)row.id) ? new refusal("guild_shop_not_offered")
        : self.m_t_player.shop1_ids.Contains((uint)row.id) ? new refusal("guild_shop_bought_this_period")
        : sale_left(self.m_data, sale, row.id) < 1 ? new refusal("guild_shop_sold_out")
        : new cost().jewel(row.jewel).check(self);

    /// <summary>Pays the jewels and counts the purchase for the player and for the guild. Its goods come in the reply.</summary>
    public static void apply_sale(player self, guild_sale sale, s_t_guild_shop_xs row)
    {
        self.sub_att(e_player_attr.player_jewel, row.jewel);
        self.m_t_player.shop1_ids.Add((uint)row.id);
        self.m_t_player.shop1_sell.Add(1);
        sale.count(row.id);
    }

    /// <summary>
    /// Starts the player's timed purchases afresh when <paramref name="moment"/> falls in another renewal period than
    /// <paramref name="counted_in"/>, the one they were counted in, and gives the period they count in from then on.
    /// </summary>
    public static ulong count_purchases_in(player self, ulong counted_in, ulong moment)
    {
        var period = period_of(moment);
        if (period != counted_in)
        {
            self.m_t_player.shop1_ids.Clear();
            self.m_t_player.shop1_sell.Clear();
        }
        return period;
    }

    /// <summary>Whether one of the day's renewal hours has struck between <paramref name="since"/> and now.</summary>
    public static bool is_renewed_since(timer clock, ulong since) =>
        renewal_hours.Any(hour => clock.trigger_time(since, hour, 0));

    /// <summary>The start of the renewal period that holds the moment, in server ms.</summary>
    public static ulong period_of(ulong server_ms)
    {
        var into_day = (long)((server_ms + (ulong)zone_ms) % timer.day_ms);
        var midnight = (long)server_ms - into_day;
        var last = renewal_hours.Select(hour => hour * timer.hour_ms).LastOrDefault(start => start <= into_day, -1);
        return (ulong)(last >= 0 ? midnight + last : midnight - timer.day_ms + renewal_hours[^1] * timer.hour_ms);
    }

    /// <summary>
    /// How long until the next renewal, from a time of day on the guild's clock. At a renewal itself it reads zero, and
    /// a second later the whole of the next period.
    /// </summary>
    public static long until_renewal(long ms_of_day)
    {
        var next = renewal_hours.Select(hour => hour * timer.hour_ms).FirstOrDefault(at => ms_of_day <= at, -1);
        return (next >= 0 ? next : timer.day_ms + renewal_hours[0] * timer.hour_ms) - ms_of_day;
    }

    const long zone_ms = 8 * timer.hour_ms;
}

/// <summary>The guild's timed offers for the period, in the server's order, and how many of each it has bought.</summary>
public sealed class guild_sale
{
    public List<uint> ids { get; set; } = [];
    public List<int> sold { get; set; } = [];

    /// <summary>Counts one more sold; an id not listed joins the list with a count of one.</summary>
    public void count(int id)
    {
        var at = ids.IndexOf((uint)id);
        if (at < 0)
        {
            ids.Add((uint)id);
            sold.Add(1);
        }
        else
            sold[at]++;
    }

    /// <summary>Takes over the lists of a reply. Only complete pairs count, so the two lists stay as long as each other.</summary>
    public void take(List<uint> new_ids, List<int> new_sold)
    {
        ids = [.. new_ids.Take(new_sold.Count)];
        sold = [.. new_sold.Take(new_ids.Count)];
    }
}

/// <summary>The renewal period that the player's timed purchases of the guild shop are counted in; 0 before any.</summary>
public sealed class guild_purchases
{
    public ulong period { get; set; }
}
