using System.Buffers;
using System.IO.Pipelines;
using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

public sealed class WatchedReaderTests
{
    [Fact]
    public async Task A_read_whose_data_comes_just_after_it_is_asked_for_is_taken_once_and_the_next_read_follows()
    {
        var pipe = new Pipe();
        using var gate = new ConnectionGate(1, 1, 1, new FakeTimeProvider(), new RecordingLog().For<ConnectionGate>());
        using var place = gate.TryAdmit("client", () => { })!;
        var aborted = false;
        var reader = new GatedListener.WatchedReader(new DataJustInTime(pipe), place, () => aborted = true);

        for (var i = 0; i < 3; i++)
        {
            var read = await reader.ReadAsync();
            Assert.Equal("abc"u8.ToArray(), read.Buffer.ToArray());
            reader.AdvanceTo(read.Buffer.End);
        }
        Assert.False(aborted);
    }

    /// <summary>Sends the client's bytes once the read is waiting for them, as the socket may at any moment.</summary>
    private sealed class DataJustInTime(Pipe pipe) : PipeReader
    {
        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var reading = pipe.Reader.ReadAsync(cancellationToken);
            pipe.Writer.Write("abc"u8);
            _ = pipe.Writer.FlushAsync();
            return reading;
        }

        public override bool TryRead(out ReadResult result) => pipe.Reader.TryRead(out result);

        public override void AdvanceTo(SequencePosition consumed) => pipe.Reader.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            pipe.Reader.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => pipe.Reader.CancelPendingRead();

        public override void Complete(Exception? exception = null) => pipe.Reader.Complete(exception);
    }
}
