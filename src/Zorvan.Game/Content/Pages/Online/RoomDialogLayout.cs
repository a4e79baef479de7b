/*
 * Assembles the room dialog under a given parent and returns its MessageRoom component with labels
 * and buttons already assigned. Build adds that component before the buttons, because their click
 * handlers are methods of that instance. Kick and start also pass through Look, which gives them
 * enabled and disabled colours; close gets only a caption. The network manager is not set here:
 * OnlineStage assigns it on the returned component.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Lobby;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Online;

/// <summary>The named room: its name and fill state, the competitor, and kick, start and close.</summary>
public static class RoomDialogLayout
{
    public static MessageRoom Build(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "MessageRoom", new Vector2(400f, 320f));
        var panel = DialogKit.PanelOf(dialog);
        var room = dialog.SceneObject.AddComponent<MessageRoom>();
        room.textTitleMessage = DialogKit.AddTitle(panel, "TextTitleMessage");
        DialogKit.AddIcon(panel, "Avatar", Sprite.Icon("avatar"), new(0f, 40f), new(80f, 80f), DialogPalette.ButtonRed);
        room.nameCompetitor = DialogKit.AddLabel(panel, "NameCompetitor", new(0f, -20f), new(360f, 40f), 28, DialogPalette.Label);
        // The three buttons are 110 wide with centres 130 apart, so 20 units lie between
        // neighbours and the row spans -185 to 185 in a 400-wide dialog.
        room.butKick = Look(DialogKit.AddButton(panel, "ButKick", new(-130f, -100f), new(110f, 56f), DialogPalette.ButtonOrange, room.ButtonKick,
            clickSound: false), TextKey.menuKickPlayer, DialogPalette.ButtonOrange);
        room.butStart = Look(DialogKit.AddButton(panel, "ButStart", new(0f, -100f), new(110f, 56f), DialogPalette.ButtonGreen, room.ButtonStart,
            clickSound: false), TextKey.menuStartRace, DialogPalette.ButtonGreen);
        var close = DialogKit.AddButton(panel, "ButClose", new(130f, -100f), new(110f, 56f), DialogPalette.ButtonRed, room.ButtonClose, clickSound: false);
        TextKeyLabel.Bind(DialogKit.LabelOf(close), TextKey.menuLeaveRoom);
        return room;
    }

    /// <summary>
    /// The colour passed here repeats the one given to AddButton, so the enabled look matches the
    /// face the button was built with; change both together.
    /// </summary>
    private static ButtonStatus Look(Button button, string key, Color color)
    {
        var text = DialogKit.LabelOf(button);
        TextKeyLabel.Bind(text, key);
        var look = button.SceneObject.AddComponent<ButtonStatus>();
        look.myBackground = button.SceneObject.GetComponent<Image>();
        look.myText = text;
        look.enableColorBackground = color;
        look.disableColorBackground = new Color(0.72f, 0.72f, 0.74f);
        look.enableColorText = DialogPalette.ButtonText;
        look.disableColorText = new Color(0.95f, 0.95f, 0.95f, 0.8f);
        return look;
    }
}
