using Microsoft.AspNetCore.SignalR;
using SharedModule.Multiplayer;
using Tessaven.LocalServer.Realtime;

namespace Tessaven.LocalServer.Tests.Realtime;

public sealed class ConnectionTests
{
    private const int Kilobyte = 1024;

    [Theory]
    [InlineData(64 * Kilobyte, 100)]
    [InlineData(300, 100_000)]
    [InlineData(0, 100_000)]
    public async Task A_client_that_never_reads_is_closed_once_a_megabyte_waits_for_it_and_its_backlog_is_let_go(
        int eventBytes, int messages)
    {
        var client = new Client(isReading: false);
        var aborts = 0;
        var connection = new Connection(() => aborts++, client);

        void Send()
        {
            if (eventBytes == 0)
                connection.Send(HubContracts.Events.OperationResult, new OperationResultEvent { ErrorMessage = "Not now." });
            else
                connection.Send(HubContracts.Events.Event, new byte[eventBytes]);
        }

        Send();
        await client.HasTakenOne;
        var mostQueued = 0L;
        for (var message = 1; message < messages; message++)
        {
            Send();
            mostQueued = Math.Max(mostQueued, connection.QueuedBytes);
        }

        Assert.Equal(1, aborts);
        Assert.InRange(mostQueued, Connection.MaxQueuedBytes / 2, Connection.MaxQueuedBytes);
        Assert.Equal(0, connection.QueuedBytes);
        // The message on its way out is not yet delivered, though it no longer waits.
        Assert.True(connection.IsDelivering);
        client.Release();
        await connection.CloseAsync();
        Assert.Equal(1, client.Sent);
        Assert.False(connection.IsDelivering);
    }

    [Fact]
    public async Task A_client_that_reads_gets_everything_however_much_and_a_picture_larger_than_the_bound()
    {
        var client = new Client();
        var aborts = 0;
        var connection = new Connection(() => aborts++, client);

        for (var message = 0; message < 1001; message++)
        {
            connection.Send(HubContracts.Events.Event, new byte[message == 0 ? 2 * Connection.MaxQueuedBytes : 64 * Kilobyte]);
            // A reader keeps up with a player's pace, which is far slower than this loop.
            for (var wait = 0; wait < 1000 && connection.QueuedBytes > 0; wait++)
                await Task.Delay(1);
        }
        await connection.CloseAsync();

        Assert.Equal((0, 1001, 0L), (aborts, client.Sent, connection.QueuedBytes));
    }

    /// <summary>A client's socket: while it does not read, the first message never finishes leaving.</summary>
    private sealed class Client(bool isReading = true) : IClientProxy
    {
        private readonly TaskCompletionSource _reading = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _hasTakenOne = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task HasTakenOne => _hasTakenOne.Task;

        public int Sent { get; private set; }

        public void Release() => _reading.TrySetResult();

        public Task SendCoreAsync(string method, object?[] args, CancellationToken cancellationToken = default)
        {
            Sent++;
            _hasTakenOne.TrySetResult();
            return isReading ? Task.CompletedTask : _reading.Task;
        }
    }
}
