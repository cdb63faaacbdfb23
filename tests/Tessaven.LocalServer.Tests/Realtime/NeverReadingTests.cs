using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using SharedModule.Multiplayer;
using SharedModule.Serialization;
using Tessaven.LocalServer.Realtime;
using Tessaven.LocalServer.Tests.Matches;

namespace Tessaven.LocalServer.Tests.Realtime;

public sealed class NeverReadingTests : MatchTest
{
    private const int MaxRequests = 500_000;
    private const char Separator = '\u001e';
    // The brake would hold the flood back long before a megabyte waited; here the flood must get through.
    protected override RequesterLimits Limits => new() { HubCallBurst = MaxRequests * CallBrake.HeavyCost, HubCallsPerSecond = 1 };


    [Fact]
    public async Task A_player_who_asks_for_the_match_over_and_over_and_never_reads_is_cut_off_and_can_come_back()
    {
        var (ann, ben, id) = await InPlay();
        await DropUnder(ben, ann);

        var asked = await FloodUntilClosed(ben.AccessToken!, Game.Connect, new GameConnectOperation { GameId = id });

        Assert.InRange(asked, 1, MaxRequests - 1);
        await Rejoin(ben);
        await PlayUntil(() => ann.All<DiceThrowEvent>().Count() >= 4, ann, ben);
    }

    /// <summary>Sends the request until the server closes the socket, reading nothing; gives how many it took.</summary>
    private async Task<int> FloodUntilClosed(string token, string method, object operation)
    {
        using var handler = new SocketsHttpHandler { ConnectCallback = ConnectWithSmallWindow };
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        var url = new Uri(Server.Url.Replace("http", "ws") + HubContracts.HubPath);
        await socket.ConnectAsync(url, new HttpMessageInvoker(handler), default);
        await Send(socket, $$"""{"protocol":"json","version":1}""");
        var request = JsonSerializer.Serialize(
            new { type = 1, target = method, arguments = new[] { operation } }, HubJson.CreateOptions());
        for (var sent = 0; sent < MaxRequests; sent++)
        {
            try
            {
                await Send(socket, request).WaitAsync(TimeSpan.FromMinutes(1));
            }
            catch (Exception error) when (error is WebSocketException or IOException)
            {
                return sent;
            }
        }

        return MaxRequests;
    }

    private static Task Send(ClientWebSocket socket, string message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message + Separator), WebSocketMessageType.Text, true, default);

    // Otherwise this machine's socket buffers would take megabytes before the server saw that nobody reads.
    private static async ValueTask<Stream> ConnectWithSmallWindow(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
        await socket.ConnectAsync(context.DnsEndPoint, cancel);
        return new NetworkStream(socket, ownsSocket: true);
    }
}
