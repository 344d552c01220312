namespace Sixfold.Client;

/// <summary>Keeps a camera on one marker and aimed at another.</summary>
public sealed class lookat : Component
{
    /// <summary>None leaves the camera where it is.</summary>
    public Node? m_cam_pos;
    public Node m_lookat = null!;

    /// <summary>None for this node itself.</summary>
    public Node? m_cam;

    /// <summary>Something else is aiming the camera for now.</summary>
    public bool m_target;

    public void look()
    {
        var camera = m_cam ?? Node;
        if (m_cam_pos)
            camera.Position = m_cam_pos.Position;
        camera.LookAt(m_lookat.Position);
    }

    protected override void OnLateUpdate()
    {
        if (!m_target)
            look();
    }
}
