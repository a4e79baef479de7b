using System.Diagnostics;
using Zorvan.Rooms.Client;

namespace Zorvan.Bench.Rooms;

/// <summary>A load player: a room client with its own main loop that dispatches events as soon as they arrive.</summary>
internal sealed class BenchPlayer : IAsyncDisposable
{
    private readonly CancellationTokenSource stop = new();
    private Task? loop;

    public BenchPlayer(Uri server, string name) =>
        Client = new RoomClient(new RoomClientOptions { ServerAddress = server, PlayerName = name });

    public RoomClient Client { get; }

    public void StartLoop() => loop = RunLoopAsync();

    /// <summary>Runs the main loop until the condition holds (used while setting races up).</summary>
    public async Task UntilAsync(Func<bool> condition)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (true)
        {
            Client.DispatchPending();
            if (condition())
                return;
            await Client.WhenPendingAsync().WaitAsync(deadline.Token);
        }
    }

    /// <summary>A frame carrying its send time in its first bytes; the reader's clock is the same machine's.</summary>
    public static byte[] StampedFrame(int size)
    {
        var frame = new byte[size];
        BitConverter.TryWriteBytes(frame, Stopwatch.GetTimestamp());
        return frame;
    }

    public static double AgeMilliseconds(byte[] frame) =>
        Stopwatch.GetElapsedTime(BitConverter.ToInt64(frame)).TotalMilliseconds;

    private async Task RunLoopAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await Client.WhenPendingAsync().WaitAsync(stop.Token);
                Client.DispatchPending();
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        if (loop is not null)
            await loop;
        await Client.DisposeAsync();
        stop.Dispose();
    }
}
