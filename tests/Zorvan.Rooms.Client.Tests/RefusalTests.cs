using Microsoft.AspNetCore.SignalR.Client;
using Zorvan.Rooms.Client.Tests.Support;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Rooms.Client.Tests;

public sealed class RefusalTests
{
    /// <summary>
    /// Each row holds a label, whether the player must first be in a room, the request, and a
    /// fragment of the expected reason. Several rows sit just past a limit: 33 characters against
    /// 32, and 17 arguments against 16. The byte array travels as one argument of 70,000 bytes,
    /// while the object array supplies 17 separate null arguments. The kick row relies on the
    /// player being named "Alone".
    /// </summary>
    public static TheoryData<string, bool, Func<RoomClient, Task>, string> BadRequests => new()
    {
        { "call outside a room", false, c => c.CallAsync(CallTarget.Others, "SendStartGame"), "not in a room" },
        { "object outside a room", false, c => c.CreateObjectAsync("PreSyncServer"), "not in a room" },
        { "leave outside a room", false, c => c.LeaveRoomAsync(), "not in a room" },
        { "close outside a room", false, c => c.CloseRoomAsync(), "not in a room" },
        { "join a missing room", false, c => c.JoinRoomAsync("Nowhere"), "no room named" },
        { "';' in a room name", false, c => c.CreateRoomAsync("Play12;Play877"), "';'" },
        { "overlong room name", false, c => c.CreateRoomAsync(new string('R', 33)), "longer than 32" },
        { "blank room name", false, c => c.JoinRoomAsync("  "), "empty" },
        { "create while in a room", true, c => c.CreateRoomAsync(), "already in room" },
        { "';' in a method name", true, c => c.CallAsync(CallTarget.All, "Send;Start"), "';'" },
        { "unknown call target", true, c => c.CallAsync((CallTarget)7, "SendStartGame"), "Unknown call target" },
        { "oversized call arguments", true, c => c.CallAsync(CallTarget.Others, "SendSyncAvatar", new byte[70_000]), "at most 65536" },
        { "too many call arguments", true, c => c.CallAsync(CallTarget.Others, "Many", new object?[17]), "at most 16 arguments" },
        { "kick yourself", true, c => c.KickPlayerAsync("Alone"), "no other player" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_is_refused_with_its_reason_and_the_service_goes_on(string _, bool inRoom, Func<RoomClient, Task> request, string reason)
    {
        await using var server = await RoomsServer.StartAsync();
        await using var player = await TestPlayer.ConnectAsync(server.BaseAddress, "Alone");
        // The name "Mine" is used again below to check that the refusal did not remove the player
        // from its room.
        if (inRoom)
            await player.RequestAsync(c => c.CreateRoomAsync("Mine"), () => player.RoomName == "Mine", "room");

        var refusal = await player.ExpectFailureAsync(request);

        Assert.Contains(reason, refusal.Reason);
        await AssertStillServedAsync(server.BaseAddress, player, inRoom ? "Mine" : null);
    }

    [Fact]
    public async Task An_oversized_stream_frame_is_refused()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);
        // Stream frames are written through a room object, so one must exist first.
        await pair.Master.RequestAsync(c => c.CreateObjectAsync("PreSyncServer"), () => pair.Master.Client.Objects.Count == 1, "object");

        // This is 65,537 bytes, one over the limit. Write is not awaited, so the refusal shows up
        // only by pumping for a recorded failure.
        pair.Master.Client.Objects.Single().Write(new byte[64 * 1024 + 1]);
        await pair.Master.PumpUntilAsync(() => pair.Master.Failures.Count == 1, "the refusal");

        Assert.Equal(RoomOperation.WriteStream, pair.Master.Failures[0].Operation);
        Assert.Contains("at most 65536", pair.Master.Failures[0].Reason);
        await AssertStillServedAsync(server.BaseAddress, pair.Master, "Race");
    }

    /// <summary>
    /// These reasons are compared in full, so any change of wording on the service breaks the rows.
    /// </summary>
    [Theory]
    [InlineData("v0.9", "Play12", "Game version 'v0.9' is not supported; this service expects 'v1.0'.")]
    [InlineData("v1.0", "Play;12", "The player name must not contain ';'.")]
    [InlineData("v1.0", "", "The player name must not be empty.")]
    public async Task A_connection_with_a_wrong_version_or_a_bad_name_is_refused_with_the_reason(string version, string name, string reason)
    {
        await using var server = await RoomsServer.StartAsync();
        // The player is built directly because the test needs the result of the connection attempt
        // itself, which is false here and not an exception.
        await using var refused = new TestPlayer(server.BaseAddress, name, version);

        Assert.False(await refused.Client.ConnectAsync());
        await refused.PumpUntilAsync(() => refused.Disconnections.Count == 1, "the refusal");

        Assert.Equal(reason, refused.Disconnections.Single());
        Assert.False(refused.Client.IsConnected);
        // A valid connection must still succeed after the refusal.
        await using var other = await TestPlayer.ConnectAsync(server.BaseAddress, "Other");
    }

    [Theory]
    [MemberData(nameof(NameCases.Invisible), MemberType = typeof(NameCases))]
    public async Task Invisible_player_and_room_names_are_refused(string what, string name)
    {
        await using var server = await RoomsServer.StartAsync();
        await using var refused = new TestPlayer(server.BaseAddress, name);
        await using var player = await TestPlayer.ConnectAsync(server.BaseAddress, "Visible");

        Assert.False(await refused.Client.ConnectAsync(), what);
        await refused.PumpUntilAsync(() => refused.Disconnections.Count == 1, "the refusal");
        var (_, reason) = await player.ExpectFailureAsync(c => c.CreateRoomAsync(name));

        Assert.Contains("player name", refused.Disconnections.Single());
        Assert.Contains("room name", reason);
        Assert.Null(player.RoomName);
    }

    [Fact]
    public async Task Calling_too_often_is_refused_and_allowed_again_later()
    {
        await using var server = await RoomsServer.StartAsync(("CallsPerSecond", "20"), ("CallBurst", "20"));
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);

        await Task.WhenAll(Enumerable.Range(0, 60).Select(i => pair.Master.Client.CallAsync(CallTarget.Others, "Spam", i))).WaitAsync(TestPlayer.DefaultWait);
        await pair.Master.PumpUntilAsync(() => pair.Master.Failures.Count > 0, "a refusal");

        Assert.Contains("Too many calls", pair.Master.Failures[0].Reason);
        // Meeting and pinging took some of the burst already.
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.Calls.Count >= 10, "the calls within the burst");
        Assert.True(pair.Joiner.Calls.Count <= 20);
        // The bucket refills at the sustained rate: a few tokens after a fifth of a second.
        await Task.Delay(200);
        await pair.Master.Client.CallAsync(CallTarget.Others, "AfterPause");
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.Calls.Any(c => c.Method == "AfterPause"), "a later call");
    }

    [Fact]
    public async Task A_message_beyond_the_transport_cap_closes_only_that_connection()
    {
        await using var server = await RoomsServer.StartAsync();
        await using var pair = await RacePair.MeetAsync(server.BaseAddress);
        await using var abuser = new HubConnectionBuilder().WithUrl(new Uri(server.BaseAddress, "rooms?version=v1.0&name=Abuser")).Build();
        var closed = new TaskCompletionSource<Exception?>();
        // The handler is attached before the start so that no closure can be missed.
        abuser.Closed += e => { closed.TrySetResult(e); return Task.CompletedTask; };
        await abuser.StartAsync();

        // The task is discarded because the outcome is read from the Closed event, not from the
        // send.
        _ = abuser.SendAsync("CreateRoom", new string('x', 1024 * 1024));
        // The wait throws after ten seconds, so a connection that stays open fails the test and
        // does not hang it.
        await closed.Task.WaitAsync(TimeSpan.FromSeconds(10));

        await pair.Master.Client.CallAsync(CallTarget.Others, "StillThere");
        await pair.Joiner.PumpUntilAsync(() => pair.Joiner.Calls.Any(c => c.Method == "StillThere"), "a call after the abuse");
    }

    /// <summary>The refused player is unharmed and a second player can still meet it.</summary>
    private static async Task AssertStillServedAsync(Uri server, TestPlayer player, string? room)
    {
        Assert.True(player.Client.IsConnected);
        Assert.Equal(room, player.RoomName);
        if (room is null)
        {
            // Without a room there is nothing for the newcomer to join, so the player opens one,
            // which also shows that it can still make requests.
            room = "Again";
            await player.RequestAsync(c => c.CreateRoomAsync(room), () => player.RoomName == room, "room after refusal");
        }
        await using var other = await TestPlayer.ConnectAsync(server, "Second");
        await other.RequestAsync(c => c.JoinRoomAsync(room), () => other.RoomName == room, "join after refusal");
        await player.PumpUntilAsync(() => player.Client.CurrentRoom!.Players.Count == 2, "the second player");
    }
}
