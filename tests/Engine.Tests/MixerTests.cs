/*
 * Checks the mixer by the numbers it puts out, with no sound device. MixerOf packs WAV files made
 * in memory by Wave into a new world and returns that world's mixer. Time passes in two ways: Mix
 * hands out sound moment by moment, while World.Step moves fades, and voices that nobody mixes.
 * The faults field is shared with the world, and xUnit makes a new instance for each test case, so
 * a case sees only its own faults.
 */
using System.Runtime.InteropServices;

namespace Sixfold.Engine.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// A sample of 8192 out of 32768 comes out as 0.25 at full volume.
    /// </summary>
    const short Quarter = 8192;

    readonly Faults faults = new(_ => { });

    [Fact]
    public void Voices_are_resampled_summed_and_looped()
    {
        // The ramp has half the mixer's rate, so it is read at every half sample: 0, 0.125, 0.25,
        // then 0.125 on the way back to its start, and round again. The other sound is one stereo
        // moment, 0.25 on the left at half volume, which adds 0.125 to the first output and then
        // ends.
        var mixer = MixerOf(("ramp", Wave(Mixer.Rate / 2, 1, 0, Quarter)), ("left", Wave(Mixer.Rate, 2, Quarter, 0)));
        var music = mixer.Play(mixer.Find("sound/ramp")!, loop: true);
        var effect = mixer.Play(mixer.Find("sound/left")!, volume: 0.5f);

        var output = new Vector2[6];
        mixer.Mix(output);

        Assert.Equal([0.125f, 0.125f, 0.25f, 0.125f, 0, 0.125f], output.Select(moment => moment.X));
        Assert.Equal(0, output[0].Y);
        Assert.True(music.IsPlaying);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_crowd_never_clips_and_a_stop_never_clicks()
    {
        // Six voices of 0.25 add up to 1.5, which must be held below 1. The wave is flat, so a
        // change in the output comes from the stop alone: it may fall by at most 0.01 a moment,
        // may not rise, and has reached zero by the end.
        var mixer = MixerOf(("hum", Wave(Mixer.Rate, 1, Quarter, Quarter)));
        var crowd = Enumerable.Range(0, 6).Select(_ => mixer.Play(mixer.Find("sound/hum")!, loop: true)).ToList();
        crowd.ForEach(voice => voice.Stop());

        var output = new Vector2[1000];
        mixer.Mix(output);

        Assert.InRange(output[0].X, 0.9f, 1);
        Assert.All(output.Zip(output.Skip(1)), pair => Assert.InRange(pair.First.X - pair.Second.X, 0, 0.01f));
        Assert.Equal(0, output[^1].X);
    }

    [Fact]
    public void Without_a_device_a_sound_still_takes_its_time()
    {
        // Two samples at a rate of 2 last one second. Mix is not called here, so the steps alone
        // must carry the voice past its end, between 0.9 and 1.1 seconds.
        var mixer = MixerOf(("second", Wave(2, 1, 0, 0)));
        var voice = mixer.Play(mixer.Find("sound/second")!);
        mixer.World.Step(0.9f);
        Assert.True(voice.IsPlaying);
        mixer.World.Step(0.2f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Music_fades_and_is_silent_only_while_its_source_is_off()
    {
        var mixer = MixerOf(("hum", Wave(Mixer.Rate, 1, Quarter, Quarter)));
        var source = mixer.World.Root.AddChild("music").Add<SoundSource>();
        (source.Src, source.Loop) = ("sound/hum", true);
        source.Play();
        source.FadeTo(0, 2);
        // Halfway through a fade of two seconds the volume is 0.5, and 0.5 of 0.25 is 0.125. The
        // world is not stepped again, so switching the source off and on must bring back that same
        // level, neither restarting nor ending the fade.
        mixer.World.Step(1);
        Assert.Equal(0.125f, Heard());

        source.Enabled = false;
        Assert.Equal(0, Heard());
        source.Enabled = true;
        Assert.Equal(0.125f, Heard());

        float Heard()
        {
            // The last of 1000 moments is read, because a change of level may be eased in over the
            // first ones.
            var output = new Vector2[1000];
            mixer.Mix(output);
            return output[^1].X;
        }
    }

    [Theory]
    [InlineData("absent", "there is no sound/absent.wav")]
    [InlineData("text", "sound/text.wav: this is not a WAV file")]
    [InlineData("cut", "sound/cut.wav: the file is cut short")]
    [InlineData("surround", "sound/surround.wav: save it as 16-bit PCM")]
    public void A_missing_or_bad_sound_is_a_fault(string name, string told)
    {
        // The three bad files are in the pack for each case, yet a single fault is expected, so a
        // sound must not be read before it is asked for. The cut file lacks its last byte: its
        // header promises 6 bytes of samples and 5 are there.
        var mixer = MixerOf(
            ("text", "not a sound at all"u8.ToArray()),
            ("cut", Wave(8000, 1, 1, 2, 3)[..^1]),
            ("surround", Wave(8000, 3, 1, 2, 3))
        );
        Assert.Null(mixer.Find("sound/" + name));
        Assert.Contains(told, Assert.Single(faults.Reported));
    }

    Mixer MixerOf(params (string Name, byte[] Bytes)[] files) =>
        new World(
            files.Aggregate(new ContentPack(), (pack, file) => pack.With($"sound/{file.Name}.wav", file.Bytes)),
            faults
        ).Audio;

    /// <summary>
    /// Builds the smallest WAV file the tests need. Two 16-bit header fields are packed into one
    /// int, the first in the low half: 1 for PCM with the channel count above it, and an empty
    /// block size with 16 bits a sample above it. The overall size and the byte rate stay zero.
    /// Samples of several channels are interleaved.
    /// </summary>
    static byte[] Wave(int rate, int channels, params short[] samples) =>
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. MemoryMarshal.AsBytes<int>([16, 1 | channels << 16, rate, 0, 16 << 16]),
            .. "data"u8,
            .. BitConverter.GetBytes(samples.Length * 2),
            .. MemoryMarshal.AsBytes<short>(samples),
        ];
}
