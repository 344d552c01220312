namespace Sixfold.Rules;

/// <summary>What a fight in the arena costs and counts towards.</summary>
public static class arena_fight
{
    const int energy = 2;
    const int daily_task = 900;

    /// <summary>The deed that counts towards exclusive skills.</summary>
    const int win_deed = 3;

    /// <summary>Won or lost. The client pays as the reply comes, so that energy grows back in step on both sides.</summary>
    public static cost price => new cost().resource(resource_kind.energy, energy);

    /// <summary>Books a fight whose price has been paid and whose listed rewards have been taken.</summary>
    public static void record(player self, smsg_sport_fight_end fight)
    {
        self.add_att(e_player_attr.player_gold, fight.pgold, notify: false);
        self.m_t_player.jj_task_num++;
        self.add_active(daily_task, 1);
        self.check_target_done();
        if (fight.result <= 0)
            return;

        self.zs_skill_target(win_deed, 1);
        self.m_t_player.max_rank = fight.max_rank;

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
}
