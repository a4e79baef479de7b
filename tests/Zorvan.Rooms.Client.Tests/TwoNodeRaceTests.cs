/*
 * Plays a whole race, and a kick, between players connected to different server nodes, to show
 * that rooms, calls, objects and frames cross over Redis. Both nodes of a test get the same key
 * prefix, which is what joins them, and a new prefix per test keeps its rooms apart from others on
 * the same Redis. A wait on one player follows each action of the other, since the news has to
 * travel through both nodes. The tests are skipped when no Redis is configured.
 */
using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

/// <summary>
/// Two server nodes that share nothing but Redis (each has its own services, directory and subscriptions),
/// with one player on each.
/// </summary>
public sealed class TwoNodeRaceTests
{
    [RedisFact]
    public async Task Players_on_different_nodes_meet_race_and_see_each_other_leave()
    {
        var prefix = $"zorvan:test:{Guid.NewGuid():N}:";
        await using var nodeA = await StartNodeAsync(prefix);
        await using var nodeB = await StartNodeAsync(prefix);
        // Declared after the nodes, so the players are disposed before the servers they are
        // connected to.
        await using var master = await TestPlayer.ConnectAsync(nodeA.BaseAddress, "Play12");
        await using var joiner = await TestPlayer.ConnectAsync(nodeB.BaseAddress, "Play877");
        // Stays in the lobby of the joiner's node, so its room list shows what has reached that
        // node.
        await using var watcher = await TestPlayer.ConnectAsync(nodeB.BaseAddress, "Watcher");

        // The prefix is new, so there is no room to join yet and the random join must fail.
        await master.RequestAsync(c => c.JoinRandomRoomAsync(), () => master.RandomJoinFailures == 1, "random join failed");
        await master.RequestAsync(c => c.CreateRoomAsync(), () => master.RoomName is not null, "room created");
        // The random join below could fail if the joiner's node had not yet heard of the room, so
        // the test waits until the watcher sees it listed.
        await watcher.PumpUntilAsync(() => watcher.Client.RoomList.Any(r => r.Name == master.RoomName), "the room listed on the other node");
        await joiner.RequestAsync(c => c.JoinRandomRoomAsync(), () => joiner.RoomName is not null, "random join");
        // The room was created without a name, so the two players are compared with each other
        // instead of with a fixed text.
        Assert.Equal(master.RoomName, joiner.RoomName);
        await master.PumpUntilAsync(() => master.Client.CurrentRoom!.Players.Count == 2, "the joiner");

        // The race start sequence of the game, across the nodes.
        await joiner.Client.CallAsync(CallTarget.Master, "AskJoinRoom", "Play877");
        await master.PumpUntilAsync(() => master.Calls.Any(c => c.Method == "AskJoinRoom"), "AskJoinRoom");
        // The close, the object and the call are sent in this order, and the joiner then waits for
        // the call alone. The two asserts after that wait hold only if the nodes deliver them in
        // the order sent.
        await master.Client.CloseRoomAsync();
        await master.Client.CreateObjectAsync("PreSyncServer");
        await master.Client.CallAsync(CallTarget.Others, "SendSyncServer");
        await joiner.PumpUntilAsync(() => joiner.Calls.Any(c => c.Method == "SendSyncServer"), "SendSyncServer");
        Assert.NotNull(joiner.Client.FindObject("PreSyncServer(Clone)"));
        Assert.False(joiner.Client.CurrentRoom!.IsOpen);
        await joiner.Client.CreateObjectAsync("PreSyncClient");
        // The same order rule in the other direction: the object must have reached the master by
        // the time this call does.
        await joiner.Client.CallAsync(CallTarget.Master, "SendSyncClient");
        await master.PumpUntilAsync(() => master.Calls.Any(c => c.Method == "SendSyncClient"), "SendSyncClient");
        Assert.NotNull(master.Client.FindObject("PreSyncClient(Clone)"));
        await master.Client.CallAsync(CallTarget.All, "SendStartGame");
        await joiner.PumpUntilAsync(() => joiner.Calls.Any(c => c.Method == "SendStartGame"), "SendStartGame");

        // Live pictures both ways.
        master.Client.FindObject("PreSyncServer(Clone)")!.Write([0xFF, 0xD8, 1]);
        // The last byte differs from the master's frame, so neither player can mistake its own
        // picture for the other's.
        joiner.Client.FindObject("PreSyncClient(Clone)")!.Write([0xFF, 0xD8, 2]);
        await joiner.PumpUntilAsync(() => joiner.Client.FindObject("PreSyncServer(Clone)")!.LatestFrame is [0xFF, 0xD8, 1], "the master's picture");
        await master.PumpUntilAsync(() => master.Client.FindObject("PreSyncClient(Clone)")!.LatestFrame is [0xFF, 0xD8, 2], "the joiner's picture");

        // The joiner's run ends first: it leaves, the master wins.
        await joiner.RequestAsync(c => c.LeaveRoomAsync(), () => joiner.RoomName is null, "leave");
        await master.PumpUntilAsync(() => master.OthersLeft.Contains("Play877"), "other player left");
    }

    [RedisFact]
    public async Task A_kick_from_one_node_takes_the_player_on_the_other_node_out_of_the_room()
    {
        var prefix = $"zorvan:test:{Guid.NewGuid():N}:";
        await using var nodeA = await StartNodeAsync(prefix);
        await using var nodeB = await StartNodeAsync(prefix);
        await using var pair = await RacePair.MeetAsync(nodeA.BaseAddress, nodeB.BaseAddress);
        await pair.Master.RequestAsync(c => c.CreateObjectAsync("PreSyncServer"), () => pair.Master.Client.Objects.Count == 1, "object");

        await pair.Master.Client.KickPlayerAsync("Play877");
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.RoomName is null, "being kicked");
        // This call goes to the joiner's node while the kick went to the master's, so the refusal
        // shows that the second node has taken the player out too.
        var (_, reason) = await pair.Joiner.ExpectFailureAsync(c => c.CallAsync(CallTarget.All, "SendStartGame"));
        Assert.Contains("not in a room", reason);

        // The room still exists under its name and admits the kicked player again, from the other
        // node.
        await pair.Joiner.RequestAsync(c => c.JoinRoomAsync("Race"), () => pair.Joiner.RoomName == "Race", "join again");
        await pair.Master.PumpUntilAsync(() => pair.Master.Client.CurrentRoom!.Players.Count == 2, "the player back");
    }

    /// <summary>
    /// Goes to LoopbackServer directly, so the short time-outs of RoomsServer are not set here. The
    /// Redis address is read only when a test runs, and RedisFact skips the tests while it is
    /// unset.
    /// </summary>
    private static Task<LoopbackServer> StartNodeAsync(string prefix) => LoopbackServer.StartAsync(new Dictionary<string, string?>
    {
        ["Rooms:Redis"] = RedisFactAttribute.Server,
        ["Rooms:RedisPrefix"] = prefix,
        ["Rooms:RoomListIntervalMilliseconds"] = "50",
    });
}
