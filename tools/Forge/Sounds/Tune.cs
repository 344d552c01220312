/*
 * Lays the sections of a tune end to end on a stereo tape, with sectionStart as the running clock
 * in seconds. Play reads the heading and sends each section to PlaySection, which plays its parts
 * over the same bars and then moves the clock on. After the last section the clock equals the
 * length of the tune, and that is where the tape is looped. An instance holds the state of one
 * tune, so Play makes a new one each time.
 */
namespace Sixfold.Forge;

/// <summary>Plays a tune of sections in four-four time into a tape whose end runs on into its start.</summary>
public sealed class Tune
{
    const int BeatsInBar = 4;
    const float Peak = 0.7f;

    /// <summary>A held note ends a little early, so that the next one is heard to begin.</summary>
    const float Legato = 0.92f;

    readonly Dictionary<string, Instrument> band;
    readonly Tape tape = new(channels: 2);
    readonly float beat;
    float sectionStart;

    /// <summary>
    /// The beat is in seconds: a tempo of 120 gives 0.5.
    /// </summary>
    Tune(float tempo, Dictionary<string, Instrument> band) => (beat, this.band) = (60 / tempo, band);

    public static Tape Play(Recipe recipe, Dictionary<string, Instrument> band)
    {
        var heading = recipe.Require("tune");
        heading.AllowOnly("tempo", "room");
        var tune = new Tune(heading.Positive("tempo", 100), band);
        var lines = recipe.Lines.Where(line => line != heading).ToList();
        // A part above the first section would be skipped in silence by the loop below, so it is
        // refused here.
        if (lines is not [{ Keyword: "section" }, ..])
            throw heading.Error("a 'section' line with its chords must come next");

        foreach (var (index, section) in lines.Index().Where(line => line.Item.Keyword == "section"))
            tune.PlaySection(section, lines.Skip(index + 1).TakeWhile(line => line.Keyword != "section"));

        // The room comes before the loop, so that its tail is folded over the start; the folding
        // adds samples up, so the peak is set last.
        tune.tape.Reverberate(heading.Number("room", 0.2f));
        tune.tape.Loop(tune.sectionStart);
        tune.tape.Normalise(Peak);
        return tune.tape;
    }

    void PlaySection(RecipeLine section, IEnumerable<RecipeLine> parts)
    {
        List<int[]> bars = [.. section.Words.Select(word => Pitch.Chord(section, word))];
        foreach (var part in parts)
            PlayPart(part, bars);
        sectionStart += bars.Count * BeatsInBar * beat;
    }

    /// <summary>Repeats one instrument's phrase until the section is full.</summary>
    void PlayPart(RecipeLine line, List<int[]> bars)
    {
        line.AllowOnly([.. Instrument.Settings, "per_beat", "octave", "pan"]);
        var voice = line.Choose(line.Keyword, band).With(line);
        var stepsInBar = BeatsInBar * line.Positive("per_beat", 2);
        // At a tempo of 120 with two steps to a beat, a bar has 8 steps of 0.25 seconds, and four
        // bars have 32 in total.
        var (step, total) = (BeatsInBar * beat / stepsInBar, (int)(bars.Count * stepsInBar));
        var (shift, pan) = (12 * line.Number("octave", 0), line.Number("pan", 0));
        var phrase = Phrase.Steps(line.Words);
        // Only whole repeats fit: a total of 32 takes a phrase of 8 or 16 steps but not one of 12.
        if (phrase.Count == 0 || total % phrase.Count != 0)
            throw line.Error($"a phrase of {phrase.Count} steps does not fill the section's {total}");

        // Voice, shift and step are fixed for the line, so note and length alone decide the
        // samples, and Add only reads them.
        Dictionary<(int, int), float[]> played = [];
        // The phrase is repeated before its notes are read, so a "-" that opens it can hold the
        // last note of the repeat before. A note takes its chord from the bar it starts in, even
        // when it is held into the next.
        foreach (
            var (start, length, word) in Phrase.Notes([
                .. Enumerable.Range(0, total).Select(at => phrase[at % phrase.Count]),
            ])
        )
        foreach (var note in Tones(line, word, bars[(int)(start / stepsInBar)]))
        {
            if (!played.TryGetValue((note, length), out var samples))
                played[(note, length)] = samples = voice.Play(note + shift, length * step * Legato);
            tape.Add(samples, sectionStart + start * step, pan);
        }
    }

    /// <summary>Digits are tones of the bar's chord, counted upwards from its root: "1" is the root, "123" the chord.</summary>
    static IEnumerable<int> Tones(RecipeLine line, string word, int[] chord) =>
        word == "x" ? [0]
        : word.All(digit => digit is >= '1' and <= '9')
            ? word.Select(digit => chord[(digit - '1') % chord.Length] + 12 * ((digit - '1') / chord.Length))
        : [Pitch.Note(line, word)];
}
