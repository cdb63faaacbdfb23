/*
 * Gates the audio manager for the rest of the client. Until Initialize has run, ReadyManager is
 * null and requests to play, stop, fade or mute fall away without an error. The two enabled
 * properties and ResetAudio reach the manager directly, before that too. Enabled is the opposite
 * of muted, so the setters invert their argument.
 */
using Foundation.Domain.Settings;
using Tessaven.Platform.Loop;

namespace Foundation.Audio;

public sealed class AudioController(ISettingsRepository settings, IAudioManager manager, FrameLoop loop) : IAudioController
{
    public bool IsInitialized { get; private set; }

    public bool IsMusicEnabled => !manager.IsMusicMute;

    public bool IsSoundEnabled => !manager.IsSoundMute;

    private IAudioManager? ReadyManager => IsInitialized ? manager : null;

    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// Needs Initialize first: before it, the settings are read but both setters do nothing.
    /// </summary>
    public void LoadSettings()
    {
        var stored = settings.GetLocalSettings();
        SetMusicEnabled(stored.IsMusicEnabled);
        SetSoundEnabled(stored.IsSoundEnabled);
    }

    public void SetMusicEnabled(bool isEnabled) => ReadyManager?.SetMusicMute(!isEnabled);

    public void SetSoundEnabled(bool isEnabled) => ReadyManager?.SetSoundMute(!isEnabled);

    public void PlayMusic(string track, bool continueIfEquals = false) =>
        ReadyManager?.PlayMusic(track, continueIfEquals, isLoop: true);

    public void SetMusicPaused(bool isPause)
    {
        if (isPause)
            ReadyManager?.PauseMusic();
        else
            ReadyManager?.UnPauseMusic();
    }

    public void FadeMusicVolume(float volume) => ReadyManager?.FadeMusicVolume(volume);

    public void PlaySound(string sfx) => ReadyManager?.PlaySound(sfx);

    public void PlayStoppableSound(string sfx) => ReadyManager?.PlayStoppableSound(sfx);

    public void StopSound(string sfx) => ReadyManager?.StopSound(sfx);

    /// <summary>
    /// Returns at once while the repetition runs on. StopSound does not end it, since that acts on
    /// the player for stoppable sounds only.
    /// </summary>
    public void PlayLoopedSound(string sfx, int loopsCount, float delay, float loopDelay)
    {
        if (IsInitialized)
            Repeat(sfx, loopsCount, delay, loopDelay).Forget();
    }

    public void PlayRandomSound(IReadOnlyList<string> sfx) => ReadyManager?.PlaySoundRandom(sfx);

    public void ResetAudio() => manager.ResetAudio();

    private async Task Repeat(string sfx, int loopsCount, float delay, float loopDelay)
    {
        if (delay > 0)
            await loop.Delay(delay);
        // With 3 loops, a delay of 1 and a loopDelay of 2, the sound starts after 1, 3 and 5
        // seconds and the task ends after 7. A count of zero or less plays nothing.
        for (var played = 0; played < loopsCount; played++)
        {
            PlaySound(sfx);
            await loop.Delay(loopDelay);
        }
    }
}
