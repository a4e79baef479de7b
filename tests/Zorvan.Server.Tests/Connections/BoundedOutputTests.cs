using System.Diagnostics;
using System.IO.Pipelines;
using Zorvan.Server.Connections;

namespace Zorvan.Server.Tests.Connections;

/// <summary>The output queue between the server and a connection whose reader is slow or stopped.</summary>
public sealed class BoundedOutputTests
{
    private const int MaxQueued = 256 * 1024;

    // A socket's send buffer stand-in: small, so a reader that stops backs the queue up at once.
    private static Pipe Socket() => new(new PipeOptions(pauseWriterThreshold: 16 * 1024, resumeWriterThreshold: 8 * 1024));

    [Fact]
    public async Task A_plain_connection_gets_every_byte_at_its_readers_pace()
    {
        var socket = Socket();
        string? dropped = null;
        var output = new BoundedOutput(new DuplexPipe(new Pipe().Reader, socket.Writer), MaxQueued, cause => dropped = cause);
        var pump = output.PumpAsync();
        var reading = ReadSlowlyAsync(socket.Reader);

        var mostQueued = 0L;
        for (var i = 0; i < 64; i++)
        {
            await output.Output.WriteAsync(new byte[32 * 1024]);
            mostQueued = Math.Max(mostQueued, output.Queued);
        }
        output.CompleteWriting();
        await pump.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(64 * 32 * 1024, await reading.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Null(dropped);
        Assert.True(mostQueued <= 96 * 1024, $"{mostQueued} bytes waited at once");
    }

    [Fact]
    public async Task A_realtime_writer_never_waits_and_a_reader_too_far_behind_is_dropped()
    {
        var socket = Socket();
        string? dropped = null;
        var output = new BoundedOutput(new DuplexPipe(new Pipe().Reader, socket.Writer), MaxQueued, cause => dropped = cause);
        output.NeverBlock();
        _ = output.PumpAsync();

        var writing = Stopwatch.StartNew();
        for (var i = 0; i < 16 && dropped is null; i++)
            await output.Output.WriteAsync(new byte[32 * 1024]);

        Assert.True(writing.Elapsed < TimeSpan.FromSeconds(1), $"the writer waited {writing.Elapsed.TotalMilliseconds:F0} ms");
        Assert.Equal("reader too far behind", dropped);
    }

    [Fact]
    public async Task A_reader_that_takes_nothing_is_seen_as_stalled()
    {
        var socket = Socket();
        var output = new BoundedOutput(new DuplexPipe(new Pipe().Reader, socket.Writer), MaxQueued, _ => { });
        output.NeverBlock();
        _ = output.PumpAsync();

        await output.Output.WriteAsync(new byte[64 * 1024]);
        await Task.Delay(300);

        Assert.True(output.IsStalled(TimeSpan.FromMilliseconds(100)));
        Assert.False(output.IsStalled(TimeSpan.FromSeconds(30)));
    }

    private static async Task<long> ReadSlowlyAsync(PipeReader reader)
    {
        long total = 0;
        while (true)
        {
            var read = await reader.ReadAsync();
            total += read.Buffer.Length;
            reader.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
                return total;
            await Task.Delay(2);
        }
    }

    private sealed class DuplexPipe(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;
        public PipeWriter Output => output;
    }
}
