/*
 * Wraps one audio source and decides how a track starts on it. A one-shot plays beside the
 * source's own clip; other tracks replace that clip, either at once at the default volume or
 * through a cross-fade. Fades share the source's volume, so Play and ResetVolume kill running ones
 * before they set a new course.
 */
using Tessaven.Platform.Audio;

namespace Foundation.Audio;

/// <summary>One audio source, and the fades with which it changes tracks and volume.</summary>
public sealed class AudioPlayer(AudioSource source)
{
    public const float FadeOutDuration = 0.5f;
    public const float FadeInDuration = 1f;
    public const float FadeVolumeDuration = 1.5f;
    public const float ResetVolumeDuration = 0.75f;

    public AudioSource AudioSource => source;

    public AudioClip? AudioClip => source.Clip;

    public bool IsMuted => source.Mute;

    /// <summary>
    /// Stays at 1 until Initialize reads the source.
    /// </summary>
    public float DefaultVolume { get; private set; } = 1;

    /// <summary>Takes the source's present volume as the one to which fades return.</summary>
    public void Initialize() => DefaultVolume = source.Volume;

    public void FadeVolume(float volume) => source.FadeTo(volume, FadeVolumeDuration);

    public void ResetVolume()
    {
        source.KillFades();
        source.FadeTo(DefaultVolume, ResetVolumeDuration);
    }

    public void SetLoop(bool isLoop) => source.Loop = isLoop;

    public void SetMute(bool isMuted) => source.Mute = isMuted;

    public void Play(AudioTrack? track, bool isOneShot = false, bool isLoop = false, bool isCrossFade = false)
    {
        if (track is null)
            return;
        // Returns before the fades are killed, so a one-shot leaves the source's clip, loop
        // setting and running fades as they are.
        if (isOneShot)
        {
            source.PlayOneShot(track.Clip);
            return;
        }

        source.KillFades();
        if (!isCrossFade)
        {
            // A killed fade may have left the volume anywhere on its way, so it is set back here.
            source.Volume = DefaultVolume;
            PlayClip(track.Clip, isLoop);
        }
        else if (source.IsPlaying)
        {
            // The old clip fades for 0.5 seconds and the new one then rises for 1, so the change
            // takes 1.5 in all. On an idle source only the rise is needed.
            source.FadeTo(0, FadeOutDuration, () => FadeIn(track.Clip, isLoop));
        }
        else
        {
            FadeIn(track.Clip, isLoop);
        }
    }

    public void PlayClip(AudioClip clip, bool isLoop)
    {
        source.Clip = clip;
        // Replaces what SetLoop chose, so a caller of Play who wants a loop must pass isLoop each
        // time.
        source.Loop = isLoop;
        source.Play();
    }

    public void Pause() => source.Pause();

    public void UnPause() => source.UnPause();

    public void Replay() => source.Play();

    public void ForceStop() => source.Stop();

    public void Stop(AudioClip clip)
    {
        // The clip is checked so that a request to stop one sound does not cut off another that
        // has since taken the source.
        if (source.IsPlaying && source.Clip == clip)
            source.Stop();
    }

    private void FadeIn(AudioClip clip, bool isLoop)
    {
        source.Volume = 0;
        PlayClip(clip, isLoop);
        source.FadeTo(DefaultVolume, FadeInDuration);
    }
}
