namespace Sixfold.Client;

/// <summary>Opens an idle fighter a little towards the camera, as an actor stands, so that its face is seen.</summary>
public sealed class stage_pose : Component
{
    /// <summary>How far from looking straight into the camera it stands, in degrees.</summary>
    const float open_angle = 52;
    const float turn_rate = 12;

    /// <summary>It only glances at a caster: a full look would show the back of its head.</summary>
    const float glance_angle = 30;

    unit m_unit = null!;
    float m_turn;

    protected override void OnStart()
    {
        m_unit = Node.Require<unit>();
        m_turn = wanted_turn();
        Node.Get<head_look>()?.m_max_head_y = glance_angle;
    }

    protected override void OnUpdate()
    {
        m_turn += (wanted_turn() - m_turn) * MathF.Min(1, turn_rate * Delta);
        m_unit.m_pose.LocalAngles = new Vector3(0, m_turn, 0);
    }

    float wanted_turn()
    {
        if ((m_unit.m_release_skill && m_unit.m_wait <= 0) || sys._instance.get_cam() is not { } camera)
            return 0;
        var seen_from = Node.ToLocal(camera.Node.Position);
        var angle = float.RadiansToDegrees(MathF.Atan2(seen_from.X, seen_from.Z));
        return angle - Math.Clamp(angle, -open_angle, open_angle);
    }
}
