namespace Sixfold.Rules;

/// <summary>The campaign's chapters: which are open, and which missions they hold.</summary>
public static class campaign
{
    public const int elite_level = 18;
    public const int special_level = 70;

    /// <summary>An elite chapter's id is its normal twin's plus this.</summary>
    public const int elite_offset = 10000;

    public static bool is_elite(s_t_map chapter) => chapter.id > elite_offset;

    /// <summary>The furthest chapter that the player has entered of the normal or the elite road; its first if none.</summary>
    public static int furthest_chapter(player self, bool elite) =>
        self
            .m_t_player.map_ids.Where(id => id > elite_offset == elite)
            .DefaultIfEmpty(elite ? elite_offset + 1 : 1)
            .Max();

    /// <summary>The chapter's number, from 1, which both twins share.</summary>
    public static int number_of(s_t_map chapter) => is_elite(chapter) ? chapter.id - elite_offset : chapter.id;

    public static List<s_t_map> chapters(game_data data, bool elite) =>
        [.. data.m_dbc_map.rows.Where(chapter => is_elite(chapter) == elite)];

    public static List<s_t_mission> missions_of(game_data data, s_t_map chapter) =>
        [.. data.m_dbc_mission.rows.Where(mission => mission.map_id == chapter.id)];

    public static bool is_unlock(player self, s_t_map chapter) =>
        self.m_t_player.mission >= chapter.pid && self.m_t_player.mission_jy >= chapter.jypid;

    public static bool is_unlock(player self, s_t_mission mission) =>
        self.m_t_player.mission >= mission.lock_id && self.m_t_player.mission_jy >= mission.jylock_id;

    public static bool is_listed(player self, s_t_mission mission) =>
        mission.type != mission_type.special || self.m_t_player.level >= special_level;

    /// <summary>The chapter that must be cleared before this one opens; none if it is open.</summary>
    public static s_t_map? blocker_of(player self, s_t_map chapter)
    {
        if (is_unlock(self, chapter))
            return null;
        var waits_for_twin = is_elite(chapter) && self.m_t_player.mission < chapter.pid;
        return self.m_data.get_t_map(waits_for_twin ? number_of(chapter) : chapter.id - 1);
    }

    /// <summary>The mission whose win completes the chapter.</summary>
    public static s_t_mission? final_mission(game_data data, s_t_map chapter) =>
        missions_of(data, chapter).FindLast(mission => !is_elite(chapter) || mission.jyindex_id != 0);

    /// <summary>The mission that the player's progress has just opened, if it lies in this chapter.</summary>
    public static s_t_mission? newest_mission(player self, s_t_map chapter) =>
        missions_of(self.m_data, chapter)
            .FindLast(mission => is_listed(self, mission) && is_next(self, mission, is_elite(chapter)));

    public static bool is_newest(player self, s_t_mission mission) =>
        mission.type is mission_type.normal or mission_type.elite
        && is_next(self, mission, mission.type == mission_type.elite);

    public static bool is_cleared(player self, s_t_map chapter) =>
        final_mission(self.m_data, chapter) is { } last
        && (
            is_elite(chapter) ? self.m_t_player.mission_jy >= last.jyindex_id : self.m_t_player.mission >= last.index_id
        );

    static bool is_next(player self, s_t_mission mission, bool elite) =>
        elite ? mission.jylock_id == self.m_t_player.mission_jy : mission.lock_id == self.m_t_player.mission;
}
