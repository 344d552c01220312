/*
 * Shows one mission as a source of the material and leads the player to it. init must run before
 * click, since it stores the mission whose map and id click sends in select_map, after the
 * messages that close the panels. The base row draws the texts and the button or lock.
 */
namespace Sixfold.Client;

/// <summary>A mission that drops the material.</summary>
public sealed class common_cl_item : source_row
{
    s_t_mission m_mission = null!;

    public void init(s_t_mission mission, int rate)
    {
        m_mission = mission;
        var record = self.m_t_player;
        // Both progress marks must reach the mission's lock ids, and the level its map's; a map
        // without a row asks for level 0.
        var is_open =
            record.mission >= mission.lock_id
            && record.mission_jy >= mission.jylock_id
            && record.level >= (data.get_t_map(mission.map_id)?.level ?? 0);
        var name = is_open
            ? $"{mission.name} {text_of("common_cl_item_54_104", mode_entry.tries_left(self, mission), mission.day_num)}"
            : $"{mission.name} ({text_of("common_cl_item_49_106", mission.day_num)}";
        draw("hall_campaign", name, $"({text_of(band_of(rate))})", is_open);
    }

    // The list leaves out "hide_equip_gui": there is no equipment panel of its own to hide, as the lineup shows a
    // hero's gear.
    public void click()
    {
        close_panels(
            "show_fu_ben",
            "hide_tupo_gui",
            "hide_buzheng",
            "hide_jinjie_gui",
            "hide_huoban",
            "hide_skill_gui",
            "hide_cl_gui",
            "hide_unit_show",
            "hide_show_unit",
            "scene_show",
            "hide_bag_gui",
            "hide_dui_xing",
            "hide_pet_jj_gui"
        );
        select_map(m_mission.map_id, m_mission.id);
    }

    /// <summary>
    /// Bounds are inclusive and tried in order: 10 fails the first and takes the second, while 41
    /// falls to the last.
    /// </summary>
    static string band_of(int rate) =>
        rate switch
        {
            <= 5 => "common_cl_item_25_11",
            <= 10 => "common_cl_item_29_11",
            <= 20 => "common_cl_item_33_11",
            <= 40 => "common_cl_item_37_11",
            _ => "common_cl_item_22_19",
        };
}
