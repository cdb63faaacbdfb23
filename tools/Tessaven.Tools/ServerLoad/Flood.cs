using System.Net;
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
/// <param name="isReading">Reads and drops what the server sends, so that only the calls themselves are the load.</param>
/// <param name="operationsPerFrame">
/// Many, as a client may send them, so that the sender is not what holds the pace; one for operations near the largest size.
/// </param>
internal sealed class Flood(
    string serverUrl, string accessToken, string method, object operation, IPAddress? from = null, int operationsPerFrame = 20,
    bool isReading = false)
{
    private const char Separator = '\u001e';

    private readonly byte[] _frame = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(
        JsonSerializer.Serialize(new { type = 1, target = method, arguments = new[] { operation } }, HubJson.CreateOptions())
        + Separator, operationsPerFrame)));

    public long Sent { get; private set; }

    public int Closures { get; private set; }

    public async Task RunAsync(DateTime until, long maxOperations, CancellationToken stop = default)
    {
        while (DateTime.UtcNow < until && Sent < maxOperations && !stop.IsCancellationRequested)
        {
            using var socket = new ClientWebSocket();
            using var handler = new SocketsHttpHandler { UseProxy = false, ConnectCallback = ConnectSmallAsync };
            try
            {
                await ConnectAsync(socket, handler, until);
                if (isReading)
                    _ = DrainAsync(socket);
                while (DateTime.UtcNow < until && Sent < maxOperations)
                {
                    using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop);
                    timeout.CancelAfter(until - DateTime.UtcNow);
                    await socket.SendAsync(_frame, WebSocketMessageType.Text, endOfMessage: true, timeout.Token);
                    Sent += operationsPerFrame;
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException
                or HttpRequestException)
            {
                if (DateTime.UtcNow < until && !stop.IsCancellationRequested)
                    Closures++;
            }
            finally
            {
                socket.Abort();
            }
        }
    }

    private static async Task DrainAsync(ClientWebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while ((await socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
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
    private async ValueTask<Stream> ConnectSmallAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = from is null
            ? new Socket(SocketType.Stream, ProtocolType.Tcp)
            : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        (socket.NoDelay, socket.ReceiveBufferSize) = (true, 4096);
        try
        {
            if (from is not null)
                socket.Bind(new IPEndPoint(from, 0));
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
