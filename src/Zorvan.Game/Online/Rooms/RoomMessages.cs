namespace Zorvan.Game.Online.Rooms;

/// <summary>The remote calls two racing games exchange, by method name, and the stream objects' templates.</summary>
public static class RoomMessages
{
    public const string AskJoinRoom = nameof(AskJoinRoom);
    public const string SendJoinRoom = nameof(SendJoinRoom);
    public const string SendKickPlayer = nameof(SendKickPlayer);
    public const string SendSyncAvatar = nameof(SendSyncAvatar);
    public const string SendNullAvatar = nameof(SendNullAvatar);
    public const string SendSyncServer = nameof(SendSyncServer);
    public const string SendSyncClient = nameof(SendSyncClient);
    public const string SendStartGame = nameof(SendStartGame);

    public const string serverTemplate = "PreSyncServer";
    public const string clientTemplate = "PreSyncClient";
    /// <summary>The service names a networked copy as the engine names a copy of a template.</summary>
    public const string cloneSuffix = "(Clone)";
}
