using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class SharedRedisTests
{
    [RedisFact]
    public async Task Two_deployments_sharing_a_Redis_never_hear_each_others_rooms()
    {
        await using var first = await StartNodeAsync($"zorvan:test:{Guid.NewGuid():N}:");
        await using var second = await StartNodeAsync($"zorvan:test:{Guid.NewGuid():N}:");
        // The same room and player names in both.
        await using var here = await RacePair.MeetAsync(first.BaseAddress);
        await using var there = await RacePair.MeetAsync(second.BaseAddress);

        await here.Master.Client.CallAsync(CallTarget.Others, "SendStartGame");
        await here.Joiner.PumpUntilAsync(() => here.Joiner.Calls.Count == 1, "the call in its own deployment");
        await here.Joiner.RequestAsync(c => c.LeaveRoomAsync(), () => here.Joiner.RoomName is null, "leave");
        await here.Master.PumpUntilAsync(() => here.Master.OthersLeft.Count == 1, "other player left");
        // A round trip in the other deployment, after which anything leaked would have arrived.
        await there.Master.Client.CallAsync(CallTarget.Others, "Ping");
        await there.Joiner.PumpUntilAsync(() => there.Joiner.Calls.Count == 1, "its own call");

        Assert.Equal("Ping", there.Joiner.Calls.Single().Method);
        Assert.Empty(there.Master.OthersLeft);
        Assert.Equal(2, there.Master.Client.CurrentRoom!.Players.Count);
    }

    private static Task<LoopbackServer> StartNodeAsync(string prefix) => LoopbackServer.StartAsync(new Dictionary<string, string?>
    {
        ["Rooms:Redis"] = RedisFactAttribute.Server,
        ["Rooms:RedisPrefix"] = prefix,
    });
}
