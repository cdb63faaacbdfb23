namespace Tessaven.LocalServer.Sockets;

/// <summary>
/// Tells the operator who comes and goes, a line an event. Past <see cref="LinesPerMinute"/> lines in a minute it only
/// counts them, and says how many it left out once the minute is over, so that a flood of connections cannot flood the log.
/// </summary>
internal sealed class ConnectionLog : IDisposable
{
    public const int LinesPerMinute = 120;

    private readonly Lock _gate = new();
    private readonly ILogger _log;
    private readonly MinuteReport _minute;
    private int _written;
    private int _leftOut;

    public ConnectionLog(ILogger<ConnectionLog> log, TimeProvider clock)
    {
        _log = log;
        _minute = new MinuteReport(clock, EndMinute);
    }

    public void Write(string message, params object?[] arguments)
    {
        lock (_gate)
        {
            _minute.Note();
            if (_written < LinesPerMinute)
            {
                _written++;
#pragma warning disable CA2254 // Every caller passes a constant template.
                _log.LogInformation(message, arguments);
#pragma warning restore CA2254
                return;
            }

            _leftOut++;
        }
    }

    public void Dispose() => _minute.Dispose();

    private void EndMinute()
    {
        lock (_gate)
        {
            if (_leftOut > 0)
                _log.LogInformation("Left out {Lines} more lines about connections in the last minute", _leftOut);
            (_written, _leftOut) = (0, 0);
        }
    }
}
