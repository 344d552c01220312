namespace Sixfold.Client;

/// <summary>Plays a sound each time its node is shown, at once or after a delay.</summary>
/// <remarks>Shown for the first time without a delay, it starts the sound twice: once as it is enabled, once as it starts.</remarks>
public sealed class effect_sound : Component
{
    public string m_sound_name = "";
    public float m_delay;
    public float m_time;

    public void play_sound()
    {
        if (m_time <= 0)
            client.play_sound(m_sound_name);
    }

    protected override void OnEnabled()
    {
        if (m_delay > 0)
            m_time = m_delay;
        else
            play_sound();
    }

    protected override void OnStart()
    {
        if (m_delay > 0)
            return;
        m_time = m_delay;
        play_sound();
    }

    protected override void OnUpdate()
    {
        if (m_time <= 0)
            return;
        m_time -= Delta;
        play_sound();
    }
}
