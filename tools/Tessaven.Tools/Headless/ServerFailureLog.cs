/*
 * One object serves as both provider and logger: categories whose names start with "Tessaven" get
 * the object itself, and others get a logger that discards everything. HeadlessGame.Start adds it
 * to the server's logging with the host's log as the sink.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Tools.Headless;

/// <summary>Copies the exceptions that the local server's own code logs into a client's log, as warnings.</summary>
internal sealed class ServerFailureLog(ILogSink sink) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => categoryName.StartsWith(nameof(Tessaven), StringComparison.Ordinal)
        ? this
        : NullLogger.Instance;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // A message without an exception is dropped whatever its level, and even a critical one is
        // passed on as a warning.
        if (exception is not null)
            sink.Write(new LogEntry(LogSeverity.Warning, $"Server: {formatter(state, exception)}: {exception}", exception));
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Dispose()
    {
    }
}
