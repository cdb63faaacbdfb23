using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Audio;

/// <summary>What a clip plays.</summary>
public interface ISound
{
    /// <summary>In seconds.</summary>
    double Length { get; }

    /// <summary>Left and right samples in turn, at <see cref="AudioClip.SampleRate"/>.</summary>
    float[] Render();
}

/// <summary>A named sound. It is read when it is first played, and rendered only for a device that will be heard.</summary>
public sealed class AudioClip(string name, Func<ISound> load)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private readonly Lazy<ISound> _sound = new(load);
    private volatile float[]? _samples;
    private int _isRendering;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public double Length => _sound.Value.Length;

    /// <summary>Null until the clip has been rendered.</summary>
    internal float[]? Samples => _samples;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    public float[] Render() => _samples ??= _sound.Value.Render();

    public override string ToString() => name;

    internal void RenderInBackground()
    {
        if (_samples is null && Interlocked.Exchange(ref _isRendering, 1) == 0)
            Task.Run(Render).Forget();
    }
}
