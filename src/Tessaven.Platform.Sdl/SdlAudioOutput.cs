/*
 * Plays the mixer's sound on the default device. Reopen opens an SDL stream and gives it Feed
 * along with a handle to the mixer; SDL then calls Feed, possibly on its own audio thread,
 * whenever the stream wants data. Dispose ends this for good, so Reopen must not follow it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Diagnostics;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl;

/// <summary>The system's default sound device. When there is none it stays closed, and the game is silent.</summary>
internal sealed unsafe class SdlAudioOutput(AudioMixer mixer, ILogSink log) : IAudioOutput, IDisposable
{
    /// <summary>
    /// Counted in floats, not bytes: 512 samples for each channel.
    /// </summary>
    private const int SamplesPerChunk = 512 * AudioClip.Channels;

    /// <summary>
    /// Native code cannot hold a managed reference, so Feed gets the mixer through this handle.
    /// </summary>
    private GCHandle _mixer = GCHandle.Alloc(mixer);
    private SDL_AudioStream* _stream;

    public bool IsOpen => _stream is not null;

    public void Reopen()
    {
        Close();

        // Asked for a sound card on a machine that has none, ALSA fills the console with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioClip.Channels, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));

        // SDL opens the device paused.
        if (IsOpen)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            log.Write(new LogEntry(LogSeverity.Message, "There is no sound device, so the game is silent."));
    }

    public void Dispose()
    {
        // Feed uses the handle until the stream is gone.
        Close();
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[SamplesPerChunk];
        // Only whole chunks are put, so even one wanted byte brings a full one; the surplus stays
        // queued.
        for (; bytesWanted > 0; bytesWanted -= SamplesPerChunk * sizeof(float))
        {
            ((AudioMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (nint)chunk, SamplesPerChunk * sizeof(float));
        }
    }

    private void Close()
    {
        // Also closes the device opened with it; null does nothing.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
