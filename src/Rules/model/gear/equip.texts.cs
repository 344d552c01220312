namespace Sixfold.Rules;

// How a piece's name, attributes and refine skills are written.
public static partial class equip
{
    /// <summary>The type of a refine skill that adds an attribute; the types after it are described in words.</summary>
    public const int attribute_skill = 1;

    const int one_number_skill = 2;
    const int last_skill_type = 7;

    public static string get_equip_name(game_data data, equip_t piece) =>
        get_equip_name(data, piece.template_id, piece.enhance);

    public static string get_equip_name(game_data data, int id, int enhance) =>
        data.get_t_equip(id) is { } row ? display_text.in_quality(row.name + plus(enhance), row.font_color) : "";

    public static string get_equip_real_name(game_data data, int id) => get_equip_name(data, id, 0);

    public static string get_equip_color(game_data data, int id) =>
        game_data.color_tag(data.get_t_equip(id)?.font_color ?? quality.white);

    public static string get_equip_enhance(int enhance) => "[ffffff]" + plus(enhance);

    /// <summary>The base attribute.</summary>
    public static string get_equip_value(game_data data, equip_t piece) =>
        get_equip_value(data, piece.template_id, piece.enhance, piece.star);

    public static string get_equip_value(game_data data, int id, int enhance, int star) =>
        data.get_t_equip(id) is { } row
            ? data.get_value_string(
                row.eattr.attr,
                (int)grown(row.eattr.value, growth_rate(data, row, star), enhance),
                0
            )
            : "";

    public static string get_equip_value_text(game_data data, int id, int enhance, int star) =>
        get_equip_value(data, id, enhance, star);

    /// <summary>The piece at another star: index 0 its base attribute, index 1 the gain per enhancement level.</summary>
    public static string get_equip_sx_text(game_data data, equip_t piece, int star, int index)
    {
        if (index == 0)
            return get_equip_value(data, piece.template_id, piece.enhance, star);
        return
            index == 1
            && data.get_t_equip(piece.template_id) is { } row
            && data.get_t_equip_sx(row.font_color, star) is { } step
            ? data.get_value_string(row.eattr.attr, (int)(step.enhance_rate * row.eattr.value), 0)
            : "0";
    }

    /// <summary>Totals of the five base attributes: the plain base, refinement, and each rolled attribute's cap.</summary>
    public static List<string> get_equip_sx_text(game_data data, equip_t piece)
    {
        if (data.get_t_equip(piece.template_id) is not { } row)
            return [];

        var rolled = piece.rand_ids.Where(attr => row.eeattr.Exists(roll => roll.attr == attr));
        (int attr, int value)[] terms =
        [
            (row.eattr.attr, row.eattr.value),
            .. row.ejlattr.Select(pair => (pair.attr, pair.value * piece.jilian)),
            .. rolled.Select(attr => (attr, get_equip_random_levelmax(data, attr, row, piece))),
        ];
        return
        [
            .. terms
                .Where(term => term.attr <= hero_attr.speed)
                .GroupBy(term => term.attr)
                .Select(same => data.get_value_string(same.Key, same.total(term => term.value), 0)),
        ];
    }

    /// <summary>One of the two refine attributes at a refine level.</summary>
    public static string get_equip_jl_text(game_data data, equip_t piece, int level, int index) =>
        get_equip_jl_text(data, piece.template_id, level, index);

    public static string get_equip_jl_text(game_data data, int id, int level, int index) =>
        data.get_t_equip(id)?.ejlattr.ElementAtOrDefault(index) is { } pair
            ? data.get_value_string(pair.attr, level * pair.value, 0)
            : "";

    /// <summary>"(max 120)" for a random attribute that the template can roll.</summary>
    public static string get_equip_random_max(game_data data, int attr, s_t_equip row, equip_t piece) =>
        row.eeattr.Exists(roll => roll.attr == attr)
            ? $"({data.format("equip_35_29", get_equip_random_levelmax(data, attr, row, piece))})"
            : "";

    /// <summary>A rolled value, coloured by how near its cap it came.</summary>
    public static string get_equip_random_value2(game_data data, int value, int attr, s_t_equip row, equip_t piece) =>
        get_equip_random_color(data, value, attr, row, piece) + data.get_value_string(attr, value, 0) + "[-][ffff00]";

    public static string get_equip_random_color(game_data data, int value, int attr, s_t_equip row, equip_t piece)
    {
        var cap = get_equip_random_levelmax(data, attr, row, piece);
        return value switch
        {
            _ when value <= 0.4 * cap => "[18f312]",
            _ when value <= 0.7 * cap => "[28f4fe]",
            _ when value <= 0.9 * cap => "[c44bf9]",
            _ => "[ffff00]",
        };
    }

    /// <summary>The sprite of the part.</summary>
    public static string get_equip_type(game_data data, int id) => part_of(data, id).sprite;

    public static string get_equip_part(game_data data, int id) => get_equip_type(data, id);

    /// <summary>The name of the part.</summary>
    public static string get_equip_part_e(game_data data, int id) => data.get_t_language(part_of(data, id).name);

    /// <summary>The colour tag of a kind of gem.</summary>
    public static string get_baoshi_color(int type) =>
        type switch
        {
            1 => "[f52410]",
            2 => "[f1f020]",
            3 => "[28f4fe]",
            4 => "[18f312]",
            _ => "[c44bf9]",
        };

    /// <summary>A part's refine skills, a line each, grey until reached; mode 1 shows them all as reached.</summary>
    public static string equip_skill(game_data data, int part, int level, int mode) =>
        string.Join(
            '\n',
            data.m_dbc_equip_skill.rows.Where(skill =>
                    skill.part == part && skill.type is >= attribute_skill and <= last_skill_type
                )
                .Select(skill =>
                    mode == 1 || level >= skill.jinglian ? unlocked_skill(data, skill) : locked_skill(data, skill)
                )
        );

    /// <summary>What a refine skill does, with its numbers in green.</summary>
    public static string skill_effect(game_data data, s_t_equip_skill skill)
    {
        if (skill.type is < attribute_skill or > last_skill_type)
            return "";
        if (skill.type != attribute_skill)
            return "[0aabff]"
                + fill_in(skill, skill.desc.Replace("%", ""), number => $"[-][0aff16]{number}%[-][0aabff]");

        var (name, value) = display_text.split_attribute(data.get_value_string(skill.def1, skill.def2, 0));
        return $"[0aabff]{name}[-][0aff16]+{value}[-]";
    }

    // The texts "equip_850_37" and "equip_864_29" close the bracket themselves.
    static string unlocked_skill(game_data data, s_t_equip_skill skill) =>
        $"[{skill.name}] {skill_effect(data, skill)} {(skill.type == attribute_skill ? "" : "[-]")}"
        + $"[ffde00]({data.format("equip_850_37", skill.jinglian)}";

    static string locked_skill(game_data data, s_t_equip_skill skill) =>
        $"[777777][{skill.name}] "
        + (
            skill.type == attribute_skill
                ? $"{data.get_value_string(skill.def1, skill.def2, 0)} ({data.format("equip_844_29", skill.jinglian)})"
                : $"{fill_in(skill, skill.desc, number => $"{number}")} ({data.format("equip_864_29", skill.jinglian)}"
        );

    static string fill_in(s_t_equip_skill skill, string text, Func<int, string> write)
    {
        text = text.Replace("{{n1}}", write(skill.def1));
        return skill.type == one_number_skill ? text : text.Replace("{{n2}}", write(skill.def2));
    }

    static (string sprite, string name) part_of(game_data data, int id) =>
        data.get_t_equip(id)?.type switch
        {
            2 => ("sjjtb_002", "equip_517_8"),
            3 => ("sjjtb_004", "equip_521_8"),
            4 => ("sjjtb_001", "equip_525_8"),
            _ => ("sjjtb_003", "equip_513_13"),
        };

    /// <summary>" +7" after the name of enhanced gear.</summary>
    internal static string plus(int enhance) => enhance == 0 ? "" : $" +{enhance}";
}
