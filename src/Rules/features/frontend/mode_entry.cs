/*
 * Decides whether a player may enter a play mode. The public check takes the mode's stage rows and
 * hands each to the private one, which tests level, lineup and then either mission tries or the
 * ore mine's runs and cooldown. The first failing test gives the refusal, and null lets the player
 * in.
 */
namespace Sixfold.Rules;

/// <summary>What a player needs to enter a play mode.</summary>
public static class mode_entry
{
    public const int ore_runs = 3;

    const long ore_cooldown = 10 * timer.minute_ms;
    const int full_lineup = 6;

    /// <summary>Modes from this level on are too hard for a lineup with gaps.</summary>
    const int full_lineup_level = 34;

    public static IEnumerable<s_t_huodong_sub> stages_of(game_data data, int mode) =>
        data.m_dbc_huodong_sub.rows.Where(stage => stage.pid == mode);

    /// <summary>The player level from which all of a mode's stages are open.</summary>
    public static int opens_at(game_data data, int mode) =>
        stages_of(data, mode).Select(stage => stage.level).DefaultIfEmpty(0).Max();

    /// <summary>
    /// One stage above the player's level locks the whole mode: at level 30, stages of 20 and 34
    /// give true.
    /// </summary>
    public static bool is_locked(player self, int mode) =>
        stages_of(self.m_data, mode).Any(stage => stage.level > self.m_t_player.level);

    public static ulong ore_ready_time(player self) => self.m_t_player.ore_last_time + ore_cooldown;

    public static bool is_ore_cooling(player self) => self.m_timer.now() < ore_ready_time(self);

    public static int tries_left(player self, s_t_mission mission) =>
        mission.day_num - self.get_mission_cishu(mission.id);

    /// <summary>
    /// Stops at the first refusal in table order; a mode without stages gives null.
    /// </summary>
    public static refusal? check(player self, int mode) =>
        stages_of(self.m_data, mode).Select(stage => check(self, stage)).FirstOrDefault(why => why != null);

    static refusal? check(player self, s_t_huodong_sub stage)
    {
        if (self.m_t_player.level < stage.level)
            return new refusal("mode_needs_level_for", stage.level, stage.name);
        if (stage.level >= full_lineup_level && self.zhen_count() < full_lineup)
            return new refusal("mode_needs_full_lineup");
        // A mission row settles the stage by tries alone: 3 a day with 3 used leaves 0 and
        // refuses. Without one, the ore rules below decide.
        if (stage.mission_id != 0 && self.m_data.get_t_mission(stage.mission_id) is { } mission)
            return tries_left(self, mission) < 1 ? refusal.plain("mode_no_tries") : null;
        if (stage.pid != mode_id.ore_mine)
            return null;
        if (self.m_t_player.ore_finish_num >= ore_runs)
            return refusal.plain("huo_dong_gui_904_15");
        return is_ore_cooling(self) ? new refusal("huo_dong_gui_909_28") : null;
    }
}
