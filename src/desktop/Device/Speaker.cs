/*
 * Feeds the game's mixer to an SDL audio stream. SDL calls Feed when the stream wants more sound,
 * and Feed finds the mixer through a handle passed along as user data. The handle must therefore
 * exist before Open is called, and may be freed only after the stream is destroyed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnhold.Desktop;

/// <summary>Plays a mixer on the default sound device or, without one, into nothing at the same pace.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Counts floats over both channels, so a batch is 512 stereo frames.
    /// </summary>
    private const int SamplesPerBatch = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public Speaker(Mixer mixer)
    {
        QuietenAlsa();
        _mixer = GCHandle.Alloc(mixer);
        _stream = Open();
        if (_stream is null)
        {
            // SDL picks its audio driver when the subsystem starts, so the subsystem is shut down
            // first for the hint to take effect in the second Open.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            _stream = Open();
        }

        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // This also closes the device that the stream was opened with, so Feed no longer runs when
        // the handle is freed.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Free();
    }

    /// <summary>Linux's sound library fills the terminal with complaints about a device that is not there.</summary>
    private static void QuietenAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            return;

        var setHandler = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler((delegate* unmanaged<void>)&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    /// <summary>Called on the sound device's thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* samples = stackalloc float[SamplesPerBatch];
        // Whole batches are put and the stream keeps the surplus: a need of 5000 bytes takes two
        // batches of 4096.
        for (; neededBytes > 0; neededBytes -= SamplesPerBatch * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, SamplesPerBatch));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesPerBatch * sizeof(float));
        }
    }

    private SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer))
            : null;
    }
}
