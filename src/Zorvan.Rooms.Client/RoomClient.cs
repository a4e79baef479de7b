using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Zorvan.Rooms.Client.Wire;

namespace Zorvan.Rooms.Client;

/// <summary>
/// A player's connection to the realtime rooms. Requests return at once in effect (their outcome arrives as an
/// event); every event and every state change is applied by <see cref="DispatchPending"/>, which the game calls
/// once per frame on its main thread, so no game code runs on another thread. A lost connection is reported
/// once as <see cref="Disconnected"/>; the client then reconnects to the lobby by itself.
/// </summary>
public sealed class RoomClient : IAsyncDisposable
{
    private readonly RoomClientOptions options;
    private readonly HubConnection connection;
    private readonly EventQueue queue = new();
    private readonly ConcurrentDictionary<int, FrameSlot> arrivingFrames = new();
    private readonly Dictionary<int, NetworkObject> objects = [];
    private readonly CancellationTokenSource lifetime = new();
    private TaskCompletionSource<string?> welcome = NewWelcome();
    private int outageReported = 1;
    private int pingStarted;
    private long roundTripTicks = -1;
    private long framesArrived;
    private TimeSpan streamInterval = TimeSpan.FromMilliseconds(100);

    public RoomClient(RoomClientOptions options)
    {
        this.options = options;
        var query = $"rooms?version={Uri.EscapeDataString(options.GameVersion)}&name={Uri.EscapeDataString(options.PlayerName)}";
        if (options.DeviceId is { Length: > 0 } device)
            query += "&device=" + Uri.EscapeDataString(device);
        connection = new HubConnectionBuilder()
            .WithUrl(new Uri(options.ServerAddress, query), transport =>
            {
                // Straight to a WebSocket: one round trip and one socket less, and no sticky sessions needed
                // when several nodes sit behind one address.
                transport.Transports = HttpTransportType.WebSockets;
                transport.SkipNegotiation = true;
                if (options.Credential is { Length: > 0 } credential)
                    transport.Headers["X-Zorvan-Credential"] = credential;
            })
            .WithAutomaticReconnect(new ForeverRetryPolicy(options.ReconnectDelays))
            .Build();
        connection.KeepAliveInterval = options.KeepAliveInterval;
        connection.ServerTimeout = options.ServerTimeout;
        connection.Reconnecting += error => ReportOutage(error);
        connection.Closed += error =>
        {
            welcome.TrySetResult(RefusalReason.From(error));
            return ReportOutage(error);
        };
        ListenToService();
    }

    public string PlayerName => options.PlayerName;

    /// <summary>Connected and welcomed by the service (in the lobby or in a room).</summary>
    public bool IsConnected { get; private set; }

    public Room? CurrentRoom { get; private set; }

    public RoomPlayer? LocalPlayer { get; private set; }

    public bool IsMasterClient => CurrentRoom is { } room && LocalPlayer is { } me && room.MasterNumber == me.Number;

    public IReadOnlyList<RoomSummary> RoomList { get; private set; } = [];

    public IReadOnlyCollection<NetworkObject> Objects => objects.Values;

    /// <summary>The last measured round trip to the service; null before the first measurement.</summary>
    public TimeSpan? RoundTripTime => Interlocked.Read(ref roundTripTicks) is var ticks and >= 0 ? TimeSpan.FromTicks(ticks) : null;

    /// <summary>Stream frames that came off the network, whether or not a newer one replaced them before dispatch.</summary>
    public long FramesArrived => Interlocked.Read(ref framesArrived);

    public event Action? ConnectedToLobby;
    public event Action<string>? Disconnected;
    public event Action<IReadOnlyList<RoomSummary>>? RoomListUpdated;
    public event Action<Room>? RoomCreated;
    public event Action<Room>? RoomJoined;
    public event Action<Room>? RoomUpdated;
    public event Action<string>? RoomLeft;
    public event Action<RoomPlayer>? OtherPlayerLeft;
    public event Action? RandomJoinFailed;
    public event Action<RoomOperation, string>? OperationFailed;
    public event Action<RemoteCall>? CallReceived;
    public event Action<NetworkObject>? ObjectCreated;

    /// <summary>Connects and waits for the service's welcome; false (and a Disconnected event) when refused or unreachable.</summary>
    public async Task<bool> ConnectAsync(CancellationToken cancellationToken = default)
    {
        Interlocked.Exchange(ref outageReported, 0);
        welcome = NewWelcome();
        try
        {
            await connection.StartAsync(cancellationToken);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            await ReportOutage(error);
            return false;
        }
        string? refusal;
        try
        {
            refusal = await welcome.Task.WaitAsync(options.ServerTimeout, cancellationToken);
        }
        catch (TimeoutException error)
        {
            await ReportOutage(error);
            return false;
        }
        if (refusal is not null)
            return false;
        if (Interlocked.Exchange(ref pingStarted, 1) == 0)
            _ = MeasureRoundTripsAsync(lifetime.Token);
        return true;
    }

    /// <summary>Runs the events received since the last call, in order, on the calling thread.</summary>
    public int DispatchPending() => queue.Dispatch();

    /// <summary>Completes when an event waits for <see cref="DispatchPending"/>; for loops that need not poll.</summary>
    public Task WhenPendingAsync() => queue.WhenPendingAsync();

    /// <summary>Creates a room of which this client is the master; a null name lets the service choose one.</summary>
    public Task CreateRoomAsync(string? name = null) => RunAsync(RoomOperation.CreateRoom, async () =>
        Entered(await connection.InvokeAsync<RoomEntry>("CreateRoom", name), created: true));

    /// <summary>Joins some open room; <see cref="RandomJoinFailed"/> when there is none.</summary>
    public Task JoinRandomRoomAsync() => RunAsync(RoomOperation.JoinRandomRoom, async () =>
    {
        var entry = await connection.InvokeAsync<RoomEntry?>("JoinRandomRoom");
        if (entry is null)
            queue.Enqueue(() => RandomJoinFailed?.Invoke());
        else
            Entered(entry, created: false);
    });

    public Task JoinRoomAsync(string name) => RunAsync(RoomOperation.JoinRoom, async () =>
        Entered(await connection.InvokeAsync<RoomEntry>("JoinRoom", name), created: false));

    public Task LeaveRoomAsync() => RunAsync(RoomOperation.LeaveRoom, async () =>
    {
        await connection.InvokeAsync("LeaveRoom");
        queue.Enqueue(() => LeaveRoom("You left the room."));
    });

    /// <summary>Master only: no further player may join.</summary>
    public Task CloseRoomAsync() => RunAsync(RoomOperation.CloseRoom, () => connection.InvokeAsync("CloseRoom"));

    /// <summary>Master only: takes the named other player out of the room.</summary>
    public Task KickPlayerAsync(string playerName) => RunAsync(RoomOperation.KickPlayer, () => connection.InvokeAsync("KickPlayer", playerName));

    /// <summary>Calls a method by name on the target players; arguments are strings, numbers, booleans or byte arrays.</summary>
    public Task CallAsync(CallTarget target, string method, params object?[] arguments) =>
        RunAsync(RoomOperation.Call, () => connection.InvokeAsync("Call", target, method, arguments));

    /// <summary>Creates a networked object from a template; every player of the room gets <see cref="ObjectCreated"/>.</summary>
    public Task CreateObjectAsync(string template) => RunAsync(RoomOperation.CreateObject, () => connection.InvokeAsync("CreateObject", template));

    public NetworkObject? FindObject(string name) => objects.Values.FirstOrDefault(o => o.Name == name);

    public async ValueTask DisposeAsync()
    {
        await lifetime.CancelAsync();
        await connection.DisposeAsync();
        lifetime.Dispose();
    }

    private void ListenToService()
    {
        connection.On<Welcome>("Welcome", message =>
        {
            streamInterval = TimeSpan.FromSeconds(1.0 / message.StreamTicksPerSecond);
            Interlocked.Exchange(ref outageReported, 0);
            queue.Enqueue(() =>
            {
                IsConnected = true;
                RoomList = message.Rooms;
                ConnectedToLobby?.Invoke();
            });
            welcome.TrySetResult(null);
        });
        connection.On<RoomSummary[]>("RoomList", rooms => queue.Enqueue(() =>
        {
            RoomList = rooms;
            RoomListUpdated?.Invoke(rooms);
        }));
        connection.On<RoomSnapshot>("RoomUpdated", snapshot => queue.Enqueue(() =>
        {
            if (CurrentRoom?.Name != snapshot.Name)
                return;
            var room = ApplySnapshot(snapshot);
            RoomUpdated?.Invoke(room);
        }));
        connection.On<string, RoomSnapshot>("OtherPlayerLeft", (name, snapshot) => queue.Enqueue(() =>
        {
            if (CurrentRoom is not { } room || room.Name != snapshot.Name)
                return;
            var left = room.Players.FirstOrDefault(p => p.Name == name && snapshot.Players.All(s => s.Number != p.Number));
            ApplySnapshot(snapshot);
            OtherPlayerLeft?.Invoke(left ?? new RoomPlayer(0, name));
        }));
        connection.On<string>("RoomLeft", reason => queue.Enqueue(() => LeaveRoom(reason)));
        connection.On<NetworkObjectInfo>("ObjectCreated", created => queue.Enqueue(() => AddObject(created)));
        connection.On<int, string, JsonElement[]>("RemoteCall", (sender, method, arguments) => queue.Enqueue(() =>
            CallReceived?.Invoke(new RemoteCall(CurrentRoom?.Find(sender), method, arguments))));
        connection.On<int, long, byte[]>("StreamFrame", ReceiveFrame);
    }

    private void ReceiveFrame(int objectId, long sequence, byte[] frame)
    {
        Interlocked.Increment(ref framesArrived);
        var slot = arrivingFrames.GetOrAdd(objectId, _ => new FrameSlot());
        if (!slot.Offer(sequence, frame))
            return;
        queue.Enqueue(() =>
        {
            if (slot.Take() is { } newest && objects.TryGetValue(objectId, out var target))
                target.Receive(newest);
        });
    }

    private void Entered(RoomEntry entry, bool created) => queue.Enqueue(() =>
    {
        ResetRoom();
        LocalPlayer = entry.Room.Players.First(p => p.Number == entry.PlayerNumber);
        var room = ApplySnapshot(entry.Room);
        if (created)
            RoomCreated?.Invoke(room);
        RoomJoined?.Invoke(room);
    });

    private Room ApplySnapshot(RoomSnapshot snapshot)
    {
        CurrentRoom = Room.From(snapshot);
        foreach (var gone in objects.Values.Where(o => snapshot.Objects.All(s => s.Id != o.Id)).ToList())
        {
            gone.Detach();
            objects.Remove(gone.Id);
        }
        foreach (var created in snapshot.Objects)
            AddObject(created);
        return CurrentRoom;
    }

    private void AddObject(NetworkObjectInfo created)
    {
        if (CurrentRoom is null || objects.ContainsKey(created.Id))
            return;
        var isMine = LocalPlayer?.Number == created.Owner;
        var pacer = new StreamPacer(streamInterval, frame => RunAsync(RoomOperation.WriteStream, () => connection.InvokeAsync("WriteStream", created.Id, frame)));
        var added = new NetworkObject(created.Id, created.Name, created.Owner, isMine, pacer);
        objects[created.Id] = added;
        ObjectCreated?.Invoke(added);
    }

    private void LeaveRoom(string reason)
    {
        if (CurrentRoom is null)
            return;
        ResetRoom();
        RoomLeft?.Invoke(reason);
    }

    private void ResetRoom()
    {
        CurrentRoom = null;
        LocalPlayer = null;
        foreach (var owned in objects.Values)
            owned.Detach();
        objects.Clear();
        arrivingFrames.Clear();
    }

    private Task ReportOutage(Exception? error)
    {
        if (Interlocked.Exchange(ref outageReported, 1) == 0)
        {
            var reason = RefusalReason.From(error);
            queue.Enqueue(() =>
            {
                ResetRoom();
                IsConnected = false;
                Disconnected?.Invoke(reason);
            });
        }
        return Task.CompletedTask;
    }

    private async Task RunAsync(RoomOperation operation, Func<Task> request)
    {
        try
        {
            await request();
        }
        catch (Exception error)
        {
            var reason = RefusalReason.From(error);
            queue.Enqueue(() => OperationFailed?.Invoke(operation, reason));
        }
    }

    private async Task MeasureRoundTripsAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(options.PingInterval);
        do
        {
            // Only a race reads the round trip: a player waiting in the lobby sends nothing but keep-alives, so a
            // node can hold many of them at almost no cost.
            if (connection.State != HubConnectionState.Connected || CurrentRoom is null)
                continue;
            var start = Stopwatch.GetTimestamp();
            try
            {
                await connection.InvokeAsync("Ping", stop);
                Interlocked.Exchange(ref roundTripTicks, Stopwatch.GetElapsedTime(start).Ticks);
            }
            catch (Exception) when (!stop.IsCancellationRequested)
            {
                // A lost connection is reported by the outage events; the next tick tries again.
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
        while (await WaitTickAsync(timer, stop));
    }

    private static async Task<bool> WaitTickAsync(PeriodicTimer timer, CancellationToken stop)
    {
        try
        {
            return await timer.WaitForNextTickAsync(stop);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static TaskCompletionSource<string?> NewWelcome() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
