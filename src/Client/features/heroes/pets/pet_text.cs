using System.Globalization;

namespace Sixfold.Client;

/// <summary>The texts and figures that several panels show of a pet.</summary>
public static class pet_text
{
    const int physical = 1;
    const int magical = 2;

    /// <summary>Health, attack and the two defences.</summary>
    public static readonly int[] base_slots =
    [
        hero_attr.hp,
        hero_attr.attack,
        hero_attr.physical_defence,
        hero_attr.magic_defence,
    ];

    public static string rounded(double number) => Math.Round(number).ToString(CultureInfo.InvariantCulture);

    public static string exact(double number) => number.ToString("0.##", CultureInfo.InvariantCulture);

    public static string name_of(int slot) => data.get_t_value(slot).name;

    public static string level(int number) => text_of("pet_weiyang_gui_52_46") + number;

    /// <summary>The level that a step needs, red until the pet has it.</summary>
    public static string level_needed(pet companion, int need) =>
        (companion.get_level() < need ? short_color : "[0aff16]") + need;

    public static string power(string caption_key, pet companion) =>
        text_of(caption_key) + data.value_to_wan((long)companion.get_fight());

    /// <summary>A line for each base attribute, with what it will become if that is given.</summary>
    public static IEnumerable<stat_line> attributes(Func<int, double> value, Func<int, double>? after = null) =>
        base_slots.Select(slot => new stat_line(
            name_of(slot),
            rounded(value(slot)),
            after is null ? null : rounded(after(slot))
        ));

    /// <summary>Both skills, the second as it is at that star. A lone second skill still opens with its gap.</summary>
    /// <param name="kind_lead">What stands between a skill's name and its kind of attack: the lineup sets them a blank
    /// apart.</param>
    public static string skills(pet companion, int star, string kind_lead = "")
    {
        var text = skill(companion, 0, 0) is { } first ? describe(first, apart: false, kind_lead) : "";
        if (second_skill(companion, star) is { } second)
            text += "\n\n" + describe(second, apart: true, kind_lead);
        return text;
    }

    /// <summary>The skills as a pet's information tells them: the second as it first comes, closed by a gap.</summary>
    public static string info_skills(pet companion)
    {
        var text = skill(companion, 0, 0) is { } first ? describe(first, apart: false) : "";
        if (second_skill(companion, 0) is { } second)
            text += "\n\n" + describe(second, apart: true) + "\n\n";
        return text;
    }

    /// <summary>The skill that grows with the stars; none if the tables have no row for it.</summary>
    public static s_t_pet_skill? second_skill(pet companion, int star) => skill(companion, 1, star);

    static s_t_pet_skill? skill(pet companion, int index, int offset) =>
        companion.m_t_pet.skills.ElementAtOrDefault(index) is > 0 and var id ? data.get_t_pet_skill(id + offset) : null;

    /// <param name="apart">Whether the name has a line of its own even without a kind of attack.</param>
    static string describe(s_t_pet_skill skill, bool apart, string kind_lead = "")
    {
        var kind = skill.attack_type switch
        {
            physical => $"{kind_lead}[ff0000][{text_of("bu_zheng_panel_2726_26")}]\n",
            magical => $"{kind_lead}[7fa0ff][{text_of("bu_zheng_panel_2730_26")}]\n",
            _ => apart ? "\n" : "",
        };
        return $"[ffff00]{skill.name}{kind}[0aabff]{skill.des}";
    }
}
