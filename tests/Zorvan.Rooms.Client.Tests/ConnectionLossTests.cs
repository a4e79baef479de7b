using Zorvan.Rooms.Client.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class ConnectionLossTests
{
    [Fact]
    public async Task A_silent_opponent_leaves_the_room_within_the_client_time_out()
    {
        await using var server = await RoomsServer.StartAsync(("ClientTimeoutSeconds", "2"));
        await using var proxy = new TcpProxy(server.BaseAddress);
        // The second address is the joiner's, so only the joiner is behind the proxy.
        await using var pair = await RacePair.MeetAsync(server.BaseAddress, proxy.Address);

        // The joiner's machine goes silent without closing anything.
        proxy.Freeze();
        var started = DateTime.UtcNow;
        await pair.Master.PumpUntilAsync(() => pair.Master.OthersLeft.Count == 1, "other player left", TimeSpan.FromSeconds(4));

        Assert.Equal("Play877", pair.Master.OthersLeft.Single());
        // The two-second time-out gets 1.5 seconds of slack for detection and delivery.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(3.5));
        Assert.True(pair.Master.Client.IsMasterClient);
    }

    [Fact]
    public async Task A_dropped_connection_is_reported_once_and_the_client_returns_to_the_lobby()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var proxy = new TcpProxy(server.BaseAddress);
        // Here the master is the one behind the proxy.
        await using var pair = await RacePair.MeetAsync(proxy.Address, server.BaseAddress);
        var player = pair.Master;

        proxy.CutAll();
        await player.PumpUntilAsync(() => player.Disconnections.Count == 1, "disconnected");
        Assert.Null(player.RoomName);
        Assert.False(player.Client.IsConnected);
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.OthersLeft.Count == 1, "other player left");

        // The first arrival came with the initial connection; the second happens without the test
        // asking for a reconnect.
        await player.PumpUntilAsync(() => player.LobbyArrivals == 2, "back in the lobby");
        Assert.Single(player.Disconnections);
        Assert.True(player.Client.IsConnected);
        await player.RequestAsync(c => c.JoinRandomRoomAsync(), () => player.RoomName == "Race", "a new race");
    }

    [Fact]
    public async Task The_round_trip_time_is_measured_in_a_room_and_not_in_the_lobby()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var player = await TestPlayer.ConnectAsync(server.BaseAddress, "Pinger");
        await Task.Delay(TimeSpan.FromMilliseconds(600));
        Assert.Null(player.Client.RoundTripTime);

        await player.RequestAsync(c => c.CreateRoomAsync("Pings"), () => player.RoomName == "Pings", "room created");
        using var deadline = new CancellationTokenSource(TestPlayer.DefaultWait);
        while (player.Client.RoundTripTime is null)
            await Task.Delay(50, deadline.Token);

        Assert.InRange(player.Client.RoundTripTime.Value, TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }
}
