using System.Globalization;
using System.Numerics;

namespace Sixfold.Rules;

/// <summary>How rewards, resources, titles, prices and large numbers are written everywhere in the game.</summary>
public static class display_text
{
    /// <summary>The text in the colour of a quality grade.</summary>
    public static string in_quality(string text, int color) => game_data.color_tag(color) + text + "[-]";

    /// <summary>A player's own words, shown as they were typed: a bracket in them starts no colour.</summary>
    public static string literal(string text) => text.Replace("[", "[\u2060");

    /// <summary>A number with at most seven significant digits and no trailing zeros.</summary>
    public static string general(float value) => game_data.shortest((decimal)value);

    /// <summary>Splits an attribute's text at its plus sign; a text without one is all name.</summary>
    public static (string name, string value) split_attribute(string text) =>
        text.Split('+') is [var name, var value, ..] ? (name, value) : (text, "");

    /// <summary>Reads "#rrggbb"; white when the text is anything else.</summary>
    public static Vector4 string_to_color(string text) =>
        text.Length >= 7 && int.TryParse(text.AsSpan(1, 6), NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? new Vector4(new Vector3(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff) / 256, 1)
            : Vector4.One;

    /// <summary>The sprite of a player's flag.</summary>
    public static string returnfirstSpritename(int flag) => $"gq_{Math.Max(flag, 0):000}";

    /// <summary>How fast a battle plays at a saved speed setting.</summary>
    public static float get_game_speed(int setting) =>
        setting switch
        {
            2 => 1.5f,
            3 => 2f,
            _ => 1f,
        };

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string format(this game_data data, string key, params object[] values) =>
        string.Format(data.get_t_language(key), values);

    /// <summary>A reward's coloured name and amount; <paramref name="kh"/> 1 puts it in brackets ("kuohao").</summary>
    public static string get_res_info(this game_data data, int type, int value1, int value2, int value3, int kh = 0)
    {
        var amount = value2 > 0 ? $" x {value2}" : "";
        string framed(string name, int color) => in_quality(kh == 1 ? $"[{name}]" : name, color);

        return type switch
        {
            reward_type.resource when data.get_t_resource(value1) is { } row => kh == 1
                ? $"{row.namecolor}[{row.name} x {value2}][-]"
                : row.namecolor + row.name + (value2 > 0 ? amount + "[-]" : ""),
            reward_type.item when data.get_item(value1) is { } row => framed(row.name + amount, row.font_color),
            reward_type.hero when data.get_t_class(value1) is { } row => framed(row.name, row.color),
            reward_type.equipment when data.get_t_equip(value1) is { } row => framed(row.name, row.font_color),
            reward_type.treasure when data.get_t_baowu(value1) is { } row => framed(row.name, row.font_color),
            reward_type.aura when data.get_t_guanghuan(value1) is { } row => game_data.color_tag(row.color) + row.name,
            _ => "",
        };
    }

    public static string get_res_color(this game_data data, int kind) => data.get_t_resource(kind)?.namecolor ?? "";

    public static string get_res_samall_icon(this game_data data, int kind) =>
        kind switch
        {
            resource_kind.damage_medals or resource_kind.last_hit_medals => "nmwjz",
            resource_kind.last_hit_contribution => data.get_res_samall_icon(resource_kind.contribution),
            _ => data.get_t_resource(kind)?.smallicon ?? "",
        };

    /// <summary>The caption of a line on a battle's result.</summary>
    public static string get_res_color_name(this game_data data, int kind) =>
        kind switch
        {
            (>= resource_kind.gold and <= resource_kind.yuanli)
            or resource_kind.contribution
            or resource_kind.medal
            or resource_kind.powder
            or resource_kind.blueprint
            or resource_kind.hunter_badge
            or resource_kind.ice_crystal => data.get_res_color(kind)
                + data.resource_label(resource_kind.counted_in(kind)),
            resource_kind.ladder_point or resource_kind.team_point => data.get_t_language("result_points"),
            resource_kind.chip => data.get_t_language("result_chips"),
            resource_kind.damage => data.get_t_language("result_damage"),
            resource_kind.damage_medals or resource_kind.last_hit_medals or resource_kind.last_hit_contribution =>
                data.get_t_language("result_last_hit"),
            resource_kind.damage_rank => data.get_t_language("result_damage_rank"),
            resource_kind.best_hit_rank => data.get_t_language("result_best_hit_rank"),
            resource_kind.league_point => data.get_t_language("result_league_points"),
            resource_kind.war_record or resource_kind.war_record_total => data.get_t_language("result_war_record"),
            resource_kind.guard_point => data.get_t_language("result_guard_points"),
            _ => "",
        };

    /// <summary>The plain name of a player attribute.</summary>
    public static string resource_label(this game_data data, e_player_attr att) =>
        label_key(att) is { } key ? data.get_t_language(key) : data.get_t_resource((int)att)?.name ?? "";

    /// <summary>
    /// A large number in short, in whole units cut toward zero: ten-thousands ("wan") from 100,000 on outside English
    /// (10万), and in English thousands from 10,000 on and millions above 9,999,999 (10K, 12M).
    /// </summary>
    public static string value_to_wan(this game_data data, long value)
    {
        if (!is_english(data))
            return value < 100_000 ? figure(value) : data.format("number_ten_thousands", figure(value / 10_000));
        return value switch
        {
            > 9_999_999 => figure(value / 1_000_000) + "M",
            >= 10_000 => figure(value / 1_000) + "K",
            _ => figure(value),
        };
    }

    static string figure(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A count in at most four figures and a letter, for the corner of an icon or another small box whatever its size:
    /// whole below 10,000, then one decimal where the whole part has a single figure ("3.0M"), and billions past a
    /// thousand millions. Chinese writes ten-thousands from 10,000 on in the same way ("8.7万"). A round count needs no
    /// decimal: 5万, 50K.
    /// </summary>
    public static string value_to_short(this game_data data, long value)
    {
        if (value is > -10_000 and < 10_000)
            return value.ToString(CultureInfo.InvariantCulture);
        if (!is_english(data))
            return data.format("number_ten_thousands", shortened(value, 10_000));
        var (unit, letter) = english_unit(value);
        return shortened(value, unit) + letter;
    }

    static string shortened(long value, long unit) =>
        Math.Abs(value) < 10 * unit && value % unit != 0
            ? (Math.Truncate(value * 10m / unit) / 10).ToString("0.0", CultureInfo.InvariantCulture)
            : (value / unit).ToString(CultureInfo.InvariantCulture);

    static (long unit, string letter) english_unit(long value) =>
        Math.Abs(value) switch
        {
            >= 1_000_000_000 => (1_000_000_000, "B"),
            >= 1_000_000 => (1_000_000, "M"),
            _ => (1_000, "K"),
        };

    /// <summary>A place in a list, as every ranking writes it: 1st, 2nd, 3rd, 4th, 11th, 22nd in English, 第4名 in Chinese.</summary>
    public static string place(this game_data data, int place)
    {
        if (!is_english(data))
            return data.format("place_in_list", place);
        var suffix = (place % 100, place % 10) switch
        {
            (>= 11 and <= 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
        return $"{place}{suffix}";
    }

    /// <summary>A price given in tenths of the full price: English shows the percentage taken off.</summary>
    public static string discountChange(this game_data data, float tenths) =>
        is_english(data) ? game_data.shortest((10 - (decimal)tenths) * 10) + "%" : general(tenths);

    /// <summary>Jewels as a recharge amount, which simplified Chinese shows in money.</summary>
    public static int get_czbl(this game_data data, int jewels)
    {
        if (data.m_language != e_language.Simplified)
            return jewels;
        var ratio = data.get_const_vale(const_id.recharge_divisor);
        return ratio == 0 ? 0 : jewels / ratio;
    }

    static bool is_english(game_data data) => data.m_language == e_language.English;

    static string? label_key(e_player_attr att) =>
        att switch
        {
            e_player_attr.player_gold => "kaifu_gui_242_19",
            e_player_attr.player_jewel => "czfp_gui_360_108",
            e_player_attr.player_tili => "player_1590_17",
            e_player_attr.player_exp => "player_1606_16",
            e_player_attr.player_jjc_point => "kaifu_gui_247_19",
            e_player_attr.player_hj => "player_1740_17",
            e_player_attr.player_yuanli => "kaifu_gui_252_19",
            e_player_attr.player_vip_exp => "player_1769_17",
            e_player_attr.player_contribution => "player_1826_17",
            e_player_attr.player_medal_point => "player_1893_16",
            e_player_attr.player_treasure_powder => "player_1856_16",
            e_player_attr.player_treasure_energy => "player_1868_16",
            e_player_attr.player_friend_point => "player_2092_16",
            e_player_attr.player_guild_hor => "jt_mobai_424_36",
            e_player_attr.player_dress_tuzhi => "player_1917_16",
            e_player_attr.player_boss_num => "player_1905_32",
            _ => null,
        };
}
