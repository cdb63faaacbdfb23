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

/// <summary>
/// A named sound. It is read when it is first played, and rendered only for a device that will be heard. What the mixer
/// keeps is 16 bits a sample, as a device plays it: a music loop of a minute and a half would take 31 MB as floats.
/// </summary>
public sealed class AudioClip(string name, Func<ISound> load)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private const float FullScale = short.MaxValue;

    private readonly Lazy<ISound> _sound = new(load);
    private volatile short[]? _samples;
    private int _isRendering;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public double Length => _sound.Value.Length;

    /// <summary>Null until the clip has been prepared.</summary>
    internal short[]? Samples => _samples;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The sound at full precision, rendered anew, for those who measure or write it.</summary>
    public float[] Render() => _sound.Value.Render();

    /// <summary>Renders the clip for the mixer, once.</summary>
    public void Prepare() => _samples ??= Quantise(Render());

    public override string ToString() => name;

    internal static float ToFloat(short sample) => sample / FullScale;

    internal void PrepareInBackground()
    {
        if (_samples is null && Interlocked.Exchange(ref _isRendering, 1) == 0)
            Task.Run(Prepare).Forget();
    }

    private static short[] Quantise(float[] samples)
    {
        var quantised = new short[samples.Length];
        for (var index = 0; index < samples.Length; index++)
            quantised[index] = (short)Math.Clamp(MathF.Round(samples[index] * FullScale), -FullScale, FullScale);
        return quantised;
    }
}
