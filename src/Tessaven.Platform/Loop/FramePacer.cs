namespace Tessaven.Platform.Loop;

/// <summary>How a window waits between its frames.</summary>
public interface IFrameWaiter
{
    /// <summary>Waits out the rest of a frame that was shown.</summary>
    void Sleep(TimeSpan time);

    /// <summary>Waits for input or for <see cref="Wake"/>, at most for so long.</summary>
    void WaitForInput(TimeSpan longest);

    /// <summary>Ends a wait for input. Called on whichever thread posted work.</summary>
    void Wake();
}

/// <summary>
/// Paces a window's frames: one per refresh of the display while something changes, and after a frame that changed
/// nothing, none until input, work posted from another thread or the next step of ambient motion.
/// </summary>
public sealed class FramePacer
{
    private readonly FrameLoop _loop;
    private readonly IFrameWaiter _waiter;
    private double _nextFrameAt;
    private int _isResting;

    public FramePacer(FrameLoop loop, IFrameWaiter waiter)
    {
        (_loop, _waiter) = (loop, waiter);
        loop.WorkPosted = WakeFromRest;
    }

    /// <param name="hasShownFrame">Whether the frame that has just ended showed anything.</param>
    /// <param name="guest">The loop of a client that a tool draws in the window in place of the window's own.</param>
    public void WaitForNextFrame(bool hasShownFrame, FrameLoop? guest = null)
    {
        var now = _loop.RealTime;
        _nextFrameAt = Math.Max(_nextFrameAt + 1.0 / Math.Max(_loop.TargetFrameRate, 1), now);

        // Noted before the queue is looked at, so that work posted from now on wakes the rest.
        Interlocked.Exchange(ref _isResting, hasShownFrame ? 0 : 1);
        if (hasShownFrame || _loop.IsNextFrameDue || guest?.IsNextFrameDue == true)
        {
            _isResting = 0;
            _waiter.Sleep(TimeSpan.FromSeconds(_nextFrameAt - now));
            return;
        }

        var restUntil = Math.Max(_nextFrameAt, now + (guest ?? _loop).SecondsToNextAmbientFrame);
        _waiter.WaitForInput(TimeSpan.FromSeconds(restUntil - now));
        _isResting = 0;
        _nextFrameAt = _loop.RealTime;
    }

    private void WakeFromRest()
    {
        if (Volatile.Read(ref _isResting) != 0)
            _waiter.Wake();
    }
}
