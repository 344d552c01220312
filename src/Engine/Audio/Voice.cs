namespace Sixfold.Engine;

/// <summary>One playing of a sound.</summary>
public sealed class Voice
{
    /// <summary>The volume takes at least this long from silent to full, so that no change clicks.</summary>
    const float ShortestFadeSeconds = 0.01f;

    readonly Sound sound;
    double moment;
    float gain;

    internal Voice(Sound sound, float volume, bool loops) =>
        (this.sound, gain, Volume, Loops) = (sound, volume, volume, loops);

    public float Volume { get; set; }
    public bool Loops { get; set; }
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Whether there is nothing more to hear: a stopped voice still takes a moment to die away.</summary>
    internal bool IsSpent => !IsPlaying && gain <= 0;

    public void Stop() => IsPlaying = false;

    internal void Skip(float seconds)
    {
        Move(seconds * sound.Rate);
        gain = IsPlaying ? Volume : 0;
    }

    internal void AddTo(Span<Vector2> output, int rate)
    {
        var step = (double)sound.Rate / rate;
        var largestChange = 1 / (ShortestFadeSeconds * rate);
        for (var i = 0; i < output.Length && !IsSpent; i++)
        {
            gain += Math.Clamp((IsPlaying ? Volume : 0) - gain, -largestChange, largestChange);
            var before = (int)moment;
            var after =
                before + 1 < sound.Moments ? before + 1
                : Loops ? 0
                : before;
            output[i] += Vector2.Lerp(sound[before], sound[after], (float)(moment - before)) * gain;
            Move(step);
        }
    }

    void Move(double moments)
    {
        moment += moments;
        if (moment < sound.Moments)
            return;
        moment %= sound.Moments;
        if (!Loops)
            (IsPlaying, gain) = (false, 0);
    }
}
