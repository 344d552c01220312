namespace Sixfold.Rules;

/// <summary>Robbing a treasure fragment from its holders: energy, pages of opponents, and what a rob pays.</summary>
public static class treasure_robbing
{
    public const int energy = 2;

    /// <summary>What an energy potion gives.</summary>
    public const int potion_energy = 10;

    public const int page_size = 3;

    /// <summary>A sweep settles this many robs against one computer opponent.</summary>
    public const int sweep_runs = 5;

    /// <summary>The deed that counts towards exclusive skills.</summary>
    const int rob_deed = 4;

    /// <summary>The one-key sweep opens at this level or VIP level, and its button shows a little earlier.</summary>
    public const int one_key_level = 70;

    public const int one_key_vip = 6;
    const int one_key_shown_level = 60;

    public const int melt_shown_level = 50;

    const int sweep_level = 38;
    const int sweep_vip = 3;

    /// <summary>The most robs that one one-key sweep makes.</summary>
    public const int most_one_key_robs = 50;

    /// <summary>The page after this one: only whole pages of three are turned to, and then the first again.</summary>
    public static int next_page(int page, int opponents) => page + 1 >= opponents / page_size ? 0 : page + 1;

    public static bool shows_sweep(player self, bool computer) =>
        computer && (self.m_t_player.level >= sweep_level || self.m_t_player.vip >= sweep_vip);

    public static bool shows_one_key(player self) =>
        self.m_t_player.level >= one_key_shown_level || self.m_t_player.vip >= one_key_vip;

    public static bool shows_melt(player self) => self.m_t_player.level >= melt_shown_level;

    /// <summary>A rob or a sweep needs its energy first; the panel then offers a potion or the shop.</summary>
    public static refusal? check(player self, int robs = 1) =>
        self.m_t_player.energy < energy * robs
            ? new refusal("baowu_energy_short")
            {
                status = opclient_t.ERROR_ENERGY,
                missing = s_t_reward.item(item_id.energy_potion, 1),
            }
            : null;

    /// <summary>A sweep needs the energy of one rob, and makes as many as the energy pays for, up to five.</summary>
    public static refusal? check_sweep(player self, bool computer) =>
        !shows_sweep(self, computer)
            ? new refusal("refusal_level", sweep_level) { status = opclient_t.ERROR_LEVEL }
            : check(self);

    public static refusal? check_one_key(player self, s_t_baowu row) =>
        treasure_compose.can_compose(self, row) ? new refusal("baowu_hecheng_546_59")
        : row.count < treasure_compose.fewest_fragments ? new refusal("baowu_hecheng_539_59")
        : self.m_t_player.level < one_key_level && self.m_t_player.vip < one_key_vip
            ? new refusal("baowu_hecheng_555_48", one_key_vip, one_key_level) { status = opclient_t.ERROR_LEVEL }
        : self.m_t_player.energy < energy && self.get_item_num(item_id.energy_potion) < 1
            ? new refusal("baowu_energy_short")
            {
                status = opclient_t.ERROR_ENERGY,
                missing = s_t_reward.item(item_id.energy_potion, 1),
            }
        : null;

    /// <summary>Attacking a player ends one's own truce; robbing a computer opponent keeps it.</summary>
    public static void attacked(player self, bool computer)
    {
        if (!computer)
            self.m_t_player.treasure_protect_next_time = 0;
    }

    /// <summary>Books what one rob pays: its rewards and records, the fragment won, and gold or the card's prize.</summary>
    /// <param name="rewards_reason">The reason that the rewards and records give the model.</param>
    /// <param name="fragment_reason">The reason that the fragment gives it.</param>
    public static void take(
        player self,
        smsg_treasure_fight_end result,
        string rewards_reason = "",
        string fragment_reason = ""
    )
    {
        self.add_rewards(result, notify: false, rewards_reason);
        if (result.suipian_id > 0)
            self.add_item(result.suipian_id, 1, notify: false, fragment_reason);
        if (result.pgold >= 1)
            self.add_att(e_player_attr.player_gold, result.pgold, notify: false);
        else if (self.m_data.get_t_sport_card(result.card) is { } card)
            self.add_reward(card.type, card.value1, card.value2, card.value3, notify: false);
    }

    /// <summary>A fought rob, once its replay is over: its energy, its winnings and its deed.</summary>
    public static void record_fight(player self, smsg_treasure_fight_end result)
    {
        self.add_att(e_player_attr.player_treasure_energy, -energy, notify: false);
        take(self, result);
        self.zs_skill_target(rob_deed, 1);
    }

    /// <summary>A sweep against one opponent: energy for every run, and a fixed five towards the deed.</summary>
    public static void record_sweep(player self, IReadOnlyList<smsg_treasure_fight_end> results)
    {
        self.add_att(e_player_attr.player_treasure_energy, -energy * results.Count, notify: false);
        var reason = self.m_data.get_t_language("baowu_qiangduo_171_171");
        foreach (var result in results)
            take(self, result, reason);
        self.zs_skill_target(rob_deed, sweep_runs);
    }

    /// <summary>One rob of a one-key sweep, as its row shows: a potion is drunk whenever the energy would go below 0.</summary>
    public static bool record_one_key(player self, smsg_treasure_fight_end result)
    {
        take(self, result, fragment_reason: self.m_data.get_t_language("baowu_yjsaodang_69_89"));
        var left = self.m_t_player.energy - energy;
        var drank = left < 0;
        if (drank)
        {
            left += potion_energy;
            self.remove_item(item_id.energy_potion, 1, self.m_data.get_t_language("baowu_yjsaodang_85_58"));
        }
        self.set_att(e_player_attr.player_treasure_energy, left, notify: false);
        return drank;
    }

    public static void start_one_key(player self, int robs) => self.zs_skill_target(rob_deed, robs);

    /// <summary>The robs that the energy held, and the potions if allowed, pay for.</summary>
    public static int affordable(player self, bool potions) =>
        (self.m_t_player.energy + (potions ? potion_energy * self.get_item_num(item_id.energy_potion) : 0)) / energy;

    /// <summary>The chance wording of an opponent's rating.</summary>
    public static string chance_key(int rate) =>
        rate >= 50 ? "qiangduo_sub_55_45"
        : rate >= 30 ? "qiangduo_sub_59_45"
        : rate >= 20 ? "qiangduo_sub_63_45"
        : "qiangduo_sub_67_54";
}
