namespace Sixfold.Client;

// The chapter's missions, and the idle mode that works through them.
public sealed partial class map_gui
{
    /// <summary>The list with its button.</summary>
    [Bound]
    Node m_select_mission = null!;

    [Bound]
    Scroll m_grid = null!;

    /// <summary>The button to the newest mission.</summary>
    [Bound]
    Node m_switch = null!;

    /// <summary>The mission that the list scrolls to; 0 for the newest.</summary>
    int m_index;

    /// <summary>The newest mission of the last open chapter shown, or else its final one.</summary>
    s_t_mission? m_last_mission;

    // The list is a climb: its first mission is at the bottom.
    void show_select_mission()
    {
        m_select_mission.Active = is_unlock;
        if (!is_unlock)
            return;

        m_last_mission = campaign.newest_mission(self, m_t_map) ?? campaign.final_mission(data, m_t_map);
        m_switch.Active = !campaign.is_cleared(self, m_t_map);

        var missions = campaign.missions_of(data, m_t_map);
        m_grid.fill(
            World.Templates.Require("ui/mission_sub"),
            missions.Where(mission => campaign.is_listed(self, mission)).Reverse(),
            (mission_sub row, s_t_mission mission) =>
            {
                row.draw(mission, is_linked: mission != missions[0]);
                row.Node.Widget.Tapped = _ => show_mission(mission.id);
                row.m_chest.Tapped = _ => show_first_chest(mission);
            }
        );
        if ((m_grid.Node.Find($"{m_index}") ?? m_grid.Node.Find($"{m_last_mission?.id}")) is { } focus)
            m_grid.CenterOn(focus);
        m_select_mission.SlideIn(new(slide_length, 0, 0), slide_time);
    }

    void show_mission(int id)
    {
        if (data.get_t_mission(id) is not { } mission)
            return;
        if (campaign.is_unlock(self, mission))
            m_buttle_tip.open(mission);
        else
            refuse(refusal.plain("map_gui_1201_14"));
    }

    void automatic_battle()
    {
        // Idle mode also stops at a locked chapter, from which it cannot move on: left on there with nothing to fight, the
        // flag would outlive the run, and the next mission the player opens by hand would be fought at once unasked.
        if (m_last_mission != null && !self.m_t_player.mission_ids.Contains(m_last_mission.id))
            show_mission(m_last_mission.id);
        else if (!turn(1))
            data.m_guaji = 0;
    }
}
