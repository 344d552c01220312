namespace Sixfold.Rules;

// How a treasure's name and attributes are written.
public static partial class treasure
{
    public static string get_treasure_name(game_data data, treasure_t piece) =>
        get_treasure_name(data, piece.template_id, piece.enhance);

    public static string get_treasure_name(game_data data, int id, int enhance) =>
        data.get_t_baowu(id) is { } row ? display_text.in_quality(row.name + equip.plus(enhance), row.font_color) : "";

    public static string get_treasure_real_name(game_data data, int id) => get_treasure_name(data, id, 0);

    public static string get_treasure_color(game_data data, int id) =>
        game_data.color_tag(data.get_t_baowu(id)?.font_color ?? quality.white);

    /// <summary>The level and, below it, the attributes or the experience that the treasure gives.</summary>
    public static string get_treasure_value(player self, int id, int enhance)
    {
        var data = self.m_data;
        var head =
            enhance >= self.m_t_player.level
                ? data.get_t_language("treasure_33_10")
                : $"{data.get_t_language("boss_178_59")} {enhance}";
        return data.get_t_baowu(id) is { type: experience } row
            ? $"{head}\n{data.format("treasure_46_41", row.exp)}"
            : string.Join("\n[-]", [head, .. get_treasure_attr(data, id, enhance)]);
    }

    public static string get_treasure_value1(game_data data, int id, int enhance) =>
        data.get_t_baowu(id) is { } row ? data.get_float_string(row.attr1, grown(row.value1, enhance)) : "";

    public static string get_treasure_value2(game_data data, int id, int enhance) =>
        data.get_t_baowu(id) is { } row ? data.get_float_string(row.attr2, grown(row.value2, enhance)) : "";

    /// <summary>The first attribute, and the second where there is one.</summary>
    public static List<string> get_treasure_attr(game_data data, int id, int enhance) =>
        data.get_t_baowu(id)?.attr2 > 0
            ? [get_treasure_value1(data, id, enhance), get_treasure_value2(data, id, enhance)]
            : [get_treasure_value1(data, id, enhance)];

    /// <summary>The number alone of the first or second attribute.</summary>
    public static string get_treasure_attr_text(game_data data, int id, int enhance, int index) =>
        display_text.split_attribute(get_treasure_attr(data, id, enhance).ElementAtOrDefault(index) ?? "").value;

    /// <summary>One of the three refine bonuses at a refine level.</summary>
    public static string get_treasure_jl_text(game_data data, treasure_t piece, int level, int index) =>
        get_treasure_jl_text(data, piece.template_id, level, index);

    public static string get_treasure_jl_text(game_data data, int id, int level, int index)
    {
        if (data.get_t_baowu(id) is not { } row)
            return "";
        var (attr, value) = refine_bonuses(row, level).ElementAtOrDefault(index);
        return data.get_float_string(attr, value);
    }

    /// <summary>The bonus that the treasure's stars have gathered.</summary>
    public static string get_baowu_sx_text(game_data data, treasure_t piece) =>
        data.get_t_baowu(piece.template_id) is { } row ? star_text(data, row, piece.star_var) : "";

    /// <summary>The star after the given one: kind 1 the bonus on reaching it, kind 2 its extra.</summary>
    public static string get_next_baowu_sx_text(game_data data, treasure_t piece, int star, int kind)
    {
        if (
            data.get_t_baowu(piece.template_id) is not { } row
            || data.get_t_baowu_sx(star + 1, row.font_color) is not { } next
        )
            return "";

        var reached = data.get_t_baowu_sx(star, row.font_color)?.valuemax ?? 0;
        return kind switch
        {
            1 => star_text(data, row, reached + next.process * next.value1),
            2 => data.get_t_language("treasure_574_9") + star_text(data, row, next.process * next.value2),
            _ => "",
        };
    }

    /// <summary>The totals of enhancement and refinement, a line for each attribute.</summary>
    public static List<string> get_treasure_sx_text(game_data data, treasure_t piece)
    {
        if (data.get_t_baowu(piece.template_id) is not { } row)
            return [];

        // The base value counts once, as it does in the attributes that the treasure gives its hero. Counted twice, it
        // would be a plainly wrong result: the totals would promise more than the hero gets.
        (int attr, float value)[] terms =
        [
            (row.attr1, grown(row.value1, piece.enhance)),
            (row.attr2, grown(row.value2, piece.enhance)),
            .. refine_bonuses(row, piece.jilian),
        ];
        return
        [
            .. terms
                .Where(term => term.attr > 0)
                .GroupBy(term => term.attr, term => term.value)
                .Select(same => data.get_float_string(same.Key, same.Sum())),
        ];
    }

    /// <summary>The sprite of the kind.</summary>
    public static string get_treasure_type_e(game_data data, int id) => kind_of(data, id).sprite;

    /// <summary>The name of the kind.</summary>
    public static string get_treasure_type(game_data data, int id) => data.get_t_language(kind_of(data, id).name);

    /// <summary>The name of the slot that the treasure goes in.</summary>
    public static string get_treasure_part(game_data data, int id) =>
        data.get_t_language(data.get_t_baowu(id)?.type == 2 ? "treasure_286_8" : "treasure_282_13");

    /// <summary>The stars of a health treasure add defence, so the attribute is renamed.</summary>
    static string star_text(game_data data, s_t_baowu row, int value)
    {
        var text = data.get_value_string(row.attr1, value, 0);
        return row.attr1 == hero_attr.hp && data.get_t_language("treasure_548_23") is { Length: > 0 } health
            ? text.Replace(health, data.get_t_language("treasure_548_28"))
            : text;
    }

    static (string sprite, string name) kind_of(game_data data, int id) =>
        data.get_t_baowu(id)?.type switch
        {
            2 => ("zsdtb_002", "treasure_262_7"),
            3 => ("zsdtb_001", "treasure_266_7"),
            4 => ("zsdtb_003", "treasure_270_7"),
            experience => ("zsdtb_002", "treasure_274_7"),
            _ => ("zsdtb_004", "treasure_258_13"),
        };
}
