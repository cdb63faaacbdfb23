/*
 * Runs GatedListener.WatchRequest on a hand-made HttpContext whose body can no longer be read,
 * once with a handler that succeeds and once with one that throws. The context carries a real
 * place from a ConnectionGate, and a fake clock then shows through that place whether the request
 * was properly ended. The nested classes supply just the features that the context needs.
 */
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

public sealed class WatchRequestTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_body_that_a_cut_off_client_left_unreadable_ends_the_request_and_keeps_the_handlers_own_failure(
        bool handlerFails)
    {
        var clock = new FakeTimeProvider();
        using var gate = new ConnectionGate(1, 1, 1, clock, new RecordingLog().For<ConnectionGate>());
        using var place = gate.TryAdmit("client", () => { })!;
        var context = new DefaultHttpContext();
        context.Features.Set<IConnectionItemsFeature>(new ConnectionItems(place));
        context.Features.Set<IRequestBodyPipeFeature>(new Body(new BrokenReader()));
        // The handler never touches the body, so an InvalidOperationException could come only from
        // reading done around it.
        RequestDelegate handler = _ => handlerFails ? throw new TimeoutException("the handler's own") : Task.CompletedTask;

        var watching = GatedListener.WatchRequest(context, handler);

        // The reader's exception must neither surface after a handler that succeeded nor replace
        // the TimeoutException of one that failed.
        if (handlerFails)
            await Assert.ThrowsAsync<TimeoutException>(() => watching);
        else
            await watching;
        // Over, so the next request's headers are timed again: a byte in three seconds is too slow.
        Assert.True(place.Received(1));
        // The byte just received started the timing of new headers; going past the grace makes the
        // second byte come too late. Had the request not ended, the place would not be timing
        // headers at all.
        clock.Advance(ConnectionGate.Place.HeaderGrace + TimeSpan.FromSeconds(1));
        Assert.False(place.Received(1));
    }

    private sealed class ConnectionItems(ConnectionGate.Place place) : IConnectionItemsFeature
    {
        /// <summary>
        /// The place is filed under its own type as the key, not under a string.
        /// </summary>
        public IDictionary<object, object?> Items { get; set; } = new Dictionary<object, object?> { [typeof(ConnectionGate.Place)] = place };
    }

    private sealed class Body(PipeReader reader) : IRequestBodyPipeFeature
    {
        public PipeReader Reader => reader;
    }

    /// <summary>The server's body once a read of it has failed because the client cut the connection.</summary>
    private sealed class BrokenReader : PipeReader
    {
        /// <summary>
        /// Throws from the call itself rather than through a failed task, so the caller meets the
        /// error even before it awaits.
        /// </summary>
        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
            throw new InvalidOperationException("Reading is already in progress.");

        public override bool TryRead(out ReadResult result) => throw new InvalidOperationException("Reading is already in progress.");

        public override void AdvanceTo(SequencePosition consumed)
        {
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
        }

        public override void CancelPendingRead()
        {
        }

        public override void Complete(Exception? exception = null)
        {
        }
    }
}
