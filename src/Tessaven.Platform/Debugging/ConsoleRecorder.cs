/*
 * Copies each entry written to the loop's log into a queue of the latest 2000, from construction
 * until Dispose. Entries takes a snapshot, oldest first, which later logging does not change.
 */
using System.Collections.Concurrent;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Debugging;

/// <summary>Keeps the latest lines of a client's log for a problem report.</summary>
internal sealed class ConsoleRecorder : IDisposable
{
    private const int Capacity = 2000;

    private readonly ConcurrentQueue<ConsoleEntry> _entries = new();
    private readonly FrameLoop _loop;

    public ConsoleRecorder(FrameLoop loop)
    {
        _loop = loop;
        loop.Log.Written += Record;
    }

    public IReadOnlyList<ConsoleEntry> Entries => [.. _entries];

    /// <summary>
    /// Without this the log's event would keep the recorder referenced and recording.
    /// </summary>
    public void Dispose() => _loop.Log.Written -= Record;

    private static ConsoleLogType TypeOf(LogSeverity severity) => severity switch
    {
        LogSeverity.Message => ConsoleLogType.Info,
        LogSeverity.Warning => ConsoleLogType.Warning,
        LogSeverity.Error => ConsoleLogType.Error,
        _ => ConsoleLogType.Exception,
    };

    private void Record(LogEntry entry)
    {
        // With an exception, its message becomes the headline and the entry's full text goes into
        // the stack trace.
        var (message, stackTrace) = entry.Exception is { } exception ? (exception.Message, entry.Text) : (entry.Text, "");
        _entries.Enqueue(
            new(TypeOf(entry.Severity), _loop.Clock.GetLocalNow().DateTime, (float)_loop.RealTime, message, stackTrace));
        // Each call adds one entry, so removing one is enough to hold the limit.
        if (_entries.Count > Capacity)
            _entries.TryDequeue(out _);
    }
}
