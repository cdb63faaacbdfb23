using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Diagnostics;

public enum LogSeverity
{
    Message,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogSeverity Severity, string Text, Exception? Exception = null);

/// <summary>Where a client's log lines end up. Written to from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The log of the running client; the console when no client runs on this thread.</summary>
public static class PlatformLog
{
    public static ILogSink Sink => FrameLoop.CurrentOrNull?.Log ?? (ILogSink)ConsoleLog.Instance;

    public static void Message(string text) => Sink.Write(new LogEntry(LogSeverity.Message, text));

    public static void Warning(string text) => Sink.Write(new LogEntry(LogSeverity.Warning, text));

    public static void Error(string text) => Sink.Write(new LogEntry(LogSeverity.Error, text));

    public static void Exception(Exception exception) => Sink.Write(exception);

    public static void Write(this ILogSink sink, Exception exception) =>
        sink.Write(new LogEntry(LogSeverity.Exception, exception.ToString(), exception));
}
