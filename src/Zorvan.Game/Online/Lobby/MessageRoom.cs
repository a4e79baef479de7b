/*
 * Drives a two-player room dialog from the names in Modules.listNamePlayer and the connection held
 * by networkManager. CallStart opens the dialog, puts it in the one-player look and then applies
 * the current list through UpdateStatus. UpdateStatus can be called again whenever the list
 * changes, and does nothing while the object is inactive. The buttons pass their requests to
 * networkManager.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Rooms;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Lobby;

/// <summary>The named room: its fill state, the competitor's name, and for the master the kick and start buttons.</summary>
public sealed class MessageRoom : Component
{
    public Text? textTitleMessage, nameCompetitor;
    public ButtonStatus? butKick, butStart;
    public NetworkMagnager? networkManager;

    public void CallStart()
    {
        SceneObject.GetComponent<DialogBox>()?.Open();
        ResetLook();
        UpdateStatus();
    }

    /// <summary>Shows the room's players as the service last told them.</summary>
    public void UpdateStatus()
    {
        if (!SceneObject.ActiveSelf)
            return;
        var players = Modules.listNamePlayer;
        if (players.Count <= 1)
        {
            ResetLook();
            return;
        }
        textTitleMessage?.Content = RoomName() + " (2/2)";
        // The list must hold the master's name first: with "Ann" and "Bo", the master sees
        // players[1], "Bo", and the other player sees players[0], "Ann". A missing Kit counts as
        // not being master.
        if (networkManager?.Kit is { IsMasterClient: true })
        {
            nameCompetitor?.Content = players[1];
            butKick?.Enable();
            butStart?.Enable();
        }
        else
        {
            nameCompetitor?.Content = players[0];
        }
    }

    public void ButtonKick()
    {
        networkManager?.KickPlayer();
        ButtonSound.Play();
    }

    public void ButtonStart()
    {
        networkManager?.StartGame();
    }

    public void ButtonClose()
    {
        networkManager?.CancelRoom();
        SceneObject.GetComponent<DialogBox>()?.Close();
        ButtonSound.Play();
    }

    private void ResetLook()
    {
        textTitleMessage?.Content = RoomName() + " (1/2)";
        nameCompetitor?.Content = "COMPETITOR";
        butKick?.Disable();
        butStart?.Disable();
    }

    /// <summary>
    /// Falls back to the stored name while no joined room can supply one.
    /// </summary>
    private string RoomName() => networkManager?.Kit?.CurrentRoom?.Name ?? Modules.nameRoomOnline;
}
