/*
 * Drives a ConnectionLog with a fake clock to check that it caps the lines written in a minute and
 * later sums up the dropped ones in a single line.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

public sealed class ConnectionLogTests
{
    [Fact]
    public void A_flood_gets_its_share_of_lines_a_minute_and_one_line_that_counts_the_rest()
    {
        var (clock, log) = (new FakeTimeProvider(), new RecordingLog());
        using var connections = new ConnectionLog(log.For<ConnectionLog>(), clock);

        for (var i = 0; i < ConnectionLog.LinesPerMinute + 1000; i++)
            connections.Write("{Player} connected", i);
        Assert.Equal(ConnectionLog.LinesPerMinute, log.Lines.Count);
        clock.Advance(TimeSpan.FromMinutes(1));
        connections.Write("{Player} connected", "ann");

        Assert.Equal(
            ["119 connected", "Left out 1000 more lines about connections in the last minute", "ann connected"],
            log.Lines.TakeLast(3));
        // The new minute saw one line and left none out, so the passing of more time must add no
        // second summary.
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(ConnectionLog.LinesPerMinute + 2, log.Lines.Count);
    }
}
