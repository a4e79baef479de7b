/*
 * Runs the game's quick match, lobby and room dialogs against a real room server on loopback, with
 * a second client, the peer, moved by the test. Each test gets a fresh OnlineGame, acts through
 * button presses or peer calls, and waits with Until, which ticks the game and dispatches the
 * peer's events. Network results arrive some frames later, so a test waits for a state before it
 * acts on it. Play is used where time has to pass or where nothing should happen.
 */
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Rooms.Client;

namespace Zorvan.Game.Tests.Online.Race;

/// <summary>The quick match and the lobby of the shipped game against the real room service.</summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class QuickMatchTests : IAsyncLifetime
{
    private OnlineGame online = null!;

    public async Task InitializeAsync() => online = await OnlineGame.StartAsync();

    public async Task DisposeAsync() => await online.DisposeAsync();

    [Fact]
    public async Task Two_searchers_whose_random_joins_both_failed_still_meet()
    {
        online.OpenLobby();
        online.Press("ButQuickMatch");
        // Nobody else waits yet: the game's random join fails and it makes a room of its own.
        online.Until(() => online.Manager.PlayersInRoom == 1, "the game's own room");
        // Remembered to show at the end that the game gave up its own room and moved into the
        // other one.
        var ownRoom = online.Manager.Kit!.CurrentRoom!.Name;
        // The other searcher's random join failed too, at the same moment: it waits in a room of its own.
        await online.Peer.CreateRoomAsync("PeerRoom");
        online.Until(() => online.Peer.CurrentRoom is not null, "the second player's room");

        // The peer only sits in its room, so the two can meet only if the game leaves its own room
        // and searches again.
        online.Until(() => online.Manager.Kit!.CurrentRoom is { Name: "PeerRoom", Players.Count: 2 }, "the two searchers meeting");

        Assert.NotEqual("PeerRoom", ownRoom);
        online.Until(() => online.QuickMatch.IsCounting, "the count before the race");
        // The room's creator comes first and the game, which joined, second.
        Assert.Equal(["Peer", Modules.namePlayOnline], Modules.listNamePlayer);
    }

    [Fact]
    public async Task The_count_stops_when_the_opponent_leaves_and_no_race_starts()
    {
        await QuickMatchIntoPeersRoomAsync();
        online.Until(() => online.QuickMatch.IsCounting, "the count before the race");

        await online.Peer.LeaveRoomAsync();
        online.Until(() => !online.QuickMatch.IsCounting, "the count stopping");
        // A while, yet less than a lone player waits before it gives its room up to search elsewhere.
        online.Play(2.5f);

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(Modules.startViewOnline);
        Assert.True(online.QuickMatch.iconLoading!.ActiveSelf, "searching again");
        Assert.False(online.QuickMatch.numLoading!.SceneObject.ActiveSelf);
        Assert.Equal(1, online.Manager.PlayersInRoom);
        // A room is closed for a race, so an open one shows that the stopped count closed nothing.
        Assert.True(online.Manager.Kit!.CurrentRoom!.IsOpen, "the room was not closed for a race");
    }

    [Fact]
    public async Task A_player_who_became_master_after_the_count_starts_the_race()
    {
        await QuickMatchIntoPeersRoomAsync();
        online.Until(() => online.QuickMatch.IsAwaitingStart, "the end of the count");
        Assert.False(online.Manager.Kit!.IsMasterClient);

        // The master goes as the count ends and comes back: the game is the room's master now.
        await online.Peer.LeaveRoomAsync();
        // The peer returns as the later arrival, so it does not get the master's role back.
        await online.Peer.JoinRoomAsync("PeerRoom");
        // Waiting for two players first makes sure that the check on IsOpen below looks at the
        // joined room.
        online.Until(() => online.Peer.CurrentRoom is { Players.Count: 2 }, "the second player back in the room");

        // Seen from the peer's side, so the closing has gone through the server and is not just a
        // local flag.
        online.Until(() => online.Peer.CurrentRoom is { IsOpen: false }, "the new master closing the room for the race");
        Assert.True(online.Manager.Kit.IsMasterClient);
    }

    [Fact]
    public async Task A_race_that_never_begins_after_the_count_is_given_up_for_a_new_search()
    {
        await QuickMatchIntoPeersRoomAsync();
        // The second player is the master and never starts the race.
        online.Until(() => online.QuickMatch.IsAwaitingStart, "the end of the count");

        // One second of game time beyond the wait for a start, so the limit has surely run out.
        online.Play(MessageFindOpponent.startWaitSeconds + 1f);

        online.Until(() => online.Peer.CurrentRoom is { Players.Count: 1 }, "the game leaving the room");
        Assert.True(online.QuickMatch.SceneObject.ActiveSelf, "the quick match searches on");
        Assert.True(online.QuickMatch.iconLoading!.ActiveSelf, "searching again");
        // The game may be between rooms here, with no current room, or already in another; either
        // will do, only the old room will not.
        Assert.NotEqual("PeerRoom", online.Manager.Kit!.CurrentRoom?.Name);
    }

    [Fact]
    public void A_room_the_lobby_asks_for_stays_after_a_quick_match_was_closed()
    {
        online.OpenLobby();
        online.Press("ButQuickMatch");
        online.Until(() => online.Manager.PlayersInRoom == 1, "the quick match's room");
        online.Press("ButClose");
        // The leave must be complete before the lobby is used again, or the room created next
        // would overlap with the old one.
        online.Until(() => !online.Manager.InRoom, "the quick match's room left");
        online.OpenLobby();
        online.Lobby.inputNameRoom!.Content = "MyRoom";

        online.Press("ButCreate");
        online.Until(() => online.Manager.Kit!.CurrentRoom?.Name == "MyRoom", "the named room");
        // Leaves time for anything still pending from the closed quick match to take the game out
        // of its named room; the name is checked again afterwards.
        online.Play(1f);

        Assert.Equal("MyRoom", online.Manager.Kit!.CurrentRoom?.Name);
        Assert.True(online.Manager.roomBox!.SceneObject.ActiveSelf, "the room dialog shows the room");
        Assert.Equal("MyRoom (1/2)", online.Manager.roomBox.textTitleMessage!.Content);
    }

    /// <summary>
    /// The first name collides with the room the peer holds, the second contains the forbidden ';'.
    /// Each refusal has its own text, and both leave the game in no room.
    /// </summary>
    [Theory]
    [InlineData("Taken", "Room name already exists, please enter another name!")]
    [InlineData("bad;name", "The room name must not contain ';'.")]
    public async Task A_refused_room_shows_why(string roomName, string message)
    {
        await online.Peer.CreateRoomAsync("Taken");
        online.Until(() => online.Peer.CurrentRoom is not null, "the second player's room");
        online.OpenLobby();
        online.Lobby.inputNameRoom!.Content = roomName;

        online.Press("ButCreate");
        online.Until(() => online.Lobby.quickMessageBox!.ActiveSelf, "the lobby's message");

        Assert.Equal(message, online.Lobby.textContentMessage!.Content);
        Assert.False(online.Manager.InRoom);
    }

    [Fact]
    public async Task Joining_a_race_under_way_says_so_and_any_other_refusal_gives_the_services_reason()
    {
        await online.Peer.CreateRoomAsync("Busy");
        online.Until(() => online.Peer.CurrentRoom is not null, "the second player's room");
        await online.Peer.CloseRoomAsync();
        // The peer stays in the closed room, so the room still exists and the join is refused for
        // being closed, not for being unknown.
        online.Until(() => online.Peer.CurrentRoom is { IsOpen: false }, "the room closed");
        online.OpenLobby();

        online.Lobby.ButtonJoinSelect("Busy");
        online.Until(() => online.Lobby.quickMessageBox!.ActiveSelf, "the lobby's message");
        Assert.Equal("The race was started in this room, please choose another room!", online.Lobby.textContentMessage!.Content);

        // Lets the first message disappear. Were the box still active, the next wait would end at
        // once and the old text would be compared.
        online.Play(2.5f);
        online.Lobby.ButtonJoinSelect("Nowhere");
        online.Until(() => online.Lobby.quickMessageBox!.ActiveSelf, "the lobby's message");
        Assert.Equal("There is no room named 'Nowhere'.", online.Lobby.textContentMessage!.Content);
    }

    [Fact]
    public void A_name_the_service_would_refuse_is_refused_in_the_lobby_and_a_new_name_reconnects()
    {
        online.OpenLobby();
        var before = Modules.namePlayOnline;
        online.Lobby.inputNamePlay!.Content = "Dash;Board";
        online.Press("ButRandom");
        online.Until(() => online.Lobby.quickMessageBox!.ActiveSelf, "the lobby's message");
        Assert.Equal("The player name must not contain ';'.", online.Lobby.textContentMessage!.Content);
        // A refused name must not replace the one in use.
        Assert.Equal(before, Modules.namePlayOnline);

        online.Lobby.inputNamePlay.Content = "Dasher";
        online.Press("ButRandom");
        // The old connection also counts as connected, so the wait asks for the new name as well.
        online.Until(() => online.Manager.Kit is { IsConnected: true, PlayerName: "Dasher" }, "the connection under the new name");
        Assert.Equal("Dasher", Modules.namePlayOnline);
    }

    [Fact]
    public async Task The_rooms_master_kicks_through_the_service_and_the_room_shows_one_player_again()
    {
        online.OpenLobby();
        online.Lobby.inputNameRoom!.Content = "MyRoom";
        online.Press("ButCreate");
        online.Until(() => online.Manager.Kit!.CurrentRoom?.Name == "MyRoom", "the named room");
        await online.Peer.JoinRoomAsync("MyRoom");
        // The title is the sign that the game has seen the peer arrive; only then is there someone
        // to kick.
        online.Until(() => online.Manager.roomBox!.textTitleMessage!.Content == "MyRoom (2/2)", "the room full");
        Assert.Equal("Peer", online.Manager.roomBox!.nameCompetitor!.Content);

        online.Press("ButKick");

        online.Until(() => online.Peer.CurrentRoom is null, "the other player out of the room");
        // Exactly one reason is reported, and it tells a removal from a leave of the peer's own.
        Assert.Contains("removed", Assert.Single(online.PeerLeftReasons));
        online.Until(() => online.Manager.roomBox.textTitleMessage!.Content == "MyRoom (1/2)", "the room dialog's empty look");
        Assert.Equal([Modules.namePlayOnline], Modules.listNamePlayer);
    }

    [Theory]
    [InlineData(128, true)]
    // Not the agreed size: the placeholder stays.
    [InlineData(64, false)]
    public async Task The_opponents_avatar_arrives_as_a_jpeg_and_shows_in_the_quick_match(int side, bool shown)
    {
        await QuickMatchIntoPeersRoomAsync();
        // The call goes to the others in the room, so both players must be there before it is
        // sent.
        online.Until(() => online.Manager.PlayersInRoom == 2, "the two players in one room");
        var jpeg = new Desktop.Rendering.SkiaPictureCodec().EncodeJpeg(new Engine.Rendering.RenderPicture(side, side), 0, 0, side, side, 75);

        await online.Peer.CallAsync(CallTarget.Others, "SendSyncAvatar", jpeg);
        // A fixed second and not a wait for the picture, since in the refused case nothing changes
        // that could be waited for.
        online.Play(1f);

        Assert.Equal(shown, Modules.fbEnemyAvatar is not null);
        // The 128 picture replaces the placeholder; the 64 one is dropped and iconAvatarNull stays
        // on show.
        Assert.Equal(shown ? Modules.fbEnemyAvatar : Modules.iconAvatarNull, online.QuickMatch.enemyAvatar!.Sprite);
    }

    // The second player waits in a room of its own; the game's quick match finds it there.
    private async Task QuickMatchIntoPeersRoomAsync()
    {
        // The peer's room has to exist before the button is pressed, so that the game's search
        // finds it. As its creator the peer is also the master, which the tests on starting the
        // race rely on.
        await online.Peer.CreateRoomAsync("PeerRoom");
        online.Until(() => online.Peer.CurrentRoom is not null, "the second player's room");
        online.OpenLobby();
        online.Press("ButQuickMatch");
    }
}
