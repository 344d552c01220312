namespace Sixfold.Client;

/// <summary>Keeps the word of an attribute's change over a point of the scene.</summary>
public sealed class att_modify_effect : Component
{
    public Vector3 m_position;

    protected override void OnLateUpdate() => Node.LocalPosition = sys._instance.WorldToScreenPoint(m_position);
}
