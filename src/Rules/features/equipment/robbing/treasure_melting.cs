namespace Sixfold.Rules;

/// <summary>A spare treasure of colour 4 melted for jewels into one fragment of a chosen treasure of colour 5.</summary>
public static class treasure_melting
{
    public const int price = 250;
    public const int opens_at = 60;
    const int melted_color = 4;
    const int target_color = 5;

    public static cost cost => new cost().jewel(price);

    /// <summary>The treasures that can be melted into, in table order.</summary>
    public static List<s_t_baowu> targets(game_data data) =>
        [
            .. data.m_dbc_baowu.rows.Where(row =>
                row.font_color == target_color && row.count >= treasure_compose.fewest_fragments
            ),
        ];

    /// <summary>
    /// A piece that may go: not worn, not locked, never refined or enhanced, and of colour 4, whatever its stars. The
    /// picker lists no starred piece, but the automatic choice may take one.
    /// </summary>
    public static bool meltable(player self, treasure_t piece) =>
        piece.role_guid == 0
        && piece.locked == 0
        && piece.jilian == 0
        && piece.enhance == 0
        && self.m_data.get_t_baowu((int)piece.template_id)?.font_color == melted_color;

    /// <summary>The automatic choice: the meltable piece of the lowest template, or null.</summary>
    public static treasure_t? auto(player self) =>
        self
            .m_t_player.treasures.Select(self.get_treasure_guid)
            .OfType<treasure_t>()
            .Where(piece => meltable(self, piece))
            .OrderBy(piece => piece.template_id)
            .FirstOrDefault();

    public static refusal? check(player self, treasure_t? piece, int fragment) =>
        refusal.below_level(self, opens_at)
        ?? (
            piece is null ? new refusal("baowu_ronglian_gui_136_59") { status = opclient_t.ERROR_ITEM_NULL }
            : !meltable(self, piece) ? new refusal("baowu_ronglian_gui_103_50") { status = opclient_t.ERROR_ITEM_NULL }
            : !targets(self.m_data).Any(row => row.fragments[0] == fragment)
                ? new refusal("baowu_ronglian_gui_103_50") { status = opclient_t.ERROR_NO_TEMPLATE }
            : cost.check(self)?.told_as(resource_kind.jewel, "baowu_ronglian_gui_141_59")
        );

    public static void apply(player self, treasure_t piece, int fragment)
    {
        cost.pay(self, self.m_data.get_t_language("baowu_ronglian_gui_228_74"));
        self.remove_treasure(piece.guid);
        self.add_item(fragment, 1, notify: false, self.m_data.get_t_language("baowu_ronglian_gui_230_73"));
    }
}
