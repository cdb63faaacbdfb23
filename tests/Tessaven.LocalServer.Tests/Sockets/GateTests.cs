/*
 * Talks raw HTTP to a running server over sockets bound to different loopback addresses, so that
 * one machine can play several clients. The tests open sockets with Open and send text through
 * Ask, which returns the status line, or an empty string when the server hung up without
 * answering. That empty string is how refusal and closing for slowness are recognised. The timing
 * tests wait in real time, measured from the gate's own HeaderGrace, so they follow a change of
 * that constant.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

/// <summary>The gate in front of a running server: HTTP and hub sockets alike are counted before a byte is read.</summary>
public sealed class GateTests : ServerTest
{
    private const int Share = 3;
    private const string PingRequest = "GET /api/Server/Ping HTTP/1.1\r\nHost: server\r\n\r\n";
    private static readonly IPAddress Crowd = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress OtherMachine = IPAddress.Parse("127.0.0.3");

    protected override RequesterLimits Limits => new() { ConnectionsPerAddress = Share };

    [Fact]
    public async Task An_address_past_its_share_is_closed_at_once_and_another_address_is_served_meanwhile()
    {
        var held = new List<Socket>();
        try
        {
            for (var i = 0; i < Share; i++)
            {
                held.Add(await Open(Crowd));
                // The ping proves that the server has admitted this socket before the next one is
                // opened, so the share is truly used up when the loop ends.
                Assert.StartsWith("HTTP/1.1 200", await Ping(held[^1]));
            }

            // The server may close a refused socket before the client has seen it open.
            for (var i = 0; i < 2; i++)
            {
                using var refused = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // This socket is not yet connected: Ask binds and connects it inside its own try,
                // so a close at any stage gives the empty string.
                Assert.Equal("", await Ping(refused, Crowd));
            }

            await NewClient(OtherMachine).LogInAsGuest("ben");
            // The sockets that were admitted must still work, so refusing the extra ones has cost
            // them nothing.
            foreach (var socket in held)
                Assert.StartsWith("HTTP/1.1 200", await Ping(socket));
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task A_connection_kept_alive_is_served_after_a_pause_and_one_that_sends_its_headers_slowly_is_closed()
    {
        using var kept = await Open(OtherMachine);
        using var slow = await Open(OtherMachine);
        using var keptSlow = await Open(IPAddress.Parse("127.0.0.4"));
        using var steady = await Open(IPAddress.Parse("127.0.0.5"));
        // A refused call whose body the server never needs.
        Assert.StartsWith("HTTP/1.1 401", await Ask(kept, "POST /metagame/api/Auth/Logout HTTP/1.1\r\nHost: server\r\nContent-Length: 2\r\n\r\n{}"));
        // What a connection carried before does not pay for a later request's headers.
        Assert.StartsWith("HTTP/1.1 401", await Ask(keptSlow,
            $"POST /metagame/api/Auth/Logout HTTP/1.1\r\nHost: server\r\nContent-Length: 8000\r\n\r\n{{{new string(' ', 7998)}}}"));
        // Both sockets begin a request and stop before the blank line. One is fresh and the other
        // has already carried 8000 bytes of body, which must not count in its favour.
        foreach (var socket in (Socket[])[slow, keptSlow])
            await socket.SendAsync(Encoding.ASCII.GetBytes("GET /api/Server/Ping HTTP/1.1\r\n"));
        // Headers that come line by line for longer than the grace, well above the rate, are served.
        var steadily = SendSteadily(steady, ConnectionGate.Place.HeaderGrace + TimeSpan.FromSeconds(1));

        // The half-sent headers are now half a second past the grace, while the steady sender has
        // about half a second still to go.
        await Task.Delay(ConnectionGate.Place.HeaderGrace + TimeSpan.FromSeconds(0.5));

        Assert.StartsWith("HTTP/1.1 200", await Ping(kept));
        // This would complete a valid request, so an empty answer shows that the connection was
        // closed and not merely left waiting.
        Assert.Equal("", await Ask(slow, "Host: server\r\n\r\n"));
        Assert.Equal("", await Ask(keptSlow, "Host: server\r\n\r\n"));
        Assert.StartsWith("HTTP/1.1 200", await steadily);
    }

    private async Task<string> SendSteadily(Socket socket, TimeSpan sendingFor)
    {
        var sending = Stopwatch.StartNew();
        await socket.SendAsync(Encoding.ASCII.GetBytes("GET /api/Server/Ping HTTP/1.1\r\nHost: server\r\n"));
        // A line is at least 10 + 200 + 2 = 212 bytes and goes out every quarter of a second, so
        // the rate is roughly 850 bytes a second.
        for (var line = 0; sending.Elapsed < sendingFor; line++)
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes($"X-Line-{line}: {new string('a', 200)}\r\n"));
            await Task.Delay(TimeSpan.FromSeconds(0.25));
        }
        // The blank line ends the headers, so the server can answer no earlier than this.
        return await Ask(socket, "\r\n");
    }

    [Fact]
    public async Task A_refused_client_that_waits_to_be_asked_for_its_body_is_answered_at_once_and_may_go_on()
    {
        using var waiting = await Open(OtherMachine);

        // Ask returns the first status line to arrive, so a "100 Continue" sent ahead of the
        // refusal would fail this.
        Assert.StartsWith("HTTP/1.1 401", await Ask(waiting,
            "POST /metagame/api/Auth/Logout HTTP/1.1\r\nHost: server\r\nExpect: 100-continue\r\nContent-Length: 2\r\n\r\n"));
        // The two bytes "{}" are the body announced before. The server has to take them off the
        // connection first, or it would read them as the start of the ping.
        Assert.StartsWith("HTTP/1.1 200", await Ask(waiting, "{}" + PingRequest));
    }

    [Fact]
    public async Task A_client_that_cuts_its_connection_in_the_middle_of_a_body_is_no_failure_of_the_server()
    {
        // From addresses of their own, as the places of the connections cut may not yet be given back.
        for (var i = 0; i < 5; i++)
        {
            using var cut = await Open(IPAddress.Parse($"127.0.0.{10 + i}"));
            await cut.SendAsync(Encoding.ASCII.GetBytes(
                "POST /metagame/api/Auth/GuestLogin HTTP/1.1\r\nHost: server\r\nContent-Length: 100\r\n\r\n{\"deviceId\""));
            await Task.Delay(50);
            // Lingering for zero seconds makes Close reset the connection instead of ending it in
            // an orderly way, as a crashed client or a lost network might.
            cut.LingerState = new LingerOption(true, 0);
            cut.Close();
        }

        // Gives the server time to notice the resets and log what it makes of them before the log
        // is read.
        await Task.Delay(500);
        using var next = await Open(IPAddress.Parse("127.0.0.20"));
        Assert.StartsWith("HTTP/1.1 200", await Ping(next));
        Assert.DoesNotContain(Logged, line => line.Contains("failed") && !line.Contains("draining"));
        // The web server itself warns that it could not read the rest of a body that was cut off.
        ForgiveLoggedFailures();
    }

    private async Task<Socket> Open(IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
        return socket;
    }

    private Task<string> Ping(Socket socket, IPAddress? connectingFrom = null) => Ask(socket, PingRequest, connectingFrom);

    /// <summary>The first line of the whole answer; empty when the server has closed the socket instead.</summary>
    private async Task<string> Ask(Socket socket, string request, IPAddress? connectingFrom = null)
    {
        // Binding, connecting, sending and receiving share one try, because a server that closes
        // the socket can make more than one of them fail.
        try
        {
            if (connectingFrom is not null)
            {
                socket.Bind(new IPEndPoint(connectingFrom, 0));
                await socket.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
            }
            await socket.SendAsync(Encoding.ASCII.GetBytes(request));
            var (answer, buffer) = (new StringBuilder(), new byte[4096]);
            while (!IsWhole(answer.ToString()))
            {
                // Running out of time throws a TimeoutException, which is not caught below, so a
                // server that stays silent fails the test instead of passing for one that closed
                // the socket.
                var read = await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(TimeSpan.FromMinutes(1));
                // A read of zero bytes means that the server has closed its side. If nothing came
                // before it, splitting the empty text below still yields one empty string.
                if (read == 0)
                    break;
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            return answer.ToString().Split("\r\n")[0];
        }
        catch (SocketException)
        {
            return "";
        }
    }

    /// <summary>
    /// Tells whether the headers and the body have both arrived, so that a kept connection has no
    /// leftovers when the next request is sent. With "Content-Length: 4" and headers ending at
    /// index 100, the text must reach 100 + 4 + 4 = 108 characters; ASCII decoding gives one
    /// character a byte. Without that header the body is taken to be chunked, and its closing zero
    /// chunk marks the end.
    /// </summary>
    private static bool IsWhole(string answer)
    {
        var end = answer.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (end < 0)
            return false;
        var length = answer[..end].Split("\r\n")
            .FirstOrDefault(header => header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return length is null
            ? answer.EndsWith("0\r\n\r\n", StringComparison.Ordinal)
            : answer.Length - end - 4 >= int.Parse(length["Content-Length:".Length..]);
    }
}
