namespace Sixfold.Client;

/// <summary>Removes its node after a time, and leaves another effect where it was.</summary>
public sealed class effect_base : Component
{
    /// <summary>The seconds that it lasts; 0 for as long as it is let.</summary>
    public float m_destroy;

    /// <summary>The template that follows it, if any.</summary>
    public string m_effect = "";

    protected override void OnStart()
    {
        if (m_destroy > 0)
            Node.Destroy(m_destroy);
    }

    protected override void OnDestroyed()
    {
        // Not while its scene unloads: made then, the follow-up would escape the unloading and stand on in the next
        // scene, a plainly wrong result.
        if (m_effect != "" && !World.Scenes.IsUnloading)
            spawn(m_effect, prepare: next => next.Position = Node.Position);
    }
}
