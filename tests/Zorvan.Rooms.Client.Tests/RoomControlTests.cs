/*
 * Checks who may close a room or kick a player, and what both clients observe when someone goes.
 * Each test starts its own server and lets RacePair seat Play12 as master and Play877 as joiner in
 * room Race. It then alternates a request on one client with pumping the client that should notice
 * it, because recorded events reach a test through that client's own loop.
 */
using Zorvan.Rooms.Client.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class RoomControlTests
{
    [Fact]
    public async Task The_master_kicks_the_other_player_back_to_the_lobby()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);

        await pair.Master.Client.KickPlayerAsync("Play877");
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.RoomName is null, "being kicked");
        // Single also fails the test if the kick was reported to the joiner more than once.
        Assert.Contains("removed", pair.Joiner.LeftReasons.Single());
        await pair.Master.PumpUntilAsync(() => pair.Master.OthersLeft.Contains("Play877"), "other player left");
        Assert.Single(pair.Master.Client.CurrentRoom!.Players);

        // Out of the room means out of its traffic, and back in the lobby means free to join again.
        var (_, reason) = await pair.Joiner.ExpectFailureAsync(c => c.CallAsync(CallTarget.All, "SendStartGame"));
        // The refusal comes from the server, so it shows the kick took effect there and not just
        // in the joiner's own state.
        Assert.Contains("not in a room", reason);
        await pair.Joiner.RequestAsync(c => c.JoinRandomRoomAsync(), () => pair.Joiner.RoomName == "Race", "join again");
    }

    [Fact]
    public async Task When_the_master_leaves_the_other_player_becomes_master()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);

        await pair.Master.RequestAsync(c => c.LeaveRoomAsync(), () => pair.Master.RoomName is null, "leave");
        // Waiting for the count and reading the name afterwards makes a wrong name fail at once
        // instead of timing out.
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.OthersLeft.Count == 1, "other player left");

        Assert.Equal("Play12", pair.Joiner.OthersLeft.Single());
        Assert.True(pair.Joiner.Client.IsMasterClient);
        await pair.Joiner.RequestAsync(c => c.CloseRoomAsync(), () => pair.Joiner.Client.CurrentRoom is { IsOpen: false }, "close as new master");
    }

    [Fact]
    public async Task Only_the_master_closes_or_kicks()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);

        // The joiner tries to close the room and to kick Play12, the master itself.
        // ExpectFailureAsync counts failures anew for each request, so the first refusal cannot
        // satisfy the second pass.
        foreach (var request in new Func<RoomClient, Task>[] { c => c.CloseRoomAsync(), c => c.KickPlayerAsync("Play12") })
        {
            var (_, reason) = await pair.Joiner.ExpectFailureAsync(request);
            Assert.Contains("Only the master", reason);
        }
        Assert.Equal(2, pair.Master.Client.CurrentRoom!.Players.Count);
        Assert.True(pair.Master.Client.CurrentRoom.IsOpen);
    }
}
