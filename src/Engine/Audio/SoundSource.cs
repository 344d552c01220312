namespace Sixfold.Engine;

/// <summary>Plays one sound at a time, for as long as it runs: disabling or destroying it stops the sound.</summary>
public sealed class SoundSource : Component
{
    Voice? voice;
    bool resumes;
    (float Volume, float Speed)? fade;

    public Sound? Clip { get; set; }

    /// <summary>Sets the clip by game path, as a template does.</summary>
    public string Src
    {
        set => Clip = World.Audio.Find(value);
    }

    public bool PlaysWhenEnabled { get; set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loops = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>Also while a looping sound only waits for the source to be enabled again.</summary>
    public bool IsPlaying => voice is { IsPlaying: true } || resumes;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        if (IsRunning)
            voice = World.Audio.Play(Clip, Volume, Loop);
        else
            resumes = Loop;
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, resumes) = (null, false);
    }

    /// <summary>Moves the volume there over real seconds.</summary>
    public void FadeTo(float volume, float seconds) =>
        fade = (Math.Clamp(volume, 0, 1), Math.Abs(volume - Volume) / Math.Max(seconds, float.Epsilon));

    protected override void OnUpdate()
    {
        if (fade is not var (goal, speed))
            return;
        var step = speed * World.Clock.RealDelta;
        if (Math.Abs(goal - Volume) > step)
            Volume += Math.Sign(goal - Volume) * step;
        else
            (Volume, fade) = (goal, null);
    }

    protected override void OnEnabled()
    {
        if (resumes || PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        var wasLooping = IsPlaying && Loop;
        Stop();
        resumes = wasLooping;
    }
}
