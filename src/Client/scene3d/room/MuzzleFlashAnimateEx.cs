namespace Sixfold.Client;

/// <summary>
/// A gun's flash that flickers: one of its shapes at a time, picked afresh every 0.1 s, while its light blinks on
/// and off every 0.05 s, and goes out when the flash is hidden.
/// </summary>
public sealed class MuzzleFlashAnimateEx : Component
{
    const float blink_seconds = 0.05f;
    const float shape_seconds = 0.1f;

    /// <summary>The shapes, one of which is shown.</summary>
    public Node[] m_bullet = [];

    public Node? m_light;

    protected override void OnStart()
    {
        Every(blink_seconds, flash);
        Every(shape_seconds, shape);
    }

    void flash()
    {
        if (m_light is null)
            return;
        m_light.Active = Node.ActiveInTree && !m_light.Active;
    }

    void shape()
    {
        if (m_bullet.Length == 0)
            return;
        foreach (var bullet in m_bullet)
            bullet.Active = false;
        m_bullet[World.Cosmetic.Next(m_bullet.Length)].Active = true;
    }
}
