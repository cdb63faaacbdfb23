/*
 * Lets the rest of the client control audio without holding clips. A track is registered with
 * AddTrack and is named by its text in the play and stop calls. Music and sound effects are muted
 * separately, each with a flag to read back.
 */
using Tessaven.Platform.Audio;

namespace Foundation.Audio;

/// <summary>Plays tracks by name on four channels. A name without a track plays nothing.</summary>
public interface IAudioManager
{
    bool IsMusicMute { get; }
    bool IsSoundMute { get; }

    void AddTrack(string trackName, AudioClip clip);
    void AddTrack(AudioTrack? track);
    void FadeMusicVolume(float volume);
    void ResetMusicVolume();
    void SetMusicMute(bool isMuted);
    void PlayMusic(string trackName, bool continueIfEquals, bool isLoop);
    void PauseMusic();
    void UnPauseMusic();
    void SetSoundMute(bool isMuted);
    void PlaySound(string trackName);
    void PlayLoopedSoundStart(string trackName);
    void PlaySoundRandom(IReadOnlyList<string> trackNames);
    void PlayStoppableSound(string trackName);
    void StopSound(string trackName);
    void ResetAudio();
}
