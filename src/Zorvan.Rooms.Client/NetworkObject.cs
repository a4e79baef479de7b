namespace Zorvan.Rooms.Client;

/// <summary>
/// A networked object of the room, created from a template by one player (its owner), who writes its stream;
/// the other players read it.
/// </summary>
public sealed class NetworkObject
{
    private readonly StreamPacer pacer;

    internal NetworkObject(int id, string name, int ownerNumber, bool isMine, StreamPacer pacer)
    {
        Id = id;
        Name = name;
        OwnerNumber = ownerNumber;
        IsMine = isMine;
        this.pacer = pacer;
    }

    public int Id { get; }

    /// <summary>The template name followed by "(Clone)".</summary>
    public string Name { get; }

    public int OwnerNumber { get; }

    public bool IsMine { get; }

    /// <summary>The newest frame received, or null before the first.</summary>
    public byte[]? LatestFrame { get; private set; }

    /// <summary>Raised from <see cref="RoomClient.DispatchPending"/> with the newest frame since the last dispatch.</summary>
    public event Action<NetworkObject, byte[]>? FrameReceived;

    /// <summary>Queues a frame for the next stream tick; only the owner's frames are accepted by the service.</summary>
    public void Write(byte[] frame) => pacer.Offer(frame);

    internal void Receive(byte[] frame)
    {
        LatestFrame = frame;
        FrameReceived?.Invoke(this, frame);
    }

    internal void Detach() => pacer.Stop();
}
