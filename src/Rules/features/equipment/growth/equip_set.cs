namespace Sixfold.Rules;

/// <summary>An equipment set ("taozhuang"): two, three and four pieces of it worn together give bonuses.</summary>
public static class equip_set
{
    /// <summary>How many of the pieces belong to the set; each template counts once, as one hero can wear it once.</summary>
    public static int worn_count(s_t_equip_tz set, IEnumerable<equip_t> pieces) =>
        pieces.Select(piece => piece.template_id).Distinct().Count(set.has_equip_id);

    /// <summary>The three bonus lines: with two pieces, with three, and the pair with all four.</summary>
    public static string[] bonus_lines(game_data data, s_t_equip_tz set) =>
        [
            data.format("equip_detail_169_55", data.get_value_string(set.attr1, set.value1, 0)),
            data.format("equip_detail_170_56", data.get_value_string(set.attr2, set.value2, 0)),
            data.format(
                "equip_detail_171_56",
                data.get_value_string(set.attr3, set.value3, 0) + "  " + data.get_value_string(set.attr4, set.value4, 0)
            ),
        ];
}
