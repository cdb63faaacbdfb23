/*
 * Collects formatted log lines in a concurrent queue, so that a test can read them while other
 * threads still write. One object is provider and logger for every category, and the typed loggers
 * from For forward to it, so all lines share one queue.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessaven.LocalServer.Tests.Kit;

/// <summary>Keeps every line of information and above, each with what came with it, as the operator's log would show it.</summary>
public sealed class RecordingLog : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = [];

    public ILogger CreateLogger(string categoryName) => this;

    public ILogger<T> For<T>() => new Typed<T>(this);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        // Log can be called without asking IsEnabled first, so the level is checked here too. An
        // exception goes below its message, since formatters commonly leave it out.
        if (IsEnabled(level))
            Lines.Enqueue(error is null ? format(state, error) : $"{format(state, error)}\n{error}");
    }

    public void Dispose() { }

    private sealed class Typed<T>(RecordingLog log) : ILogger<T>
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => log.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            log.Log(level, id, state, error, format);
    }
}
