/*
 * Turns each "sound" heading and the lines below it into one finished mono tape. Play passes those
 * lines to Record, which mixes their notes into the heading's tape, and then applies room, peak
 * and trimming. Play is an iterator, so a mistake in a later sound is thrown only after the
 * earlier tapes have been handed out.
 */
namespace Sixfold.Forge;

/// <summary>Plays short sounds: a "sound NAME" line, then a line of notes for each instrument in it.</summary>
public static class SoundEffects
{
    public static IEnumerable<(string Name, Tape Tape)> Play(Recipe recipe, Dictionary<string, Instrument> band)
    {
        if (recipe.Lines is [{ Keyword: not "sound" } stray, ..])
            throw stray.Error("notes need a 'sound' line above them");

        foreach (var (index, heading) in recipe.Lines.Index().Where(line => line.Item.Keyword == "sound"))
        {
            heading.AllowOnly("peak", "room");
            var tape = new Tape(channels: 1);
            foreach (var line in recipe.Lines.Skip(index + 1).TakeWhile(line => line.Keyword != "sound"))
                Record(line, line.Choose(line.Keyword, band), tape);
            if (tape.Length == 0)
                throw heading.Error($"'{heading.Word(0)}' has no notes");

            // Echoes change the loudness, so they come before the scaling, and silence is judged
            // on the scaled level, so trimming comes last.
            tape.Reverberate(heading.Number("room", 0));
            tape.Normalise(heading.Positive("peak", 0.6f));
            tape.TrimSilence();
            yield return (heading.Word(0), tape);
        }
    }

    static void Record(RecipeLine line, Instrument instrument, Tape tape)
    {
        line.AllowOnly([.. Instrument.Settings, "at", "step"]);
        var (at, step) = (Math.Max(0, line.Number("at", 0)), line.Positive("step", 0.1f));
        var voice = instrument.With(line);
        // With at=0.5 and step=0.1, a note on the third step that is held for one more starts at
        // 0.7 seconds and lasts 0.2.
        foreach (var (start, length, word) in Phrase.Notes(Phrase.Steps(line.Words)))
            tape.Add(voice.Play(word == "x" ? 0 : Pitch.Note(line, word), length * step), at + start * step);
    }
}
