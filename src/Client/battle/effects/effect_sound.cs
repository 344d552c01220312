namespace Sixfold.Client;

/// <summary>Plays a sound once each time its node is shown, at once or after a delay.</summary>
public sealed class effect_sound : Component
{
    public string m_sound_name = "";
    public float m_delay;

    float m_time;

    // Only here, not again when it first starts, so that a sound without a delay is heard once and not twice.
    protected override void OnEnabled()
    {
        if ((m_time = m_delay) <= 0)
            play_sound(m_sound_name);
    }

    protected override void OnUpdate()
    {
        if (m_time > 0 && (m_time -= Delta) <= 0)
            play_sound(m_sound_name);
    }
}
