using System.Text;
using Foundation.Logger.Core;
using Newtonsoft.Json;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;

namespace Foundation.Logger.Report;

/// <summary>
/// Writes a tester's report into the data folder. Nothing leaves the device unless <see cref="SendReport"/> is called.
/// </summary>
public sealed class LogReportExporter : IBugReporterHandler
{
    private readonly Action<string, string, Action> _shareLogMethod;
    private readonly HttpClient client = new();
    private string _userId = "";

    /// <summary>Keeps the share callback, which nothing calls yet; the address is not kept.</summary>
    public LogReportExporter(Action<string, string, Action> shareLogMethod, string url) => _shareLogMethod = shareLogMethod;

    public bool IsUsable => true;

    public string? LastReportPath { get; private set; }

    /// <summary>Where the two templates are read: the application's own assets.</summary>
    internal AssetStore Templates { get; init; } = new();

    public void SetUserId(string id) => _userId = id;

    public void Submit(BugReport report, Action<BugReportResult> onComplete, IProgress<float>? progress)
    {
        var result = BugReportResult.Success;
        try
        {
            var path = Export(report);
            // The record that a report service takes; nothing uploads it yet.
            _ = new CreateReportRequest(
                new ReportDto(Guid.NewGuid().ToString(), _userId, File.ReadAllText(path), Now(), report.Email));
            progress?.Report(1);
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
            result = new BugReportResult(exception.ToString());
        }

        onComplete(result);
    }

    /// <summary>Posts a report to the client's base address. A failure to send fails the task and completes nothing.</summary>
    public async Task SendReport(CreateReportRequest request, Action<BugReportResult> onComplete, IProgress<float>? progress)
    {
        using var content =
            new StringContent(JsonConvert.SerializeObject(request, Formatting.Indented), Encoding.UTF8, "application/json");
        using var response = await client.PostAsync("", content);
        var answer = await response.Content.ReadAsStringAsync();
        progress?.Report(1);
        onComplete(response.IsSuccessStatusCode ? BugReportResult.Success : new BugReportResult(answer));
    }

    private static DateTime Now() => FrameLoop.Current.Clock.GetLocalNow().DateTime;

    private string Export(BugReport report)
    {
        var page = new ReportPage(Templates).Render(report);
        var folder = Directory.CreateDirectory(LogUtility.LogFileDirectoryPath).FullName;
        var path = Path.Combine(folder, FormattableString.Invariant($"report-{Now():HH_mm_ss-dd_MM_yyyy}.htm"));
        File.WriteAllText(path, page);
        LastReportPath = path;
        return path;
    }
}
