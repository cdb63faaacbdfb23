/*
 * Follows the game's logger from its installation to the places its lines end up: the platform
 * log, held in memory here, the log file and the page of a bug report. The logger's settings are
 * static, so the constructor puts them back before each test. Install then sets the logger up for
 * one build environment, and only after it can a line be expected anywhere. The loop runs on a
 * virtual clock with a fixed start, which makes stamps and file names predictable.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Logger;
using Foundation.Logger.Configurations;
using Foundation.Logger.Core;
using Foundation.Logger.Report;
using Foundation.Tests.Kit;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Storage;

namespace Foundation.Tests.Logger;

[Collection(nameof(OneLog))]
public sealed class LoggingTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly MemoryLog _log = new();
    private readonly FrameLoop _loop;

    public LoggingTests()
    {
        _loop = new FrameLoop(new VirtualClock(new DateTimeOffset(2024, 5, 6, 15, 30, 5, TimeSpan.Zero)), _log);
        // The logger is the process's: each test starts it as a new run finds it.
        (LogUtility.LogEnabled, LogUtility.LogToFileEnabled, LogUtility.LogGroupSettings) = (false, false, null);
        (LogUtility.LogFileDirectoryPath, LogUtility.LogFilePath, LogUtility.LogFileName) = ("", "", "app_log.txt");
    }

    /// <summary>
    /// Worked out on each use, because the installation gives the file its name; before that it is
    /// the plain name set in the constructor.
    /// </summary>
    private string LogFile =>
        Path.Combine(LogUtility.LogFilePath, LogUtility.LogFileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Nothing_is_logged_before_installation_or_where_logs_are_off()
    {
        // Both calls are errors, so severity does not carry a line past a logger that is not
        // installed or is off.
        _loop.Run(() => LogUtility.LogError("early", nameof(LogGroupType.Server)));
        Install(BuildEnvironmentType.Production);
        _loop.Run(() => LogUtility.LogError("off", nameof(LogGroupType.Server)));

        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_group_that_is_switched_off_reaches_only_the_file()
    {
        Install(BuildEnvironmentType.Development);

        // Install switches the Save group off, so this line misses the platform log but still
        // reaches the file, with the name of the calling type in front. The line with an empty
        // group goes to both.
        _loop.Run(() => LogUtility.Log(this, "Saved", nameof(LogGroupType.Save)));
        _loop.Run(() => LogUtility.LogWarning("Ungrouped", ""));

        // The G format follows the current culture, so the expected stamp is built the same way
        // instead of being spelled out.
        var stamp = $"[, {_loop.Clock.GetLocalNow().DateTime:G}]: ";
        Assert.Equal([new LogEntry(LogSeverity.Warning, $"{stamp}Ungrouped")], _log.Entries);
        Assert.Equal($"{stamp}LoggingTests, Saved\n{stamp}Ungrouped\n", File.ReadAllText(LogFile));
        Assert.Matches(@"^development_\d+_202405061530_log\.txt$", Path.GetFileName(LogFile));
    }

    [Fact]
    public void Each_log_call_writes_one_line_and_the_rest_of_the_platform_log_stays_out_of_the_file()
    {
        Install(BuildEnvironmentType.Development);

        _loop.Run(() => PlatformLog.Message("Dependencies resolved"));
        _loop.Run(() => LogUtility.Log("Shown"));
        _loop.Run(() => PlatformLog.Warning("Drawing without a device"));

        var stamp = $"[, {_loop.Clock.GetLocalNow().DateTime:G}]: ";
        Assert.Equal($"{stamp}Shown\n", File.ReadAllText(LogFile));
        // The platform log also holds the two lines written to it directly, so the check picks out
        // the logger's own line, which must not be doubled.
        Assert.Single(_log.Entries, entry => entry.Text == $"{stamp}Shown");
    }

    [Fact]
    public void The_game_on_this_computer_writes_no_log_since_its_lines_are_off()
    {
        Install(BuildEnvironmentType.Local);

        _loop.Run(() => PlatformLog.Message("Dependencies resolved"));
        _loop.Run(() => LogUtility.LogError("off"));

        // The installation names the file even here, as the next check shows, so the file is
        // missing because nothing was written and not for want of a path.
        Assert.False(File.Exists(LogFile));
        Assert.Matches(@"^local_\d+_202405061530_log\.txt$", Path.GetFileName(LogFile));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_tried_again()
    {
        Install(BuildEnvironmentType.Development);
        // A directory in the file's place makes the first two writes fail, which gives one error
        // for both. Once it is deleted, the third line is written without a new installation. The
        // check looks only at the end of the file and leaves open what became of the first two
        // lines.
        Directory.CreateDirectory(LogFile);
        _loop.Run(() => LogUtility.Log("one"));
        _loop.Run(() => LogUtility.Log("two"));
        Directory.Delete(LogFile);
        _loop.Run(() => LogUtility.Log("three"));

        Assert.Single(_log.Errors);
        Assert.EndsWith("three\n", File.ReadAllText(LogFile));
    }

    [Fact]
    public void A_report_shows_every_text_as_text()
    {
        // The texts hold what a page or a template could mangle: tags, a placeholder, a line break
        // and a script tag. Tags must come out escaped, except that the object tag just loses its
        // brackets. The placeholder stays as it is, the break in the stack trace becomes a break
        // in the page, and the bytes 1, 2, 3 appear as AQID in base64.
        var result = Submit(new AssetStore(), new BugReport
        {
            ConsoleLog =
                [new(ConsoleLogType.Warning, new DateTime(2024, 5, 6, 15, 29, 0), 1.5f, "<b>{0}</b> <object>", "one\ntwo")],
            UserDescription = "<script>",
            ScreenshotData = [1, 2, 3],
            SystemInformation = { ["Device"] = new() { ["Cores"] = 8 } },
        });

        // The name comes from the virtual clock: first the time, then day, month and year.
        var page = File.ReadAllText(Path.Combine(_folder.Path, "report-15_30_05-06_05_2024.htm"));
        Assert.True(result.IsSuccessful);
        Assert.Contains(
            "header-warning'><span class='selected-marker'></span><div class='time' title='15:29:00 - 06/05/2024'>1.5<", page);
        Assert.Contains("&lt;b&gt;{0}&lt;/b&gt; object</div></div>\n<div class='stacktrace'>one<br>two<", page);
        Assert.Matches(
            "(?s)<h2>Report</h2>.*<td>&lt;script&gt;</td>.*<h2>Device</h2>.*<td>Cores</td><td>8</td>.*base64,AQID", page);
    }

    /// <summary>
    /// The store looks in the test's own folder, which has no templates, and the failure arrives as
    /// a result and not as an exception.
    /// </summary>
    [Fact]
    public void A_report_without_its_templates_ends_in_an_error() =>
        Assert.Contains("Template", Submit(new AssetStore(_folder.Path), new BugReport()).ErrorMessage);

    /// <summary>
    /// The share step calls back at once, so the result is there when Run returns, and
    /// Assert.Single makes sure that it is reported exactly once.
    /// </summary>
    private BugReportResult Submit(AssetStore assets, BugReport report)
    {
        Install(BuildEnvironmentType.Development);
        var exporter = new LogReportExporter(shareLogMethod: static (_, _, shared) => shared(), url: "") { Templates = assets };
        var results = new List<BugReportResult>();
        _loop.Run(() => exporter.Submit(report, results.Add, progress: null));
        return Assert.Single(results);
    }

    private void Install(BuildEnvironmentType type)
    {
        // The settings come from the game's own assets, but the setup given to the installer holds
        // just the chosen environment. The folder passed here is where the report page is found
        // later.
        var environment = BuildEnvironmentSetup.Load(new AssetStore(), _folder.Path).GetBuildEnvironment(type)!;
        var groups = new LogGroupsSettingsConfiguration([new(LogGroupType.Save, isEnabled: false, "336699")]);
        new LogInstaller(_loop, new BuildEnvironmentSetup([environment], type), groups).InstallBindings(new ServiceCollection());
    }
}
