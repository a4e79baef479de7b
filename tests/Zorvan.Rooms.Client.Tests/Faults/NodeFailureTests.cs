using System.Diagnostics;
using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Scores;

namespace Zorvan.Rooms.Client.Tests.Faults;

/// <summary>Two server processes sharing a Redis; one is killed as a crash would (no shutdown at all).</summary>
public sealed class NodeFailureTests
{
    private static readonly TimeSpan Promise = TimeSpan.FromSeconds(15);

    [RedisFact]
    public async Task When_a_node_dies_mid_race_the_survivor_wins_its_ghost_rooms_go_and_nothing_hangs()
    {
        var prefix = $"zorvan:test:{Guid.NewGuid():N}:";
        await using var nodeA = await StartNodeAsync(prefix);
        await using var nodeB = await StartNodeAsync(prefix);
        // A race whose master is on the node that dies.
        await using var race = await RacePair.MeetAsync(nodeA.BaseAddress, nodeB.BaseAddress);
        await race.Master.Client.CloseRoomAsync();
        await race.Master.Client.CallAsync(CallTarget.All, "SendStartGame");
        await race.Joiner.PumpUntilAsync(() => race.Joiner.Calls.Any(c => c.Method == "SendStartGame"), "the race start");
        // A room held only by the dying node, and one whose master is on the node that lives.
        await using var loner = await TestPlayer.ConnectAsync(nodeA.BaseAddress, "Loner");
        await loner.RequestAsync(c => c.CreateRoomAsync("Ghost"), () => loner.RoomName == "Ghost", "the ghost room");
        await using var host = await TestPlayer.ConnectAsync(nodeB.BaseAddress, "Host");
        await host.RequestAsync(c => c.CreateRoomAsync("Kept"), () => host.RoomName == "Kept", "the kept room");
        await using var guest = await TestPlayer.ConnectAsync(nodeA.BaseAddress, "Guest");
        await guest.RequestAsync(c => c.JoinRoomAsync("Kept"), () => guest.RoomName == "Kept", "join the kept room");
        await host.PumpUntilAsync(() => host.Client.CurrentRoom!.Players.Count == 2, "the guest");
        await using var watcher = await TestPlayer.ConnectAsync(nodeB.BaseAddress, "Watcher");
        await watcher.PumpUntilAsync(() => watcher.Client.RoomList.Any(r => r.Name == "Ghost"), "the ghost room listed");

        await nodeA.KillAsync();
        var killed = Stopwatch.StartNew();

        // A kick of a player on the dead node answers at once.
        var kick = Stopwatch.StartNew();
        await host.Client.KickPlayerAsync("Guest");
        Assert.True(kick.Elapsed < TimeSpan.FromSeconds(2), $"the kick took {kick.Elapsed.TotalSeconds:F1} s");

        await race.Joiner.PumpUntilAsync(() => race.Joiner.OthersLeft.Contains("Play12"), "other player left", Promise);
        Assert.True(killed.Elapsed < Promise, $"the survivor heard after {killed.Elapsed.TotalSeconds:F1} s");
        Assert.True(race.Joiner.Client.IsMasterClient,
            $"the survivor is not master: room {race.Joiner.Client.CurrentRoom} players [{string.Join(", ", race.Joiner.Client.CurrentRoom?.Players ?? [])}] me {race.Joiner.Client.LocalPlayer}, disconnections [{string.Join("; ", race.Joiner.Disconnections)}]\n{nodeB.Output}");
        // The game leaves the room with the win; the room is then gone.
        await race.Joiner.RequestAsync(c => c.LeaveRoomAsync(), () => race.Joiner.RoomName is null, "leave with the win");
        await watcher.PumpUntilAsync(() => watcher.Client.RoomList.All(r => r.Name is not ("Ghost" or "Race")), "the dead node's rooms gone", Promise);
        Assert.True(killed.Elapsed < Promise + TimeSpan.FromSeconds(2), $"ghost rooms listed for {killed.Elapsed.TotalSeconds:F1} s");
        var (_, reason) = await watcher.ExpectFailureAsync(c => c.JoinRoomAsync("Ghost"));
        Assert.Contains("no room named", reason);
    }

    private static Task<ServerProcess> StartNodeAsync(string prefix) =>
        ServerProcess.StartAsync(Directory.CreateTempSubdirectory("zorvan-node-").FullName,
            "--Rooms:Redis", RedisFactAttribute.Server, "--Rooms:RedisPrefix", prefix);
}
