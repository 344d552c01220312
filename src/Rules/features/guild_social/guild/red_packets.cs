namespace Sixfold.Rules;

/// <summary>
/// Red packets ("hongbao"): a member delivers a red-packet item to the guild once a period; up to 20 members grab a
/// share of its jewels within a day, five grabs a period each. The totals given and grabbed unlock one-time targets.
/// </summary>
public static class red_packets
{
    public static readonly int[] items = [80040001, 80040002, 80040003];

    public const int shares = 20;
    public const ulong lasts_ms = 86_400_000;
    public const int deliveries = 1;
    public const int grabs = 5;

    public const int giving_target = 1;
    public const int grabbing_target = 2;

    public const int target_claimed = 1;
    public const int target_claimable = 3;

    /// <summary>What a packet of this item is worth.</summary>
    public static int worth(game_data data, int item) => data.get_item(item)?.jewel ?? 0;

    /// <summary>A packet is closed to the player once a day has passed, once they grabbed from it, or once it is empty.</summary>
    public static bool is_closed(player self, guild_red_t red) =>
        red.time + lasts_ms < self.m_timer.now()
        || red.player_guid.Contains(self.m_t_player.guid)
        || red.player_ids.Count >= shares;

    /// <summary>
    /// Packets open to the player first, then the newest. The times compare whole: their difference cut to its low 32
    /// bits turns over past 24 days and would put an older packet before a newer one, a plainly wrong order.
    /// </summary>
    public static int compare_2(player self, guild_red_t x, guild_red_t y) =>
        is_closed(self, x) != is_closed(self, y)
            ? is_closed(self, x).CompareTo(is_closed(self, y))
            : y.time.CompareTo(x.time);

    public static refusal? check_deliver(player self, int item) =>
        !items.Contains(item) || self.get_item_num(item) < 1 ? new refusal("hongbao_no_item")
        : self.m_t_player.guild_red_num >= deliveries ? new refusal("hongbao_delivered")
        : null;

    /// <summary>A card of the deliver page, tapped: the item held, and no packet delivered yet this period.</summary>
    public static refusal? check_choice(player self, int item) =>
        self.get_item_num(item) < 1 ? refusal.notice("hongbao_no_item")
        : self.m_t_player.guild_red_num < deliveries ? null
        : refusal.notice("hongbao_delivered");

    /// <summary>The popup's deliver button: no packet delivered yet this period.</summary>
    public static refusal? check_second_delivery(player self) =>
        self.m_t_player.guild_red_num > 0 ? refusal.notice("hongbao_delivered") : null;

    /// <summary>A grab tapped: grabs left this period. Whether the packet is open is the server's to say.</summary>
    public static refusal? check_grabs(player self) =>
        self.m_t_player.guild_red_num1 >= grabs ? refusal.plain("hongbao_grabs_used") : null;

    /// <summary>What is sent of a blessing: one line, with prohibited words masked.</summary>
    public static string blessing(game_data data, string typed) => data.m_dfa.search(typed.Replace("\n", ""));

    public static void delivered(player self, int item)
    {
        self.m_t_player.guild_red_num++;
        self.m_t_player.guild_deliver_jewel += worth(self.m_data, item);
        self.remove_item(item, 1);
    }

    public static refusal? check_rob(player self, guild_red_t red) =>
        self.m_t_player.guild_red_num1 >= grabs ? new refusal("hongbao_grabs_used")
        : is_closed(self, red) ? new refusal("hongbao_closed")
        : null;

    /// <summary>The grabber takes the share and stands on the packet's list, when the list holds that packet.</summary>
    public static void robbed(player self, guild_red_t? red, int jewel)
    {
        var record = self.m_t_player;
        self.add_att(e_player_attr.player_jewel, jewel);
        record.guild_red_num1++;
        record.guild_rob_jewel += jewel;
        if (red is null)
            return;
        red.player_guid.Add(record.guid);
        red.player_ids.Add((int)record.template_id);
        red.player_names.Add(record.name);
        red.player_vip.Add(record.vip);
        red.player_achieve.Add(record.dress_achieves.Count);
        red.player_jewel.Add(jewel);
        red.player_nalflag.Add(record.nalflag);
    }

    /// <summary>A share: what is left split among the shares left, at random between half and one and a half of that.</summary>
    public static int share(guild_red_t red, int worth, Random dice)
    {
        var left = Math.Max(0, worth - red.player_jewel.Sum());
        var shares_left = shares - red.player_jewel.Count;
        if (shares_left <= 1)
            return left;
        var even = left / (double)shares_left;
        return Math.Clamp((int)Math.Round(even * (0.5 + dice.NextDouble())), Math.Min(1, left), left);
    }

    public static IEnumerable<s_t_hongbao_target> targets(game_data data, int type) =>
        data.m_dbc_hongbao_target.rows.Where(target => target.type == type);

    public static refusal? check_target(player self, s_t_hongbao_target target) =>
        self.get_hongbao_target_state(target.id) == target_claimable ? null : new refusal("error_task_tj");

    public static void claim_target(player self, s_t_hongbao_target target)
    {
        self.m_t_player.guild_red_rewards.Add(target.id);
        self.add_rewards(target.rewrds);
    }

    public static bool target_effect(player self, int type) =>
        targets(self.m_data, type).Any(target => self.get_hongbao_target_state(target.id) == target_claimable);
}
