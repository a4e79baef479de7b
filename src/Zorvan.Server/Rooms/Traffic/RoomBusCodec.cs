/*
 * Turns bus messages into bytes and back. Encode writes the room, a kind byte and then the fields
 * of that kind, and Decode reads them in the same order. The layout carries no field names or
 * version, so a change to one method needs the same change in the other.
 */
namespace Zorvan.Server.Rooms.Traffic;

/// <summary>Compact binary form of bus messages (frames are most of the traffic, so no JSON).</summary>
public static class RoomBusCodec
{
    private const byte FrameKind = 1;
    private const byte EvictionKind = 2;

    public static byte[] Encode(RoomBusMessage message)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
        {
            writer.Write(message.Room);
            switch (message)
            {
                case FrameMessage frame:
                    writer.Write(FrameKind);
                    writer.Write(frame.WriterConnectionId);
                    writer.Write(frame.ObjectId);
                    writer.Write(frame.Sequence);
                    // The length goes first because the frame bytes have no end mark. Kind, object
                    // id, sequence and length add 1 + 4 + 8 + 4 = 17 bytes to a frame, besides the
                    // two strings.
                    writer.Write(frame.Frame.Length);
                    writer.Write(frame.Frame);
                    break;
                case EvictionMessage eviction:
                    writer.Write(EvictionKind);
                    writer.Write(eviction.ConnectionId);
                    writer.Write(eviction.Reason);
                    break;
                default:
                    throw new ArgumentException($"Unknown bus message {message.GetType().Name}.", nameof(message));
            }
        }
        return buffer.ToArray();
    }

    public static RoomBusMessage Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var room = reader.ReadString();
        // Arguments are evaluated left to right, which keeps the reads in the order of the writes;
        // the inner ReadInt32 takes the length before ReadBytes runs.
        return reader.ReadByte() switch
        {
            FrameKind => new FrameMessage(room, reader.ReadString(), reader.ReadInt32(), reader.ReadInt64(), reader.ReadBytes(reader.ReadInt32())),
            EvictionKind => new EvictionMessage(room, reader.ReadString(), reader.ReadString()),
            var kind => throw new InvalidDataException($"Unknown bus message kind {kind}."),
        };
    }
}
