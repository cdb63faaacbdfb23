using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Logger;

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

    /// <summary>Keeps what else reaches the platform's log in the file too, such as the messages of the services.</summary>
    public static void KeepPlatformLog(FrameLoop loop) => loop.GetOrCreate<LogFileWriter>().Follow(loop);

    private static string Signed(object sender, string log) => $"{sender.GetType().Name}, {log}";

    private static string Stamped(FrameLoop loop, LogSettings settings, string log) =>
        $"[{settings.LogPrefix}, {loop.Clock.GetLocalNow().DateTime:G}]: {log}";

    private static void Write(LogSeverity severity, string log, LogGroup logGroup)
    {
        if (FrameLoop.CurrentOrNull is not { } loop || loop.Find<LogSettings>() is not { LogEnabled: true } settings)
            return;

        var line = Stamped(loop, settings, log);
        var file = loop.GetOrCreate<LogFileWriter>();
        if (settings.IsShown(logGroup))
            file.Pass(() => loop.Log.Write(new LogEntry(severity, line)));
        if (settings.LogToFileEnabled)
            file.Append(settings, line);
    }

    private sealed class LogFileWriter
    {
        private readonly Lock _lock = new();
        private bool _isFollowing;
        private bool _isPassing;
        private bool _hasReportedFailure;

        public void Follow(FrameLoop loop)
        {
            if (_isFollowing)
                return;

            _isFollowing = true;
            loop.Log.Written += entry =>
            {
                if (!_isPassing && loop.Find<LogSettings>() is { LogToFileEnabled: true } settings)
                    Append(settings, Stamped(loop, settings, TextOf(entry)));
            };
        }

        private static string TextOf(LogEntry entry) =>
            entry.Severity == LogSeverity.Message ? entry.Text : $"{entry.Severity}: {entry.Text}";

        /// <summary>Hands a line of the logger's own to the platform's log, without writing it to the file twice.</summary>
        public void Pass(Action write)
        {
            _isPassing = true;
            try
            {
                write();
            }
            finally
            {
                _isPassing = false;
            }
        }

        public void Append(LogSettings settings, string line)
        {
            try
            {
                lock (_lock)
                    File.AppendAllText($"{settings.LogFilePath}/{settings.LogFileName}", line + "\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The report itself reaches the file's follower, which must find the failure already told.
                if (_hasReportedFailure)
                    return;

                _hasReportedFailure = true;
                PlatformLog.Error($"The log file cannot be written: {exception.Message}");
            }
        }
    }
}
