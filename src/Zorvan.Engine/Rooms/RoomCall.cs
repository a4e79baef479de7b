namespace Zorvan.Engine.Rooms;

/// <summary>A remote call from a player of the room; the receiver knows its arguments' types.</summary>
public abstract class RoomCall
{
    /// <summary>The caller; null when it left before the call was dispatched.</summary>
    public abstract RoomMember? Sender { get; }

    public abstract string Method { get; }

    public abstract int ArgumentCount { get; }

    public abstract string? GetString(int index);

    public abstract byte[] GetBytes(int index);
}
