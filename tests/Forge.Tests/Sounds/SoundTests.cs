/*
 * Tests tunes and sound effects by their samples. Music and Sound parse a recipe and play it with
 * the shared Band, and the tests look at pitch, loudness and the ends of the tape. Pitch is
 * measured by HertzAt, which counts zero crossings and therefore needs a pure tone such as "sine".
 */
namespace Sixfold.Forge.Tests;

public class SoundTests
{
    /// <summary>
    /// The short release of "sine" lets a note die out before the following rest is measured, while
    /// the long one of "pad" carries it past the end of the tune.
    /// </summary>
    static readonly Dictionary<string, Instrument> Band = Instrument.ReadAll(
        Recipe.Parse("band.txt", "sine sustain=1 release=.005\npad sustain=1 attack=.1 release=.4\nhiss noise=1")
    );

    [Fact]
    public void Notes_holds_rests_and_chord_tones_sound_at_their_pitch_and_time()
    {
        // At tempo 60 a beat lasts a second, and two chords of four beats make eight. The dash
        // holds a4, a dot is a rest, and a number picks a chord tone: 2 in F#m is A at 440, 1 in
        // Bb is 233, and 4 is that root an octave higher, 466.
        var tape = Music("tune tempo=60 room=0\nsection F#m Bb\n sine per_beat=1 a4 - . 2 | 1 4 eb4 .");

        int[] hertzInEachBeat = [440, 440, 0, 440, 233, 466, 311, 0];
        Assert.Equal(8 * Tape.Rate, tape.Length);
        // Starting a quarter into the beat, the half second measured stays clear of both its ends.
        Assert.All(hertzInEachBeat, (hertz, beat) => Assert.Equal(hertz, HertzAt(tape, beat + 0.25f), 3f));
    }

    [Fact]
    public void A_tune_rings_on_over_its_own_start_without_a_click()
    {
        // The beats before a2 are rests and a beat lasts 0.25 seconds, so anything heard at the
        // start is the 0.4 second release wrapped around from the end.
        var track = Music("tune tempo=240 room=.3\nsection C\n pad per_beat=1 . . . a2").Track(0).ToArray();

        Assert.True(track[..2000].Max() > 0.3f, "the last note is still heard");
        // The last and first samples meet when the tune loops, and a jump between them would
        // click.
        Assert.Equal(track[^1], track[0], 0.02f);
    }

    [Fact]
    public void A_sound_never_clips_ends_in_silence_and_is_the_same_every_time()
    {
        // The gains are far beyond full scale, so the peak has to be brought down to about 0.9.
        // The noise must also come out the same on every run.
        const string loud = "sound crash peak=5 room=.5\n hiss x x x gain=40\n sine c2 gain=40";

        var track = Sound(loud).Track(0).ToArray();

        Assert.InRange(track.Max(Math.Abs), 0.85f, 0.95f);
        Assert.Equal(0, track[^1], 0.003f);
        Assert.Equal(Sound(loud).ToWav(), Sound(loud).ToWav());
    }

    [Theory]
    [InlineData("section H", "2: 'H' is not a chord")]
    [InlineData("section C\n kazoo c4", "3: 'kazoo' is none of")]
    [InlineData("section C\n sine c", "3: 'c' is not a note")]
    [InlineData("section C\n sine c4 d4 e4", "3: a phrase of 3 steps does not fill the section's 8")]
    [InlineData("section C\n sine c4 decay=0", "3: 'decay' must be above 0")]
    [InlineData("sine c4", "1: a 'section' line")]
    public void A_mistake_is_told_with_its_line(string sections, string message) =>
        Assert.StartsWith(
            $"content/tune.txt:{message}",
            Assert.Throws<RecipeException>(() => Music($"tune\n{sections}")).Message
        );

    static Tape Music(string recipe) => Tune.Play(Recipe.Parse("tune.txt", recipe), Band);

    static Tape Sound(string recipe) => SoundEffects.Play(Recipe.Parse("sounds.txt", recipe), Band).Single().Tape;

    /// <summary>A pure tone crosses zero as often in half a second as it swings in a whole one.</summary>
    static int HertzAt(Tape tape, float seconds)
    {
        var samples = tape.Track(0).Slice((int)(seconds * Tape.Rate), Tape.Rate / 2).ToArray();
        // Silence gives 0, since a sample of zero counts as not negative.
        return samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
    }
}
