namespace Zorvan.Engine.Rooms;

/// <summary>
/// A networked object of the room, made from a template by its owner, who alone writes its stream; the others
/// read the newest frame.
/// </summary>
public abstract class NetworkedObject
{
    /// <summary>The template's name followed by "(Clone)".</summary>
    public abstract string Name { get; }

    public abstract bool IsMine { get; }

    /// <summary>The newest frame received, or null before the first.</summary>
    public abstract byte[]? LatestFrame { get; }

    /// <summary>Counts received frames; a reader compares it with the count it last saw.</summary>
    public abstract int FramesReceived { get; }

    /// <summary>Queues a frame for the next stream tick (the service relays only the owner's frames).</summary>
    public abstract void Write(byte[] frame);
}
