namespace Tessaven.LocalServer;

/// <summary>
/// One pending deadline. Its owner sets it, cancels it and hears it in one sequence, so a cancelled alarm never rings.
/// </summary>
/// <param name="runInSequence">
/// Takes the ring from the timer's thread into the owner's lock or queue, where the owner asks whether it still counts.
/// </param>
internal sealed class Alarm<TRing>(TimeProvider clock, Action<TRing, Func<bool>> runInSequence)
{
    private ITimer? _timer;
    private int _setting;

    public void Set(TimeSpan delay, TRing ring)
    {
        Cancel();
        var setting = _setting;
        _timer = clock.CreateTimer(_ => runInSequence(ring, () => setting == _setting), null, delay, Timeout.InfiniteTimeSpan);
    }

    public void Cancel()
    {
        _setting++;
        _timer?.Dispose();
    }
}
