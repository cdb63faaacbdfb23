/*
 * Turns a recipe into stereo samples. The constructor resolves instruments and notes and works out
 * Length, so mistakes surface before any rendering. Render then plays each note into a shared
 * buffer, adds it to the output at its start and pan, and finally applies reverb and levelling to
 * the whole mix. Steps become seconds by multiplying with the recipe's Step.
 */
namespace Tessaven.Platform.Audio.Synthesis;

/// <summary>A checked recipe, ready to be played into samples. It sounds the same every time.</summary>
internal sealed class Score : ISound
{
    private const int Seed = 1;
    private const double ReverbTail = 0.5;
    /// <summary>
    /// In seconds, for a Looseness of 1. Length leaves just this much room, so a greater Looseness
    /// could outrun it.
    /// </summary>
    private const double LongestLateness = 0.02;
    private const float PeakCeiling = 0.7f;

    private readonly Recipe _recipe;
    private readonly (Track Track, Instrument Instrument, Note Note)[] _notes;

    public Score(Recipe recipe, IReadOnlyDictionary<string, Instrument> instruments)
    {
        // Set first, because IsLoop reads it when Length is worked out below.
        _recipe = recipe;
        _notes = [.. from track in recipe.Tracks
                     let instrument = instruments.GetValueOrDefault(track.Instrument)
                         ?? throw new FormatException($"there is no instrument \"{track.Instrument}\"")
                     from note in Notation.Parse(track.Notes)
                     select (track, instrument, note)];
        // Tracks that hold only rests also end here, before Max would fail on an empty sequence.
        if (_notes.Length == 0 || recipe.Step <= 0)
            throw new FormatException("a sound needs at least one note and a step above zero");

        var lastRelease =
            _notes.Max(played => (played.Note.Start + played.Note.Length) * recipe.Step + played.Instrument.Release);
        // With a step of 0.1, a single note of 4 steps, a release of 0.2 and reverb, this is 0.6 +
        // 0.02 + 0.5 = 1.12 seconds. A loop's length ignores its notes.
        Length = IsLoop ? recipe.LoopSteps * recipe.Step : lastRelease + LongestLateness + (recipe.Reverb > 0 ? ReverbTail : 0);
    }

    public double Length { get; }

    private bool IsLoop => _recipe.LoopSteps > 0;

    public void Render(Span<float> samples)
    {
        var longestNote = _notes.Max(played => played.Note.Length * _recipe.Step + played.Instrument.Release);
        // One buffer serves all notes: Play clears the part it uses, and Place has added it to the
        // output before the next Play.
        var buffer = new float[AudioClip.FramesIn(longestNote)];
        // A new generator with a fixed seed for each call makes renders repeatable. Lateness,
        // strength and noise draw from it in turn, so adding a note changes the draws of those
        // after it.
        var random = new Random(Seed);
        foreach (var (track, instrument, note) in _notes)
        {
            var start = note.Start * _recipe.Step + random.NextDouble() * track.Looseness * LongestLateness;
            var gain = track.Gain * note.Strength * (1 - random.NextSingle() * track.Looseness / 3);
            Place(samples, instrument.Play(note.Frequency, note.Length * _recipe.Step, random, buffer), start, gain, track.Pan);
        }

        if (_recipe.Reverb > 0)
            Reverberate(samples);
        Level(samples);
    }

    // What rings on past the end of a loop is laid over its beginning, so the seam is like any other moment.
    private static void Place(Span<float> samples, Span<float> note, double start, float gain, float pan)
    {
        // The squares of the two gains add up to 1, so panning keeps the power: -1 is only left, 0
        // gives both about 0.71, 1 is only right.
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var index = AudioClip.FramesIn(start) * AudioClip.Channels % samples.Length;
        foreach (var sample in note)
        {
            samples[index++] += sample * gain * left;
            samples[index++] += sample * gain * right;
            if (index == samples.Length)
                index = 0;
        }
    }

    private void Reverberate(Span<float> samples)
    {
        Reverb.Apply(samples, _recipe.Reverb, IsLoop);
        if (IsLoop)
            return;

        // The room would still be ringing at the end, so the stretch that Length added for it
        // fades to zero and the cut makes no click.
        var tail = AudioClip.FramesIn(ReverbTail) * AudioClip.Channels;
        for (var fromEnd = 0; fromEnd < tail; fromEnd++)
            samples[^(fromEnd + 1)] *= (float)fromEnd / tail;
    }

    private void Level(Span<float> samples)
    {
        // Comes last because reverb changes both measurements. If the mix measures -28 and the
        // recipe wants -22, the wanted gain is about 2, but a peak of 0.5 limits it to 0.7 / 0.5 =
        // 1.4.
        var wanted = Math.Pow(10, (_recipe.Loudness - Meter.Loudness(samples)) / 20);
        var gain = (float)Math.Min(wanted, PeakCeiling / Meter.Peak(samples));
        foreach (ref var sample in samples)
            sample *= gain;
    }
}
