namespace Sixfold.Client;

/// <summary>Stretches its node, as a beam, from one node to another.</summary>
public sealed class effect_link : Component
{
    /// <summary>How long the beam is along z before it is stretched.</summary>
    public float m_length = 1;
    public Node? m_src;
    public Node? m_target;

    protected override void OnLateUpdate()
    {
        if (!m_src || !m_target)
            return;
        Node.Position = m_src.Position;
        Node.LookAt(m_target.Position);
        Node.LocalScale = Node.LocalScale with { Z = Vector3.Distance(m_src.Position, m_target.Position) / m_length };
    }
}
