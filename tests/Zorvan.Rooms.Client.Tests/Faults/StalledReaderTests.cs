using System.Diagnostics;
using Zorvan.Rooms.Client.Tests.Support;

namespace Zorvan.Rooms.Client.Tests.Faults;

public sealed class StalledReaderTests
{
    [Fact]
    public async Task A_reader_that_stops_reading_delays_nobody_and_is_dropped_within_seconds()
    {
        await using var server = await RoomsServer.StartAsync(("ClientTimeoutSeconds", "60"), ("KeepAliveSeconds", "5"),
            ("CallsPerSecond", "1000"), ("CallBurst", "1000"));
        await using var proxy = new TcpProxy(server.BaseAddress);
        await using var pair = await RacePair.MeetAsync(server.BaseAddress, proxy.Address);
        await using var lobby = await TestPlayer.ConnectAsync(server.BaseAddress, "Lobby");

        // The joiner's game stops reading; the master keeps calling it with pictures' worth of arguments.
        proxy.Freeze();
        var picture = new string('p', 48 * 1024);
        var slowest = TimeSpan.Zero;
        var dropped = Stopwatch.StartNew();
        for (var call = 0; call < 200 && pair.Master.OthersLeft.Count == 0; call++)
        {
            var timed = Stopwatch.StartNew();
            await pair.Master.Client.CallAsync(CallTarget.Others, "SendSyncAvatar", picture);
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, timed.Elapsed.Ticks));
            pair.Master.Client.DispatchPending();
            await Task.Delay(20);
        }
        await pair.Master.PumpUntilAsync(() => pair.Master.OthersLeft.Count == 1, "the stalled reader dropped", TimeSpan.FromSeconds(10));

        Assert.True(slowest < TimeSpan.FromSeconds(1), $"a call took {slowest.TotalMilliseconds:F0} ms while the opponent stalled");
        Assert.True(dropped.Elapsed < TimeSpan.FromSeconds(8), $"the stalled reader was dropped after {dropped.Elapsed.TotalSeconds:F1} s");
        // The lobby still gets the room list at once.
        await pair.Master.Client.LeaveRoomAsync();
        await lobby.PumpUntilAsync(() => lobby.Client.RoomList.All(r => r.Name != "Race"), "the room list", TimeSpan.FromSeconds(2));
    }
}
