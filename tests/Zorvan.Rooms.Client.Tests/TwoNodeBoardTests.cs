using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Scores;
using Zorvan.Server.Tests.Support;
using Zorvan.Tests.Shared;

namespace Zorvan.Rooms.Client.Tests;

/// <summary>
/// Two server nodes as several machines run them: each with its own data folder, sharing the rows in PostgreSQL and
/// the rooms through Redis. Whichever node a request reaches, the boards are the same.
/// </summary>
public sealed class TwoNodeBoardTests : IAsyncDisposable
{
    private readonly TestStores stores = new();

    public ValueTask DisposeAsync() => stores.DisposeAsync();

    [PostgresAndRedisFact]
    public async Task A_post_or_a_race_on_one_node_shows_on_the_boards_of_both()
    {
        var database = await stores.CreateSchemaAsync(NeededService.Require(TestStores.PostgresVariable));
        var prefix = $"zorvan:test:{Guid.NewGuid():N}:";
        await using var nodeA = await StartNodeAsync(database, prefix);
        await using var nodeB = await StartNodeAsync(database, prefix);
        using var onA = new ScoreServiceClient(nodeA.CreateClient());
        using var onB = new ScoreServiceClient(nodeB.CreateClient());

        Assert.Equal("Done", await onA.PostScoreAsync(ScoreServiceClient.Post("dev-ann", 700, name: "Ann", country: "FR")));
        Assert.Equal("Ann;Null;700", await onB.WorldAsync());
        Assert.Equal("Ann;Null;700", await onB.CountryAsync("FR"));

        // Registered on A, the player's credential holds on B too.
        var higher = ScoreServiceClient.Post("dev-ann", 900, name: "Ann", country: "FR");
        var (status, body) = await onB.SendAsync(ScoreServiceClient.PostPath, higher);
        Assert.Equal((System.Net.HttpStatusCode.OK, "Done"), (status, body));
        // The run waits in the shared store until a node's worker has replayed it.
        Assert.Equal("verified", await onA.JudgedAsync("dev-ann", higher["requestId"]));
        Assert.Equal("Ann;Null;900", await onA.WorldAsync());

        // A race between a player on each node is counted once and listed by both.
        await using (var pair = await RacePair.MeetAsync(nodeA.BaseAddress, nodeB.BaseAddress, masterDevice: "dev-ann", joinerDevice: "dev-bob"))
        {
            await pair.Master.RequestAsync(c => c.CloseRoomAsync(), () => pair.Master.Client.CurrentRoom is { IsOpen: false }, "race start");
            await pair.Joiner.RequestAsync(c => c.LeaveRoomAsync(), () => pair.Joiner.RoomName is null, "leave");
            await pair.Master.PumpUntilAsync(() => pair.Master.OthersLeft.Count == 1, "the opponent left");
        }
        const string board = "Play12;Null;1025\nPlay877;Null;975";
        await WaitForAsync(onA, board);
        Assert.Equal(board, await onB.MultiplayerAsync());
    }

    private static Task<LoopbackServer> StartNodeAsync(string database, string prefix) => LoopbackServer.StartAsync(new Dictionary<string, string?>
    {
        ["Scores:ConnectionString"] = database,
        ["Social:ConnectionString"] = database,
        ["Rooms:Redis"] = RedisFactAttribute.Server,
        ["Rooms:RedisPrefix"] = prefix,
        ["Rooms:RoomListIntervalMilliseconds"] = "50",
    });

    // The result is stored once the departure has been handled, a moment after the players were told.
    private static async Task WaitForAsync(ScoreServiceClient scores, string board)
    {
        using var deadline = new CancellationTokenSource(TestPlayer.DefaultWait);
        while (await scores.MultiplayerAsync() != board)
            await Task.Delay(50, deadline.Token);
    }
}
