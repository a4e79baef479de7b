namespace Zorvan.Server.Rooms.Traffic;

/// <summary>One frame of an object's stream, for every player of the room but its writer.</summary>
public sealed record FrameMessage(string Room, string WriterConnectionId, int ObjectId, long Sequence, byte[] Frame) : RoomBusMessage(Room);
