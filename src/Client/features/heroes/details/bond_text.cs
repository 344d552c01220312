namespace Sixfold.Client;

/// <summary>A hero's bonds ("jiban") as text: a block for each, yellow while it is met and grey while it is not.</summary>
public static class bond_text
{
    const string met = "[FFFF00]";
    const string unmet = "[777777]";
    const string names_separator = "、";

    /// <summary>All the hero's bonds, as they stand for the player.</summary>
    public static string of(ccard card) => label(card.bonds().Select(row => get_jb_text(card, row)), "\n\n");

    /// <summary>All the hero's bonds as if they were met, set closer.</summary>
    public static string preview(ccard card) => label(card.bonds().Select(row => block(row, met)), "\n");

    public static string get_jb_text(ccard card, s_t_ji_ban row)
    {
        return block(row, bond.is_met(self, card, row) ? met : unmet);
    }

    /// <summary>
    /// An extended bond, which only needs its members to be owned. Each is named in its own colour; the block's colour
    /// comes before the line break that parts it from the block above, unless it is the <paramref name="first"/>.
    /// Empty for an id with no row.
    /// </summary>
    public static string get_jbex_text(int id, bool first)
    {
        if (data.get_t_ji_banex(id) is not { } row)
            return "";
        var members = row.tids.Select(tid => $"{(self.has_card(tid) ? met : unmet)}{data.get_t_class(tid)?.name}[-]");
        var condition = text_of("bond_owning", string.Join(names_separator, members));
        var color = row.tids.TrueForAll(self.has_card) ? met : unmet;
        var bonus = data.get_value_string(row.attr, row.value, 0);
        return $"{color}{(first ? "" : "\n\n")}◆【{row.name}】{condition}，{bonus}";
    }

    static string block(s_t_ji_ban row, string color)
    {
        if (row.type is not (bond.heroes or bond.equipment or bond.treasures))
            return "";
        var names = member_names(row);
        return row.type == bond.heroes
            ? $"{color}◆【{row.name}】{text_of("bond_beside", names)}，{bonus(row)}"
            : $"{color}◆【{row.name}】{text_of("bond_wearing", names)},{bonus(row)}";
    }

    /// <summary>The heroes, pieces or treasures that the bond names, in its order.</summary>
    public static string member_names(s_t_ji_ban row) =>
        string.Join(
            names_separator,
            row.tids.Select(id =>
                row.type switch
                {
                    bond.heroes => data.get_t_class(id)?.name,
                    bond.equipment => data.get_t_equip(id)?.name,
                    _ => data.get_t_baowu(id)?.name,
                }
            )
        );

    /// <summary>The one or two attributes that the bond raises.</summary>
    public static string bonus(s_t_ji_ban row)
    {
        var first = row.attr1 > 0 ? data.get_value_string(row.attr1, row.value1, 0) : "";
        var second = row.attr2 >= 1 ? data.get_value_string(row.attr2, row.value2, 0) : "";
        return first != "" && second != "" ? first + names_separator + second : first + second;
    }

    static string label(IEnumerable<string> blocks, string separator) =>
        string.Join(separator, blocks.Where(block => block != "")) is { Length: > 0 } text
            ? text
            : text_of("bond_none");
}
