namespace Zorvan.Rooms.Client.Tests.Support;

/// <summary>A room client that records what it is told, with a main loop the test drives until a condition holds.</summary>
public sealed class TestPlayer : IAsyncDisposable
{
    public static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(10);

    /// <param name="device">the device the player races for, with the test credential made from it (none: races not counted)</param>
    public TestPlayer(Uri server, string name, string version = "v1.0", TimeSpan? serverTimeout = null, string? device = null, string? credential = null)
    {
        Client = new RoomClient(new RoomClientOptions
        {
            ServerAddress = server,
            PlayerName = name,
            GameVersion = version,
            DeviceId = device,
            Credential = credential ?? (device is null ? null : Server.Tests.Scores.ScoreServiceClient.CredentialOf(device)),
            KeepAliveInterval = TimeSpan.FromMilliseconds(250),
            ServerTimeout = serverTimeout ?? TimeSpan.FromSeconds(10),
            PingInterval = TimeSpan.FromMilliseconds(200),
            ReconnectDelays = [TimeSpan.Zero, TimeSpan.FromMilliseconds(200)],
        });
        Client.ConnectedToLobby += () => LobbyArrivals++;
        Client.Disconnected += reason => Disconnections.Add(reason);
        Client.RoomCreated += _ => RoomsCreated++;
        Client.RoomLeft += reason => LeftReasons.Add(reason);
        Client.OtherPlayerLeft += player => OthersLeft.Add(player.Name);
        Client.RandomJoinFailed += () => RandomJoinFailures++;
        Client.OperationFailed += (operation, reason) => Failures.Add((operation, reason));
        Client.CallReceived += call => Calls.Add(call);
    }

    public RoomClient Client { get; }
    public int LobbyArrivals { get; private set; }
    public int RoomsCreated { get; private set; }
    public int RandomJoinFailures { get; private set; }
    public List<string> Disconnections { get; } = [];
    public List<string> LeftReasons { get; } = [];
    public List<string> OthersLeft { get; } = [];
    public List<(RoomOperation Operation, string Reason)> Failures { get; } = [];
    public List<RemoteCall> Calls { get; } = [];

    /// <summary>
    /// Null outside a room, which is what tests wait for after a leave or a kick.
    /// </summary>
    public string? RoomName => Client.CurrentRoom?.Name;

    public static async Task<TestPlayer> ConnectAsync(Uri server, string name, string? device = null)
    {
        var player = new TestPlayer(server, name, device: device);
        Assert.True(await player.Client.ConnectAsync(), $"{name} could not connect: {string.Join(", ", player.Disconnections)}");
        await player.PumpUntilAsync(() => player.Client.IsConnected, "welcome");
        return player;
    }

    /// <summary>Runs the client's main loop until the condition holds, waking only when events arrive.</summary>
    public async Task PumpUntilAsync(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        // One deadline spans all the wake-ups and does not restart when unrelated events arrive.
        using var deadline = new CancellationTokenSource(timeout ?? DefaultWait);
        while (true)
        {
            // Dispatching before the check lets events that have already arrived count, and a
            // condition that already holds returns without waiting.
            Client.DispatchPending();
            if (condition())
                return;
            try
            {
                await Client.WhenPendingAsync().WaitAsync(deadline.Token);
            }
            catch (OperationCanceledException)
            {
                // Turns the bare cancellation into a message that names the player and what it was
                // waiting for.
                throw new TimeoutException($"{Client.PlayerName} waited in vain for {what}.");
            }
        }
    }

    /// <summary>Sends a request, then runs the loop until its outcome (an event or a failure) is dispatched.</summary>
    public async Task RequestAsync(Func<RoomClient, Task> request, Func<bool> outcome, string what)
    {
        // Counted before the send, so earlier failures do not end the wait. A new failure does end
        // it without an exception, so a return alone does not mean that the outcome holds.
        var failures = Failures.Count;
        await request(Client);
        await PumpUntilAsync(() => outcome() || Failures.Count > failures, what);
    }

    /// <summary>
    /// Returns the newest failure. With one already recorded, for example, it waits for a second
    /// and returns that; if none comes, the pump times out.
    /// </summary>
    public async Task<(RoomOperation Operation, string Reason)> ExpectFailureAsync(Func<RoomClient, Task> request)
    {
        var failures = Failures.Count;
        await request(Client);
        await PumpUntilAsync(() => Failures.Count > failures, "a refusal");
        return Failures[^1];
    }

    // A test that drops a player's connection disposes it before its owner does.
    public ValueTask DisposeAsync()
    {
        if (disposed)
            return ValueTask.CompletedTask;
        disposed = true;
        return Client.DisposeAsync();
    }

    private bool disposed;
}
