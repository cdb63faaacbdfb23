using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.LocalServer.Rest;

namespace Tessaven.LocalServer.Sockets;

/// <summary>Puts every accepted socket, HTTP and hub alike, through the gate before anything reads from it.</summary>
internal static class GatedListener
{
    public static void UseGate(this ListenOptions listen) => listen.Use(next =>
    {
        var gate = listen.ApplicationServices.GetRequiredService<ConnectionGate>();
        return async connection =>
        {
            var address = Requester.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
            using var place = gate.TryAdmit(
                address, () => connection.Abort(new ConnectionAbortedException("The server needed the place of an idle connection.")));
            // Returning closes the socket at once; nothing of it has been read.
            if (place is null)
                return;
            connection.Items[typeof(ConnectionGate.Place)] = place;
            connection.Transport = new WatchedPipe(connection.Transport, place);
            await next(connection);
        };
    });

    private sealed class WatchedPipe(IDuplexPipe pipe, ConnectionGate.Place place) : IDuplexPipe
    {
        public PipeReader Input { get; } = new WatchedReader(pipe.Input, place);

        public PipeWriter Output => pipe.Output;
    }

    /// <summary>Notes each time that the client has sent something, so that the gate knows who has been idle longest.</summary>
    private sealed class WatchedReader(PipeReader reader, ConnectionGate.Place place) : PipeReader
    {
        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var reading = reader.ReadAsync(cancellationToken);
            if (!reading.IsCompletedSuccessfully)
                return Touched(reading);
            place.Touch();
            return reading;
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!reader.TryRead(out result))
                return false;
            place.Touch();
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed) => reader.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            reader.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => reader.CancelPendingRead();

        public override void Complete(Exception? exception = null) => reader.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => reader.CompleteAsync(exception);

        private async ValueTask<ReadResult> Touched(ValueTask<ReadResult> reading)
        {
            var result = await reading;
            place.Touch();
            return result;
        }
    }
}
