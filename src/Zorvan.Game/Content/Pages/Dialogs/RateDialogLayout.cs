using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Settings;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The rate dialog: title, a note, the rate button and the close button.</summary>
public static class RateDialogLayout
{
    public static MessageRate Build(SceneObject parent) =>
        NoteDialogLayout.Build<MessageRate>(parent, "RateBox", "ButRate", DialogPalette.ButtonGreen, rate => rate.ButtonRateClick);
}
