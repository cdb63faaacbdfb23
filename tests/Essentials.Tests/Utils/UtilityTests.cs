/*
 * Checks the conversion between dates and timestamps, and the filter on links that are opened.
 * Calls that need the clock or the window run inside a headless host, so the tests can compare
 * with its clock and read which addresses were opened.
 */
using Essentials.Utils;
using Tessaven.Platform.Headless;

namespace Essentials.Tests.Utils;

public sealed class UtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Timestamps_are_whole_seconds_truncated_towards_the_epoch()
    {
        Assert.Equal(1, DateTimeUtility.DateTimeToTimestamp(DateTime.UnixEpoch.AddSeconds(1.9)));
        // Half a second before the epoch gives 0, where rounding down would give -1.
        Assert.Equal(0, DateTimeUtility.DateTimeToTimestamp(DateTime.UnixEpoch.AddSeconds(-0.5)));
        Assert.Equal(_host.Clock.GetUtcNow(), DateTimeUtility.TimestampToDateTime(_host.Run(DateTimeUtility.NowToTimestamp)));
        Assert.Equal(0, _host.Run(() => DateTimeUtility.GetUtcSecondsLeft(DateTime.UnixEpoch)));
    }

    [Theory]
    [InlineData("https://example.org/rules?page=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("not a link", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_system(string? url, bool isOpened)
    {
        // Only http and https pass; file paths, mail links, plain text and null are dropped
        // without an exception.
        _host.Run(() => OpenLinkUtility.OpenURL(url));

        Assert.Equal(isOpened, _host.Window.OpenedUrls.Count == 1);
    }
}
