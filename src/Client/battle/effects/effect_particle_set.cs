namespace Sixfold.Client;

/// <summary>Sets how fast the particles on its node play.</summary>
public sealed class effect_particle_set : Component
{
    public float m_speed = 1;

    protected override void OnStart() => Node.Get<Particles>()?.Playback = m_speed;
}
