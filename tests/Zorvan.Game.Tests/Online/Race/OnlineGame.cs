using Zorvan.Desktop.Online;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.UI;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Flow.Startup;
using Zorvan.Rooms.Client;
using Zorvan.Server.Tests.Support;

namespace Zorvan.Game.Tests.Online.Race;

/// <summary>
/// The shipped game headless at its menu, online through the program's own rooms kit and picture codec to the real server on
/// loopback, and a second player there: a bare room client the test moves by hand. Frames tick while the network
/// works, so waits are on the wall clock with a deadline.
/// </summary>
public sealed class OnlineGame : IAsyncDisposable
{
    private static readonly TimeSpan deadline = TimeSpan.FromSeconds(20);

    private OnlineGame(LoopbackServer server, StartedGame game, RoomClient peer)
    {
        Server = server;
        Game = game;
        Peer = peer;
    }

    public LoopbackServer Server { get; }
    public StartedGame Game { get; }
    public RoomClient Peer { get; }
    public List<string> PeerLeftReasons { get; } = [];
    public List<string> PeerFailures { get; } = [];

    public NetworkMagnager Manager => Modules.networkManager!.GetComponent<NetworkMagnager>()!;
    public MessageFindOpponent QuickMatch => Manager.messageFindBox!;
    public MessageNetwork Lobby => Manager.networkBox!;

    public static async Task<OnlineGame> StartAsync()
    {
        var server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Rooms:RoomListIntervalMilliseconds"] = "50" });
        var game = new StartedGame(rooms: new ClientRoomsKit(), pictures: new SkiaPictureCodec());
        Modules.SetScoreServiceBase(server.BaseAddress.ToString());
        game.RunToMenu();
        var peer = new RoomClient(new RoomClientOptions { ServerAddress = server.BaseAddress, PlayerName = "Peer" });
        var online = new OnlineGame(server, game, peer);
        peer.RoomLeft += online.PeerLeftReasons.Add;
        peer.OperationFailed += (operation, reason) => online.PeerFailures.Add($"{operation}: {reason}");
        Assert.True(await peer.ConnectAsync(), "the second player could not connect");
        online.Until(() => peer.IsConnected, "the second player's welcome");
        return online;
    }

    /// <summary>The menu's online button, as a player presses it; the lobby opens and connects.</summary>
    public void OpenLobby()
    {
        Game.Page!.ButtonOnlineClick();
        Until(() => Manager.Kit is { IsConnected: true }, "the game's connection");
    }

    /// <summary>Presses a button of the main stage by name, as a player would.</summary>
    public void Press(string name) =>
        (Modules.containMainGame!.FindDeep(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name}")).Click();

    /// <summary>Ticks the game and runs the second player's events until <paramref name="done"/> holds.</summary>
    public void Until(Func<bool> done, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > deadline)
                throw new TimeoutException($"{what} did not happen within {deadline.TotalSeconds} s"
                    + (PeerFailures.Count > 0 ? "; the second player was refused: " + string.Join("; ", PeerFailures) : ""));
            Game.Frames(1);
            Peer.DispatchPending();
            Thread.Sleep(2);
        }
    }

    /// <summary>Ticks on for <paramref name="seconds"/> of game time (the network keeps working).</summary>
    public void Play(float seconds)
    {
        for (var frame = 0; frame < seconds / StartedGame.Frame; frame++)
        {
            Game.Frames(1);
            Peer.DispatchPending();
            Thread.Sleep(1);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Modules.roomsKit?.Dispose();
        Game.Dispose();
        await Peer.DisposeAsync();
        await Server.DisposeAsync();
    }
}
