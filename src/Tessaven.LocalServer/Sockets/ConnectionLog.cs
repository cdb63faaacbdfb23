namespace Tessaven.LocalServer.Sockets;

/// <summary>
/// Tells the operator who comes and goes, a line an event. Past <see cref="LinesPerMinute"/> lines in a minute it only
/// counts them, and says how many it left out once the minute is over, so that a flood of connections cannot flood the log.
/// </summary>
internal sealed class ConnectionLog(ILogger<ConnectionLog> log, TimeProvider clock) : IDisposable
{
    public const int LinesPerMinute = 120;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private long _minuteStart = clock.GetTimestamp();
    private int _written;
    private int _leftOut;
    private ITimer? _summary;

    public void Write(string message, params object?[] arguments)
    {
        lock (_gate)
        {
            var now = clock.GetTimestamp();
            if (clock.GetElapsedTime(_minuteStart, now) >= Minute)
                StartMinute(now);
            if (_written < LinesPerMinute)
            {
                _written++;
#pragma warning disable CA2254 // Every caller passes a constant template.
                log.LogInformation(message, arguments);
#pragma warning restore CA2254
                return;
            }

            _leftOut++;
            _summary ??= clock.CreateTimer(
                _ => EndMinute(), null, Minute - clock.GetElapsedTime(_minuteStart, now), Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _summary?.Dispose();
    }

    private void EndMinute()
    {
        lock (_gate)
            StartMinute(clock.GetTimestamp());
    }

    private void StartMinute(long now)
    {
        if (_leftOut > 0)
            log.LogInformation("Left out {Lines} more lines about connections in the last minute", _leftOut);
        (_minuteStart, _written, _leftOut) = (now, 0, 0);
        _summary?.Dispose();
        _summary = null;
    }
}
