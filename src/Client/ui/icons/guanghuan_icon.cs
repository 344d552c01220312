/*
 * Draws an aura from a row that must be set before reset reads it; a colour below green or above
 * gold gets no frame sprite, and level 0 no text.
 */
namespace Sixfold.Client;

/// <summary>An aura ("guanghuan") with its level.</summary>
public sealed class guanghuan_icon : icon_widget
{
    public s_t_guanghuan m_guanghuan = null!;
    public int level;

    [Bound]
    Label m_level = null!;

    public override void reset()
    {
        Node.Name = $"aura_{m_guanghuan.id}";
        (m_art.Sprite, frame_sprite) = (m_guanghuan.icon, icon_frame.listed(m_guanghuan.color, quality.green));
        m_level.Text = level == 0 ? "" : $"+{level}";
    }

    protected override s_message details() => new("guanghuan_dialog_box") { m_ints = [m_guanghuan.id] };
}
