using System.Collections.Concurrent;

namespace Tessaven.Platform.Diagnostics;

/// <summary>Messages go to standard output, everything worse to standard error.</summary>
/// <param name="least">The least severity that is written; below it, entries are left to other sinks.</param>
public sealed class ConsoleLog(LogSeverity least = LogSeverity.Message) : ILogSink
{
    public static ConsoleLog Instance { get; } = new();

    /// <summary>Only what went wrong or may go wrong: the console of a player who started the game from a terminal.</summary>
    public static ConsoleLog Warnings { get; } = new(LogSeverity.Warning);

    public void Write(LogEntry entry)
    {
        if (entry.Severity < least)
            return;

        if (entry.Severity == LogSeverity.Message)
            Console.Out.WriteLine(entry.Text);
        else
            Console.Error.WriteLine($"{entry.Severity}: {entry.Text}");
    }
}

/// <summary>Keeps every entry, for tests and tools to look at.</summary>
public sealed class MemoryLog : ILogSink
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    public IReadOnlyList<LogEntry> Errors => [.. _entries.Where(entry => entry.Severity >= LogSeverity.Error)];

    public void Write(LogEntry entry) => _entries.Enqueue(entry);

    public void Clear() => _entries.Clear();
}

/// <summary>Passes every entry on to a sink, and lets others listen in.</summary>
public sealed class LogRelay(ILogSink sink) : ILogSink
{
    /// <summary>Raised on the thread that writes.</summary>
    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry)
    {
        sink.Write(entry);
        Written?.Invoke(entry);
    }
}
