namespace Sixfold.Rules;

/// <summary>
/// A spare piece of equipment of colour 4 smelted, with crimson ingots, into twenty fragments of a chosen piece of
/// colour 5.
/// </summary>
public static class equip_melting
{
    public const int material = item_id.red_equip_power;
    public const int material_needed = 40;
    public const int fragments_made = 20;
    public const int opens_at = 60;
    const int melted_color = 4;
    const int target_color = 5;

    public static cost cost => new cost().item(material, material_needed);

    /// <summary>The equipment fragments that can be smelted into, in table order.</summary>
    public static List<s_t_item> targets(game_data data) =>
        [
            .. data.m_dbc_item.rows.Where(row =>
                row.type == item_type.equip_fragment
                && row.font_color == target_color
                && data.get_t_equip(row.def_1) is not null
            ),
        ];

    /// <summary>A piece that may go: not worn, not locked, never refined or enhanced, and of colour 4.</summary>
    public static bool meltable(player self, equip_t piece) =>
        piece.role_guid == 0
        && piece.locked == 0
        && piece.jilian == 0
        && piece.enhance == 0
        && self.m_data.get_t_equip(piece.template_id)?.font_color == melted_color;

    /// <summary>The automatic choice: the meltable piece of the lowest template, or null.</summary>
    public static equip_t? auto(player self) =>
        self
            .m_t_player.equips.Select(self.get_equip_guid)
            .OfType<equip_t>()
            .Where(piece => meltable(self, piece))
            .OrderBy(piece => piece.template_id)
            .FirstOrDefault();

    public static refusal? check(player self, equip_t? piece, int fragment) =>
        refusal.below_level(self, opens_at)
        ?? (
            piece is null ? new refusal("equip_ronglian_gui_150_59") { status = opclient_t.ERROR_ITEM_NULL }
            : !meltable(self, piece) ? new refusal("equip_ronglian_gui_118_47") { status = opclient_t.ERROR_ITEM_NULL }
            : !targets(self.m_data).Exists(row => row.id == fragment)
                ? new refusal("equip_ronglian_gui_118_47") { status = opclient_t.ERROR_NO_TEMPLATE }
            : cost.check(self)
        );

    public static void apply(player self, equip_t piece, int fragment)
    {
        cost.pay(self, self.m_data.get_t_language("equip_ronglian_gui_246_51"));
        self.remove_equip(piece.guid);
        self.add_item(fragment, fragments_made, notify: false, self.m_data.get_t_language("equip_ronglian_gui_248_63"));
    }
}
