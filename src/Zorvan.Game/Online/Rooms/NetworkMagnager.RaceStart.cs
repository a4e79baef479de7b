using Zorvan.Engine.Rooms;
using Zorvan.Engine.Scene;
using Zorvan.Game.Online.Race;
using Zorvan.Game.Services;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Rooms;

// The remote calls and the race start: the master closes the room and makes its stream object, the joiner
// attaches to it and makes its own, and once both exist the master starts both runs.
public sealed partial class NetworkMagnager
{
    /// <summary>Master only, with the room full: close the room and begin the start sequence.</summary>
    public void StartGame()
    {
        if (kit is not { IsMasterClient: true, CurrentRoom: { Players.Count: >= 2 } } rooms)
            return;
        rooms.CloseRoom();
        rooms.CreateObject(tranSyncServer);
    }

    /// <summary>Sends the own avatar, or the note that there is none.</summary>
    public void SyncAvatar()
    {
        if (Modules.fbMyAvatar?.Picture is { } picture && Modules.pictureCodec?.EncodeJpeg(picture, 0, 0, picture.Width, picture.Height, SendViewEnemyNew.quality) is { } jpeg)
            kit?.Call(RoomCallTarget.Others, RoomMessages.SendSyncAvatar, jpeg);
        else
            kit?.Call(RoomCallTarget.Others, RoomMessages.SendNullAvatar);
    }

    private void OnCall(RoomCall call)
    {
        switch (call.Method)
        {
            case RoomMessages.AskJoinRoom when kit is { IsMasterClient: true } rooms && kit.CurrentRoom is { } room:
                RefreshPlayers(room);
                rooms.Call(RoomCallTarget.Others, RoomMessages.SendJoinRoom, ImportDataArray(Modules.listNamePlayer, ";"));
                break;
            case RoomMessages.SendJoinRoom when kit?.CurrentRoom is { } room:
                // The list travels for older games; the snapshot is the truth (names may collide).
                RefreshPlayers(room);
                break;
            case RoomMessages.SendKickPlayer when call.ArgumentCount > 0 && call.GetString(0) == Modules.namePlayOnline:
                CancelRoom();
                break;
            case RoomMessages.SendSyncAvatar when call.ArgumentCount > 0:
                ReceiveAvatar(call.GetBytes(0));
                break;
            case RoomMessages.SendNullAvatar:
                messageFindBox?.UpdateAvatarEnemy();
                break;
            case RoomMessages.SendSyncServer when kit is { IsMasterClient: false } rooms:
                syncRead = AttachStream(rooms.FindObject(tranSyncServer + RoomMessages.cloneSuffix), writing: false);
                rooms.CreateObject(tranSyncClient);
                break;
            case RoomMessages.SendSyncClient when kit is { IsMasterClient: true } rooms:
                syncRead = AttachStream(rooms.FindObject(tranSyncClient + RoomMessages.cloneSuffix), writing: false);
                rooms.Call(RoomCallTarget.All, RoomMessages.SendStartGame);
                break;
            case RoomMessages.SendStartGame when kit?.CurrentRoom is not null && !Modules.startViewOnline:
                BeginRace();
                break;
        }
    }

    private void OnObjectCreated(NetworkedObject created)
    {
        if (!created.IsMine || kit is not { } rooms)
            return;
        if (rooms.IsMasterClient && created.Name == tranSyncServer + RoomMessages.cloneSuffix)
        {
            syncWrite = AttachStream(created, writing: true);
            rooms.Call(RoomCallTarget.Others, RoomMessages.SendSyncServer);
        }
        else if (!rooms.IsMasterClient && created.Name == tranSyncClient + RoomMessages.cloneSuffix)
        {
            syncWrite = AttachStream(created, writing: true);
            rooms.Call(RoomCallTarget.Master, RoomMessages.SendSyncClient);
        }
    }

    // The own stream object could not be made: the start goes on, this game sends no picture.
    private void ContinueStartWithout()
    {
        if (kit is not { CurrentRoom: not null } rooms)
            return;
        if (rooms.IsMasterClient)
            rooms.Call(RoomCallTarget.Others, RoomMessages.SendSyncServer);
        else
            rooms.Call(RoomCallTarget.Master, RoomMessages.SendSyncClient);
    }

    private void BeginRace()
    {
        ServiceLog.Write("rooms: the race starts");
        cameraRender?.SetActive(true);
        panelViewEnemy?.ResetView();
        Modules.startViewOnline = true;
        messageFindBox?.HideBox();
        roomBox?.SceneObject.SetActive(false);
        networkBox?.HideBox();
        mainPage?.ClickPlayGame(false);
    }

    private SendViewEnemyNew? AttachStream(NetworkedObject? networked, bool writing)
    {
        if (networked is null)
            return null;
        var holder = new SceneObject(networked.Name, SceneObject);
        var view = holder.AddComponent<SendViewEnemyNew>();
        view.networked = networked;
        view.isWriting = writing;
        view.myImage = imageShowLive;
        view.myRender = cameraRender?.GetComponent<Engine.Rendering.Camera>()?.Target;
        view.CallStart();
        return view;
    }

    private void DestroyStreams()
    {
        if (syncWrite is { } write)
            Scene.Destroy(write.SceneObject);
        if (syncRead is { } read)
            Scene.Destroy(read.SceneObject);
        syncWrite = syncRead = null;
    }

    private void ReceiveAvatar(byte[] jpeg)
    {
        if (receiveImage is { } picture && Modules.pictureCodec?.TryDecodeJpeg(jpeg, picture) == true)
        {
            // Counted as a new picture, so the renderer takes the new pixels.
            picture.MarkDrawn();
            Modules.fbEnemyAvatar = Engine.UI.Sprite.FromPicture(picture, "EnemyAvatar");
        }
        messageFindBox?.UpdateAvatarEnemy();
    }
}
