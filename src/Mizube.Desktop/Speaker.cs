using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mizube.Desktop;

/// <summary>Feeds the mixer's output to the system's audio device. With no device, the game is silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Channels = 2, SamplesPerBatch = 1024 * Channels;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixerHandle;

    public Speaker(Mixer mixer)
    {
        HushAlsa();
        mixerHandle = new(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixerHandle));

        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        Log.Info(mixer.HasDevice ? $"sound through {SDL_GetCurrentAudioDriver()}" : $"no sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Dispose();
    }

    /// <summary>With no sound card, ALSA fills the terminal with complaints unless it is given somewhere else to take them.</summary>
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    /// <summary>Called on the device's own thread, so the sound goes on through a slow frame.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixerPointer, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerPointer).Target;
        var batch = stackalloc float[SamplesPerBatch];
        for (var wanted = bytesWanted / sizeof(float); wanted >= Channels; wanted -= SamplesPerBatch)
        {
            var samples = Math.Min(wanted, SamplesPerBatch) / Channels * Channels;
            mixer.Mix(new Span<float>(batch, samples));
            SDL_PutAudioStreamData(stream, (nint)batch, samples * sizeof(float));
        }
    }
}
