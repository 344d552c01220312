namespace Sixfold.Client;

/// <summary>A thing's picture on a frame. It scales to whatever slot it is put in, and a tap opens the thing's details.</summary>
public abstract class icon_widget : Component
{
    /// <summary>The bus message that a tap posts, in place of opening the details.</summary>
    public string m_out_message = "";

    [Bound]
    protected Widget m_art = null!;

    public bool tappable
    {
        get => Node.Widget.Tappable;
        set => Node.Widget.Tappable = value;
    }

    public string frame_sprite
    {
        set => Node.Widget.Sprite = value;
    }

    /// <summary>Draws the icon from its fields. Without a row to draw, it stays as it is.</summary>
    public abstract void reset();

    public void click()
    {
        if ((m_out_message == "" ? details() : report()) is { } message)
            post(message);
    }

    /// <summary>The message that opens the thing's dialog.</summary>
    protected virtual s_message? details() => null;

    /// <summary>The message for the panel that has set <see cref="m_out_message"/>.</summary>
    protected virtual s_message? report() => null;

    /// <summary>"x5", or "3/5" with the 3 in red while it is short. A need of -1 is shown as "--".</summary>
    public static string count_text(string count, bool is_any, bool is_short, int need, string need_text) =>
        need switch
        {
            >= 1 => $"{(is_short ? "[FF0000]" : "[FFFF00]")}{count}[-]/{need_text}",
            -1 => $"[FFFF00]{count}[-]/--",
            _ => is_any ? $"x{count}" : "",
        };

    /// <summary>
    /// Writes a count in the icon's corner. One held against a need stands on a dark plate, so that its red for "short"
    /// reads on an icon of any colour, however long it is.
    /// </summary>
    protected static void show_count(Label corner, int count, int need)
    {
        corner.Text = count_text(count, need);
        corner.Sprite = need is >= 1 or -1 ? count_plate : "";
    }

    const string count_plate = "pill";

    /// <summary>The longest count, in letters, that an icon's corner holds at its smallest writing.</summary>
    const int longest_count = 9;

    /// <summary>
    /// An amount alone is a count for a small box, "x5万" or "x50K" in every icon alike. One held against a need is
    /// written as usual, and shorter where that would not fit the icon; a Chinese amount in ten-thousands can be too
    /// wide even so, and then its colour alone says whether it is enough.
    /// </summary>
    protected static string count_text(int count, int need)
    {
        if (need is < 1 and not -1)
            return count_text(data.value_to_short(count), count > 0, false, need, "");
        var usual = count_text(data.value_to_wan(count), count > 0, count < need, need, data.value_to_wan(need));
        if (text_length(usual) <= longest_count)
            return usual;
        var shorter = count_text(data.value_to_short(count), count > 0, count < need, need, data.value_to_short(need));
        return text_length(shorter) <= longest_count || need < 1
            ? shorter
            : $"{(count < need ? "[FF0000]" : "[FFFF00]")}{data.value_to_short(count)}[-]";
    }

    /// <summary>In letters as wide as a figure: a point takes half of one, and a Chinese character one and a half.</summary>
    static double text_length(string marked) =>
        System
            .Text.RegularExpressions.Regex.Replace(marked, @"\[[0-9A-Fa-f]{6}\]|\[-\]", "")
            .Sum(letter =>
                letter switch
                {
                    '.' => 0.5,
                    >= '\u2e80' => 1.5,
                    _ => 1,
                }
            );

    /// <summary>Shows the strip of stars if there are any, and lifts the corner's number clear of it.</summary>
    protected static void make_room(Stars stars, Label number) =>
        (stars.Active, number.Y) = stars.Count > 0 ? (true, 7) : (false, 0);

    /// <summary>Shows an optional mark with that sprite, or hides it.</summary>
    protected static void mark(Widget widget, string? sprite) =>
        (widget.Sprite, widget.Active) = (sprite ?? "", !string.IsNullOrEmpty(sprite));
}
