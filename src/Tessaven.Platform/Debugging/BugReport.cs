namespace Tessaven.Platform.Debugging;

public enum ConsoleLogType
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

public sealed record ConsoleEntry(
    ConsoleLogType LogType, DateTime LocalTime, float SecondsSinceStart, string Message, string StackTrace);

/// <summary>What the debug panel gathers when a tester reports a problem.</summary>
public sealed record BugReport
{
    public IReadOnlyList<ConsoleEntry> ConsoleLog { get; init; } = [];
    public string Email { get; init; } = "";
    public string UserDescription { get; init; } = "";

    /// <summary>An encoded picture.</summary>
    public byte[]? ScreenshotData { get; init; }

    /// <summary>Named values, by the title of their section.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, object?>> SystemInformation { get; init; } = [];
}

public readonly record struct BugReportResult(string? ErrorMessage)
{
    public static BugReportResult Success => default;

    public bool IsSuccessful => ErrorMessage is null;
}

public interface IBugReporterHandler
{
    bool IsUsable { get; }

    /// <summary>Where the tester finds the last report.</summary>
    string? LastReportPath { get; }

    void Submit(BugReport report, Action<BugReportResult> onComplete, IProgress<float>? progress);
}
