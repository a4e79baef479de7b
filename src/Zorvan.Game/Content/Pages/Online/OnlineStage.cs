using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.Online.Rooms;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>
/// The online race in the main stage: the room manager, the lobby, room and quick-match dialogs, the opponent panel
/// in the HUD, the race camera that films the picture for the opponent, and the result dialog with its backdrop.
/// </summary>
public static class OnlineStage
{
    public static NetworkMagnager Build(SceneObject main, SceneObject dialogCanvas, SceneObject camera, PageMainGame page)
    {
        var lobby = LobbyDialogLayout.Build(dialogCanvas);
        var room = RoomDialogLayout.Build(dialogCanvas);
        var quickMatch = QuickMatchDialogLayout.Build(dialogCanvas, page);
        var result = OnlineResultLayout.BuildDialog(dialogCanvas);
        var panel = EnemyPanelLayout.Build(page.containUIPlay ?? main);

        var managerObject = new SceneObject("NetworkManager", main);
        var manager = managerObject.AddComponent<NetworkMagnager>();
        manager.messageFindBox = quickMatch;
        manager.networkBox = lobby;
        manager.roomBox = room;
        manager.panelViewEnemy = panel;
        manager.mainPage = page;
        manager.imageShowLive = panel.imageCheck;
        manager.cameraRender = RaceCamera(camera);

        lobby.networkManager = manager;
        lobby.quickMatch = quickMatch;
        lobby.roomBox = room;
        room.networkManager = manager;
        quickMatch.networkManager = manager;
        panel.resultOnline = result;
        panel.mainPage = page;
        result.mainPage = page;
        if (page.textButOnline is { } label)
        {
            var note = label.SceneObject.Parent!.AddComponent<ServerNote>();
            note.label = label;
            manager.ConnectFailed += _ => note.Show();
        }
        manager.ConnectFailed += _ => lobby.HideBox();
        manager.ConnectFailed += _ => quickMatch.HideBox();

        page.networkBox = lobby.SceneObject;
        page.roomBox = room.SceneObject;
        page.findOpponentsBox = quickMatch.SceneObject;
        page.resultOnlineBox = result.SceneObject;
        page.panelViewEnemy = panel.SceneObject;
        page.parentResultOnline = OnlineResultLayout.BuildBackdrop(camera);
        return manager;
    }

    // Films what the run camera sees into the small picture sent to the opponent; on only during a race.
    private static SceneObject RaceCamera(SceneObject runCamera)
    {
        var filming = new SceneObject("CameraRender", runCamera);
        var lens = filming.AddComponent<Camera>();
        lens.IsMain = false;
        lens.Target = new RenderPicture(60, 80);
        if (runCamera.GetComponent<Camera>() is { } main)
        {
            lens.FieldOfView = main.FieldOfView;
            lens.ClearColor = main.ClearColor;
        }
        filming.SetActive(false);
        return filming;
    }
}
