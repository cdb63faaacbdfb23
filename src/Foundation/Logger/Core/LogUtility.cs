using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Logger.Core;

/// <summary>The logger of the client that is running on this thread. Until it is installed, every line is dropped.</summary>
public static class LogUtility
{
    public static LogSettings Settings => FrameLoop.Current.GetOrCreate<LogSettings>();

    /// <summary>Whether a line of the group would go anywhere; worth asking before an expensive text is built.</summary>
    public static bool IsWritten(LogGroup logGroup) =>
        FrameLoop.CurrentOrNull?.Find<LogSettings>() is { LogEnabled: true } settings
            && (settings.LogToFileEnabled || settings.IsShown(logGroup));

    public static void Log(object sender, string log, LogGroup logGroup) => Log(Signed(sender, log), logGroup);

    public static void Log(string log, LogGroup logGroup = default) => Write(LogSeverity.Message, log, logGroup);

    public static void LogWarning(string log, LogGroup logGroup = default) => Write(LogSeverity.Warning, log, logGroup);

    public static void LogError(object sender, string log, LogGroup logGroup) => LogError(Signed(sender, log), logGroup);

    public static void LogError(string log, LogGroup logGroup = default) => Write(LogSeverity.Error, log, logGroup);

    private static string Signed(object sender, string log) => $"{sender.GetType().Name}, {log}";

    private static string Stamped(FrameLoop loop, LogSettings settings, string log) =>
        $"[{settings.LogPrefix}, {loop.Clock.GetLocalNow().DateTime:G}]: {log}";

    private static void Write(LogSeverity severity, string log, LogGroup logGroup)
    {
        if (FrameLoop.CurrentOrNull is not { } loop || loop.Find<LogSettings>() is not { LogEnabled: true } settings)
            return;

        var line = Stamped(loop, settings, log);
        if (settings.IsShown(logGroup))
            loop.Log.Write(new LogEntry(severity, line));
        if (settings.LogToFileEnabled)
            loop.GetOrCreate<LogFileWriter>().Append(settings, line);
    }

    private sealed class LogFileWriter
    {
        private readonly Lock _lock = new();
        private bool _hasReportedFailure;

        public void Append(LogSettings settings, string line)
        {
            try
            {
                lock (_lock)
                    File.AppendAllText($"{settings.LogFilePath}/{settings.LogFileName}", line + "\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (!_hasReportedFailure)
                    PlatformLog.Error($"The log file cannot be written: {exception.Message}");
                _hasReportedFailure = true;
            }
        }
    }
}
