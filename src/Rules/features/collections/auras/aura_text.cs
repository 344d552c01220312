namespace Sixfold.Rules;

/// <summary>The words of auras, which the aura panel, its pages and the lineup share.</summary>
public static class aura_text
{
    public const string locked_color = "[777777]";
    public const string unlocked_color = "[FFFF00]";

    const string value_mark = "{{n1}}";

    /// <summary>An aura's attributes at a level: the first, which grows, and the second, if it has one.</summary>
    public static string get_attr(game_data data, s_t_guanghuan row, int level, int i)
    {
        List<string> lines = [data.get_value_string(row.attr1, aura.first_value(row, level), 1)];
        if (row.attr2 > 0)
            lines.Add(data.get_value_string(row.attr2, row.value2, 1));
        return lines.ElementAtOrDefault(i) ?? "";
    }

    /// <summary>An attribute's line laid out as its name, three blanks and the amount.</summary>
    public static string spaced(string line) =>
        line.Split('+', 2) is [var name, var amount] ? $"{name}   +{amount}" : line;

    /// <summary>What a skill does, in words.</summary>
    public static string value_text(game_data data, s_t_guanghuan_skill skill) =>
        skill.type switch
        {
            aura.attribute_skill => data.get_value_string(skill.def1, skill.def2, 1),
            2 or 3 => skill.desc.Replace(value_mark, $"{skill.def1}"),
            _ => "",
        };

    /// <summary>A skill's line on the aura panel: grey until the aura reaches its level.</summary>
    public static string get_skill_des(player self, s_t_guanghuan_skill skill, bool first)
    {
        var color = aura.guanghuan_skill_level(self, skill) < skill.enhance ? locked_color : unlocked_color;
        var line = string.Format(
            self.m_data.get_t_language("guanghuan_gui_243_25"),
            skill.name,
            skill.enhance,
            value_text(self.m_data, skill)
        );
        return (first ? "" : "\n\n") + color + line;
    }

    /// <summary>All the skill lines of an aura, or a line that says it has none.</summary>
    public static string skill_lines(player self, s_t_guanghuan row, string none_key)
    {
        var lines = aura.skills(self.m_data, row.id).Select((skill, i) => get_skill_des(self, skill, first: i == 0));
        var text = string.Concat(lines);
        return text == "" ? unlocked_color + self.m_data.get_t_language(none_key) : text;
    }

    /// <summary>A skill's line in the aura's details: name and amount in their colours, and the level that opens it.</summary>
    public static string dialog_skill_line(game_data data, s_t_guanghuan_skill skill, bool first)
    {
        var parts = data.get_value_string(skill.def1, skill.def2, 1).Split('+', 2);
        var value = skill.type switch
        {
            aura.attribute_skill => $"[0aabff]{parts[0]}[-][0aff16]+{parts.ElementAtOrDefault(1)}[-]",
            2 or 3 => "[0aabff]"
                + skill.desc.Replace("%", "").Replace(value_mark, $"[-][0aff16]{skill.def1}%[-][0aabff]"),
            _ => "",
        };
        var opens = string.Format(data.get_t_language("guanghuan_dialog_box_168_89"), skill.enhance);
        return $"{(first ? "" : "\n")}[-][{skill.name}][-] {value} [ffde00]({opens}";
    }

    /// <summary>What changed when another aura was put on, line by line: gains in green, losses in red.</summary>
    public static string change(game_data data, Dictionary<int, double> before, Dictionary<int, double> after)
    {
        var keys = before.Keys.Concat(after.Keys.Where(key => !before.ContainsKey(key)));
        var text = "";
        foreach (var key in keys.Where(key => key <= data.m_t_value.rows.Count))
        {
            var d = (float)(after.GetValueOrDefault(key) - before.GetValueOrDefault(key));
            if (d > 0)
                text += $"[00ff00]{data.get_value_string(key, d, 1)}[-]\n";
            else if (d < 0)
                text += $"[ff0000]{data.get_value_string(key, d, 1).Replace("+", "")}[-]\n";
        }
        return text;
    }
}
