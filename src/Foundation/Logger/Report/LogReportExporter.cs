using System.Text;
using Newtonsoft.Json;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Diagnostics;

namespace Foundation.Logger.Report;

/// <summary>
/// Writes a tester's report into the data folder. Nothing leaves the device unless <see cref="SendReport"/> is called.
/// </summary>
public sealed class LogReportExporter(AssetStore assets, TimeProvider clock) : IBugReporterHandler
{
    private string _userId = "";

    public bool IsUsable => true;

    public string? LastReportPath { get; private set; }

    /// <summary>The last report as a report service takes it.</summary>
    public CreateReportRequest? LastRequest { get; private set; }

    /// <summary>Posts a report to the client's base address. A failure to send fails the task and completes nothing.</summary>
    public static async Task SendReport(
        HttpClient client, CreateReportRequest request, Action<BugReportResult> onComplete, IProgress<float>? progress)
    {
        using var content =
            new StringContent(JsonConvert.SerializeObject(request, Formatting.Indented), Encoding.UTF8, "application/json");
        using var response = await client.PostAsync("", content);
        var answer = await response.Content.ReadAsStringAsync();
        progress?.Report(1);
        onComplete(response.IsSuccessStatusCode ? BugReportResult.Success : new BugReportResult(answer));
    }

    public void SetUserId(string id) => _userId = id;

    public void Submit(BugReport report, Action<BugReportResult> onComplete, IProgress<float>? progress)
    {
        var result = BugReportResult.Success;
        try
        {
            Export(report);
            progress?.Report(1);
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
            result = new BugReportResult(exception.ToString());
        }

        onComplete(result);
    }

    private void Export(BugReport report)
    {
        var now = clock.GetLocalNow().DateTime;
        var page = new ReportPage(assets).Render(report);
        var folder = Directory.CreateDirectory(LogUtility.Settings.LogFileDirectoryPath).FullName;
        var path = Path.Combine(folder, FormattableString.Invariant($"report-{now:HH_mm_ss-dd_MM_yyyy}.htm"));
        File.WriteAllText(path, page);
        LastReportPath = path;
        LastRequest = new CreateReportRequest(new ReportDto(Guid.NewGuid().ToString(), _userId, page, now, report.Email));
    }
}
