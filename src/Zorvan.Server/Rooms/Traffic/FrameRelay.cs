using Microsoft.AspNetCore.SignalR;

namespace Zorvan.Server.Rooms.Traffic;

/// <summary>This node's stream readers by room, each with its own mailbox.</summary>
public sealed class FrameRelay(IHubContext<RoomHub, IRoomClient> hub, ILogger<FrameRelay> log)
{
    // A frame waits while more than this is on its way to the reader: about two of the largest frames.
    private const long MaxBacklogBytes = 192 * 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Dictionary<string, ReaderMailbox>> readersByRoom = new(StringComparer.Ordinal);

    /// <param name="backlog">what the reader's connection has not taken yet, in bytes</param>
    public void AddReader(string room, string connectionId, Func<long> backlog)
    {
        lock (gate)
        {
            if (!readersByRoom.TryGetValue(room, out var readers))
                readersByRoom[room] = readers = [];
            readers[connectionId] = new ReaderMailbox(hub.Clients.Client(connectionId), backlog, MaxBacklogBytes, log);
        }
    }

    public void RemoveReader(string room, string connectionId)
    {
        lock (gate)
        {
            if (!readersByRoom.TryGetValue(room, out var readers) || !readers.Remove(connectionId, out var mailbox))
                return;
            mailbox.Close();
            if (readers.Count == 0)
                readersByRoom.Remove(room);
        }
    }

    public bool HasReaders(string room)
    {
        lock (gate)
            return readersByRoom.ContainsKey(room);
    }

    public void Deliver(FrameMessage frame)
    {
        ReaderMailbox[] targets;
        lock (gate)
        {
            if (!readersByRoom.TryGetValue(frame.Room, out var readers))
                return;
            targets = readers.Where(r => r.Key != frame.WriterConnectionId).Select(r => r.Value).ToArray();
        }
        foreach (var mailbox in targets)
            mailbox.Offer(frame);
    }
}
