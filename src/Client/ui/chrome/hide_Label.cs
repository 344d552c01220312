namespace Sixfold.Client;

/// <summary>Shrinks a notice away when the time that a caller has set runs out.</summary>
public sealed class hide_Label : Component
{
    /// <summary>This node, unless another is given.</summary>
    public Node? m_hide_root;
    public float m_time;

    /// <summary>Armed each time the notice shows, until it has vanished.</summary>
    public bool m_hide;

    public void hide()
    {
        m_hide = false;
        if (m_hide_root == null)
            return;
        m_hide_root.Active = false;
        // A notice left at no size would stay unseen when its caller shows it again (a plainly wrong result).
        m_hide_root.LocalScale = Vector3.One;
    }

    protected override void OnEnabled()
    {
        m_hide_root ??= Node;
        m_hide = true;
    }

    // A time that runs out at exactly nothing ends too: left there, the notice would never vanish (a plainly wrong
    // result).
    protected override void OnUpdate()
    {
        if (m_hide && m_time > 0 && (m_time -= Delta) <= 0)
            m_hide_root!.TweenScale(1.2f, 0, 0.2f).Then(hide);
    }
}
