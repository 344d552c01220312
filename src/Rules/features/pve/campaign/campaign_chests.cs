namespace Sixfold.Rules;

/// <summary>A chapter's star chests, and the chests for first clearing a mission.</summary>
public static class campaign_chests
{
    /// <summary>The tiers that the chapter has, from 0.</summary>
    public static IEnumerable<int> tiers_of(s_t_map chapter) =>
        Enumerable.Range(0, chapter.stars.Count).Where(tier => chapter.stars[tier].star_num > 0);

    public static chest_state star_chest(player self, s_t_map chapter, int tier)
    {
        if ((map_reward_get(self, chapter) & (1 << tier)) != 0)
            return chest_state.claimed;
        var needed = chapter.stars[tier].star_num;
        return needed > 0 && self.get_map_star(chapter.id) >= needed ? chest_state.ready : chest_state.closed;
    }

    public static IEnumerable<s_t_reward> star_rewards(s_t_map chapter, int tier) =>
        chapter.stars[tier].rewards.Where(reward => reward.type != 0);

    /// <summary>Both sides pay a star chest from the table, which is why it can hold nothing that needs a record.</summary>
    public static void claim_star_chest(player self, s_t_map chapter, int tier)
    {
        self.add_rewards(
            star_rewards(chapter, tier),
            info: chapter.name + self.m_data.get_t_language("map_gui_1037_114")
        );
        var claimed = map_reward_get(self, chapter) | (1 << tier);
        self.m_t_player.map_ids.set_value(self.m_t_player.map_reward_get, chapter.id, claimed);
    }

    public static bool has_baoxiang(game_data data, int mission_id) =>
        data.get_t_mission_first_reward(mission_id) != null;

    public static chest_state first_chest(player self, int mission_id) =>
        self.m_t_player.mission_rewards.Contains(mission_id) ? chest_state.claimed
        : self.get_mission_star(mission_id) > 0 ? chest_state.ready
        : chest_state.closed;

    public static void mark_first_chest(player self, int mission_id) => self.m_t_player.mission_rewards.Add(mission_id);

    /// <summary>Whether a chest of either kind waits in the chapter.</summary>
    public static bool any_ready(player self, s_t_map chapter)
    {
        var record = self.m_t_player;
        var is_reached = campaign.is_elite(chapter)
            ? record.mission_jy >= chapter.jypid
            : record.mission >= chapter.pid;
        return is_reached && (charpter_box(self, chapter) || first_mission_box(self, chapter));
    }

    static bool charpter_box(player self, s_t_map chapter) =>
        tiers_of(chapter).Any(tier => star_chest(self, chapter, tier) == chest_state.ready);

    static bool first_mission_box(player self, s_t_map chapter) =>
        self.m_data.m_dbc_mission_first_reward.rows.Any(chest =>
            self.m_data.get_t_mission(chest.id)?.map_id == chapter.id
            && first_chest(self, chest.id) == chest_state.ready
        );

    /// <summary>A bit for each claimed tier.</summary>
    static int map_reward_get(player self, s_t_map chapter) =>
        self.m_t_player.map_ids.value_of(self.m_t_player.map_reward_get, chapter.id);
}
