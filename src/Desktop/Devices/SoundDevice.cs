using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sixfold.Desktop;

/// <summary>The machine's speakers, fed from the mixer on the system's own thread so that a slow frame is not heard.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    const int MomentsAtOnce = 512;

    readonly Mixer mixer;
    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> handle;

    /// <summary>Where there is no device, says so in the log and stays silent.</summary>
    public SoundDevice(Mixer mixer, Action<string> log)
    {
        this.mixer = mixer;
        handle = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.Rate,
        };
        HushAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(handle)
            );

        mixer.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasDevice)
            log($"No sound device, so the game is silent: {SDL_GetError()}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var moments = stackalloc Vector2[MomentsAtOnce];
        var size = MomentsAtOnce * sizeof(Vector2);
        for (var given = 0; given < bytesWanted; given += size)
        {
            mixer.Mix(new Span<Vector2>(moments, MomentsAtOnce));
            SDL_PutAudioStreamData(stream, (nint)moments, size);
        }
    }

    /// <summary>On a Linux machine with no sound card, the sound library would fill the terminal with complaints.</summary>
    static void HushAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.HasDevice = false;
        handle.Dispose();
    }
}
