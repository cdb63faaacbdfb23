using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using SharedModule.Multiplayer;
using SharedModule.Serialization;

namespace Tessaven.Tools.ServerLoad;

/// <summary>
/// A hostile player's socket: it sends one operation over and over and never reads a byte. When the server closes it,
/// it comes straight back.
/// </summary>
internal sealed class Flood(string serverUrl, string accessToken, string method, object operation)
{
    // Many operations a frame, as a client may send them, so that the sender is not what holds the pace.
    private const int OperationsPerFrame = 20;
    private const char Separator = '\u001e';

    private readonly byte[] _frame = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(
        JsonSerializer.Serialize(new { type = 1, target = method, arguments = new[] { operation } }, HubJson.CreateOptions())
        + Separator, OperationsPerFrame)));

    public long Sent { get; private set; }

    public int Closures { get; private set; }

    public async Task RunAsync(DateTime until, long maxOperations)
    {
        while (DateTime.UtcNow < until && Sent < maxOperations)
        {
            using var socket = new ClientWebSocket();
            using var handler = new SocketsHttpHandler { UseProxy = false, ConnectCallback = ConnectSmallAsync };
            try
            {
                await ConnectAsync(socket, handler, until);
                while (DateTime.UtcNow < until && Sent < maxOperations)
                {
                    using var timeout = new CancellationTokenSource(until - DateTime.UtcNow);
                    await socket.SendAsync(_frame, WebSocketMessageType.Text, endOfMessage: true, timeout.Token);
                    Sent += OperationsPerFrame;
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException
                or HttpRequestException)
            {
                if (DateTime.UtcNow < until)
                    Closures++;
            }
            finally
            {
                socket.Abort();
            }
        }
    }

    private async Task ConnectAsync(ClientWebSocket socket, SocketsHttpHandler handler, DateTime until)
    {
        socket.Options.SetRequestHeader("Authorization", $"Bearer {accessToken}");
        using var timeout = new CancellationTokenSource(until - DateTime.UtcNow);
        var url = serverUrl.Replace("http://", "ws://", StringComparison.Ordinal) + HubContracts.HubPath;
        await socket.ConnectAsync(new Uri(url), new HttpMessageInvoker(handler), timeout.Token);
        await socket.SendAsync(
            Encoding.UTF8.GetBytes($"{{\"protocol\":\"json\",\"version\":1}}{Separator}"), WebSocketMessageType.Text, true,
            timeout.Token);
    }

    // A small receive window, so that what the server cannot send stays in the server, not in this machine's buffers.
    private static async ValueTask<Stream> ConnectSmallAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveBufferSize = 4096 };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
