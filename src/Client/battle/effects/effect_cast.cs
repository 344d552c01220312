namespace Sixfold.Client;

/// <summary>Flies its node to a target, where it leaves an impact and goes away.</summary>
public sealed class effect_cast : Component
{
    public Node? m_target_pos;
    public float m_speed = 60;

    /// <summary>The impact's template, if any.</summary>
    public string m_effect = "";

    /// <summary>The seconds that the missile lasts after arriving.</summary>
    public float m_remove_time;

    /// <summary>The seconds that the impact lasts.</summary>
    public float m_remove_time2;

    /// <summary>How hard the camera shakes from the arrival on.</summary>
    public float m_shake;

    /// <summary>The removal is due: it counts from the first arrival.</summary>
    bool m_has_arrived;

    /// <summary>Follows its target, which may move on; once near it, it strikes, and shakes the camera until it goes.</summary>
    protected override void OnUpdate()
    {
        if (!m_target_pos)
        {
            Node.Destroy();
            return;
        }
        var way = m_target_pos.Position - Node.Position;
        var step = m_speed * Delta;
        if (way.Length() > step)
        {
            Node.Position += (way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way)) * step;
            Node.LookAt(m_target_pos.Position);
            return;
        }
        if (m_effect != "")
            sys._instance.show_effect(Node.Position, m_effect, m_remove_time2)?.SetLayerInTree(Node.Layer);
        m_effect = "";
        if (m_shake > 0)
            sys._instance.shake_cam(m_shake);
        if (!m_has_arrived)
            Node.Destroy(m_remove_time);
        m_has_arrived = true;
    }
}
