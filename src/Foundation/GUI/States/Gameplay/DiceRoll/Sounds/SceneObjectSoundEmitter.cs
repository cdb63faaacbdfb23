using Foundation.GUI.Core;
using Tessaven.Platform;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Sounds;

/// <summary>Plays on a node's audio source. A node that had to be given one is the emitter's own, and goes with it.</summary>
public sealed class SceneObjectSoundEmitter(Node soundObject) : ISoundEmitter
{
    private AudioSource? _audioSource;
    private bool _hasAddedSource;

    public void PlaySound(AudioClip? clip, CancellationToken cancellation)
    {
        if (clip is null)
            throw new ArgumentNullException(nameof(clip), "Clip can't be null to be played");
        cancellation.ThrowIfCancellationRequested();

        _hasAddedSource |= soundObject.GetComponent<AudioSourceComponent>() is null;
        _audioSource = soundObject.GetOrAddComponent<AudioSourceComponent>().Source;
        _audioSource.Clip = clip;
        _audioSource.Play();
        cancellation.Register(_audioSource.Stop);
    }

    public void Dispose()
    {
        if (_hasAddedSource)
            soundObject.Destroy();
    }
}

/// <summary>A channel of the running client's mixer that lives as long as its node.</summary>
public sealed class AudioSourceComponent : Component
{
    public AudioSource Source { get; } = PlatformServices.Current.Audio.CreateSource();

    protected override void OnDestroy() => Source.Dispose();
}
