/*
 * Drives the lobby dialog from opening to closing. CallStart fills the name fields, shows the
 * network tab, asks for a connection and starts the repeating UpdateRooms, which rebuilds the room
 * rows. The create, random and join handlers check and save names, then need a connection before
 * they pass the request to the network manager marked as the lobby's; RequestRefused and
 * OpenRoomDialog take the outcome. The ranking tab posts the score first and loads the board only
 * once statusPost reports it stored. HideBox ends the timers of both tabs.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rooms;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Results;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Lobby;

/// <summary>
/// The online lobby: the player's online name and a room name, the open rooms (refreshed from the list the service
/// pushes), create, random and quick match, and a ranking tab with the multiplayer board. Names are checked with
/// the room service's own rule before anything is asked; a refusal shows the service's reason.
/// </summary>
public sealed class MessageNetwork : Component
{
    public const string messageNameTaken = "Room name already exists, please enter another name!";
    public const string messageNoRandomRoom = "No room is found at this time, please create a new room!";
    public const string messageRoomClosed = "The race was started in this room, please choose another room!";
    /// <summary>
    /// The unit for short notices: a red placeholder lasts one of these, a message box two, so 2
    /// seconds.
    /// </summary>
    public const float messageSeconds = 1f;
    /// <summary>Seconds between refreshes of the room list, besides the service's own pushes.</summary>
    public const float refreshSeconds = 3f;
    public const int roomRowsShown = 10;
    private static readonly Color placeholderWarning = new(1f, 0.2f, 0.2f);

    public SceneObject? contentFullA, contentFullB;
    public TextLoading? loadingTextA, loadingTextB;
    public InputField? inputNamePlay, inputNameRoom;
    public SceneObject? contentListRoom;
    public SceneObject? quickMessageBox;
    public Text? textContentMessage;
    /// <summary>
    /// Taken from the placeholders in CallStart and put back by RestorePlaceholders, so CallStart
    /// has to run before a name is checked.
    /// </summary>
    public Color originColorPlay, originColorRoom;
    public SceneObject? panelNetwork, panelRanking;
    public WebBoard ranking = new();
    /// <summary>
    /// Set by the score post's callback and polled by LoadRanking; ButtonRanking clears it before
    /// each post.
    /// </summary>
    public bool statusPost;
    public NetworkMagnager? networkManager;
    public MessageFindOpponent? quickMatch;
    public MessageRoom? roomBox;

    public void CallStart()
    {
        inputNamePlay?.Content = Modules.namePlayOnline;
        inputNameRoom?.Content = Modules.nameRoomOnline;
        originColorPlay = inputNamePlay?.Placeholder?.Color ?? Color.White;
        originColorRoom = inputNameRoom?.Placeholder?.Color ?? Color.White;
        contentFullA?.SetActive(false);
        if (loadingTextA is { } loading)
        {
            loading.SceneObject.SetActive(true);
            loading.CallStart();
        }
        ButtonNetwork();
        networkManager?.EnsureConnected();
        // Cancelled first, so opening the lobby again leaves one refresh timer rather than adding
        // a second.
        CancelInvoke(nameof(UpdateRooms));
        InvokeRepeating(UpdateRooms, 0f, refreshSeconds);
    }

    /// <summary>The room list as the service last pushed it; nothing while not connected or in a room.</summary>
    public void UpdateRooms()
    {
        // Nothing is drawn while the dialog is hidden or the connection is not up; the timer
        // simply tries again on its next turn.
        if (!SceneObject.ActiveInHierarchy || networkManager?.Kit is not { IsConnected: true } rooms)
            return;
        if (loadingTextA is { SceneObject.ActiveSelf: true } loading)
        {
            contentFullA?.SetActive(true);
            loading.SceneObject.SetActive(false);
        }
        // Inside a room the rows stay as they are. The list needs a child named "Item", which is
        // the pattern for each row.
        if (rooms.CurrentRoom is not null || contentListRoom is not { } list || list.Find("Item") is not { } template)
            return;
        // Switched on while the rows are made from it, since AddRow does not switch them on
        // itself, and hidden again at the end.
        template.SetActive(true);
        // Runs from the end so that a child leaving the list does not shift the ones still to
        // visit. The template is spared, as the next refresh needs it.
        for (var i = list.Children.Count - 1; i >= 0; i--)
            if (list.Children[i] != template)
                Scene.Destroy(list.Children[i]);
        // With 14 open rooms the first 10 get a row; with 3, all 3 do.
        var shown = Math.Min(rooms.RoomList.Count, roomRowsShown);
        for (var i = 0; i < shown; i++)
            AddRow(list, template, rooms.RoomList[i]);
        template.SetActive(false);
    }

    public void ButtonCreateRoom()
    {
        // The order matters: a changed player name starts a reconnect, so the connection is tested
        // last. Connected is true only when there is a network manager, which the "!" below relies
        // on.
        if (CheckAndSavePlay() && CheckAndSaveRoom() && Connected())
            networkManager!.CreateRoom(Modules.nameRoomOnline, RoomAsker.lobby);
    }

    public void ButtonJoinRandom()
    {
        if (CheckAndSavePlay() && Connected())
            networkManager!.JoinRandomRoom(RoomAsker.lobby);
    }

    public void ButtonJoinSelect(string nameRoom)
    {
        // The room name comes from the clicked row, so it is neither checked nor saved as the
        // player's own room name.
        if (CheckAndSavePlay() && Connected())
            networkManager!.JoinRoom(nameRoom, RoomAsker.lobby);
    }

    /// <summary>The quick match takes over from the lobby.</summary>
    public void ButtonQuickMatch()
    {
        if (!CheckAndSavePlay())
            return;
        HideBox();
        quickMatch?.CallStart();
        quickMatch?.SceneObject.GetComponent<DialogBox>()?.Open();
    }

    /// <summary>A room asked for here arrived: the room dialog shows it.</summary>
    public void OpenRoomDialog() => roomBox?.CallStart();

    /// <summary>The service refused a room request: its three known refusals in their fixed words, any other as it said.</summary>
    public void RequestRefused(RoomRequest request, string reason)
    {
        // Request and phrase must both match, case included: "closed" in the refusal of a create
        // request is shown as the service worded it.
        var text = request switch
        {
            RoomRequest.CreateRoom when reason.Contains("already exists", StringComparison.Ordinal) => messageNameTaken,
            RoomRequest.JoinRoom when reason.Contains("closed", StringComparison.Ordinal) => messageRoomClosed,
            _ => reason,
        };
        ShowQuickMessage(text, messageSeconds * 2f);
    }

    public void ShowQuickMessage(string text, float seconds)
    {
        // Drops the previous message's timer, which would otherwise hide this one early.
        CancelInvoke(nameof(HideQuickMessage));
        quickMessageBox?.SetActive(true);
        textContentMessage?.Content = text;
        Invoke(HideQuickMessage, seconds);
    }

    public void ButtonNetwork()
    {
        panelNetwork?.SetActive(true);
        panelRanking?.SetActive(false);
    }

    public void ButtonRanking()
    {
        panelNetwork?.SetActive(false);
        panelRanking?.SetActive(true);
        contentFullB?.SetActive(false);
        if (loadingTextB is { } loading)
        {
            loading.SceneObject.SetActive(true);
            loading.CallStart();
        }
        // Cleared before the post starts, so an earlier success cannot let the board load ahead of
        // the new score.
        statusPost = false;
        StartRoutine(ScoreServiceClient.PostScore(WebClient.For(Scene), stored => statusPost = stored));
        // Pressing the tab again restarts the wait instead of running two polls side by side.
        CancelInvoke(nameof(LoadRanking));
        Invoke(LoadRanking, 1f);
    }

    public void ButtonCloseBox()
    {
        HideBox();
        ButtonSound.Play();
    }

    /// <summary>Stops the refreshes and closes.</summary>
    public void HideBox()
    {
        // Without a name this cancels all of this component's timers, the message's own hiding
        // among them, so the message box is hidden directly below.
        CancelInvoke();
        quickMessageBox?.SetActive(false);
        SceneObject.GetComponent<DialogBox>()?.Close();
    }

    private void LoadRanking()
    {
        // Looks again every second until the post is reported stored.
        if (!statusPost)
        {
            Invoke(LoadRanking, 1f);
            return;
        }
        StartRoutine(ScoreServiceClient.GetDataMultiplayer(WebClient.For(Scene), rows =>
        {
            ranking.Build(rows, null);
            loadingTextB?.SceneObject.SetActive(false);
            contentFullB?.SetActive(true);
        }, ranking.OnNoData));
    }

    private void AddRow(SceneObject list, SceneObject template, RoomListing listing)
    {
        var row = Scene.Instantiate(template, list);
        // The new name keeps Find("Item") in UpdateRooms on the template and not on a row.
        row.Name = "Room";
        if (row.Find("Member")?.GetComponent<Text>() is { } member)
            member.Content = listing.Players + "/" + listing.MaxPlayers;
        if (row.Find("Name")?.GetComponent<Text>() is { } name)
            name.Content = listing.Name;
        if (row.GetComponent<ButtonRoom>() is { } button)
        {
            button.nameRoom = listing.Name;
            // The row's click goes through this reference to ButtonJoinSelect; without it the
            // click does nothing.
            button.lobby = this;
        }
    }

    private bool Connected()
    {
        // Comparing with true makes a missing manager count as not connected.
        if (networkManager?.EnsureConnected() == true)
            return true;
        // On its way (a new name reconnects): the player presses again in a moment.
        if (networkManager?.Kit is { IsConnecting: true })
            return false;
        ShowQuickMessage(AllLanguages.GetText(TextKey.menuNoServer, Modules.indexLanguage), messageSeconds * 2f);
        return false;
    }

    /// <summary>The online name: not empty (the placeholder turns red) and as the service allows; a new one reconnects.</summary>
    private bool CheckAndSavePlay()
    {
        // Without an input field the saved name is used. Outer spaces go first, so " Ann " is
        // checked and saved as "Ann".
        var name = inputNamePlay?.Content.Trim() ?? Modules.namePlayOnline;
        if (!CheckName(name, inputNamePlay, "player name"))
            return false;
        if (name != Modules.namePlayOnline)
        {
            Modules.namePlayOnline = name;
            Modules.SaveNetworkNamePlay();
            networkManager?.EnsureConnected();
        }
        return true;
    }

    private bool CheckAndSaveRoom()
    {
        var name = inputNameRoom?.Content.Trim() ?? Modules.nameRoomOnline;
        if (!CheckName(name, inputNameRoom, "room name"))
            return false;
        Modules.nameRoomOnline = name;
        Modules.SaveNetworkNameRoom();
        return true;
    }

    private bool CheckName(string name, InputField? input, string what)
    {
        // An empty name is signalled in the field itself, any other refusal in the message box,
        // where "what" tells the rule which name it is judging.
        if (name.Length == 0)
        {
            input?.Placeholder?.Color = placeholderWarning;
            Invoke(RestorePlaceholders, messageSeconds);
            return false;
        }
        if (OnlineNameRule.Refusal(name, what) is { } refusal)
        {
            ShowQuickMessage(refusal, messageSeconds * 2f);
            return false;
        }
        return true;
    }

    private void RestorePlaceholders()
    {
        inputNamePlay?.Placeholder?.Color = originColorPlay;
        inputNameRoom?.Placeholder?.Color = originColorRoom;
    }

    private void HideQuickMessage() => quickMessageBox?.SetActive(false);
}
