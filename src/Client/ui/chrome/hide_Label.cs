namespace Sixfold.Client;

/// <summary>Shrinks a notice away when the time that a caller has set runs out.</summary>
public sealed class hide_Label : Component
{
    /// <summary>This node, unless another is given.</summary>
    public Node? m_hide_root;
    public float m_time;

    Node target => m_hide_root ?? Node;

    public void hide()
    {
        target.Active = false;
        target.LocalScale = Vector3.One;
    }

    protected override void OnUpdate()
    {
        if (m_time > 0 && (m_time -= Delta) <= 0)
            target.TweenScale(1.2f, 0, 0.2f).Then(hide);
    }
}
