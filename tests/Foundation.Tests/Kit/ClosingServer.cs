/*
 * A bare TCP server that promises keep-alive and then closes, for testing how a client copes with
 * a pooled connection that has gone dead. Start launches one serving loop that takes connections
 * in turn until disposal cancels it. Tests read the connection count to see whether the client
 * connected again, and await Closed to know that the first close has happened.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Foundation.Tests.Kit;

/// <summary>Answers one request on each connection as if it kept the connection, then closes it.</summary>
internal sealed class ClosingServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Continuations run asynchronously so that a waiting test does not run inside the serving
    /// loop.
    /// </summary>
    private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _connections;

    /// <summary>
    /// Port 0 lets the system choose, so the address is valid only after the listener has started.
    /// </summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
    public int Connections => Volatile.Read(ref _connections);
    public Task Closed => _closed.Task;

    /// <param name="isReset">Whether the close is a reset rather than an orderly end.</param>
    public static ClosingServer Start(string body, bool isReset)
    {
        var server = new ClosingServer();
        server._listener.Start();
        _ = server.ServeAsync(body, isReset);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
    }

    private async Task ServeAsync(string body, bool isReset)
    {
        while (!_stop.IsCancellationRequested)
        {
            using var socket = await _listener.AcceptSocketAsync(_stop.Token);
            Interlocked.Increment(ref _connections);
            var request = new byte[4096];
            var read = 0;
            // A request may arrive in pieces; the blank line marks the end of its headers.
            while (!Encoding.ASCII.GetString(request, 0, read).Contains("\r\n\r\n"))
                read += await socket.ReceiveAsync(request.AsMemory(read), _stop.Token);

            // The length counts characters, which equals the bytes sent only for an ASCII body.
            var answer = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n" +
                         $"Connection: keep-alive\r\n\r\n{body}";
            await socket.SendAsync(Encoding.ASCII.GetBytes(answer), _stop.Token);
            // Separates the answer from the close, so the client can read the one before it meets
            // the other.
            await Task.Delay(100, _stop.Token);
            if (isReset)
                socket.LingerState = new LingerOption(true, 0);
            else
                socket.Shutdown(SocketShutdown.Both);
            socket.Close();
            // Later connections reach this too, so the Try form is needed: SetResult would throw
            // the second time.
            _closed.TrySetResult();
        }
    }
}
