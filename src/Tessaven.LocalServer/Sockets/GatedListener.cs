using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Tessaven.LocalServer.Rest;
using BadHttpRequestException = Microsoft.AspNetCore.Http.BadHttpRequestException;

namespace Tessaven.LocalServer.Sockets;

/// <summary>
/// Puts every accepted socket, HTTP and hub alike, through the gate before anything reads from it. A refused socket is
/// closed before the next is accepted, so that a flood never holds more of them open than the gate allows.
/// </summary>
internal sealed class GatedListener(SocketTransportFactory sockets, ConnectionGate gate)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public bool CanBind(EndPoint endpoint) => sockets.CanBind(endpoint);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), gate);

    /// <summary>Notes what the client sends, and gives the connection's place back when it ends.</summary>
    public static void WatchAdmitted(ListenOptions listen) => listen.Use(next => async connection =>
    {
        using var place = connection.Items.TryGetValue(typeof(ConnectionGate.Place), out var item)
            ? item as ConnectionGate.Place
            : null;
        if (place is not null)
            connection.Transport = new WatchedPipe(
                connection.Transport, place,
                () => connection.Abort(new ConnectionAbortedException("The client sent its request too slowly.")));
        await next(connection);
    });

    /// <summary>Tells the gate when each request over an admitted connection begins and when it is over.</summary>
    public static async Task WatchRequest(HttpContext context, RequestDelegate next)
    {
        if (PlaceOf(context) is not { } place)
        {
            await next(context);
            return;
        }

        place.BeginRequest();
        // A request with a body is being answered once the handler has read it; one without, at once.
        if (context.Features.Get<IHttpUpgradeFeature>()?.IsUpgradableRequest != true
            && context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == false)
            place.BeginAnswer();
        try
        {
            await next(context);
        }
        finally
        {
            await ReadRestOfBody(context);
            place.EndRequest();
        }
    }

    /// <summary>The place of the connection that a request came over; null for one that the gate did not admit.</summary>
    public static ConnectionGate.Place? PlaceOf(HttpContext context) =>
        context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(ConnectionGate.Place), out var item) == true
            ? item as ConnectionGate.Place
            : null;

    // The server reads what a handler has left of the body once the request is over, and the first bytes read then would
    // start the clock of the next request's headers: a connection kept alive would be closed as too slow at its next
    // request, however fast that came. So it is read here while the request still counts as running. The body's own
    // limits of size and rate hold as they do for a handler.
    private static async Task ReadRestOfBody(HttpContext context)
    {
        // The body of an upgraded request is the hub's connection itself, over by now; and a client that waits to be
        // asked for its body sends none once it has been answered.
        if (context.Features.Get<IHttpUpgradeFeature>()?.IsUpgradableRequest == true
            || context.Request.Headers.Expect.ToString().Contains("100-continue", StringComparison.OrdinalIgnoreCase))
            return;
        var body = context.Request.BodyReader;
        try
        {
            while (true)
            {
                var read = await body.ReadAsync(context.RequestAborted);
                body.AdvanceTo(read.Buffer.End);
                if (read.IsCompleted || read.IsCanceled)
                    return;
            }
        }
        catch (Exception error) when (error is BadHttpRequestException or IOException or OperationCanceledException
                                          or InvalidOperationException)
        {
            // Too large, too slow or cut off: the connection closes as it would have. A read of the handler's that the
            // client cut off leaves the body unreadable, and the server refuses any read of it after that.
        }
    }

    private sealed class Listener(IConnectionListener listener, ConnectionGate gate) : IConnectionListener
    {
        private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(50);

        // How long a newcomer to a full server waits for a place to come free or to be given up, and how often it looks.
        // Meanwhile nothing more is accepted: those who come after wait their turn in the order they came, rather than
        // the quickest of a crowd that keeps connecting taking each place that comes free.
        private static readonly TimeSpan PlacePatience = ConnectionGate.MinIdleToEvict;
        private static readonly TimeSpan PlaceLookEvery = TimeSpan.FromMilliseconds(20);

        // The gate's turnover when a newcomer last waited in vain: until a place comes free after that, the server is
        // full of connections that do not give way, and a newcomer is closed at once.
        private long _turnoverWhenStuck = -1;

        public EndPoint EndPoint => listener.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                ConnectionContext? connection;
                try
                {
                    connection = await listener.AcceptAsync(cancellationToken);
                }
                catch (SocketException error) when (error.SocketErrorCode != SocketError.OperationAborted)
                {
                    // Out of files, say: wait for some to close. A failure from here would stop the accepting for good.
                    await Task.Delay(AcceptRetry, cancellationToken);
                    continue;
                }
                if (connection is null)
                    return null;

                var address = Requester.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
                var place = await AdmitAsync(
                    address, () => connection.Abort(new ConnectionAbortedException("The server needed the connection's place.")),
                    cancellationToken);
                if (place is not null)
                {
                    connection.Items[typeof(ConnectionGate.Place)] = place;
                    return connection;
                }

                await CloseAsync(connection);
            }
        }

        private async Task<ConnectionGate.Place?> AdmitAsync(string address, Action close, CancellationToken cancellationToken)
        {
            var place = gate.TryAdmit(address, close, mayWait: true, out var isFull);
            if (!isFull)
                return place;
            if (gate.Turnover != _turnoverWhenStuck)
            {
                var waited = Stopwatch.StartNew();
                while (waited.Elapsed < PlacePatience && !cancellationToken.IsCancellationRequested)
                {
                    await Task.Delay(PlaceLookEvery, cancellationToken).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    place = gate.TryAdmit(address, close, mayWait: true, out isFull);
                    if (!isFull)
                        return place;
                }
                _turnoverWhenStuck = gate.Turnover;
            }

            return gate.TryAdmit(address, close);
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => listener.DisposeAsync();

        private static async Task CloseAsync(ConnectionContext connection)
        {
            try
            {
                connection.Abort();
                await connection.DisposeAsync();
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException or SocketException)
            {
            }
        }
    }

    private sealed class WatchedPipe(IDuplexPipe pipe, ConnectionGate.Place place, Action abort) : IDuplexPipe
    {
        public PipeReader Input { get; } = new WatchedReader(pipe.Input, place, abort);

        public PipeWriter Output => pipe.Output;
    }

    /// <summary>
    /// Notes each time that the client has sent something, and how much it has sent in all, so that the gate knows who has
    /// been idle longest and who sends their headers too slowly.
    /// </summary>
    internal sealed class WatchedReader(PipeReader reader, ConnectionGate.Place place, Action abort) : PipeReader
    {
        // What the server has consumed, and what the last read gave that is not yet consumed: the client has sent the two
        // together. The server consumes a request's headers line by line as they come, so what a read gives is only the
        // part of a line still coming.
        private long _consumed;
        private ReadOnlySequence<byte> _unconsumed;
        private long _received;

        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var reading = reader.ReadAsync(cancellationToken);
            if (!reading.IsCompletedSuccessfully)
                return Watched(reading);
            // A read's result may be taken only once. When its data came just after it was asked for, the caller would
            // take it a second time, and the pipe would then refuse the next read as one still going on.
            var result = reading.Result;
            Note(result);
            return new ValueTask<ReadResult>(result);
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!reader.TryRead(out result))
                return false;
            Note(result);
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
            Consume(consumed);
            reader.AdvanceTo(consumed);
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            Consume(consumed);
            reader.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => reader.CancelPendingRead();

        public override void Complete(Exception? exception = null) => reader.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => reader.CompleteAsync(exception);

        private async ValueTask<ReadResult> Watched(ValueTask<ReadResult> reading)
        {
            var result = await reading;
            Note(result);
            return result;
        }

        private void Note(ReadResult result)
        {
            _unconsumed = result.Buffer;
            var received = _consumed + result.Buffer.Length;
            // A read that ends because the client has closed its side, or because the server stops reading, as when
            // the headers' time is up, brings nothing that the client sent: it is no sign of slow headers.
            var isOver = (result.IsCompleted || result.IsCanceled) && received == _received;
            _received = received;
            if (!isOver && !place.Received(received))
                abort();
        }

        // Counted before the pipe is told, which may give the buffer's memory back.
        private void Consume(SequencePosition consumed)
        {
            if (!_unconsumed.IsEmpty)
                _consumed += _unconsumed.Slice(_unconsumed.Start, consumed).Length;
            _unconsumed = default;
        }
    }
}
