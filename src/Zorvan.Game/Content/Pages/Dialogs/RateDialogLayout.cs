/*
 * Builds the hidden rate dialog on the shared card and returns its MessageRate, which handles the
 * close and rate clicks and holds the title, note and button texts.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Settings;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The rate dialog: title, a note, the rate button and the close button.</summary>
public static class RateDialogLayout
{
    public static MessageRate Build(SceneObject parent)
    {
        var dialog = DialogKit.CreateDialog(parent, "RateBox", new Vector2(400f, 360f));
        var panel = DialogKit.PanelOf(dialog);
        var rate = dialog.SceneObject.AddComponent<MessageRate>();
        rate.textTitle = DialogKit.AddTitle(panel, "TextTitle");
        SettingsDialogLayout.CloseButton(panel, rate.ButtonCloseClick);
        // The note covers heights -65 to 85, between the title bar's lower edge at 104 and the
        // rate button's top at -89.
        rate.textNote = DialogKit.AddLabel(panel, "TextNote", new Vector2(0f, 10f), new Vector2(340f, 150f), 24, DialogPalette.Label);
        rate.textNote.BestFit = true;
        rate.textButton = DialogKit.LabelOf(DialogKit.AddButton(panel, "ButRate", new Vector2(0f, -120f), new Vector2(240f, 62f),
            DialogPalette.ButtonGreen, rate.ButtonRateClick, clickSound: false));
        return rate;
    }
}
