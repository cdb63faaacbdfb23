using System.Collections;
using System.Collections.Concurrent;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Loop;

public sealed partial class FrameLoop
{
    // Frame times are floats, so a sum of them falls a hair short of the round number that a caller waits for.
    private const double TimeTolerance = 1e-5;

    private readonly WaitList _waits = new();
    private readonly ConcurrentQueue<Action> _fixedStepWork = new();
    private long _lastFrameWaitedFor;

    /// <summary>
    /// Whether the next frame has work that counts frames, or was posted for it or for a fixed step: a host must not
    /// rest before it then.
    /// </summary>
    public bool IsNextFrameDue => FrameCount < _lastFrameWaitedFor || _context.HasPosted || !_fixedStepWork.IsEmpty;

    /// <summary>
    /// Runs the action on the main thread at the next fixed step, after its <see cref="FixedUpdated"/>, in the order of the
    /// calls. Callable from any thread; a host that rests wakes for it.
    /// </summary>
    public void PostToNextFixedStep(Action action)
    {
        _fixedStepWork.Enqueue(action);
        _context.Posted?.Invoke();
    }

    private void RunFixedStepWork()
    {
        // Whatever this work posts in turn belongs to the next fixed step.
        for (var due = _fixedStepWork.Count; due > 0 && _fixedStepWork.TryDequeue(out var work); due--)
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Write(exception);
            }
        }
    }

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
