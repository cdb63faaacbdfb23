/*
 * Formats log lines and sends them to the platform log, the log file or both. The public methods
 * all end in Write, which stamps the line with the prefix and local time, then picks the targets.
 * The settings are static and shared by all callers, and are read afresh for each line. Group
 * settings filter only the platform log.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Logger.Core;

/// <summary>The client's logger. Until <see cref="LogInstaller"/> has run, every line is dropped.</summary>
public static class LogUtility
{
    private static readonly Lock FileLock = new();
    /// <summary>
    /// Stays set once a failure is reported, so later failures are silent.
    /// </summary>
    private static bool _hasReportedFileFailure;

    public static string? LogPrefix { get; set; }

    public static bool LogEnabled { get; set; }

    public static bool LogToFileEnabled { get; set; }

    /// <summary>The folder of problem reports: the application's data folder, known once the logger is installed.</summary>
    public static string LogFileDirectoryPath { get; set; } = "";

    /// <summary>The folder of the log file.</summary>
    public static string LogFilePath { get; set; } = "";

    public static string LogFileName { get; set; } = "app_log.txt";

    /// <summary>
    /// Null shows every group, and so does a group without an entry.
    /// </summary>
    public static IReadOnlyDictionary<string, LogGroupSettings>? LogGroupSettings { get; set; }

    public static void Log(object sender, string log, string logGroup) => Log(Signed(sender, log), logGroup);

    public static void Log(string log, string logGroup = "") => Write(LogSeverity.Message, log, logGroup);

    public static void LogWarning(string log, string logGroup = "") => Write(LogSeverity.Warning, log, logGroup);

    public static void LogError(object sender, string log, string logGroup) => LogError(Signed(sender, log), logGroup);

    public static void LogError(string log, string logGroup = "") => Write(LogSeverity.Error, log, logGroup);

    /// <summary>Whether the group reaches the platform log. The file takes every group.</summary>
    private static bool IsShown(string logGroup) => LogGroupSettings?.GetValueOrDefault(logGroup)?.IsEnabled ?? true;

    /// <summary>
    /// Puts the sender's runtime type in front, so a derived class logs under its own name.
    /// </summary>
    private static string Signed(object sender, string log) => $"{sender.GetType().Name}, {log}";

    private static void Write(LogSeverity severity, string log, string logGroup)
    {
        // The loop supplies both the clock and the platform log, so without one the file gets
        // nothing either.
        if (!LogEnabled || FrameLoop.CurrentOrNull is not { } loop)
            return;

        var line = $"[{LogPrefix}, {loop.Clock.GetLocalNow().DateTime:G}]: {log}";
        // The default group "" is shown unless the table has an entry under that key.
        if (IsShown(logGroup))
            loop.Log.Write(new LogEntry(severity, line));
        if (LogToFileEnabled)
            Append(line);
    }

    private static void Append(string line)
    {
        try
        {
            // One append at a time: writers on different threads would otherwise compete for the
            // file.
            lock (FileLock)
                File.AppendAllText($"{LogFilePath}/{LogFileName}", line + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Goes straight to the platform log, because reporting through LogError would try the
            // same file again.
            if (!_hasReportedFileFailure)
                PlatformLog.Error($"The log file cannot be written: {exception.Message}");
            _hasReportedFileFailure = true;
        }
    }
}
