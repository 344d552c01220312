namespace Sixfold.Client;

/// <summary>Plays one sound once, after a delay, and then takes itself off. The sound's source lasts as long as the clip.</summary>
public sealed class play_audio : Component
{
    /// <summary>Game seconds still to wait.</summary>
    public float m_time;

    public Sound? m_clip;

    /// <summary>Sets the clip by game path, as a template does.</summary>
    public string clip
    {
        set => m_clip = World.Audio.Find(value);
    }

    protected override void OnUpdate()
    {
        if (m_time > 0)
        {
            m_time -= Delta;
            return;
        }
        if (m_clip != null)
        {
            var source = Node.Add(new SoundSource { Clip = m_clip });
            source.Play();
            source.Destroy(m_clip.Length);
        }
        Destroy();
    }
}
