namespace Tessaven.Platform.Audio.Synthesis;

/// <summary>A sine at a multiple of the note's pitch, which falls by 60 dB in <paramref name="Decay"/> seconds.</summary>
internal sealed record Overtone(double Ratio, double Gain, double Decay);

/// <summary>Noise in a band round a multiple of the note's pitch.</summary>
internal sealed record Breath(double Ratio, double Gain, double Decay, double Resonance = 1);

/// <summary>A timbre: decaying sines and a band of noise under one envelope.</summary>
internal sealed record Instrument(
    Overtone[] Overtones,
    Breath? Noise = null,
    double Attack = 0.003,
    double Release = 0.2,
    double Glide = 0,
    double GlideTime = 0.05,
    double Vibrato = 0)
{
    private const double VibratoRate = 5;
    private const double HighestFrequency = 11_000;
    private const double SampleTime = 1.0 / AudioClip.SampleRate;

    // Pitch moves slowly, so it is worked out once per block and the sines are advanced by rotation in between.
    private const int BlockFrames = 32;

    public static Dictionary<string, Instrument> ParseAll(string json) => RecipeJson.Read<Dictionary<string, Instrument>>(json);

    /// <summary>Writes to the buffer one note that is held for the given seconds and then released.</summary>
    public Span<float> Play(double frequency, double held, Random random, float[] buffer)
    {
        var samples = buffer.AsSpan(0, AudioClip.FramesIn(held + Release));
        samples.Clear();
        var pitches = new double[samples.Length / BlockFrames + 1];
        for (var block = 0; block < pitches.Length; block++)
            pitches[block] = frequency * Bend(block * BlockFrames * SampleTime);

        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * frequency < HighestFrequency))
            AddSine(samples, pitches, overtone);
        if (Noise is not null)
            AddNoise(samples, pitches, Noise, random);

        for (var frame = 0; frame < samples.Length; frame++)
            samples[frame] *= (float)Envelope(frame * SampleTime, held);
        return samples;
    }

    private static double FallPerFrame(double decay) => Math.Pow(0.001, SampleTime / decay);

    private static double Smooth(double t) => t >= 1 ? 1 : t <= 0 ? 0 : t * t * (3 - 2 * t);

    private static Span<float> Block(Span<float> samples, int block) =>
        samples.Slice(block * BlockFrames, Math.Min(BlockFrames, samples.Length - block * BlockFrames));

    private static void AddSine(Span<float> samples, double[] pitches, Overtone overtone)
    {
        const double inaudible = 1e-5;
        var fall = FallPerFrame(overtone.Decay);
        var (x, y) = (overtone.Gain, 0.0);
        for (var block = 0; block < pitches.Length && Math.Abs(x) + Math.Abs(y) > inaudible; block++)
        {
            var (sin, cos) = Math.SinCos(Math.Tau * pitches[block] * overtone.Ratio * SampleTime);
            foreach (ref var sample in Block(samples, block))
            {
                sample += (float)y;
                (x, y) = ((x * cos - y * sin) * fall, (x * sin + y * cos) * fall);
            }
        }
    }

    // A state-variable band-pass filter, followed by a low-pass that takes the hiss off.
    private static void AddNoise(Span<float> samples, double[] pitches, Breath noise, Random random)
    {
        const double highestCentre = 6_000;
        var fall = FallPerFrame(noise.Decay);
        double gain = noise.Gain, low = 0, band = 0, soft = 0;
        for (var block = 0; block < pitches.Length; block++)
        {
            var tuning = 2 * Math.Sin(Math.PI * Math.Min(pitches[block] * noise.Ratio, highestCentre) * SampleTime);
            var evenness = 1 / Math.Sqrt(tuning * noise.Resonance);
            foreach (ref var sample in Block(samples, block))
            {
                low += tuning * band;
                band += tuning * (random.NextDouble() * 2 - 1 - low - band / noise.Resonance);
                soft += tuning * (band - soft);
                sample += (float)(soft * gain * evenness);
                gain *= fall;
            }
        }
    }

    private double Bend(double time)
    {
        var semitones =
            Glide * Math.Exp(-time / GlideTime) + Vibrato * Smooth(time * 2) * Math.Sin(Math.Tau * VibratoRate * time);
        return Math.Pow(2, semitones / 12);
    }

    private double Envelope(double time, double held)
    {
        var left = 1 - Smooth((time - held) / Release);
        return Smooth(time / Attack) * left * left;
    }
}
