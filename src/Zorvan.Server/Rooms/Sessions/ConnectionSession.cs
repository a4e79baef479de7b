namespace Zorvan.Server.Rooms.Sessions;

/// <summary>
/// What this node knows of one of its connections: the player's name, its current room and the objects it owns.
/// Hub calls and evictions sent by other nodes both change it, hence the lock.
/// </summary>
/// <param name="outputBacklog">bytes written to the connection that its reader has not taken yet</param>
public sealed class ConnectionSession(string connectionId, string playerName, CallRateLimiter rateLimiter, Func<long> outputBacklog)
{
    private readonly Lock gate = new();
    private readonly HashSet<int> ownedObjects = [];
    private long frameSequence;
    private string? roomName;
    private int playerNumber;

    public string ConnectionId { get; } = connectionId;
    public string PlayerName { get; } = playerName;

    /// <summary>The device whose race tally this player's races count for; null when none was proven.</summary>
    public string? DeviceId { get; init; }
    public CallRateLimiter RateLimiter { get; } = rateLimiter;
    public Func<long> OutputBacklog { get; } = outputBacklog;

    public string? RoomName { get { lock (gate) return roomName; } }
    public int PlayerNumber { get { lock (gate) return playerNumber; } }

    public void EnterRoom(string room, int number)
    {
        lock (gate)
        {
            roomName = room;
            playerNumber = number;
            ownedObjects.Clear();
        }
    }

    /// <summary>Leaves the room if the session is still in it; false when it already left.</summary>
    public bool LeaveRoom(string room)
    {
        lock (gate)
        {
            if (roomName != room)
                return false;
            roomName = null;
            playerNumber = 0;
            ownedObjects.Clear();
            return true;
        }
    }

    public void AddOwnedObject(int id)
    {
        lock (gate)
            ownedObjects.Add(id);
    }

    public bool Owns(int objectId)
    {
        lock (gate)
            return ownedObjects.Contains(objectId);
    }

    /// <summary>Numbers this connection's frames so a reader can keep the newest when frames overtake each other.</summary>
    public long NextFrameSequence() => Interlocked.Increment(ref frameSequence);
}
