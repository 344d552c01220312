namespace Sixfold.Client;

/// <summary>A floating thing that circles in on its target and bobs, and vanishes with it.</summary>
public sealed class ghost : Component
{
    const float bob_height = 0.5f;

    public Node? m_target;
    public float m_angle_speed = 180;
    public float m_move_speed = 1;

    /// <summary>The heading in degrees: 0 is along -Z and 90 along +X.</summary>
    float m_angle;
    float m_target_angle;

    /// <summary>Seconds until it takes aim again.</summary>
    float m_time = 1;

    /// <summary>The phase of the bobbing, in radians.</summary>
    float m_height;
    float m_base_height;

    /// <summary>The direction of a point on the ground, in radians from +X towards +Z: 0 up to a full turn.</summary>
    public static float PointToAngle(Vector3 origin, Vector3 point)
    {
        var angle = MathF.Atan2(point.Z - origin.Z, point.X - origin.X);
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    protected override void OnStart()
    {
        Node.SetParent(null, keepWorldPose: true);
        m_base_height = Node.Position.Y;
    }

    protected override void OnUpdate()
    {
        if (!m_target)
        {
            Node.Destroy();
            return;
        }
        m_angle = steering.turned_towards(m_angle, m_target_angle, m_angle_speed * Delta);
        var stride = MathF.Max(1, Vector3.Distance(Node.Position, m_target.Position) * m_move_speed) * Delta;
        var (sin, cos) = float.SinCosPi(m_angle / 180);
        var moved = Node.Position + new Vector3(sin, 0, -cos) * stride;
        Node.Position = moved with { Y = m_base_height + bob_height * MathF.Sin(m_height) };
        m_height += Delta;

        if ((m_time -= Delta) > 0)
            return;
        m_time = float.Lerp(0.2f, 0.5f, World.Cosmetic.NextSingle());
        m_target_angle = Rotations.Wrap(float.RadiansToDegrees(PointToAngle(Node.Position, m_target.Position)) + 90);
    }
}
