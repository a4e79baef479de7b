using Zorvan.Engine.Rendering;
using Zorvan.Engine.Rooms;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Race;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.Services;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Rooms;

/// <summary>
/// The room manager: the one place the game meets the rooms kit. It connects under the player's online name, keeps
/// the room's player list from the service's snapshot (master first), answers the remote calls, runs the race start
/// on both games, and ends a race when a player leaves or the connection goes. Split by concern across the partial
/// files of this class.
/// </summary>
public sealed partial class NetworkMagnager : Component
{
    /// <summary>Seconds a connection may take before it counts as failed.</summary>
    public const float connectSeconds = 8f;
    /// <summary>Size of the opponent's avatar picture in pixels.</summary>
    public const int avatarSize = 128;

    public MessageFindOpponent? messageFindBox;
    public MessageNetwork? networkBox;
    public MessageRoom? roomBox;
    public RunEffectViewEnemy? panelViewEnemy;
    public PageMainGame? mainPage;
    public string tranSyncServer = RoomMessages.serverTemplate, tranSyncClient = RoomMessages.clientTemplate;
    /// <summary>Where the opponent's live picture shows.</summary>
    public Image? imageShowLive;
    /// <summary>The camera whose picture goes to the opponent.</summary>
    public SceneObject? cameraRender;
    public SendViewEnemyNew? syncWrite, syncRead;
    public RenderPicture? receiveImage;
    /// <summary>Who asked for the room on its way or held now.</summary>
    public RoomAsker roomAsker;

    private IRoomsKit? kit;
    private bool everWelcomed;
    private bool searchingAgain;

    /// <summary>Raised when a connection attempt ends without a welcome (no server, refused, timed out).</summary>
    public event Action<string>? ConnectFailed;

    public IRoomsKit? Kit => kit;

    public bool InRoom => kit?.CurrentRoom is not null;

    public int PlayersInRoom => kit?.CurrentRoom?.Players.Count ?? 0;

    /// <summary>The other player's name in the room (by player number: names may be the same); empty when alone.</summary>
    public string OpponentName()
    {
        if (kit?.CurrentRoom is not { } room)
            return "";
        foreach (var player in room.Players)
            if (player.Number != kit.LocalPlayerNumber)
                return player.Name;
        return "";
    }

    protected override void Awake()
    {
        Modules.networkManager = SceneObject;
        receiveImage = new RenderPicture(avatarSize, avatarSize);
        kit = Modules.roomsKit;
    }

    protected override void OnEnable()
    {
        if (kit is not { } rooms)
            return;
        rooms.ConnectedToLobby += OnConnectedToLobby;
        rooms.Disconnected += OnDisconnected;
        rooms.RoomListUpdated += OnRoomList;
        rooms.RoomCreated += OnRoomCreated;
        rooms.RoomJoined += OnRoomJoined;
        rooms.RoomUpdated += OnRoomUpdated;
        rooms.RoomLeft += OnRoomLeft;
        rooms.OtherPlayerLeft += OnOtherPlayerLeft;
        rooms.RandomJoinFailed += OnRandomJoinFailed;
        rooms.RequestFailed += OnRequestFailed;
        rooms.CallReceived += OnCall;
        rooms.ObjectCreated += OnObjectCreated;
    }

    protected override void OnDisable()
    {
        if (kit is not { } rooms)
            return;
        rooms.ConnectedToLobby -= OnConnectedToLobby;
        rooms.Disconnected -= OnDisconnected;
        rooms.RoomListUpdated -= OnRoomList;
        rooms.RoomCreated -= OnRoomCreated;
        rooms.RoomJoined -= OnRoomJoined;
        rooms.RoomUpdated -= OnRoomUpdated;
        rooms.RoomLeft -= OnRoomLeft;
        rooms.OtherPlayerLeft -= OnOtherPlayerLeft;
        rooms.RandomJoinFailed -= OnRandomJoinFailed;
        rooms.RequestFailed -= OnRequestFailed;
        rooms.CallReceived -= OnCall;
        rooms.ObjectCreated -= OnObjectCreated;
    }

    /// <summary>
    /// True when connected under the current online name. Otherwise a connection is started (a changed name replaces
    /// the old one) unless one is on its way, and false is returned; the dialogs check again a moment later.
    /// </summary>
    public bool EnsureConnected()
    {
        if (kit is not { } rooms)
            return false;
        var sameName = rooms.PlayerName == Modules.namePlayOnline;
        if (rooms.IsConnected && sameName)
            return true;
        if (rooms.IsConnecting && sameName)
            return false;
        if (!Uri.TryCreate(Modules.linkServer, UriKind.Absolute, out var server))
        {
            ConnectFailed?.Invoke("no server address");
            return false;
        }
        if (!sameName && InRoom)
            ResetRoom();
        // Without a device the races are not counted, but the game still races.
        var device = ScoreServiceIdentity.DeviceId();
        rooms.Connect(server, Modules.namePlayOnline, device == ScoreServiceTexts.absent ? "" : device, ScoreServiceIdentity.Credential());
        CancelInvoke(nameof(ConnectTimedOut));
        Invoke(ConnectTimedOut, connectSeconds);
        return false;
    }

    /// <summary>Disconnects from the service.</summary>
    public void DisconectNetwork()
    {
        CancelInvoke(nameof(ConnectTimedOut));
        kit?.Disconnect();
        ResetRoom();
    }

    /// <summary>Asks for a room; a null name lets the service choose one.</summary>
    public void CreateRoom(string? name, RoomAsker asker)
    {
        roomAsker = asker;
        kit?.CreateRoom(name);
    }

    public void JoinRandomRoom(RoomAsker asker)
    {
        roomAsker = asker;
        kit?.JoinRandomRoom();
    }

    public void JoinRoom(string name, RoomAsker asker)
    {
        roomAsker = asker;
        kit?.JoinRoom(name);
    }

    /// <summary>Leaves the room if in one.</summary>
    public void CancelRoom()
    {
        if (InRoom)
            kit?.LeaveRoom();
    }

    /// <summary>The quick match gives up its room to look for another; its dialog stays open.</summary>
    public void LeaveToSearchAgain()
    {
        if (!InRoom)
            return;
        searchingAgain = true;
        kit?.LeaveRoom();
    }

    /// <summary>Master only: the service itself takes the other player out of the room.</summary>
    public void KickPlayer()
    {
        if (kit is { IsMasterClient: true } rooms && Modules.listNamePlayer.Count > 1)
            rooms.KickPlayer(Modules.listNamePlayer[1]);
    }

    /// <summary>
    /// The player's own run ended in a race (a crash, or out of the world): the room is left and the lost verdict
    /// shows at once, whether or not the service confirms the leave.
    /// </summary>
    public void LeaveRace()
    {
        CancelRoom();
        ResetRoom();
    }

    /// <summary><see cref="LeaveRace"/> on the game's room manager, if the stage has one.</summary>
    public static void LeaveRaceOfTheGame() => Modules.networkManager?.GetComponent<NetworkMagnager>()?.LeaveRace();

    /// <summary>Clears the room state; during a race the lost verdict shows (once).</summary>
    public void ResetRoom()
    {
        DestroyStreams();
        cameraRender?.SetActive(false);
        Modules.listNamePlayer = [];
        // A run that ends before the opponent panel first shows still gets its verdict.
        if (Modules.startViewOnline && panelViewEnemy is { } panel)
        {
            panel.SceneObject.SetActive(true);
            panel.StartView(false);
        }
        mainPage?.SetPauseButtonUsable(true);
        if (!searchingAgain)
            messageFindBox?.HideBox();
        searchingAgain = false;
        roomBox?.SceneObject.SetActive(false);
        roomAsker = RoomAsker.none;
    }

    /// <summary>Joins the list's items with <paramref name="separator"/> between them.</summary>
    public static string ImportDataArray(IReadOnlyList<string> list, string separator) => string.Join(separator, list);

    /// <summary>Splits <paramref name="text"/> at any of <paramref name="separators"/>.</summary>
    public static List<string> ExportDataArray(string text, params char[] separators) => [.. text.Split(separators)];

    private void OnConnectedToLobby()
    {
        ServiceLog.Write("rooms: connected");
        everWelcomed = true;
        CancelInvoke(nameof(ConnectTimedOut));
        networkBox?.UpdateRooms();
    }

    private void OnDisconnected(string reason)
    {
        ServiceLog.Write($"rooms: disconnected ({reason})");
        CancelInvoke(nameof(ConnectTimedOut));
        if (Modules.startViewOnline)
            Modules.failNow++;
        ResetRoom();
        if (!everWelcomed || kit?.IsConnected != true)
            ConnectFailed?.Invoke(reason);
        everWelcomed = false;
    }

    private void ConnectTimedOut()
    {
        if (kit is not { IsConnecting: true } rooms)
            return;
        rooms.Disconnect();
        ServiceLog.Write("rooms: the service did not answer");
        ConnectFailed?.Invoke("the service did not answer");
    }

    private void OnRoomList(IReadOnlyList<RoomListing> rooms) => networkBox?.UpdateRooms();

    private void OnRoomCreated(KitRoom room)
    {
        ServiceLog.Write($"rooms: made room {room.Name}");
        // A quick match closed while its room was on the way leaves it; a room the lobby asked for stays.
        if (roomAsker == RoomAsker.quickMatch && messageFindBox is { isClose: true })
            kit?.LeaveRoom();
    }

    private void OnRoomJoined(KitRoom room)
    {
        ServiceLog.Write($"rooms: joined room {room.Name} ({room.Players.Count} players)");
        RefreshPlayers(room);
        if (kit is { IsMasterClient: false } rooms)
            rooms.Call(RoomCallTarget.Master, RoomMessages.AskJoinRoom, Modules.namePlayOnline);
        if (roomAsker == RoomAsker.lobby)
            networkBox?.OpenRoomDialog();
    }

    private void OnRoomUpdated(KitRoom room)
    {
        ServiceLog.Write($"rooms: room {room.Name} has {room.Players.Count} players{(room.IsOpen ? "" : ", closed")}");
        RefreshPlayers(room);
    }

    private void OnRoomLeft(string reason)
    {
        ServiceLog.Write($"rooms: left the room ({reason})");
        ResetRoom();
    }

    private void OnOtherPlayerLeft(RoomMember player)
    {
        ServiceLog.Write("rooms: the other player left");
        if (kit?.CurrentRoom is { } room)
            RefreshPlayers(room);
        if (!Modules.startViewOnline)
            return;
        // The opponent's run ended first: this player wins, and the room has done its work.
        panelViewEnemy?.StartView(true);
        kit?.LeaveRoom();
    }

    private void OnRandomJoinFailed()
    {
        ServiceLog.Write("rooms: no room to join");
        if (roomAsker == RoomAsker.lobby)
            networkBox?.ShowQuickMessage(MessageNetwork.messageNoRandomRoom, MessageNetwork.messageSeconds);
        else
            messageFindBox?.RandomJoinFailed();
    }

    private void OnRequestFailed(RoomRequest request, string reason)
    {
        ServiceLog.Write($"rooms: {request} refused ({reason})");
        switch (request)
        {
            case RoomRequest.CreateRoom or RoomRequest.JoinRoom or RoomRequest.JoinRandomRoom:
                if (roomAsker == RoomAsker.lobby)
                    networkBox?.RequestRefused(request, reason);
                else
                    messageFindBox?.RequestRefused(reason);
                break;
            case RoomRequest.CreateObject:
                // No live picture from this game; the start goes on.
                ContinueStartWithout();
                break;
            case RoomRequest.LeaveRoom:
                ResetRoom();
                break;
        }
    }

    // The service's snapshot decides who is in the room: master first, then the others in the order they joined.
    private void RefreshPlayers(KitRoom room)
    {
        var names = new List<string>(room.Players.Count);
        if (room.Find(room.MasterNumber) is { } master)
            names.Add(master.Name);
        foreach (var player in room.Players)
            if (player.Number != room.MasterNumber)
                names.Add(player.Name);
        Modules.listNamePlayer = names;
        roomBox?.UpdateStatus();
    }
}
