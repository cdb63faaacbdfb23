/*
 * Builds a report's HTML from the inside out: entries become rows, rows fill the section tables,
 * and tables, log rows and screenshot fill the page template. The templates come from the asset
 * store on each Render, and nothing is kept between calls.
 */
using System.Globalization;
using System.Net;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Debugging;

namespace Foundation.Logger.Report;

/// <summary>A report as one HTML page that needs no other file. Every text in it is escaped.</summary>
internal sealed class ReportPage(AssetStore assets)
{
    private const string TemplateFolder = "reports";
    private const string TemplateFile = "LogExportTemplate";
    private const string InfoTableTemplateFile = "InfoTableTemplate";
    private const string InfoTableItemTemplate = "<tr><td>{0}</td><td>{1}</td></tr>";

    /// <summary>
    /// The slot order must match the arguments in Row, and the single quotes keep the C# text free
    /// of escapes.
    /// </summary>
    private const string LogTemplate =
        "<div class='log-row'><div class='header header-{0}'><span class='selected-marker'></span>" +
        "<div class='time' title='{1}'>{2}</div><div class='header-text'>{3}</div></div>\n" +
        "<div class='stacktrace'>{4}</div></div>";

    public string Render(BugReport report)
    {
        // Copied to a list so that the user's section can go first without changing the report.
        var sections = report.SystemInformation.ToList();
        // An empty description drops the whole section, the e-mail address included.
        if (report.UserDescription.Length > 0)
            sections.Insert(0, new("Report", new() { ["Email"] = report.Email, ["Description"] = report.UserDescription }));

        var tableTemplate = Template(InfoTableTemplateFile);
        // Argument order is the contract with the template: log rows, tables, then the image as
        // Base64, which embeds it in the page.
        return Fill(
            Template(TemplateFile),
            Lines(report.ConsoleLog.Select(Row)),
            Lines(sections.Select(section => Fill(tableTemplate, Escape(section.Key), Lines(section.Value.Select(Row))))),
            Convert.ToBase64String(report.ScreenshotData ?? []));
    }

    /// <summary>
    /// Escape must run before the &lt;br&gt; replacement, which adds real markup. An undefined
    /// severity has no name and leaves its slot empty.
    /// </summary>
    private static string Row(ConsoleEntry entry) => Fill(
        LogTemplate,
        Enum.GetName(entry.LogType)?.ToLowerInvariant(),
        entry.LocalTime.ToString("HH:mm:ss - dd/MM/yyyy", CultureInfo.InvariantCulture),
        entry.SecondsSinceStart,
        Escape(entry.Message.Replace("<object>", "object")),
        Escape(entry.StackTrace.Replace("<object>", "object")).Replace("\n", "<br>"));

    private static string Row(KeyValuePair<string, object?> item) =>
        Fill(InfoTableItemTemplate, Escape(item.Key), Escape($"{item.Value}"));

    private static string Escape(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// The invariant culture keeps numbers such as the seconds alike on every device: 1.5 never
    /// becomes "1,5".
    /// </summary>
    private static string Fill(string template, params object?[] parts) =>
        string.Format(CultureInfo.InvariantCulture, template, parts);

    private static string Lines(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    /// <summary>
    /// A file that cannot be read is not handled here; the exception goes to Render's caller.
    /// </summary>
    private string Template(string name) => assets.ReadText(TemplateFolder, name, ".html");
}
