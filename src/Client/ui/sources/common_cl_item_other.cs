namespace Sixfold.Client;

/// <summary>A shop, a mode or another place that has the material.</summary>
public sealed class common_cl_item_other : source_row
{
    const int first_elite_map = 10001;

    int type;

    /// <summary>None for a kind that the table does not list: the row keeps its template's name and icon.</summary>
    material_source? m_source;

    public void init(int kind, material_source? source)
    {
        (type, m_source) = (kind, source);
        if (source is null)
        {
            (m_button.Active, m_lock.Active, m_desc.Active) = (true, false, false);
            return;
        }
        var desc = source.is_by_chance ? $"（{text_of("common_cl_item_other_72_23")}）" : "";
        draw(source.icon, text_of(source.name_key), desc, self.m_t_player.level >= source.level);
        m_button.Active &= source.opener != null;
    }

    public void click()
    {
        if (type is material_source.guild_shop or material_source.guild_war && self.m_t_player.guild == 0)
        {
            refuse(refusal.notice("common_cl_item_other_275_71"));
            return;
        }
        if (type == material_source.master_league)
            sys._instance.m_state_flag = 1;
        if (m_source?.opener is { } opener)
            post(opener, m_source.ints);
        var in_bag = m_source?.is_in_bag == true;
        var to_elite = type == material_source.elite_missions;
        // Without "hide_equip_gui": there is no equipment panel of its own to hide, as the lineup shows a hero's gear.
        close_panels([
            "hide_tupo_gui",
            "hide_buzheng",
            "hide_huoban",
            "hide_skill_gui",
            "hide_jinjie_gui",
            "hide_equip_gui",
            "hide_cl_gui",
            "hide_show_unit",
            "scene_show",
            "hide_treasure_gui",
            .. in_bag ? Array.Empty<string>() : ["hide_bag_gui"],
            "hide_main_gui",
            "hide_buzheng",
            .. to_elite ? Array.Empty<string>() : ["hide_map_gui"],
            "hide_equip_jl",
            "hide_treasure_jl",
            "hide_dui_xing",
            "hide_mijing_gui",
            "hide_equip_sx",
            "hide_pet_jj_gui",
            "hide_pet_sx_gui",
            "hide_pet_gui",
        ]);
        if (to_elite)
            select_map(self.m_t_player.map_ids.LastOrDefault(map => map > 10000, first_elite_map));
        // A kind that leads nowhere has closed every panel and the hall's HUD, and opens nothing in their place: that
        // would leave the player on a stuck screen with nothing to tap. He is led back through the hall instead, once
        // the closing is over, as from any place that he had gone to.
        if (m_source is null)
            post(new s_message("show_main_gui") { time = frame.closed_within });
    }
}
