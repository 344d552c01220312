using System.Text;
using System.Text.RegularExpressions;

namespace Sixfold.Rules;

/// <summary>What flies across the screen as a bullet comment, and what its text says.</summary>
public static partial class bullet_comment
{
    /// <summary>More than this many at once, and what arrives is dropped.</summary>
    public const int most_on_screen = 16;

    /// <summary>The one announcement whose second value is shown as it stands, never looked up.</summary>
    public const string level_up_key = "t_server_language_text_levelup";

    const int values_used = 3;

    public static bool has_room(int flying) => flying < most_on_screen;

    /// <summary>Whether a chat line flies: a world line that its sender marked so.</summary>
    public static bool flies(smsg_chat line) => line.type == chatting.world && line.is_danmu != 0;

    /// <summary>The text of a server announcement: a language key and up to three of its values.</summary>
    /// <param name="escape">Makes a value from the server, such as a player's name, read as it stands.</param>
    public static string announcement(
        game_data data,
        string key,
        IReadOnlyList<string> values,
        Func<string, string> escape
    )
    {
        var filled = values.Take(values_used).Select(escape).ToArray();
        if (values.Count > 1)
            filled[1] = second_value(data, key, values[1], escape);
        var text = lookup(data, key) ?? "";
        return values.Count == 0 ? text : fill(text, filled);
    }

    /// <summary>
    /// A text with its numbered places filled. A place without a value is left empty, and braces that name no place
    /// stay as they are, so that no text from a table or a server can break the format.
    /// </summary>
    public static string fill(string format, IReadOnlyList<string> values) =>
        Place()
            .Replace(
                format,
                place => int.Parse(place.Groups[1].ValueSpan) is var n && n < values.Count ? values[n] : ""
            );

    // Blank-separated pieces of a colour tag and a language key become those texts in those colours; a plain key is
    // looked up; anything else is shown as it came.
    static string second_value(game_data data, string key, string value, Func<string, string> escape)
    {
        var pieces = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var coloured = new StringBuilder();
        foreach (var piece in pieces)
        {
            var end = piece.IndexOf(']');
            if (end < 0)
                break;
            var head = piece[..end] + "]";
            var color = chatting.color_of(head);
            coloured
                .Append(' ')
                .Append(color)
                .Append(lookup(data, piece[(end + 1)..]) ?? "")
                .Append(color == "" ? "" : "[-]");
        }
        if (coloured.Length > 0)
            return coloured.ToString();
        if (key != level_up_key && lookup(data, value) is { Length: > 0 } found)
            return found;
        return escape(value);
    }

    static string? lookup(game_data data, string key) => data.has_text(key) ? data.get_t_language(key) : null;

    [GeneratedRegex(@"\{(\d{1,3})\}")]
    private static partial Regex Place();
}
