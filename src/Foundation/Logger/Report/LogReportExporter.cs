/*
 * Turns a bug report into an HTML page on disk and tells the caller how it went. Submit calls
 * Export, which renders the page, writes it to the logger's report folder and remembers the path.
 * Render fills two templates from the assets with console rows, information tables and the
 * screenshot. SendReport is a separate path that posts a request as JSON. The report folder comes
 * from LogUtility, so the logger must be installed before a report is submitted.
 */
using System.Globalization;
using System.Net;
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
    private const string TemplateFile = "LogExportTemplate";
    private const string InfoTableTemplateFile = "InfoTableTemplate";

    /// <summary>
    /// Slots: 0 is the severity class, 1 the full time, 2 the seconds since start, 3 the message
    /// and 4 the stack trace. It is a format string, so a literal brace would have to be doubled.
    /// </summary>
    private const string LogTemplate =
        "<div class='log-row'><div class='header header-{0}'><span class='selected-marker'></span>" +
        "<div class='time' title='{1}'>{2}</div><div class='header-text'>{3}</div></div>\n" +
        "<div class='stacktrace'>{4}</div></div>";

    private const string InfoTableItemTemplate = "<tr><td>{0}</td><td>{1}</td></tr>";
    private const string TemplateFolder = "reports";

    private readonly Action<string, string, Action> _shareLogMethod;
    private readonly HttpClient client = new();
    private string _userId = "";

    /// <summary>Keeps the share callback, which nothing calls yet; the address is not kept.</summary>
    public LogReportExporter(Action<string, string, Action> shareLogMethod, string url) => _shareLogMethod = shareLogMethod;

    public bool IsUsable => true;

    public string? LastReportPath { get; private set; }

    /// <summary>Where the two templates are read: the application's own assets.</summary>
    internal AssetStore Templates { get; init; } = new();

    /// <summary>
    /// Reports submitted before this call carry an empty user id.
    /// </summary>
    public void SetUserId(string id) => _userId = id;

    /// <summary>
    /// Works synchronously: the page is on disk before onComplete runs.
    /// </summary>
    public void Submit(BugReport report, Action<BugReportResult> onComplete, IProgress<float>? progress)
    {
        var result = BugReportResult.Success;
        try
        {
            var path = Export(report);
            // The record that a report service takes; nothing uploads it yet.
            _ = new CreateReportRequest(
                new ReportDto(Guid.NewGuid().ToString(), _userId, File.ReadAllText(path), Now(), report.Email));
            // Progress jumps to 1 only after the export succeeds; a failure reports none.
            progress?.Report(1);
        }
        catch (Exception exception)
        {
            // Any exception becomes a failed result, so the reporter still gets its answer.
            PlatformLog.Exception(exception);
            result = new BugReportResult(exception.ToString());
        }

        // Outside the try, so an exception thrown by the callback is not mistaken for a failed
        // export.
        onComplete(result);
    }

    /// <summary>Posts a report to the client's base address. A failure to send fails the task and completes nothing.</summary>
    public async Task SendReport(CreateReportRequest request, Action<BugReportResult> onComplete, IProgress<float>? progress)
    {
        using var content =
            new StringContent(JsonConvert.SerializeObject(request, Formatting.Indented), Encoding.UTF8, "application/json");
        using var response = await client.PostAsync("", content);
        // The body is read whatever the status, because it becomes the error text of a refused
        // report.
        var answer = await response.Content.ReadAsStringAsync();
        progress?.Report(1);
        onComplete(response.IsSuccessStatusCode ? BugReportResult.Success : new BugReportResult(answer));
    }

    private static DateTime Now() => FrameLoop.Current.Clock.GetLocalNow().DateTime;

    private string Export(BugReport report)
    {
        // Rendering comes first, so a missing template leaves no folder or half-made file behind.
        var page = Render(report);
        // Does nothing to a folder that already exists, and returns its full path.
        var folder = Directory.CreateDirectory(LogUtility.LogFileDirectoryPath).FullName;
        var path = Path.Combine(folder, FormattableString.Invariant($"report-{Now():HH_mm_ss-dd_MM_yyyy}.htm"));
        File.WriteAllText(path, page);
        // Set only after the write, so a failed export keeps the previous path.
        LastReportPath = path;
        return path;
    }

    /// <summary>The report as one HTML page that needs no other file. Every text in it is escaped.</summary>
    private string Render(BugReport report)
    {
        // A copy, so that inserting the user's section leaves the report's own collection alone.
        var sections = report.SystemInformation.ToList();
        if (report.UserDescription.Length > 0)
            sections.Insert(0, new("Report", new() { ["Email"] = report.Email, ["Description"] = report.UserDescription }));

        // Read once and filled again for each section.
        var tableTemplate = Template(InfoTableTemplateFile);
        // The page template takes the log rows as 0, the tables as 1 and the screenshot as 2.
        // Without a screenshot, slot 2 is an empty string.
        return Fill(
            Template(TemplateFile),
            Lines(report.ConsoleLog.Select(Row)),
            Lines(sections.Select(section => Fill(tableTemplate, Escape(section.Key), Lines(section.Value.Select(Row))))),
            Convert.ToBase64String(report.ScreenshotData ?? []));
    }

    /// <summary>
    /// Line breaks become &lt;br&gt; only after escaping, or the tags themselves would be escaped
    /// and shown as text. The lower-case severity completes a CSS class: a member named Warning
    /// would give "header-warning".
    /// </summary>
    private static string Row(ConsoleEntry entry) => Fill(
        LogTemplate,
        Enum.GetName(entry.LogType)?.ToLowerInvariant(),
        entry.LocalTime.ToString("HH:mm:ss - dd/MM/yyyy", CultureInfo.InvariantCulture),
        entry.SecondsSinceStart,
        Escape(entry.Message.Replace("<object>", "object")),
        Escape(entry.StackTrace.Replace("<object>", "object")).Replace("\n", "<br>"));

    /// <summary>
    /// A null value is interpolated as an empty string and leaves an empty cell.
    /// </summary>
    private static string Row(KeyValuePair<string, object?> item) =>
        Fill(InfoTableItemTemplate, Escape(item.Key), Escape($"{item.Value}"));

    private static string Escape(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// Only the template is parsed for braces; inserted parts are copied as they are, so rows
    /// holding braces can be nested in a table and then in the page.
    /// </summary>
    private static string Fill(string template, params object?[] parts) =>
        string.Format(CultureInfo.InvariantCulture, template, parts);

    /// <summary>
    /// Each line gets a newline, the last one too; no lines give an empty string.
    /// </summary>
    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    private string Template(string name) => Templates.ReadText(TemplateFolder, name, ".html");
}
