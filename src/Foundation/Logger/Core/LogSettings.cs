namespace Foundation.Logger.Core;

public sealed record LogGroupSettings(string ColorHex, bool IsEnabled);

/// <summary>One client's logger settings, fixed by <see cref="LogInstaller"/> for the whole run.</summary>
public sealed record LogSettings
{
    public string? LogPrefix { get; init; }

    public bool LogEnabled { get; init; }

    public bool LogToFileEnabled { get; init; }

    /// <summary>The folder of problem reports.</summary>
    public string LogFileDirectoryPath { get; init; } = "";

    /// <summary>The folder of the log file.</summary>
    public string LogFilePath { get; init; } = "";

    public string LogFileName { get; init; } = "app_log.txt";

    public IReadOnlyDictionary<string, LogGroupSettings>? LogGroupSettings { get; init; }

    /// <summary>Whether the group reaches the platform log. The file takes every group.</summary>
    public bool IsShown(LogGroup group) => LogGroupSettings?.GetValueOrDefault(group.Name ?? "")?.IsEnabled ?? true;
}
