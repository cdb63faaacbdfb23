/*
 * Adds reverberation in place to interleaved stereo samples. Apply builds a fresh room for each
 * call, so nothing rings over from one sound to another. Process then goes frame by frame: it
 * reads all four delay lines, writes the input and their mixed feedback back, and adds their
 * output to the samples.
 */
namespace Tessaven.Platform.Audio.Synthesis;

/// <summary>A small room: four damped delay lines that feed each other.</summary>
internal sealed class Reverb
{
    /// <summary>
    /// Must stay below 1, or the ringing would not die away.
    /// </summary>
    private const float Feedback = 0.8f;
    private const float Brightness = 0.45f;
    private const double RingingSeconds = 4;

    /// <summary>
    /// Lengths in frames. They have no common factor, so the echoes of different lines seldom
    /// coincide.
    /// </summary>
    private readonly DelayLine[] _lines = [new(1_327), new(1_801), new(2_339), new(2_971)];

    public static void Apply(Span<float> samples, float amount, bool isLoop)
    {
        var room = new Reverb();

        // At the start of a loop the room still rings with its end.
        var ringing = Math.Min(samples.Length, AudioClip.FramesIn(RingingSeconds) * AudioClip.Channels);
        // This pass only fills the delay lines. It works on a copy, because otherwise the end of
        // the loop would get its reverb twice.
        if (isLoop)
            room.Process(samples[^ringing..].ToArray(), amount);
        room.Process(samples, amount);
    }

    private void Process(Span<float> samples, float amount)
    {
        for (var index = 0; index < samples.Length; index += AudioClip.Channels)
        {
            var (a, b, c, d) = (_lines[0].Read(), _lines[1].Read(), _lines[2].Read(), _lines[3].Read());
            var (left, right) = (samples[index], samples[index + 1]);
            // The four sign patterns are orthogonal and halving them keeps the energy unchanged,
            // so Feedback alone sets the loss in the mix.
            _lines[0].Write(left + (a + b + c + d) * Feedback / 2);
            _lines[1].Write(right + (a - b + c - d) * Feedback / 2);
            _lines[2].Write(-right + (a + b - c - d) * Feedback / 2);
            _lines[3].Write(left + (a - b - c + d) * Feedback / 2);
            samples[index] += (a + c) * amount;
            samples[index + 1] += (b + d) * amount;
        }
    }

    private sealed class DelayLine(int frames)
    {
        private readonly float[] _buffer = new float[frames];
        private int _position;
        private float _damped;

        /// <summary>
        /// Moves the low-pass state on, so it must be called once per frame, before Write replaces
        /// the oldest sample.
        /// </summary>
        public float Read() => _damped += (_buffer[_position] - _damped) * Brightness;

        public void Write(float sample)
        {
            _buffer[_position] = sample;
            if (++_position == _buffer.Length)
                _position = 0;
        }
    }
}
