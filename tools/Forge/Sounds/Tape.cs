/*
 * Mixes notes into one float track per channel, works on the tracks in place and writes them out
 * as PCM. Length counts the samples in use, while the arrays behind it may be longer. Loop and
 * TrimSilence only lower Length and leave old samples beyond it, so mixing has to be finished
 * before them. ToWav does not clamp, so Normalise has to run first to keep the samples in range.
 */
namespace Sixfold.Forge;

/// <summary>A recording that notes are mixed into. It grows as needed.</summary>
public sealed class Tape(int channels)
{
    public const int Rate = 44100;

    const float LoudestPeak = 0.9f;
    const float Inaudible = 0.002f;
    const float RoomSeconds = 2;

    /// <summary>The lengths of the room's echoes in samples; they share no factor, so that none rings out.</summary>
    static readonly int[] Echoes = [1277, 1499, 1741, 1993, 2203, 2459];
    static readonly int[] Scatters = [521, 179];

    readonly float[][] tracks = [.. Enumerable.Repeat<float[]>([], channels)];

    public int Length { get; private set; }

    public ReadOnlySpan<float> Track(int channel) => tracks[channel].AsSpan(0, Length);

    /// <param name="pan">From -1 on the left to 1 on the right.</param>
    public void Add(float[] samples, float seconds, float pan = 0)
    {
        var start = (int)(seconds * Rate);
        GrowTo(start + samples.Length);
        foreach (var (channel, track) in tracks.Index())
        {
            // The squares of the two shares add up to 2, so a note keeps its power wherever it is
            // panned: 0 gives 1 and 1, while 1 gives 0 and 1.41.
            var share = MathF.Sqrt(1 + Math.Clamp(channel == 0 ? -pan : pan, -1, 1));
            for (var index = 0; index < samples.Length; index++)
                track[start + index] += samples[index] * share;
        }
    }

    public void Reverberate(float amount)
    {
        if (amount <= 0)
            return;
        // Room for the echoes to ring on after the last note; Loop later folds this tail over the
        // start.
        GrowTo(Length + (int)(RoomSeconds * Rate));
        foreach (var (channel, track) in tracks.Index())
        {
            var room = new float[Length];
            // The echoes all read the dry track and add up in the room, then the scatters run over
            // that sum one after another. The offset per channel gives left and right different
            // delays, so they do not echo alike.
            foreach (var echo in Echoes)
                AddEchoes(track, room, echo + 37 * channel);
            foreach (var scatter in Scatters)
                Scatter(room, scatter + 11 * channel);
            for (var index = 0; index < Length; index++)
                track[index] += room[index] * amount / 3;
        }
    }

    /// <summary>Cuts the tape to a length and lays what rings on past the end over the start.</summary>
    public void Loop(float seconds)
    {
        // At least one sample, or the remainder below would divide by zero.
        var length = Math.Max(1, (int)(seconds * Rate));
        GrowTo(length);
        // The remainder lets a tail longer than the loop wrap more than once: with a length of
        // 100, sample 250 lands on 50.
        foreach (var track in tracks)
            for (var index = length; index < Length; index++)
                track[index % length] += track[index];
        Length = length;
    }

    public void Normalise(float peak)
    {
        // Needs at least one sample, since Max throws on an empty sequence.
        var loudest = tracks.Max(track => track.Take(Length).Max(Math.Abs));
        // One scale for all channels keeps the panning intact. A peak of 0.7 with a loudest sample
        // of 1.4 gives 0.5, and a requested peak above 0.9 counts as 0.9.
        var scale = Math.Min(peak, LoudestPeak) / Math.Max(loudest, float.Epsilon);
        foreach (var track in tracks)
            for (var index = 0; index < Length; index++)
                track[index] *= scale;
    }

    public void TrimSilence()
    {
        while (Length > 1 && tracks.All(track => Math.Abs(track[Length - 1]) < Inaudible))
            Length--;
    }

    /// <summary>The tape as a 16-bit WAV file.</summary>
    public byte[] ToWav()
    {
        const short Pcm = 1;
        var frameSize = channels * sizeof(short);
        using var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF"u8);
        // The size counts what follows this field: 4 bytes of "WAVE", 24 of format chunk and 8 of
        // data header make 36, then the samples.
        wav.Write(36 + Length * frameSize);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write(Pcm);
        wav.Write((short)channels);
        wav.Write(Rate);
        wav.Write(Rate * frameSize);
        wav.Write((short)frameSize);
        wav.Write((short)16);
        wav.Write("data"u8);
        wav.Write(Length * frameSize);
        for (var index = 0; index < Length; index++)
            foreach (var track in tracks)
                wav.Write((short)MathF.Round(track[index] * short.MaxValue));
        return bytes.ToArray();
    }

    void GrowTo(int length)
    {
        Length = Math.Max(Length, length);
        // Resize replaces the array, so a track fetched before a call to GrowTo may be stale after
        // it. Doubling spares a copy for each added note.
        for (var channel = 0; channel < channels; channel++)
            if (tracks[channel].Length < Length)
                Array.Resize(ref tracks[channel], 2 * Length);
    }

    /// <summary>An echo that repeats, each time softer and duller.</summary>
    static void AddEchoes(float[] dry, float[] room, int delay)
    {
        // A ring of delay samples: the slot at hand holds what was written one delay ago, so it is
        // read before it is overwritten. A pulse of 1 comes back as 1, then as 0.6 * 0.78 = 0.47,
        // and dies away because the feedback stays below 1.
        var line = new float[delay];
        float dulled = 0;
        for (int index = 0, at = 0; index < room.Length; index++, at = at + 1 == delay ? 0 : at + 1)
        {
            room[index] += line[at];
            dulled = float.Lerp(dulled, line[at], 0.6f);
            line[at] = dry[index] + dulled * 0.78f;
        }
    }

    /// <summary>Smears each echo into many without changing its colour.</summary>
    static void Scatter(float[] room, int delay)
    {
        var line = new float[delay];
        for (int index = 0, at = 0; index < room.Length; index++, at = at + 1 == delay ? 0 : at + 1)
        {
            // A pulse of 1 leaves at once as -0.6 and one delay later as 1 - 0.6 * 0.6 = 0.64.
            var stored = room[index] + line[at] * 0.6f;
            (room[index], line[at]) = (line[at] - stored * 0.6f, stored);
        }
    }
}
