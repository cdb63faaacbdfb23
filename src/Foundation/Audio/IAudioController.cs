using Essentials.Interfaces;

namespace Foundation.Audio;

/// <summary>
/// Music and effects by <see cref="AudioClipKeys"/>. Silent until initialised; the two switches mute and do not stop.
/// </summary>
public interface IAudioController : IInitializable
{
    bool IsMusicEnabled { get; }
    bool IsSoundEnabled { get; }

    void LoadSettings();
    void SetMusicEnabled(bool isEnabled);
    void SetSoundEnabled(bool isEnabled);
    void PlayMusic(string track, bool continueIfEquals = false);
    void SetMusicPaused(bool isPause);
    void FadeMusicVolume(float volume);
    void PlaySound(string sfx);
    void PlayStoppableSound(string sfx);
    void StopSound(string sfx);

    /// <summary>Plays the effect a number of times, with seconds to wait before the first and after each.</summary>
    void PlayLoopedSound(string sfx, int loopsCount, float delay, float loopDelay);

    void PlayRandomSound(IReadOnlyList<string> sfx);
    void ResetAudio();
}
