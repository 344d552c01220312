namespace Sixfold.Client;

/// <summary>Keeps a widget over a thing in the 3D scene, and goes when that does.</summary>
public sealed class ui_3dto2d : Component
{
    public Node? obj;

    /// <summary>From the thing, in the scene's units.</summary>
    public Vector3 m_pos;

    protected override void OnLateUpdate()
    {
        if (!obj)
            Node.Destroy();
        else if (World.Scenery.MainCamera is { } camera)
            Node.Widget.ScreenPosition = camera.ToUnits(obj.Position + m_pos);
    }
}
