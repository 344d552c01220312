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

    bool m_has_arrived;

    protected override void OnUpdate()
    {
        if (!m_target_pos)
        {
            Node.Destroy();
            return;
        }
        var way = m_target_pos.Position - Node.Position;
        if (!m_has_arrived && way.Length() > m_speed * Delta)
        {
            Node.Position += Vector3.Normalize(way) * m_speed * Delta;
            Node.LookAt(m_target_pos.Position);
            return;
        }
        if (!m_has_arrived)
            arrive(m_target_pos.Position);
        if (m_shake > 0)
            sys._instance.shake_cam(m_shake);
    }

    void arrive(Vector3 place)
    {
        (m_has_arrived, Node.Position) = (true, place);
        if (m_effect != "")
            sys._instance.show_effect(place, m_effect, m_remove_time2)?.SetLayerInTree(Node.Layer);
        Node.Destroy(m_remove_time);
    }
}
