using System.Buffers;
using System.IO.Pipelines;
using System.Text;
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

    // The server consumes headers line by line as they come, so what a read leaves unconsumed is only the line still
    // coming: a client well above the rate sends little of that, and one that trickles may send whole lines.
    [Theory]
    [InlineData(300, false)]
    [InlineData(1, true)]
    public async Task Headers_are_timed_by_all_that_came_since_they_began_not_by_what_is_left_unconsumed(
        int bytesPerSecond, bool isClosed)
    {
        var pipe = new Pipe();
        var clock = new FakeTimeProvider();
        using var gate = new ConnectionGate(1, 1, 1, clock, new RecordingLog().For<ConnectionGate>());
        using var place = gate.TryAdmit("client", () => { })!;
        var aborted = false;
        var reader = new GatedListener.WatchedReader(pipe.Reader, place, () => aborted = true);
        var headers = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("X-Line: aaaaaaaaaaaaaaaaaaaa\r\n", 100)));

        for (var second = 0; second <= 3 && !aborted; second++)
        {
            await pipe.Writer.WriteAsync(headers.AsMemory(second * bytesPerSecond, bytesPerSecond));
            var read = await reader.ReadAsync();
            reader.AdvanceTo(PastWholeLines(read.Buffer), read.Buffer.End);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(isClosed, aborted);
    }

    // Only what a client sends is judged: not the read that tells that it has closed, or that the server stops reading
    // as its headers' time is up, which would close it without the server's answer; but the bytes that come with it are.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public async Task A_read_that_ends_the_headers_without_bytes_is_no_sign_of_slow_headers(
        bool sendsMoreAsItCloses, bool isCanceled, bool isClosed)
    {
        var pipe = new Pipe();
        var clock = new FakeTimeProvider();
        using var gate = new ConnectionGate(1, 1, 1, clock, new RecordingLog().For<ConnectionGate>());
        using var place = gate.TryAdmit("client", () => { })!;
        var aborted = false;
        var reader = new GatedListener.WatchedReader(pipe.Reader, place, () => aborted = true);

        await pipe.Writer.WriteAsync("GET / HTTP/1.1\r\nHo"u8.ToArray());
        var read = await reader.ReadAsync();
        reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
        clock.Advance(ConnectionGate.Place.HeaderGrace + TimeSpan.FromSeconds(1));
        if (sendsMoreAsItCloses)
            await pipe.Writer.WriteAsync("s"u8.ToArray());
        if (isCanceled)
            reader.CancelPendingRead();
        else
            await pipe.Writer.CompleteAsync();
        read = await reader.ReadAsync();

        Assert.True(read.IsCompleted || read.IsCanceled);
        Assert.Equal(isClosed, aborted);
    }

    private static SequencePosition PastWholeLines(ReadOnlySequence<byte> buffer)
    {
        var lines = new SequenceReader<byte>(buffer);
        while (lines.TryAdvanceTo((byte)'\n'))
        {
        }
        return lines.Position;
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
