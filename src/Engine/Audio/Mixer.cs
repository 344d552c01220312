namespace Sixfold.Engine;

/// <summary>
/// Finds sounds and adds up those that play. A sound device pulls from it on a thread of its own; without one, the
/// frames only move the voices on, and nothing is mixed.
/// </summary>
public sealed class Mixer : Service
{
    /// <summary>Moments a second of the mix.</summary>
    public const int Rate = 44100;

    /// <summary>A mix louder than this is squeezed into what is left below 1.</summary>
    const float Knee = 0.8f;

    /// <summary>A recording longer than this, such as a tune, is kept only while something holds it.</summary>
    const float LongestKept = 10;

    readonly Dictionary<string, Sound?> sounds = [];
    readonly Dictionary<string, WeakReference<Sound>> tunes = [];
    readonly List<Voice> voices = [];

    /// <summary>Set by the device that calls <see cref="Mix"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The sound at a game path like "sound/click". A missing or bad one is a fault, and gives null.</summary>
    public Sound? Find(string path)
    {
        if (sounds.TryGetValue(path, out var sound))
            return sound;
        if (tunes.TryGetValue(path, out var tune) && tune.TryGetTarget(out sound))
            return sound;
        try
        {
            sound = WaveFile.Read(World.Content.Require(path, ".wav"));
        }
        catch (ContentException problem)
        {
            World.Faults.Report("Sound", problem);
        }
        // A tune takes megabytes and is read again in a few milliseconds, so the one that stopped is let go.
        if (sound is { Length: > LongestKept })
            tunes[path] = new(sound);
        else
            sounds[path] = sound;
        return sound;
    }

    public Voice Play(Sound sound, float volume = 1, bool loop = false)
    {
        var voice = new Voice(sound, volume, loop);
        lock (voices)
            voices.Add(voice);
        return voice;
    }

    protected internal override void BeginFrame()
    {
        if (HasDevice)
            return;
        lock (voices)
        {
            foreach (var voice in voices)
                voice.Skip(World.Clock.RealDelta);
            voices.RemoveAll(voice => voice.IsSpent);
        }
    }

    /// <summary>Fills the output with the next moments, left and right.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
                voice.AddTo(output, Rate);
            voices.RemoveAll(voice => voice.IsSpent);
        }
        foreach (ref var moment in output)
            moment = new Vector2(Limit(moment.X), Limit(moment.Y));
    }

    static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
