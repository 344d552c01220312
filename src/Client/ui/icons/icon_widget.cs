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

    /// <summary>"x5", or "3/5" with the 3 in red while it is short and yellow once enough; a need of -1 reads "--".
    /// Counts and needs are written as they are given.</summary>
    protected static string count_text(string count, bool is_any, bool is_short, int need, string need_text) =>
        need switch
        {
            >= 1 => $"{(is_short ? "[FF0000]" : "[FFFF00]")}{count}[-]/{need_text}",
            -1 => $"[FFFF00]{count}[-]/--",
            _ => is_any ? $"x{count}" : "",
        };

    /// <summary>A count of items in the icon's corner, in full.</summary>
    protected static void show_count(Label corner, int count, int need) =>
        show_count(corner, count_text($"{count}", count >= 1, count < need, need, $"{need}"), need);

    /// <summary>Writes a count; one held against a need stands under the icon's middle, with room to either side.</summary>
    protected static void show_count(Label corner, string text, int need)
    {
        corner.Text = text;
        if (need is >= 1 or -1)
            corner.UseStyle("icon_need");
    }

    /// <summary>Shows the strip of stars if there are any, and lifts the corner's number clear of it.</summary>
    protected static void make_room(Stars stars, Label number) =>
        (stars.Active, number.Y) = stars.Count > 0 ? (true, 7) : (false, 0);

    /// <summary>Shows an optional mark with that sprite, or hides it.</summary>
    protected static void mark(Widget widget, string? sprite) =>
        (widget.Sprite, widget.Active) = (sprite ?? "", !string.IsNullOrEmpty(sprite));
}
