namespace Sixfold.Client;

/// <summary>Keeps its node turned to the camera.</summary>
public sealed class effect_billboard : Component
{
    protected override void OnLateUpdate()
    {
        if (sys._instance.get_cam() is { } camera)
            Node.LookAt(camera.Node.Position);
    }
}
