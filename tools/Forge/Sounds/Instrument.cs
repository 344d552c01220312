namespace Sixfold.Forge;

/// <summary>One voice of the synthesiser: a wave, bent in pitch, shaped by an envelope and filtered.</summary>
public sealed record Instrument
{
    /// <summary>A sound has died away after this many of its decay times.</summary>
    const float Silence = 7;

    public static readonly string[] Settings =
    [
        .. "harmonics noise fm ratio chorus vibrato from glide attack decay sustain release".Split(' '),
        .. "lowpass bandpass sweep gain".Split(' '),
    ];

    /// <summary>The strength of each overtone, from the note itself upwards.</summary>
    float[] Harmonics { get; init; } = [1];

    /// <summary>The share of noise, from 0 to 1.</summary>
    float Noise { get; init; }

    /// <summary>How hard a second tone, at <see cref="Ratio"/> times the pitch, rings the first. It fades with the note.</summary>
    float Fm { get; init; }
    float Ratio { get; init; } = 1;

    /// <summary>The mistuning of a doubled voice, in semitones.</summary>
    float Chorus { get; init; }
    float Vibrato { get; init; }

    /// <summary>The pitch starts this many semitones off and slides home in about <see cref="Glide"/> seconds.</summary>
    float From { get; init; }
    float Glide { get; init; } = 0.05f;
    float Attack { get; init; } = 0.003f;
    float Decay { get; init; } = 0.2f;
    float Sustain { get; init; }
    float Release { get; init; } = 0.05f;

    /// <summary>The filter's frequency. It ends <see cref="Sweep"/> times as high as it begins.</summary>
    float Cutoff { get; init; } = 7000;
    bool IsBandPass { get; init; }
    float Sweep { get; init; } = 1;
    float Gain { get; init; } = 1;

    public static Dictionary<string, Instrument> ReadAll(Recipe recipe)
    {
        Dictionary<string, Instrument> band = [];
        foreach (var line in recipe.Lines)
        {
            line.AllowOnly(Settings);
            if (!band.TryAdd(line.Keyword, new Instrument().With(line)))
                throw line.Error($"there is already an instrument named '{line.Keyword}'");
        }
        return band;
    }

    /// <summary>This instrument with the settings that a line gives. Gains multiply.</summary>
    public Instrument With(RecipeLine line) =>
        new()
        {
            Harmonics = line.Option("harmonics")?.Split(',').Select(line.ToNumber).ToArray() ?? Harmonics,
            Noise = line.Number("noise", Noise),
            Fm = line.Number("fm", Fm),
            Ratio = line.Number("ratio", Ratio),
            Chorus = line.Number("chorus", Chorus),
            Vibrato = line.Number("vibrato", Vibrato),
            From = line.Number("from", From),
            Glide = line.Positive("glide", Glide),
            Attack = line.Positive("attack", Attack),
            Decay = line.Positive("decay", Decay),
            Sustain = line.Number("sustain", Sustain),
            Release = line.Positive("release", Release),
            Cutoff = line.Positive("bandpass", line.Positive("lowpass", Cutoff)),
            IsBandPass = line.Option("bandpass") != null || (IsBandPass && line.Option("lowpass") == null),
            Sweep = line.Positive("sweep", Sweep),
            Gain = Gain * line.Number("gain", 1),
        };

    /// <summary>The samples of one note, held for some seconds and then released.</summary>
    public float[] Play(float semitone, float held)
    {
        var seconds = Math.Min(held + Release * Silence, Sustain > 0 ? float.MaxValue : Attack + Decay * Silence);
        var samples = new float[(int)(seconds * Tape.Rate)];
        var (envelope, hiss) = (new Envelope(this, held), new Random((int)semitone));
        var filter = new SoundFilter(IsBandPass);
        var doubling = float.Exp2(Chorus / 12);
        float step = 0;
        double phase = 0;
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (float)index / Tape.Rate;
            if (index % 16 == 0)
            {
                step = Pitch.Hertz(semitone + Bend(time)) / Tape.Rate;
                filter.Tune(Cutoff * float.Pow(Sweep, Math.Min(time / held, 1)));
            }

            phase += step;
            var level = envelope.Next(time);
            var tone = Noise < 1 ? Wave(phase, step, level) : 0;
            if (Chorus != 0)
                tone = 0.65f * tone + 0.35f * Wave(phase * doubling + 0.3, step, level);
            if (Noise > 0)
                tone = float.Lerp(tone, hiss.NextSingle() * 4 - 2, Noise);
            samples[index] = filter.Pass(tone) * level * Gain;
        }
        return samples;
    }

    float Bend(float time) =>
        From * MathF.Exp(-time / Glide) + Vibrato * Math.Min(time * 4, 1) * MathF.Sin(time * 5.5f * MathF.Tau);

    float Wave(double phase, float step, float level)
    {
        var angle = Angle(phase) + (Fm == 0 ? 0 : Fm * level * MathF.Sin(Angle(phase * Ratio)));
        var (sine, cosine) = MathF.SinCos(angle);

        // Each overtone follows from the two below it. Those too high for the tape are left out, or they would grate.
        float sum = 0;
        float below = 0;
        for (var overtone = 0; overtone < Harmonics.Length && (overtone + 1) * step < 0.4f; overtone++)
        {
            sum += Harmonics[overtone] * sine;
            (sine, below) = (2 * cosine * sine - below, sine);
        }
        return sum;
    }

    static float Angle(double turns) => (float)(turns - Math.Floor(turns)) * MathF.Tau;

    sealed class Envelope(Instrument voice, float held)
    {
        readonly float decay = MathF.Exp(-1 / (voice.Decay * Tape.Rate));
        readonly float release = MathF.Exp(-1 / (voice.Release * Tape.Rate));
        float body = 1;
        float gate = 1;

        public float Next(float time)
        {
            if (time > held)
                gate *= release;
            if (time < voice.Attack)
                return gate * time / voice.Attack;
            body *= decay;
            return gate * float.Lerp(voice.Sustain, 1, body);
        }
    }
}
