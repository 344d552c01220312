using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Sixfold.Engine;

/// <summary>A recording, in one or two channels of 16-bit samples.</summary>
public sealed class Sound
{
    readonly byte[] bytes;
    readonly int start;
    readonly int channels;

    public Sound(short[] samples, int channels, int rate)
        : this(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), 0, samples.Length, channels, rate) { }

    /// <summary>Plays from the bytes of a file as they stand, so that a tune takes its megabytes only once.</summary>
    /// <param name="start">Where the little-endian samples begin.</param>
    internal Sound(byte[] bytes, int start, int samples, int channels, int rate)
    {
        (this.bytes, this.start, this.channels, Rate) = (bytes, start, channels, rate);
        Moments = samples / channels;
    }

    /// <summary>Moments a second.</summary>
    public int Rate { get; }

    /// <summary>The number of moments; each has one sample a channel.</summary>
    public int Moments { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Moments / Rate;

    /// <summary>Left and right at one moment, from -1 to 1.</summary>
    public Vector2 this[int moment] =>
        new Vector2(Sample(moment * channels), Sample(moment * channels + channels - 1)) / -(float)short.MinValue;

    short Sample(int index) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(start + index * sizeof(short)));
}
