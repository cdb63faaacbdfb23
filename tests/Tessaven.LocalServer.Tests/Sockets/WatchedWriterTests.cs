/*
 * Wraps the writer of a small pipe in a WatchedWriter to check that a place stops counting as
 * being answered while a write is held up, and counts again once the client reads.
 */
using System.IO.Pipelines;
using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

public sealed class WatchedWriterTests
{
    [Fact]
    public async Task An_answer_counts_as_being_answered_except_while_its_write_waits_for_the_client_to_read()
    {
        var socket = new Pipe(new PipeOptions(pauseWriterThreshold: 16, resumeWriterThreshold: 8));
        using var gate = new ConnectionGate(1, 1, 1, new FakeTimeProvider(), new RecordingLog().For<ConnectionGate>());
        using var place = gate.TryAdmit("client", () => { })!;
        var writer = new GatedListener.WatchedWriter(socket.Writer, place);
        place.BeginRequest();
        place.BeginAnswer();

        await writer.WriteAsync(new byte[4]);
        Assert.True(place.IsBeingAnswered);
        // With 4 bytes still unread, 32 more make 36, above the threshold of 16, so the write
        // waits. Reading everything drops it below 8 and releases the write.
        var writing = writer.WriteAsync(new byte[32]);
        Assert.False(writing.IsCompleted);
        Assert.False(place.IsBeingAnswered);

        var read = await socket.Reader.ReadAsync();
        socket.Reader.AdvanceTo(read.Buffer.End);
        await writing;
        Assert.True(place.IsBeingAnswered);
    }
}
