using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State.Registry;
using Zorvan.Rooms.Client;

namespace Zorvan.Shots.Shots;

/// <summary>
/// The online lobby and the room dialog with the game's own server and a second player there (a bare room client):
/// the lobby listing that player's room, the game's own named room once the other player joined it, and the quick
/// match counting down with that player found, and the lobby's ranking after a race with that player was counted.
/// </summary>
public sealed class OnlineShots : IShotGroup
{
    private const string roomName = "Sunset Sprint";

    public string Name => "online";

    public IReadOnlyList<Shot> Shots { get; } =
    [
        new("lobby-with-room", LobbyWithRoom, Online: true),
        new("room-full", RoomFull, Online: true),
        new("quick-match-count", QuickMatchCount, Online: true),
        new("lobby-ranking", LobbyRanking, Online: true),
    ];

    // A race the service counted (the other player left it first), then the lobby's ranking tab.
    private static void LobbyRanking(ShotWindow window)
    {
        var other = OtherPlayer(window, "shots-other-device");
        OpenLobby(window);
        var lobby = Manager().networkBox!;
        lobby.inputNameRoom!.Content = roomName;
        lobby.ButtonCreateRoom();
        window.RunUntil(() => Manager().Kit?.CurrentRoom is not null, "the game's room");
        other.JoinRoomAsync(roomName);
        window.RunUntil(() => Pump(other) && Modules.listNamePlayer.Count == 2, "the other player in the room");
        Manager().StartGame();
        window.RunUntil(() => Pump(other) && other.CurrentRoom is { IsOpen: false }, "the race's start");
        other.LeaveRoomAsync();
        window.RunUntil(() => Pump(other) && Modules.listNamePlayer.Count == 1, "the other player leaving the race");
        Manager().CancelRoom();
        Manager().roomBox!.ButtonClose();
        lobby.ButtonRanking();
        window.RunUntil(() => lobby.contentFullB!.ActiveSelf, "the ranking");
        window.RunSeconds(0.6f);
    }

    private static void QuickMatchCount(ShotWindow window)
    {
        var other = OtherPlayer(window);
        other.CreateRoomAsync(roomName);
        window.RunUntil(() => Pump(other) && other.CurrentRoom is not null, "the other player's room");
        OpenLobby(window);
        Manager().networkBox!.ButtonQuickMatch();
        window.RunUntil(() => Pump(other) && Manager().messageFindBox!.IsCounting, "the count before the race");
        window.RunSeconds(0.4f);
    }

    private static void LobbyWithRoom(ShotWindow window)
    {
        var other = OtherPlayer(window);
        other.CreateRoomAsync(roomName);
        window.RunUntil(() => Pump(other) && other.CurrentRoom is not null, "the other player's room");
        OpenLobby(window);
        var lobby = Manager().networkBox!;
        window.RunUntil(() => lobby.contentListRoom!.Find("Room") is { ActiveSelf: true }, "the room in the lobby's list");
        window.RunSeconds(0.6f);
    }

    private static void RoomFull(ShotWindow window)
    {
        var other = OtherPlayer(window);
        OpenLobby(window);
        var lobby = Manager().networkBox!;
        lobby.inputNameRoom!.Content = roomName;
        lobby.ButtonCreateRoom();
        window.RunUntil(() => Manager().Kit?.CurrentRoom is not null, "the game's room");
        other.JoinRoomAsync(roomName);
        window.RunUntil(() => Pump(other) && Modules.listNamePlayer.Count == 2, "the other player in the room");
        window.RunSeconds(0.6f);
    }

    // The second player lives until the process ends, so that it is still in its room when the picture is taken.
    private static RoomClient OtherPlayer(ShotWindow window, string? device = null)
    {
        window.RunUntil(() => Modules.mainCharacter is not null && Modules.linkServer != Modules.defaultScoreServiceBase + "/",
            "the menu with the game's server", maxSeconds: 60f);
        Modules.gameGuide = false;
        var other = new RoomClient(new RoomClientOptions
        {
            ServerAddress = new Uri(Modules.linkServer), PlayerName = "Anna", DeviceId = device,
            Credential = device is null ? null : Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(device))),
        });
        if (!other.ConnectAsync().GetAwaiter().GetResult())
            throw new ShotFailed("the other player could not connect");
        return other;
    }

    private static void OpenLobby(ShotWindow window)
    {
        Modules.containMainGame!.GetComponent<PageMainGame>()!.ButtonOnlineClick();
        window.RunUntil(() => Manager().Kit is { IsConnected: true } && Manager().networkBox!.contentFullA!.ActiveSelf, "the lobby connected");
    }

    private static NetworkMagnager Manager() => Modules.networkManager!.GetComponent<NetworkMagnager>()!;

    private static bool Pump(RoomClient other)
    {
        other.DispatchPending();
        return true;
    }
}
