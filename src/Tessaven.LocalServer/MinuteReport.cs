namespace Tessaven.LocalServer;

/// <summary>
/// Tells the operator in one line a minute what may happen thousands of times in one: its owner counts what happens and
/// notes it here, and a minute after the first note since the last report, the report is asked for. A report that finds
/// nothing counted says nothing.
/// </summary>
/// <param name="report">Takes the owner's own lock: it is never called under this one.</param>
internal sealed class MinuteReport(TimeProvider clock, Action report) : IDisposable
{
    public static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private ITimer? _timer;
    private bool _isDisposed;

    /// <summary>Notes that there is something to tell, which the report will within a minute.</summary>
    public void Note()
    {
        lock (_gate)
        {
            if (_timer is null && !_isDisposed)
                _timer = clock.CreateTimer(_ => Report(), null, Minute, Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            _timer?.Dispose();
            _timer = null;
        }
    }

    private void Report()
    {
        lock (_gate)
        {
            _timer?.Dispose();
            _timer = null;
            if (_isDisposed)
                return;
        }
        report();
    }
}
