namespace Sixfold.Client;

/// <summary>A hero's bonds as the lineup and the support line word them.</summary>
public static class bond_lines
{
    const string unmet_color = "[777777]";

    public static IEnumerable<s_t_ji_ban> of(ccard card) =>
        card.bonds().Where(row => row.type is bond.heroes or bond.equipment or bond.treasures);

    /// <param name="name_key">The text that frames the bond's name.</param>
    public static string get_jb_text(ccard card, s_t_ji_ban row, string met_color, string name_key) =>
        (bond.is_met(self, card, row) ? met_color : unmet_color)
        + text_of(name_key, row.name)
        + text_of(
            row.type == bond.heroes ? "bu_zheng_hero_bond" : "bu_zheng_gear_bond",
            bond.partner_names(data, row),
            bond.bonus_text(data, row)
        );
}
