namespace Sixfold.Rules;

/// <summary>Bonds ("jiban") raise a hero's attributes while its named partners are there.</summary>
public static class bond
{
    // What a bond's partners are.
    public const int heroes = 1;
    public const int equipment = 2;
    public const int treasures = 3;

    /// <summary>
    /// Whether the bond raises the hero's attributes, by the gear of its last recomputation: each partner it names must
    /// be there, so one that names none asks for nothing.
    /// </summary>
    public static bool holds(player owner, ccard card, s_t_ji_ban row) =>
        row.type switch
        {
            heroes => has_partners(owner, row),
            equipment => row.tids.TrueForAll(id => card.m_equip.Exists(piece => piece?.template_id == id)),
            treasures => row.tids.TrueForAll(id => card.m_treasure.Exists(piece => piece?.template_id == id)),
            _ => true,
        };

    /// <summary>
    /// Whether the bond is shown and counted as met: as <see cref="holds"/>, except that a gear bond that names no piece
    /// has nothing to be worn and stands unmet.
    /// </summary>
    public static bool is_met(player owner, ccard card, s_t_ji_ban row) =>
        holds(owner, card, row) && (row.type is not (equipment or treasures) || row.tids.Count > 0);

    /// <summary>Whether every hero of the bond stands in the lineup or the support line.</summary>
    public static bool has_partners(player owner, s_t_ji_ban row) =>
        row.tids.TrueForAll(id => owner.is_zheng(id) || owner.is_houyuan(id));

    /// <summary>The heroes, pieces or treasures that the bond asks for, as a list in words.</summary>
    public static string partner_names(game_data data, s_t_ji_ban row) =>
        listed(
            data,
            row.tids.Select(id =>
                row.type switch
                {
                    heroes => data.get_t_class(id)?.name,
                    equipment => data.get_t_equip(id)?.name,
                    _ => data.get_t_baowu(id)?.name,
                }
            )
        );

    /// <summary>The one or two attributes that the bond raises, in words.</summary>
    public static string bonus_text(game_data data, s_t_ji_ban row) =>
        listed(
            data,
            [
                row.attr1 > 0 ? data.get_value_string(row.attr1, row.value1) : null,
                row.attr2 > 0 ? data.get_value_string(row.attr2, row.value2) : null,
            ]
        );

    static string listed(game_data data, IEnumerable<string?> entries) =>
        string.Join(data.get_t_language("bu_zheng_list_separator"), entries.OfType<string>());
}
