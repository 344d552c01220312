namespace Sixfold.Client;

/// <summary>Fires a child straight ahead, a little askew, each time its node is shown.</summary>
public sealed class bullet : Component
{
    const float spread_degrees = 5;
    const float speed = 60;

    [Bound]
    Node m_bullet = null!;

    protected override void OnEnabled() =>
        (m_bullet.LocalPosition, Node.LocalAngles) = (Vector3.Zero, World.Cosmetic.within(spread_degrees));

    protected override void OnUpdate() => m_bullet.LocalPosition += Vector3.UnitZ * speed * Delta;
}
