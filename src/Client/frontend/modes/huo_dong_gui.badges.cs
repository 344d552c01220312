namespace Sixfold.Client;

// What the player's record tells of each mode. A mode adds its own tests under the same name, like [badge("mode_6")].
public sealed partial class huo_dong_gui
{
    public static bool is_time_up(int mode) =>
        data.get_t_huodong(mode) is { } row && opening_hours.is_time_up(row, self.m_timer.dtnow());

    /// <summary>A tile's badge, at the tile's level but for the ladder's, whatever the level.</summary>
    public static bool has_news(int mode) =>
        badges.is_on(name_of(mode)) && (mode == mode_id.ladder || !mode_entry.is_locked(self, mode));

    /// <summary>The hall's button, at levels of its own; the master league has no share in it.</summary>
    [badge("huo_dong_last")]
    static bool can_effect()
    {
        var level = self.m_t_player.level;
        bool news(int mode) => badges.is_on(name_of(mode));
        return news(mode_id.world_boss) && level > 34
            || news(mode_id.escort) && level > 27
            || news(mode_id.treasure_raid) && level > 14
            || news(mode_id.arena) && level > 9
            || news(mode_id.secret_realm) && level > 21
            || news(mode_id.rescue) && level > 44
            || news(mode_id.ladder)
            || news(mode_id.team_battles) && level > 64
            || news(mode_id.ore_mine) && level >= 32;
    }

    [badge("mode_1")]
    static bool boss_is_out() => is_time_up(mode_id.world_boss) || boss_task_gui.effect();

    [badge("mode_2")]
    static bool escort_has_news() => self.m_yb_effect == 1;

    [badge("mode_3")]
    static bool rescue_is_left() => self.m_t_player.hbb_num > self.m_t_player.hbb_finish_num;

    [badge("mode_4")]
    static bool mine_is_ready() =>
        self.m_t_player.ore_finish_num < mode_entry.ore_runs && !mode_entry.is_ore_cooling(self);

    [badge("mode_5")]
    static bool realm_has_news() => tower_shop.is_effect(self) || self.m_t_player.ttt_dead == 0;

    [badge("mode_6")]
    static bool arena_has_news() => self.m_jjc_effect == 1 || honor_shop.is_effect(self);

    [badge("mode_9")]
    static bool treasure_has_news() => self.m_qd_effect == 1 || treasure_compose.any(self);
}
