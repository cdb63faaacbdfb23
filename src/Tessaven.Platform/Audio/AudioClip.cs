using System.Runtime.InteropServices;
using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Audio;

/// <summary>What a clip plays.</summary>
public interface ISound
{
    /// <summary>In seconds.</summary>
    double Length { get; }

    /// <summary>Writes left and right samples in turn, at <see cref="AudioClip.SampleRate"/>, over zeros.</summary>
    void Render(Span<float> samples);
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
    private volatile Pcm? _pcm;
    private int _isRendering;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public double Length => _sound.Value.Length;

    internal bool IsPrepared => _pcm is not null;

    /// <summary>Empty until the clip has been prepared.</summary>
    internal ReadOnlySpan<short> Samples => _pcm is { } pcm ? pcm.Samples : default;

    private int SampleCount => FramesIn(_sound.Value.Length) * Channels;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The sound at full precision, rendered anew, for those who measure or write it.</summary>
    public float[] Render()
    {
        var samples = new float[SampleCount];
        _sound.Value.Render(samples);
        return samples;
    }

    /// <summary>Renders the clip for the mixer, once.</summary>
    public void Prepare() => _pcm ??= Pcm.Render(_sound.Value, SampleCount);

    public override string ToString() => name;

    internal static float ToFloat(short sample) => sample / FullScale;

    internal void PrepareInBackground()
    {
        if (_pcm is null && Interlocked.Exchange(ref _isRendering, 1) == 0)
            Task.Run(Prepare).Forget();
    }

    // The floats are turned into 16 bits where they lie, outside the collector's heap: a loop never takes more than its
    // floats, and their pages go back to the system at once instead of at the collector's next full collection.
    private sealed unsafe class Pcm
    {
        private readonly short* _start;
        private readonly int _length;

        private Pcm(short* start, int length)
        {
            _start = start;
            _length = length;
        }

        ~Pcm() => NativeMemory.Free(_start);

        public ReadOnlySpan<short> Samples => new(_start, _length);

        public static Pcm Render(ISound sound, int count)
        {
            var floats = (float*)NativeMemory.AllocZeroed((nuint)count, sizeof(float));
            try
            {
                sound.Render(new Span<float>(floats, count));
            }
            catch
            {
                NativeMemory.Free(floats);
                throw;
            }

            // Each sample is written over floats that have already been read.
            var samples = (short*)floats;
            for (var index = 0; index < count; index++)
                samples[index] = (short)Math.Clamp(MathF.Round(floats[index] * FullScale), -FullScale, FullScale);
            return new Pcm((short*)NativeMemory.Realloc(floats, (nuint)count * sizeof(short)), count);
        }
    }
}
