using System.Collections;

namespace Tessaven.Platform.Loop;

public sealed partial class FrameLoop
{
    // Frame times are floats, so a sum of them falls a hair short of the round number that a caller waits for.
    private const double TimeTolerance = 1e-5;

    private readonly WaitList _waits = new();
    private long _lastFrameWaitedFor;

    /// <summary>
    /// Whether the next frame has work that counts frames, or was posted for it: a host must not rest before it then.
    /// </summary>
    public bool IsNextFrameDue => FrameCount < _lastFrameWaitedFor || _context.HasPosted;

    public Task NextFrame(CancellationToken cancellation = default) => DelayFrames(1, cancellation);

    public Task DelayFrames(int frames, CancellationToken cancellation = default)
    {
        var due = FrameCount + frames;
        _lastFrameWaitedFor = Math.Max(_lastFrameWaitedFor, due);
        return _waits.Add(() => FrameCount >= due, cancellation);
    }

    /// <summary>Waits for seconds of scaled time.</summary>
    public Task Delay(double seconds, CancellationToken cancellation = default)
    {
        var due = Time + seconds - TimeTolerance;
        return _waits.Add(() => Time >= due, cancellation);
    }

    public Task Delay(TimeSpan time, CancellationToken cancellation = default) => Delay(time.TotalSeconds, cancellation);

    /// <summary>Waits for seconds on the clock, whatever the time scale.</summary>
    public Task DelayRealTime(double seconds, CancellationToken cancellation = default)
    {
        var due = RealTime + seconds - TimeTolerance;
        return _waits.Add(() => RealTime >= due, cancellation);
    }

    /// <summary>Tests the condition once per frame, on the main thread.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default) => _waits.Add(condition, cancellation);

    public Task WaitWhile(Func<bool> condition, CancellationToken cancellation = default) =>
        _waits.Add(() => !condition(), cancellation);

    /// <summary>Takes the routine's first step now and one more whenever what it yielded has passed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        using var scope = Enter();
        return new Routine(this, steps);
    }
}
