namespace Sixfold.Rules;

/// <summary>What a kind of equipment is, apart from any owned piece of it.</summary>
public static class equip_preview
{
    /// <summary>The fragment item that makes the template; none for a template without one.</summary>
    public static s_t_item? fragment_of(game_data data, int template_id) =>
        data.m_dbc_item.rows.FirstOrDefault(item => item.type == item_type.equip_fragment && item.def_1 == template_id);

    /// <summary>What each enhance level adds to the base attribute, before any star.</summary>
    public static string growth_text(game_data data, s_t_equip row) =>
        data.get_value_string(
            row.eattr.attr,
            (int)(row.eattr.value * (data.get_t_equip_sx(row.font_color, 0)?.enhance_rate ?? 0)),
            0
        );
}
