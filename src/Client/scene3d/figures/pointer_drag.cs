namespace Sixfold.Client;

/// <summary>Follows the held pointer from frame to frame, for turning a figure.</summary>
public sealed class pointer_drag
{
    /// <summary>Where the pointer was in the last frame of the drag; none between drags.</summary>
    float? m_mouse_pos_x;

    /// <summary>How far it has moved left since the last call, in widget units; none while it is not dragging.</summary>
    /// <param name="over_widgets">Whether it still counts while it is over a widget.</param>
    public float? leftwards(bool over_widgets = false)
    {
        var (pointer, previous) = (world.Input.Pointer, m_mouse_pos_x);
        m_mouse_pos_x = pointer.IsDown && (over_widgets || !pointer.IsOverWidget) ? pointer.Position.X : null;
        return (previous ?? m_mouse_pos_x) - m_mouse_pos_x;
    }
}
