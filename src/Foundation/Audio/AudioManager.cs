/*
 * Plays music and effects through four players, each with its own source: music, one-shot effects,
 * looped effects and effects that can be stopped. Tracks are registered by name and looked up for
 * each request; an unknown name gives null, which a player ignores. New music waits until the old
 * has faded out, and StartMusic then fades it in. Muting sound covers the three effect players and
 * leaves music alone.
 */
using Foundation.Logger.Core;
using Tessaven.Platform.Audio;

namespace Foundation.Audio;

public sealed class AudioManager : IAudioManager
{
    public const float FadeOutDuration = 2f;
    public const float FadeInDuration = 1.5f;

    private readonly AudioMixer _mixer;
    private readonly Random _random;
    private readonly AudioPlayer _musicPlayer;
    private readonly AudioPlayer _soundPlayer;
    private readonly AudioPlayer _soundLoopPlayer;
    private readonly AudioPlayer _stoppableSoundPlayer;
    private readonly Dictionary<string, AudioTrack> _trackByKey = [];
    /// <summary>
    /// The music source's volume when the manager was made, and the level to which StartMusic
    /// fades.
    /// </summary>
    private readonly float _musicDefaultVolume;

    public AudioManager(AudioMixer mixer, Random random)
    {
        (_mixer, _random) = (mixer, random);
        _musicPlayer = CreatePlayer(mixer, isLoop: true);
        _soundPlayer = CreatePlayer(mixer, isLoop: false);
        _soundLoopPlayer = CreatePlayer(mixer, isLoop: true);
        _stoppableSoundPlayer = CreatePlayer(mixer, isLoop: false);
        _musicDefaultVolume = Music.Volume;
    }

    public bool IsMusicMute => _musicPlayer.IsMuted;

    public bool IsSoundMute => SoundPlayers.All(player => player.IsMuted);

    private List<AudioPlayer> SoundPlayers => [_soundPlayer, _soundLoopPlayer, _stoppableSoundPlayer];

    private AudioSource Music => _musicPlayer.AudioSource;

    public void AddTrack(string trackName, AudioClip clip) => AddTrack(new AudioTrack(trackName, clip));

    public void AddTrack(AudioTrack? track)
    {
        if (track is not null)
            _trackByKey[track.Name] = track;
    }

    public void FadeMusicVolume(float volume) => _musicPlayer.FadeVolume(volume);

    public void ResetMusicVolume() => _musicPlayer.ResetVolume();

    public void SetMusicMute(bool isMuted) => _musicPlayer.SetMute(isMuted);

    public void PlayMusic(string trackName, bool continueIfEquals, bool isLoop)
    {
        // An unknown name still ends the present music: null goes on to StartMusic, which stops
        // the source and then has nothing to play.
        var track = Find(trackName);
        // Only the clip is compared, so a paused track counts as equal too and stays paused.
        if (continueIfEquals && track is not null && Music.Clip is { } clip && clip == track.Clip)
            return;

        if (Music.IsPlaying)
            Music.FadeTo(0, FadeOutDuration, () => StartMusic(track, isLoop));
        else
            StartMusic(track, isLoop);
    }

    public void PauseMusic() => _musicPlayer.Pause();

    public void UnPauseMusic()
    {
        _musicPlayer.UnPause();
        // Music that was stopped rather than paused is not brought back by UnPause, so its clip is
        // started again.
        if (!Music.IsPlaying)
            _musicPlayer.Replay();
    }

    public void SetSoundMute(bool isMuted) => SoundPlayers.ForEach(player => player.SetMute(isMuted));

    public void PlaySound(string trackName) => _soundPlayer.Play(Find(trackName), isOneShot: true);

    public void PlayLoopedSoundStart(string trackName) => _soundLoopPlayer.Play(Find(trackName), isLoop: true, isCrossFade: true);

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and reading that item throws.
    /// </summary>
    public void PlaySoundRandom(IReadOnlyList<string> trackNames) => PlaySound(trackNames[_random.Next(trackNames.Count)]);

    public void PlayStoppableSound(string trackName) => _stoppableSoundPlayer.Play(Find(trackName));

    public void StopSound(string trackName)
    {
        // Stops the player only if this track's clip is the one it is playing.
        if (Find(trackName) is { } track)
            _stoppableSoundPlayer.Stop(track.Clip);
    }

    public void ResetAudio()
    {
        LogUtility.Log("ResetAudio");
        // Subscribed before the reset, so that an event raised during it is not missed, and only
        // if music was playing, so that silence stays silent.
        if (Music.IsPlaying)
            _mixer.ConfigurationChanged += ResumeMusicOnce;
        _mixer.Reset();
    }

    private static AudioPlayer CreatePlayer(AudioMixer mixer, bool isLoop)
    {
        var player = new AudioPlayer(mixer.CreateSource());
        player.Initialize();
        player.SetLoop(isLoop);
        return player;
    }

    private AudioTrack? Find(string trackName) => _trackByKey.GetValueOrDefault(trackName);

    private void StartMusic(AudioTrack? track, bool isLoop)
    {
        // Stopped first, so that Play finds an idle source and starts the clip at once instead of
        // spending another half second on a fade-out.
        _musicPlayer.ForceStop();
        Music.Volume = 0;
        _musicPlayer.Play(track, isLoop: isLoop, isCrossFade: true);
        Music.FadeTo(_musicDefaultVolume, FadeInDuration);
    }

    private void ResumeMusicOnce()
    {
        LogUtility.Log("AudioConfigurationChanged");
        UnPauseMusic();
        // Removes itself, so that later configuration changes do not start music again.
        _mixer.ConfigurationChanged -= ResumeMusicOnce;
    }
}
