using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Rooms.Client.Tests.Faults;

public sealed class RedisRestartTests
{
    [RedisFact]
    public async Task After_Redis_restarts_empty_the_nodes_serve_rooms_again()
    {
        await using var redis = await PrivateRedis.StartAsync();
        await using var nodeA = await StartNodeAsync(redis);
        await using var nodeB = await StartNodeAsync(redis);
        await using var before = await RacePair.MeetAsync(nodeA.BaseAddress, nodeB.BaseAddress, room: "Before");

        await redis.RestartAsync();

        // The rooms are gone with Redis's data; the nodes and the players' connections are not.
        await using var master = await TestPlayer.ConnectAsync(nodeA.BaseAddress, "After12");
        await using var joiner = await TestPlayer.ConnectAsync(nodeB.BaseAddress, "After877");
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        while (master.RoomName is null)
        {
            await master.RequestAsync(c => c.CreateRoomAsync("After"), () => master.RoomName is not null, "a room after the restart");
            if (master.RoomName is null)
                await Task.Delay(250, deadline.Token);
        }
        await joiner.RequestAsync(c => c.JoinRoomAsync("After"), () => joiner.RoomName == "After", "join after the restart");
        await master.Client.CallAsync(CallTarget.Others, "AskJoinRoom", "After877");
        await joiner.PumpUntilAsync(() => joiner.Calls.Any(c => c.Method == "AskJoinRoom"), "a call across the nodes");
        Assert.Empty(before.Master.Disconnections);
        Assert.Empty(before.Joiner.Disconnections);
    }

    private static Task<LoopbackServer> StartNodeAsync(PrivateRedis redis) => LoopbackServer.StartAsync(new Dictionary<string, string?>
    {
        ["Rooms:Redis"] = redis.Address,
        ["Rooms:RoomListIntervalMilliseconds"] = "50",
    });
}
