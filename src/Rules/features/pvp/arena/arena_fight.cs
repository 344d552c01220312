namespace Sixfold.Rules;

/// <summary>What a fight in the arena costs, pays and counts towards, and who may sweep.</summary>
public static class arena_fight
{
    public const int energy = 2;
    const active_task daily_task = active_task.arena;

    /// <summary>The deed that counts towards exclusive skills.</summary>
    const int win_deed = 3;

    /// <summary>From here, or from <see cref="sweep_vip"/>, the weaker opponents can be swept.</summary>
    public const int sweep_level = 65;

    public const int sweep_vip = 5;

    /// <summary>The sweep buttons show from here, so that a player sees what is coming.</summary>
    const int sweep_shown_level = 50;

    /// <summary>The row ids of the opponent list: an opponent's index in the view, or this for the player's own row.</summary>
    public const int own_row = 11;

    /// <summary>Won or lost. The client pays as the reply comes, so that energy grows back in step on both sides.</summary>
    public static cost price => new cost().resource(resource_kind.energy, energy);

    /// <summary>Gold, experience and honour for a fight, half of it for a loss.</summary>
    public static List<s_t_reward> wages(player self, bool won)
    {
        var share = won ? 2 : 1;
        var level = self.m_t_player.level;
        return
        [
            s_t_reward.resource(resource_kind.gold, share * (500 + 25 * level)),
            s_t_reward.resource(resource_kind.exp, share * 5),
            s_t_reward.resource(resource_kind.powder, share * 10),
        ];
    }

    /// <summary>Books a fight or a sweep whose price has been paid and whose listed rewards have been taken.</summary>
    public static void record(player self, smsg_sport_fight_end fight)
    {
        self.add_att(e_player_attr.player_gold, fight.pgold, notify: false);
        self.m_t_player.jj_task_num++;
        self.add_active(daily_task, 1);
        self.check_target_done();
        if (fight.result <= 0)
            return;

        self.zs_skill_target(win_deed, 1);

        // The winner's card is either the gold above or a row of the table.
        if (fight.pgold < 1 && self.m_data.get_t_sport_card(fight.cid) is { } card)
            self.add_reward(card.type, card.value1, card.value2, card.value3, notify: false);
    }

    /// <summary>The reward cards that can be dealt to the player.</summary>
    public static List<s_t_sport_card> deck(player self) =>
        [
            .. self.m_data.m_dbc_sport_card.rows.Where(card =>
                card.level1 <= self.m_t_player.level
                && self.m_t_player.level <= card.level2
                && !self.is_hide_reward(card.type, card.value1)
            ),
        ];

    /// <summary>Whether a card pays the fight's gold in place of its own amount.</summary>
    public static bool is_gold(s_t_sport_card card) =>
        card.type == reward_type.resource && card.value1 == resource_kind.gold;

    /// <summary>The gold that a gold card is worth to this player, which grows with the level.</summary>
    public static int gold_of(player self, s_t_sport_card card) => card.value2 + gold_per_level * self.m_t_player.level;

    const int gold_per_level = 100;

    /// <summary>
    /// A won challenge carries the best rank. A sweep leaves it alone: it moves no rank, and its results may not carry one.
    /// </summary>
    public static void book_best_rank(player self, smsg_sport_fight_end fight)
    {
        if (fight.result > 0)
            self.m_t_player.max_rank = fight.max_rank;
    }

    public static bool shows_sweep(player self) =>
        self.m_t_player.level >= sweep_shown_level || self.m_t_player.vip >= sweep_vip;

    public static refusal? check_sweep(player self) =>
        self.m_t_player.level >= sweep_level || self.m_t_player.vip >= sweep_vip
            ? null
            : new refusal("arena_sweep_locked", sweep_vip, sweep_level);

    /// <summary>
    /// Pays for a run of sweeps: energy first, then energy potions for what is short, whose rest is kept as energy.
    /// </summary>
    public static void pay_sweeps(player self, int runs) => pay_sweeps(self, runs, runs);

    /// <summary>
    /// Pays for the sweeps that were fought. Fewer than were asked for fit in the energy held and take no potion;
    /// otherwise the potions cover what the whole request was short of.
    /// </summary>
    public static void pay_sweeps(player self, int fought, int asked)
    {
        var held = self.m_t_player.energy;
        if (energy * fought <= held)
        {
            self.add_att(e_player_attr.player_treasure_energy, -energy * fought, notify: false);
            return;
        }
        var short_by = energy * asked - held;
        var potions = (short_by + potion_energy - 1) / potion_energy;
        self.remove_item(item_id.energy_potion, potions);
        self.set_att(e_player_attr.player_treasure_energy, potions * potion_energy - short_by, notify: false);
    }

    const int potion_energy = 10;
}
