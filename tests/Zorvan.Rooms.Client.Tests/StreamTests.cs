/*
 * Exercises object streams: who may write one, and what a reader gets when it dispatches slowly or
 * stops reading its socket. The two load tests put a running number in the first four bytes of
 * each frame, so the reader can tell which frame it holds and whether order was kept. Two tests
 * connect both players straight to the server through RacePair, while the backlog test puts
 * TcpProxy in front of the reader to stall it without closing the connection.
 * WriteNumberedFramesAsync supplies the paced writes for both load tests.
 */
using Zorvan.Rooms.Client.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class StreamTests
{
    [Fact]
    public async Task Both_players_see_the_object_and_only_its_owner_writes_its_stream()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);
        var (master, joiner) = (pair.Master, pair.Joiner);

        await master.Client.CreateObjectAsync("PreSyncServer");
        await joiner.PumpUntilAsync(() => joiner.Client.FindObject("PreSyncServer(Clone)") is not null, "the master's object");
        // The creator also learns of its object through its own loop, so it has to pump before
        // FindObject can return it.
        await master.PumpUntilAsync(() => master.Client.FindObject("PreSyncServer(Clone)") is not null, "its own object");
        Assert.True(master.Client.FindObject("PreSyncServer(Clone)")!.IsMine);
        var read = joiner.Client.FindObject("PreSyncServer(Clone)")!;
        Assert.False(read.IsMine);

        master.Client.FindObject("PreSyncServer(Clone)")!.Write([1, 2, 3]);
        // The list pattern matches length and content, so a truncated or padded frame would keep
        // the wait going until it times out.
        await joiner.PumpUntilAsync(() => read.LatestFrame is [1, 2, 3], "the frame");

        // The call itself gives the test no result; the refusal arrives later as a failure event,
        // so the joiner must pump to see it.
        read.Write([9]);
        await joiner.PumpUntilAsync(() => joiner.Failures.Count > 0, "the refusal");
        Assert.Equal(RoomOperation.WriteStream, joiner.Failures[0].Operation);
        Assert.Contains("Only the owner", joiner.Failures[0].Reason);
    }

    [Fact]
    public async Task A_slow_game_loop_gets_only_the_newest_frame()
    {
        // At 200 ticks a second a tick lasts 5 ms, less than the 10 ms between writes, so many
        // frames can reach the client during one 150 ms pause.
        await using var server = await RoomsServer.StartAsync(("StreamTicksPerSecond", "200"), ("CallsPerSecond", "1000"), ("CallBurst", "1000"));
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);
        var writer = await CreateStreamAsync(pair);
        var read = pair.Joiner.Client.FindObject("PreSyncClient(Clone)")!;
        var seen = new List<int>();
        // Subscribed before the writing starts, so that no dispatched frame is missing from the
        // list.
        read.FrameReceived += (_, frame) => seen.Add(BitConverter.ToInt32(frame));

        const int frames = 50;
        // Left running beside the read loop; the await after the loop brings out any exception
        // from the writer.
        var writing = WriteNumberedFramesAsync(writer, frames, TimeSpan.FromMilliseconds(10));
        // A game frame far longer than the stream tick: several frames arrive between two dispatches.
        while (read.LatestFrame is null || BitConverter.ToInt32(read.LatestFrame) != frames)
        {
            // Waiting for pending events first keeps the loop from spinning and fails the test
            // after 10 seconds without any. The delay that follows lets further frames pile up
            // before the dispatch.
            await pair.Joiner.Client.WhenPendingAsync().WaitAsync(TimeSpan.FromSeconds(10));
            await Task.Delay(150);
            pair.Joiner.Client.DispatchPending();
        }
        await writing;

        // Integer division makes the limit 16, so at most 15 dispatches pass. Fifty writes at
        // least 10 ms apart take half a second or more, which is only a handful of rounds of 150
        // ms.
        Assert.True(seen.Count < frames / 3, $"{seen.Count} frames were dispatched one by one");
        // Comparing with the sorted list proves that no older frame was dispatched after a newer
        // one.
        Assert.Equal(seen.Order(), seen);
        // Without this check the low count could also mean that few frames were sent at all.
        Assert.True(pair.Joiner.Client.FramesArrived > seen.Count);
    }

    [Fact]
    public async Task A_reader_that_stops_reading_gets_the_newest_frame_and_no_backlog()
    {
        // The frozen reader answers nothing during the whole write phase, so the 2 second client
        // time-out that RoomsServer sets would drop it; 60 seconds keeps it connected.
        await using var server = await RoomsServer.StartAsync(
            ("StreamTicksPerSecond", "1000"), ("CallsPerSecond", "10000"), ("CallBurst", "10000"), ("ClientTimeoutSeconds", "60"), ("KeepAliveSeconds", "5"));
        await using var proxy = new TcpProxy(server.BaseAddress);
        await using var writerPlayer = await TestPlayer.ConnectAsync(server.BaseAddress, "Writer");
        // Built by hand because TestPlayer.ConnectAsync takes no time-out. The reader hears
        // nothing from the server while frozen, so its own limit is raised to 60 seconds as well.
        var readerPlayer = new TestPlayer(proxy.Address, "Reader", serverTimeout: TimeSpan.FromSeconds(60));
        await using var _ = readerPlayer;
        Assert.True(await readerPlayer.Client.ConnectAsync());
        await writerPlayer.RequestAsync(c => c.CreateRoomAsync("Slow"), () => writerPlayer.RoomName == "Slow", "room");
        await readerPlayer.RequestAsync(c => c.JoinRoomAsync("Slow"), () => readerPlayer.RoomName == "Slow", "join");
        await writerPlayer.RequestAsync(c => c.CreateObjectAsync("PreSyncServer"), () => writerPlayer.Client.Objects.Count == 1, "object");
        await readerPlayer.PumpUntilAsync(() => readerPlayer.Client.Objects.Count == 1, "object");
        var writer = writerPlayer.Client.Objects.Single();
        var read = readerPlayer.Client.Objects.Single();

        // Freezing must wait until the reader has joined and knows the object, since that traffic
        // passes through the proxy too.
        proxy.Freeze();
        const int frames = 400;
        const int frameSize = 60 * 1024;
        // Taken as a baseline so that connection and join traffic does not count.
        var before = proxy.BytesToClients;
        // All writes finish before the thaw, which gives a backlog the chance to build up if the
        // server kept one.
        await WriteNumberedFramesAsync(writer, frames, TimeSpan.FromMilliseconds(2), frameSize);
        proxy.Thaw();
        await readerPlayer.PumpUntilAsync(() => read.LatestFrame is { } f && BitConverter.ToInt32(f) == frames, "the newest frame", TimeSpan.FromSeconds(30));

        // Base64 makes every frame a third bigger on the wire; the server kept only a bounded part of them.
        var sentToReader = proxy.BytesToClients - before;
        // 400 frames of 61,440 bytes are 24,576,000 bytes, or 32,768,000 in Base64, so fewer than
        // 16,384,000 may have been sent.
        var everyFrame = frames * (long)frameSize * 4 / 3;
        Assert.True(sentToReader < everyFrame / 2, $"{sentToReader} of {everyFrame} bytes reached the frozen reader");
    }

    /// <summary>
    /// Returns the master's writable instance, but only after both sides know the object, so a
    /// caller can look up the joiner's copy straight away.
    /// </summary>
    private static async Task<NetworkObject> CreateStreamAsync(RacePair pair)
    {
        await pair.Master.Client.CreateObjectAsync("PreSyncClient");
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.Client.FindObject("PreSyncClient(Clone)") is not null, "the object");
        await pair.Master.PumpUntilAsync(() => pair.Master.Client.FindObject("PreSyncClient(Clone)") is not null, "the object");
        return pair.Master.Client.FindObject("PreSyncClient(Clone)")!;
    }

    // Paced by the writer's own game loop, as the capture is.
    private static async Task WriteNumberedFramesAsync(NetworkObject writer, int frames, TimeSpan pace, int size = 4)
    {
        // Numbering starts at 1, so the last frame carries the value of frames, which is what the
        // readers wait for. The size must be at least 4, or the number does not fit and is not
        // written.
        for (var i = 1; i <= frames; i++)
        {
            // A new array for each frame keeps the next number from overwriting one that may still
            // be in use.
            var frame = new byte[size];
            BitConverter.TryWriteBytes(frame, i);
            writer.Write(frame);
            await Task.Delay(pace);
        }
    }
}
