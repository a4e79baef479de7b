using Zorvan.Rooms.Client.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class MatchmakingTests
{
    [Fact]
    public async Task Two_searching_players_meet_by_random_join()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var first = await TestPlayer.ConnectAsync(server.BaseAddress, "Play12");
        await using var second = await TestPlayer.ConnectAsync(server.BaseAddress, "Play877");

        // No room exists yet, so the random join fails once and the first player opens its own
        // room, becoming its master.
        await QuickMatchAsync(first);
        Assert.Equal(1, first.RandomJoinFailures);
        Assert.True(first.Client.IsMasterClient);

        await QuickMatchAsync(second);
        // The second player finds that waiting room at once, so the fallback of creating one is
        // not used.
        Assert.Equal(0, second.RandomJoinFailures);
        Assert.Equal(first.RoomName, second.RoomName);
        Assert.False(second.Client.IsMasterClient);
        // The names are compared in order: the master who created the room comes first, then the
        // joiner.
        Assert.Equal(["Play12", "Play877"], second.Client.CurrentRoom!.Players.Select(p => p.Name));

        await first.PumpUntilAsync(() => first.Client.CurrentRoom!.Players.Count == 2, "the joiner");
        Assert.Equal("Play12", first.Client.CurrentRoom!.Master!.Name);
    }

    [Fact]
    public async Task Two_failed_random_joins_leave_each_player_in_a_room_of_its_own_until_one_joins_the_other()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var first = await TestPlayer.ConnectAsync(server.BaseAddress, "Ann");
        await using var second = await TestPlayer.ConnectAsync(server.BaseAddress, "Bob");

        // Both ask before either room exists.
        await Task.WhenAll(first.Client.JoinRandomRoomAsync(), second.Client.JoinRandomRoomAsync()).WaitAsync(TestPlayer.DefaultWait);
        await first.PumpUntilAsync(() => first.RandomJoinFailures == 1, "random join failed");
        await second.PumpUntilAsync(() => second.RandomJoinFailures == 1, "random join failed");
        await first.RequestAsync(c => c.CreateRoomAsync(), () => first.RoomName is not null, "own room");
        await second.RequestAsync(c => c.CreateRoomAsync(), () => second.RoomName is not null, "own room");

        Assert.NotEqual(first.RoomName, second.RoomName);
        Assert.True(first.Client.IsMasterClient && second.Client.IsMasterClient);
        Assert.Single(first.Client.CurrentRoom!.Players);

        var room = first.RoomName!;
        await second.RequestAsync(c => c.LeaveRoomAsync(), () => second.RoomName is null, "leave");
        await second.RequestAsync(c => c.JoinRoomAsync(room), () => second.RoomName == room, "join by name");
        await first.PumpUntilAsync(() => first.Client.CurrentRoom!.Players.Count == 2, "the other player");
    }

    [Fact]
    public async Task A_named_room_is_listed_to_lobby_clients_and_its_name_cannot_be_taken_twice()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var host = await TestPlayer.ConnectAsync(server.BaseAddress, "Host");
        await using var watcher = await TestPlayer.ConnectAsync(server.BaseAddress, "Watcher");
        await using var rival = await TestPlayer.ConnectAsync(server.BaseAddress, "Rival");

        await host.RequestAsync(c => c.CreateRoomAsync("Room42"), () => host.RoomName == "Room42", "named room");
        // The watcher has requested nothing; being connected is enough to receive the list.
        await watcher.PumpUntilAsync(() => watcher.Client.RoomList.Any(r => r is { Name: "Room42", Players: 1, MaxPlayers: 2 }), "the room in the list");

        var (operation, reason) = await rival.ExpectFailureAsync(c => c.CreateRoomAsync("Room42"));
        Assert.Equal(RoomOperation.CreateRoom, operation);
        Assert.Contains("already exists", reason);

        // The refusal leaves the rival free to enter the very room whose name it could not take.
        await rival.RequestAsync(c => c.JoinRoomAsync("Room42"), () => rival.RoomName == "Room42", "join by name");
        // A full room stays in the list with its new count, unlike a closed one.
        await watcher.PumpUntilAsync(() => watcher.Client.RoomList.Any(r => r is { Name: "Room42", Players: 2 }), "the room shown full");
    }

    [Fact]
    public async Task A_closed_room_refuses_a_third_player_and_leaves_the_list()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var master = await TestPlayer.ConnectAsync(server.BaseAddress, "Master");
        await using var joiner = await TestPlayer.ConnectAsync(server.BaseAddress, "Joiner");
        await using var third = await TestPlayer.ConnectAsync(server.BaseAddress, "Third");

        await master.RequestAsync(c => c.CreateRoomAsync("Race"), () => master.RoomName == "Race", "room");
        await joiner.RequestAsync(c => c.JoinRoomAsync("Race"), () => joiner.RoomName == "Race", "join");
        await master.RequestAsync(c => c.CloseRoomAsync(), () => master.Client.CurrentRoom is { IsOpen: false }, "closed");
        await joiner.PumpUntilAsync(() => joiner.Client.CurrentRoom is { IsOpen: false }, "closed");
        // With the master gone, one of the two places is free, so the refusal below comes from the
        // room being closed and not from it being full.
        await master.RequestAsync(c => c.LeaveRoomAsync(), () => master.RoomName is null, "leave");
        // Becoming master shows that the leave has taken effect before the third player tries.
        await joiner.PumpUntilAsync(() => joiner.Client.IsMasterClient, "becoming master");

        var (_, reason) = await third.ExpectFailureAsync(c => c.JoinRoomAsync("Race"));
        Assert.Contains("closed", reason);
        // The closed room is the only one on this server, so a random join that skips it must
        // fail.
        await third.RequestAsync(c => c.JoinRandomRoomAsync(), () => third.RandomJoinFailures == 1, "random join failed");
        // All is also true for an empty list, which is the expected end state here.
        await third.PumpUntilAsync(() => third.Client.RoomList.All(r => r.Name != "Race"), "the closed room gone from the list");
        Assert.Null(third.RoomName);
    }

    /// <summary>The quick match as the game plays it: a random join, and a room of its own when that fails.</summary>
    private static async Task QuickMatchAsync(TestPlayer player)
    {
        // The request can end in two ways, so the wait accepts either. It needs a player with no
        // earlier random join failure, or the condition would already hold.
        await player.RequestAsync(c => c.JoinRandomRoomAsync(), () => player.RoomName is not null || player.RandomJoinFailures > 0, "random join");
        if (player.RoomName is null)
            await player.RequestAsync(c => c.CreateRoomAsync(), () => player.RoomsCreated == 1, "room created");
    }
}
