/*
 * Draws a title in one of two styles, chosen by m_style. The id and the style must be set before
 * reset, which looks the title up and keeps it for details and report.
 */
namespace Sixfold.Client;

/// <summary>A title ("chenghao"): its ribbon with how it is won, or its emblem on a frame.</summary>
public sealed class chenghao_icon : icon_widget
{
    public const int as_ribbon = 0;
    public const int as_emblem = 1;
    static readonly Vector2 ribbon_size = new(240, 84);

    public int m_chenhao_id;
    public int m_style;
    public s_t_chenghao? m_t_chenhao;

    [Bound]
    Node m_ribbon = null!;

    [Bound]
    Widget m_main = null!;

    [Bound]
    Label m_desc = null!;

    public override void reset()
    {
        Node.Name = $"title_{m_chenhao_id}";
        // Stored before the check, so an unknown id also clears the earlier title: details then
        // gives null, while report still sends the id with an empty name.
        m_t_chenhao = data.get_t_chenhao(m_chenhao_id);
        if (m_t_chenhao is not { } title)
            return;
        // The ribbon resizes the widget and blanks the frame; the emblem blanks the art and takes
        // its frame from the title's colour.
        if (m_style == as_ribbon)
        {
            (Node.Widget.Size, frame_sprite, m_ribbon.Active) = (ribbon_size, "", true);
            sys.get_chenghao(title.id, m_main);
            m_desc.Text = title.condition;
        }
        else if (m_style == as_emblem)
            (m_art.Sprite, frame_sprite) = ("", icon_frame.listed(data.get_color_index(title.color)));
    }

    protected override s_message? details() =>
        m_t_chenhao is null ? null : new s_message("chenhao_dialog_box") { m_ints = [m_chenhao_id, 2] };

    protected override s_message? report() =>
        new(m_out_message)
        {
            m_ints = [m_chenhao_id],
            m_object = [Node],
            m_string = [m_t_chenhao?.name ?? ""],
        };
}
