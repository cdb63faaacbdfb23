/*
 * Plays a clip through an emitter, either directly or after looking it up by kind. The lookup goes
 * to the config once a kind is first asked for, and its result is kept in a dictionary for later
 * calls. Both routes end in the clip overload, so an override of that one sees them all.
 */
using Tessaven.Platform.Audio;

namespace Foundation.GUI.Core;

public interface ISoundEmitter : IDisposable
{
    /// <summary>Starts the clip, which stops when the token is cancelled. An absent clip is rejected.</summary>
    void PlaySound(AudioClip? clip, CancellationToken cancellation);
}

public interface ISoundData<in TType>
{
    Task<AudioClip?> GetSound(TType soundType);
}

/// <summary>The tasks end when the sound has started.</summary>
public interface ISoundPlayer<in TType> : IDisposable
{
    Task PlaySound(TType soundType, CancellationToken cancellation);
    Task PlaySound(AudioClip? clip, CancellationToken cancellation);
}

/// <summary>Plays clips, given outright or by their kind. It owns its emitter.</summary>
public class SoundPlayer<T>(ISoundEmitter soundEmitter) : ISoundPlayer<T> where T : struct, Enum
{
    private const string IsRequired = "Can't be null";

    private readonly ISoundEmitter _soundEmitter =
        soundEmitter ?? throw new ArgumentNullException(nameof(soundEmitter), IsRequired);
    /// <summary>
    /// Null when only an emitter was given; playing by kind then does nothing, while playing a clip
    /// still works.
    /// </summary>
    private readonly ISoundData<T>? _config;
    private readonly Dictionary<T, AudioClip?> _clips = [];

    public SoundPlayer(ISoundData<T> config, ISoundEmitter soundEmitter) : this(soundEmitter) =>
        _config = config ?? throw new ArgumentNullException(nameof(config), IsRequired);

    public virtual async Task PlaySound(T soundType, CancellationToken cancellation)
    {
        if (_config is null)
            return;

        // A null result is stored too, so a kind without a clip is not looked up again.
        if (!_clips.TryGetValue(soundType, out var clip))
            _clips[soundType] = clip = await _config.GetSound(soundType);
        // The lookup takes no token, so a cancellation during it is noticed only here.
        await PlaySound(clip, cancellation);
    }

    public virtual Task PlaySound(AudioClip? clip, CancellationToken cancellation)
    {
        // This method is not async, so a cancelled token throws at the call itself and not through
        // the task.
        cancellation.ThrowIfCancellationRequested();
        _soundEmitter.PlaySound(clip, cancellation);
        return Task.CompletedTask;
    }

    public virtual void Dispose() => _soundEmitter.Dispose();
}
