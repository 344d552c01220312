namespace Sixfold.Client;

/// <summary>A shop, a mode or another place that has the material.</summary>
public sealed class common_cl_item_other : source_row
{
    const int first_elite_map = 10001;

    int type;
    material_source m_source = null!;

    public void init(int kind, material_source source)
    {
        (type, m_source) = (kind, source);
        var desc = source.is_by_chance ? text_of("source_bracketed", text_of("common_cl_item_other_72_23")) : "";
        draw(source.icon, text_of(source.name_key), desc, self.m_t_player.level >= source.level);
        m_lock.Text = text_of("source_level", source.level);
        m_button.Active &= source.opener != null;
    }

    public void click()
    {
        if (m_source.opener is not { } opener || not_yet.answers(opener))
            return;
        if (type is material_source.guild_shop or material_source.guild_war && self.m_t_player.guild == 0)
        {
            refuse("common_cl_item_other_275_71");
            return;
        }
        // Refused at the mode's door, the player stays here rather than in a hall with its buttons put away.
        if (m_source.mode is { } mode && !allowed(mode_entry.check(self, mode)))
            return;
        if (type == material_source.master_league)
            sys._instance.m_state_flag = 1;

        post(opener, m_source.ints);
        close_panels(
            "hide_treasure_gui",
            "hide_main_gui",
            "hide_equip_jl",
            "hide_treasure_jl",
            "hide_mijing_gui",
            "hide_equip_sx",
            "hide_pet_gui"
        );
        if (!m_source.is_in_bag)
            post("hide_bag_gui");
        if (type == material_source.elite_missions)
            select_map(self.m_t_player.map_ids.LastOrDefault(map => map >= first_elite_map, first_elite_map));
        else
            post("hide_map_gui");
    }
}
