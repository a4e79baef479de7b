using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Scores;

namespace Zorvan.Rooms.Client.Tests;

/// <summary>
/// The room service counts every race once, as it saw it: the master closing a full room starts it, the first
/// player out loses (and abandons it when its connection went), the other wins. What a game posts counts nothing.
/// </summary>
public sealed class RaceOutcomeTests
{
    [Theory]
    [InlineData(false, "Play12;Null;1025\nPlay877;Null;975")]
    // 1000 − 25 for the loss − 50 for abandoning it.
    [InlineData(true, "Play12;Null;1025\nPlay877;Null;925")]
    public async Task The_first_player_out_of_a_race_loses_it_and_the_race_counts_once(bool connectionLost, string board)
    {
        await using var server = await RoomsServer.StartAsync();
        using var scores = new ScoreServiceClient(server.CreateClient());
        await using var pair = await RacePair.MeetAsync(server.BaseAddress, masterDevice: "dev-master", joinerDevice: "dev-joiner");
        await StartRaceAsync(pair);

        if (connectionLost)
            await pair.Joiner.DisposeAsync();
        else
            await pair.Joiner.RequestAsync(c => c.LeaveRoomAsync(), () => pair.Joiner.RoomName is null, "leave");
        await pair.Master.PumpUntilAsync(() => pair.Master.OthersLeft.Count == 1, "the opponent left");
        // The winner leaving after the race ends nothing more.
        await pair.Master.RequestAsync(c => c.LeaveRoomAsync(), () => pair.Master.RoomName is null, "leave");

        await WaitForBoardAsync(scores, board);
        // A game that claims races in its score posts, even sent again, adds none.
        var forged = ScoreServiceClient.Post("dev-joiner", 10, name: "Play877", win: 1000);
        Assert.Equal("Done", await scores.PostScoreAsync(forged));
        Assert.Equal("Done", await scores.PostScoreAsync(forged));
        Assert.Equal(board, await scores.MultiplayerAsync());
    }

    [Fact]
    public async Task Nobody_is_kicked_out_of_a_race_and_a_race_against_oneself_counts_nothing()
    {
        await using var server = await RoomsServer.StartAsync();
        using var scores = new ScoreServiceClient(server.CreateClient());
        await using var pair = await RacePair.MeetAsync(server.BaseAddress, masterDevice: "dev-same", joinerDevice: "dev-same");
        await StartRaceAsync(pair);

        var (_, reason) = await pair.Master.ExpectFailureAsync(c => c.KickPlayerAsync("Play877"));
        Assert.Contains("race has started", reason);

        await pair.Joiner.RequestAsync(c => c.LeaveRoomAsync(), () => pair.Joiner.RoomName is null, "leave");
        await pair.Master.PumpUntilAsync(() => pair.Master.OthersLeft.Count == 1, "the opponent left");
        Assert.Equal("null", await scores.MultiplayerAsync());
    }

    [Fact]
    public async Task A_device_claimed_by_another_credential_cannot_race_for_it()
    {
        await using var server = await RoomsServer.StartAsync();
        await using (await TestPlayer.ConnectAsync(server.BaseAddress, "Owner", "dev-owned"))
        {
        }

        await using var thief = new TestPlayer(server.BaseAddress, "Thief", device: "dev-owned",
            credential: ScoreServiceClient.CredentialOf("someone else"));
        Assert.False(await thief.Client.ConnectAsync());
        await thief.PumpUntilAsync(() => thief.Disconnections.Count == 1, "the refusal");
        Assert.Contains("credential does not match", thief.Disconnections.Single());
    }

    private static async Task StartRaceAsync(RacePair pair) =>
        await pair.Master.RequestAsync(c => c.CloseRoomAsync(), () => pair.Master.Client.CurrentRoom is { IsOpen: false }, "race start");

    // The result is stored once the departure has been handled, a moment after the players were told.
    private static async Task WaitForBoardAsync(ScoreServiceClient scores, string board)
    {
        using var deadline = new CancellationTokenSource(TestPlayer.DefaultWait);
        while (await scores.MultiplayerAsync() != board)
            await Task.Delay(50, deadline.Token);
    }
}
