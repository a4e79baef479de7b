namespace Zorvan.Engine.Rooms;

/// <summary>The request a failure report is about.</summary>
public enum RoomRequest
{
    Connect,
    CreateRoom,
    JoinRandomRoom,
    JoinRoom,
    LeaveRoom,
    CloseRoom,
    KickPlayer,
    Call,
    CreateObject,
    WriteStream,
}
