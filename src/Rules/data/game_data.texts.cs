using System.Globalization;

namespace Sixfold.Rules;

public sealed partial class game_data
{
    /// <summary>The colour tag of each quality.</summary>
    public static readonly string[] m_sys_color =
    [
        "[ffffff]",
        "[28e958]",
        "[33fff5]",
        "[f908f8]",
        "[f98c20]",
        "[f92020]",
        "[ffff00]",
    ];

    /// <summary>The tables of texts; where two have a key, the earlier counts.</summary>
    public static readonly string[] language_tables = ["t_lang", "t_lang_soft", "t_lang_prefab"];

    const string amount_mark = "{n}";

    /// <summary>The text of a key in the player's language. An unknown key is a fault, and gives the empty string.</summary>
    public string get_t_language(string id)
    {
        if (find_text(id) is { } text)
            return text;
        if (!means_no_text(id))
            fault($"there is no text \"{id}\"");
        return "";
    }

    public bool has_text(string id) => find_text(id) != null;

    public string get_name_color(int count) => color_tag(count);

    public static string color_tag(int quality) => m_sys_color[Math.Clamp(quality, 0, m_sys_color.Length - 1)];

    /// <summary>The quality that a colour tag stands for, or -1.</summary>
    public int get_color_index(string color) => Array.IndexOf(m_sys_color, color);

    /// <summary>An attribute's line, like "Attack+12".</summary>
    /// <param name="type">0 for the line alone, 1 for a bonus to the whole team.</param>
    public string get_value_string(int id, float value, int type = 0)
    {
        var line = type switch
        {
            0 => attribute_line(id),
            1 => get_t_language("dress_detail_gui_soft15")
                + (m_language == e_language.English ? " " : "")
                + attribute_line(id),
            _ => "",
        };
        return line.Replace(amount_mark, shortest((decimal)value));
    }

    /// <summary>An attribute's line with the amount rounded to two decimals.</summary>
    public string get_float_string(int id, float value) =>
        id < 1
            ? ""
            : attribute_line(id).Replace(amount_mark, shortest(Math.Round((decimal)value, 2, MidpointRounding.ToEven)));

    /// <summary>As <see cref="get_t_language"/>, but a fault names the line of the table that holds the key.</summary>
    internal string cell_text(string id, dbc table, int y)
    {
        if (find_text(id) is { } text)
            return text;
        if (!means_no_text(id))
            fault($"{table.place_of(y)}: there is no text \"{id}\"");
        return "";
    }

    static bool means_no_text(string id) => id is "" or dbc.empty_cell;

    // A float becomes a decimal of seven significant digits, which hides its binary noise.
    internal static string shortest(decimal amount) => amount.ToString("0.#########", CultureInfo.InvariantCulture);

    string attribute_line(int id) => (id == 0 ? null : m_t_value.expect(id))?.des ?? "";

    // Spreadsheets put quotes round cells that hold commas or line breaks.
    string? find_text(string id) => m_languages_s.Value.GetValueOrDefault(id.Replace("{nn}", "\n").Trim('"'));

    Dictionary<string, string> merge_languages()
    {
        var texts = new Dictionary<string, string>();
        var file = new dbc(read_table, fault);
        foreach (var name in language_tables)
        {
            file.load_txt(name, dbc.no_key);
            for (var y = 0; y < file.m_y_num; y++)
                texts.TryAdd(file.get(0, y), file.get((int)m_language + 1, y).Trim('"'));
        }
        return texts;
    }
}
