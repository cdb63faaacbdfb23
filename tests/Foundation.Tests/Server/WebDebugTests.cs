/*
 * Checks that a web log line written from a foreign thread waits for a later frame of the client's
 * loop, while one written from inside the loop appears at once.
 */
using Foundation.Server.Core;
using Foundation.Tests.Kit;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Server;

[Collection(nameof(OneWebLog))]
public sealed class WebDebugTests
{
    [Fact]
    public void A_line_that_the_web_client_logs_on_another_thread_is_written_on_a_later_frame()
    {
        using var client = new BareClient();
        client.Get<IWebClient>();

        var other = new Thread(() => WebDebug.Warning("The answer came late."));
        other.Start();
        other.Join();
        client.Loop.Run(() => WebDebug.Info("Sent at once."));
        // Read before Step, so that a delayed line can be told from a lost one.
        var beforeTheFrame = client.LogText;
        client.Loop.Step();

        Assert.Contains("Sent at once.", beforeTheFrame);
        Assert.DoesNotContain("The answer came late.", beforeTheFrame);
        Assert.Contains("The answer came late.", client.LogText);
    }
}
