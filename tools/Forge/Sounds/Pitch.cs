namespace Sixfold.Forge;

/// <summary>Notes and chords as semitones, with middle C ("c4") at 60.</summary>
public static class Pitch
{
    const string Scale = "c.d.ef.g.a.b";

    static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 10],
        ["m7"] = [0, 3, 10],
        ["maj7"] = [0, 4, 11],
        ["sus"] = [0, 5, 7],
    };

    public static float Hertz(float semitone) => 440 * float.Exp2((semitone - 69) / 12);

    /// <summary>Reads a note like "c4", "f#5" or "bb3".</summary>
    public static int Note(RecipeLine line, string word) =>
        Split(word) is (>= 0 and var step, [>= '0' and <= '8' and var octave])
            ? step + 12 * (octave - '0')
            : throw line.Error($"'{word}' is not a note like c4, f#5 or bb3");

    /// <summary>Reads a chord like "C", "F#m" or "Bbmaj7" as three tones near middle C, the root first.</summary>
    public static int[] Chord(RecipeLine line, string word)
    {
        var (step, kind) = Split(word.ToLowerInvariant());
        if (step < 0 || !ChordShapes.TryGetValue(kind, out var shape))
            throw line.Error($"'{word}' is not a chord like C, F#m or Bbmaj7");

        // Roots lie from the A below middle C to the G sharp above, so that no change of chord leaps far.
        var root = 57 + (step + 3) % 12;
        return [.. shape.Select(interval => root + interval)];
    }

    /// <summary>The semitone in octave 0 that a word begins with (negative if none), and the rest of it.</summary>
    static (int Step, string Ending) Split(string word)
    {
        if (word is not [>= 'a' and <= 'g', ..])
            return (-1, word);
        var step = 12 + Scale.IndexOf(word[0]);
        return word[1..] switch
        {
            ['#', .. var ending] => (step + 1, ending),
            ['b', .. var ending] => (step - 1, ending),
            var ending => (step, ending),
        };
    }
}
