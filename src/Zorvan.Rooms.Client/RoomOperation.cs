namespace Zorvan.Rooms.Client;

/// <summary>The request a failure report is about.</summary>
public enum RoomOperation
{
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
