namespace Sixfold.Client;

/// <summary>Turns a figure's head part of the way towards another figure, on top of whatever its clip does.</summary>
public sealed class head_look : Component, IWatcher
{
    const string head_bone = "Bip01 Head";
    const string chest_bone = "Bip01 Spine1";
    const float m_max_head_x = 30;
    const float m_head_angle_spead = 5;
    const float m_head_angle_max = 0.6f;

    /// <summary>How far to either side the head may aim, in degrees.</summary>
    public float m_max_head_y = 80;

    /// <summary>The correction, in degrees, for a head bone that does not face +Z at rest.</summary>
    public Vector3 m_xiuzheng;

    Node? m_head_bone;
    Node? m_look_obj;
    Node? m_target_head;
    Node? m_target_chest;

    /// <summary>How far the head is blended from its clip to the aim.</summary>
    float m_head_angle_t;

    public void look_obj(Node? target)
    {
        (m_look_obj, m_head_angle_t) = (target, 0);
        (m_target_head, m_target_chest) = (target?.Search(head_bone), target?.Search(chest_bone));
    }

    public void look_empty() => look_obj(null);

    protected override void OnStart() => m_head_bone = Node.Search(head_bone);

    protected override void OnLateUpdate()
    {
        if (!m_head_bone || !m_look_obj)
            return;
        var point =
            m_target_head && m_target_chest
                ? (m_target_head.Position + m_target_chest.Position) / 2
                : m_look_obj.Position;
        var neck = m_head_bone.Parent!;
        var aim = Quaternion.Inverse(neck.Rotation) * within_reach(point - neck.Position);

        if (m_head_angle_t < m_head_angle_max)
            m_head_angle_t = MathF.Min(1, m_head_angle_t + m_head_angle_spead * Delta);
        m_head_bone.LocalRotation = Quaternion.Lerp(
            m_head_bone.LocalRotation,
            aim * Rotations.FromAngles(m_xiuzheng),
            m_head_angle_t
        );
    }

    Quaternion within_reach(Vector3 direction)
    {
        var body = Node.Get<unit>()?.m_pose ?? Node;
        var (own, wanted) = (body.Angles, Rotations.ToAngles(Rotations.Looking(direction, Vector3.UnitY)));
        var pitch = Math.Clamp(Rotations.Difference(own.X, wanted.X), -m_max_head_x, m_max_head_x);
        var yaw = Math.Clamp(Rotations.Difference(own.Y, wanted.Y), -m_max_head_y, m_max_head_y);
        return Rotations.FromAngles(new(own.X + pitch, own.Y + yaw, wanted.Z));
    }
}
