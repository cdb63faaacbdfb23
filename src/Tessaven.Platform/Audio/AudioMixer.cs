using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Audio;

/// <summary>A sound device, which takes its samples from <see cref="AudioMixer.Mix"/> on a thread of its own.</summary>
public interface IAudioOutput
{
    bool IsOpen { get; }

    void Reopen();
}

/// <summary>Sums the sources for the device. Without a device they advance with the frames, so sounds still end.</summary>
public sealed class AudioMixer
{
    private const float LimiterKnee = 0.7f;

    private readonly FrameLoop _loop;
    private volatile AudioSource[] _sources = [];

    public AudioMixer(FrameLoop loop)
    {
        _loop = loop;
        loop.Updated += Update;
    }

    public event Action<AudioSource, AudioClip>? Played;

    /// <summary>Raised when the output has been reset.</summary>
    public event Action? ConfigurationChanged;

    public IAudioOutput? Output { get; set; }

    internal Lock Lock { get; } = new();

    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        _sources = [.. _sources, source];
        return source;
    }

    /// <summary>Opens the device anew; the sources keep their places.</summary>
    public void Reset()
    {
        Output?.Reopen();
        ConfigurationChanged?.Invoke();
    }

    /// <summary>Fills the buffer with left and right samples in turn.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (Lock)
        {
            foreach (var source in _sources)
                source.MixInto(output);
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    internal void Remove(AudioSource source) => _sources = Array.FindAll(_sources, other => other != source);

    internal void OnPlayed(AudioSource source, AudioClip clip) => Played?.Invoke(source, clip);

    // Many sounds at once are bent softly towards full scale instead of being cut off there.
    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    private void Update(float deltaTime)
    {
        foreach (var source in _sources)
        {
            source.AdvanceFades(deltaTime);
            if (Output is { IsOpen: true })
                continue;

            lock (Lock)
                source.Skip(AudioClip.FramesIn(_loop.UnscaledDeltaTime));
        }
    }
}
