namespace Sixfold.Client;

public sealed partial class sys
{
    const float music_volume = 0.8f;
    const int most_sources = 20;

    [Bound(Optional = true)]
    SoundSource m_play_mus = null!;

    /// <summary>The one player of spoken lines.</summary>
    SoundSource? m_sound_source;
    string m_mus_name = "";
    bool m_stop_mus;

    /// <summary>The battle speed that the player has chosen.</summary>
    public float get_game_speed() => display_text.get_game_speed(data.m_player_data.m_speed);

    /// <summary>Fades the music out, and then this in. It loops.</summary>
    public void play_mus(string path) => (m_mus_name, m_stop_mus) = (path, true);

    /// <summary>Obeys the saved music switch.</summary>
    public void restart_cfg() => m_play_mus.Enabled = data.m_player_data.m_music == 1;

    /// <summary>Plays an effect once, unless too many are playing.</summary>
    public void play_sound(string path)
    {
        if (!IsDestroyed && effect_at(path) is { } clip && sources() <= most_sources)
            play_on(Node.Add<SoundSource>(), clip, loop: false).Destroy(clip.Length * get_game_speed() + 1);
    }

    /// <summary>The players that the limit counts: those on this node, and the music's, which the scene gives a node of its own.</summary>
    int sources() =>
        Node.Components.Count(part => part is SoundSource) + (m_play_mus is { } music && music.Node != Node ? 1 : 0);

    /// <summary>Plays a spoken line in place of the last one.</summary>
    public void play_sound_ex(string path)
    {
        if (effect_at(path) is { } clip)
            play_on(m_sound_source ??= Node.Add<SoundSource>(), clip, loop: false);
    }

    /// <summary>Cuts short the spoken line that is playing, if any.</summary>
    public void stop_voice() => m_sound_source?.Stop();

    public void play_sound_loop(string path, float seconds)
    {
        if (effect_at(path) is { } clip)
            play_on(Node.Add<SoundSource>(), clip, loop: true).Destroy(seconds);
    }

    Sound? effect_at(string path) => data.m_player_data.m_sound == 0 ? null : clip_at(path);

    // Paths are put together from table cells, and an empty cell reads "0".
    Sound? clip_at(string path) => path[(path.LastIndexOf('/') + 1)..] is "" or "0" ? null : World.Audio.Find(path);

    static SoundSource play_on(SoundSource source, Sound clip, bool loop)
    {
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
        return source;
    }

    void fade_music()
    {
        if (!m_stop_mus)
        {
            if (m_play_mus.IsPlaying && m_play_mus.Volume < music_volume)
                m_play_mus.Volume += Delta;
            return;
        }

        m_play_mus.Volume = MathF.Max(0, m_play_mus.Volume - Delta);
        if (m_play_mus.Volume > 0)
            return;
        m_stop_mus = false;
        m_play_mus.Stop();
        if (clip_at(m_mus_name) is { } tune)
            play_on(m_play_mus, tune, loop: true);
    }
}
