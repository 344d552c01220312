namespace Sixfold.Engine;

/// <summary>A recording, in one or two channels of 16-bit samples.</summary>
public sealed class Sound(short[] samples, int channels, int rate)
{
    /// <summary>Moments a second.</summary>
    public int Rate => rate;

    /// <summary>The number of moments; each has one sample a channel.</summary>
    public int Moments { get; } = samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Moments / rate;

    /// <summary>Left and right at one moment, from -1 to 1.</summary>
    public Vector2 this[int moment] =>
        new Vector2(samples[moment * channels], samples[moment * channels + channels - 1]) / -(float)short.MinValue;
}
