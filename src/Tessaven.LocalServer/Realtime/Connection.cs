using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// One client's line. Messages leave in order, and a slow client never holds up a lobby or a match: one that lets more
/// than <see cref="MaxQueuedBytes"/> wait for it is closed, and what was waiting is dropped.
/// </summary>
internal sealed class Connection
{
    /// <summary>A client that reads at all keeps this near nothing; the largest message, a map, is far below it.</summary>
    public const int MaxQueuedBytes = 1024 * 1024;

    // What a result or any other message holds besides its bytes, so that a flood of small ones is bounded too.
    private const int Overhead = 128;

    private readonly Channel<(string Method, object Argument, int Size)> _backlog =
        Channel.CreateUnbounded<(string, object, int)>();

    private readonly Action _abort;
    private readonly Task _delivery;
    private long _queuedBytes;
    private int _undelivered;
    private volatile bool _isOverflowing;
    private int _hasOverflowed;

    /// <param name="abort">Closes the client's socket.</param>
    public Connection(Action abort, IClientProxy client)
    {
        _abort = abort;
        _delivery = DeliverAsync(client);
    }

    /// <summary>True once the client has been cut off for not reading.</summary>
    public bool IsCutOff => _isOverflowing;

    /// <summary>Whether a message has yet to be handed to the client's socket, the one on its way out included.</summary>
    public bool IsDelivering => Volatile.Read(ref _undelivered) > 0;

    /// <summary>The bytes waiting behind the message on its way out, by our measure.</summary>
    public long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    public void Send(string method, object argument)
    {
        if (_isOverflowing)
            return;

        var size = SizeOf(argument);
        var queued = Interlocked.Add(ref _queuedBytes, size);
        // One message larger than the bound still goes to a client that has caught up.
        if (queued > MaxQueuedBytes && queued != size)
        {
            Interlocked.Add(ref _queuedBytes, -size);
            Overflow();
            return;
        }

        Interlocked.Increment(ref _undelivered);
        if (!_backlog.Writer.TryWrite((method, argument, size)))
        {
            Interlocked.Add(ref _queuedBytes, -size);
            Interlocked.Decrement(ref _undelivered);
        }
    }

    /// <summary>Closes the client's socket.</summary>
    public void Close(string reason)
    {
        ClosedBecause ??= reason;
        _abort();
    }

    /// <summary>Why the server closed the connection; null when it did not.</summary>
    public string? ClosedBecause { get; private set; }

    public Task CloseAsync()
    {
        _backlog.Writer.TryComplete();
        return _delivery;
    }

    private static int SizeOf(object argument) => Overhead + argument switch
    {
        byte[] bytes => bytes.Length,
        OperationResultEvent result => 2 * (result.ErrorMessage?.Length ?? 0),
        _ => 0,
    };

    // What the client was still owed is let go at once, though the message on its way out may take a while to fail.
    private void Overflow()
    {
        if (Interlocked.Exchange(ref _hasOverflowed, 1) == 1)
            return;
        _isOverflowing = true;
        _backlog.Writer.TryComplete();
        while (_backlog.Reader.TryRead(out var dropped))
        {
            Interlocked.Add(ref _queuedBytes, -dropped.Size);
            Interlocked.Decrement(ref _undelivered);
        }
        _abort();
    }

    private async Task DeliverAsync(IClientProxy client)
    {
        // The message on its way out no longer counts, so that a large map does not close the connection of its reader.
        await foreach (var (method, argument, size) in _backlog.Reader.ReadAllAsync())
        {
            Interlocked.Add(ref _queuedBytes, -size);
            try
            {
                if (!_isOverflowing)
                    await client.SendAsync(method, argument);
            }
            finally
            {
                Interlocked.Decrement(ref _undelivered);
            }
        }
    }
}
