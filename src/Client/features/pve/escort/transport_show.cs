/*
 * Moves its node along X against the pointer's drag, at a fifth of its length and held between 0
 * and route_end.
 */
namespace Sixfold.Client;

/// <summary>Rides the route's camera along the ships as the player drags across the sky.</summary>
public sealed class transport_show : Component
{
    const float drag_factor = -0.2f;
    const float route_end = 100;

    Vector2 m_old_pos;
    bool m_press;

    protected override void OnUpdate()
    {
        var pointer = World.Input.Pointer;
        if (!pointer.IsDown || pointer.IsOverWidget)
        {
            // Ends the drag, so the next press only notes its position and the view doesn't jump.
            m_press = false;
            return;
        }
        var at = pointer.Position;
        if (m_press)
        {
            var x = Math.Clamp(Node.LocalPosition.X + (at.X - m_old_pos.X) * drag_factor, 0, route_end);
            Node.LocalPosition = Node.LocalPosition with { X = x };
        }
        (m_press, m_old_pos) = (true, at);
    }
}
