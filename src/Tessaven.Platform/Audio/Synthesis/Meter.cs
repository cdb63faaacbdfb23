namespace Tessaven.Platform.Audio.Synthesis;

public static class Meter
{
    // About the time over which the ear sums a short sound.
    private const double WindowSeconds = 0.15;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The power of the loudest moment, in decibels below full scale.</summary>
    public static double Loudness(ReadOnlySpan<float> samples)
    {
        var window = AudioClip.FramesIn(WindowSeconds) * AudioClip.Channels;
        double energy = 0, highest = 0;
        for (var index = 0; index < samples.Length; index++)
        {
            energy += samples[index] * samples[index];
            if (index >= window)
                energy -= samples[index - window] * samples[index - window];
            highest = Math.Max(highest, energy);
        }

        return 10 * Math.Log10(highest / window);
    }
}
